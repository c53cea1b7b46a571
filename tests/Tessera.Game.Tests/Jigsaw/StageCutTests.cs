using System.Security.Cryptography;
using Tessera.Game.Puzzle;

namespace Tessera.Game.Tests.Jigsaw;

/// <summary>The stages' pieces are cut by the general grid cut now; every stage must keep the very shapes it had.</summary>
public sealed class StageCutTests
{
    // The digest of every stage's outlines and meshes (vertices, texture coordinates, triangles) as the
    // stages cut them before the grid cut took over; any change to a stage's pieces changes it.
    private const string StageShapesDigest = "C76645E7AA2A9B3E4C6C085D666E4B27D69658D26389BDE0691FD42EBE4F3381";

    [Fact]
    public void Every_stage_cuts_exactly_the_pieces_it_always_had()
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        for (var stage = 1; stage <= 36; stage++)
        {
            var cut = new JigsawCut(stage);
            for (var id = 1; id <= 36; id++)
            {
                foreach (var p in cut.Outline(id)) Add(sha, p.X, p.Y);
                var mesh = cut.MakeMesh(id);
                foreach (var v in mesh.Vertices) Add(sha, v.X, v.Y);
                foreach (var uv in mesh.Uvs) Add(sha, uv.X, uv.Y);
                foreach (var t in mesh.Triangles) sha.AppendData(BitConverter.GetBytes(t));
            }
        }
        Assert.Equal(StageShapesDigest, Convert.ToHexString(sha.GetHashAndReset()));
    }

    private static void Add(IncrementalHash sha, float x, float y)
    {
        sha.AppendData(BitConverter.GetBytes(x));
        sha.AppendData(BitConverter.GetBytes(y));
    }
}

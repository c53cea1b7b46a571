/*
 * Fills a scene with images and disc meshes that share one picture, each moved every frame by its
 * own Orbit. Orbit turns Phase into a place on a 20 by 20 grid, so the phases given in Build
 * decide the layout.
 */
using System.Numerics;

namespace Tessera.Desktop.Tests.Demo;

/// <summary>A busy frame for measuring: hundreds of moving pictures and a few dozen piece-like meshes.</summary>
public static class CrowdScene
{
    public const string Name = "crowd";
    public const int Images = 400;
    public const int Meshes = 36;

    public static void Build(Scene scene)
    {
        scene.Engine.DrawList.ClearColor = Color.FromBytes(20, 20, 30);
        var picture = scene.Engine.Resources.LoadPicture(DemoContent.Checker);
        for (var i = 0; i < Images; i++)
        {
            var obj = scene.CreateObject("Image" + i);
            obj.Size = new Vector2(0.4f, 0.4f);
            obj.AddComponent<Image>().Picture = picture;
            obj.AddComponent<Orbit>().Phase = i;
        }
        for (var i = 0; i < Meshes; i++)
        {
            var obj = scene.CreateObject("Piece" + i);
            var r = obj.AddComponent<MeshRenderer>();
            r.Mesh = Disc(48);
            r.Material = new Material { MainPicture = picture };
            // Steps of 11 spread the 36 pieces over the grid; the last phase is 385, still below
            // 400, so no two share a cell.
            obj.AddComponent<Orbit>().Phase = i * 11;
        }
    }

    /// <summary>A round mesh of the given number of slices, one unit across, like a piece's many-sided outline.</summary>
    private static Mesh Disc(int slices)
    {
        // Vertex 0 stays at the origin as the centre of the fan, and the rim starts at index 1.
        var vertices = new Vector2[slices + 1];
        var uvs = new Vector2[slices + 1];
        var triangles = new int[slices * 3];
        uvs[0] = new Vector2(0.5f, 0.5f);
        for (var i = 0; i < slices; i++)
        {
            var a = i * MathF.Tau / slices;
            vertices[i + 1] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.5f;
            // The sine is subtracted because picture coordinates run downward.
            uvs[i + 1] = new Vector2(0.5f + MathF.Cos(a) * 0.5f, 0.5f - MathF.Sin(a) * 0.5f);
            triangles[i * 3] = 0;
            triangles[i * 3 + 1] = i + 1;
            // The remainder closes the disc: with 48 slices, the last one (i = 47) gives 48 % 48 +
            // 1 = 1, the first rim vertex.
            triangles[i * 3 + 2] = (i + 1) % slices + 1;
        }
        return new Mesh(vertices, uvs, triangles);
    }
}

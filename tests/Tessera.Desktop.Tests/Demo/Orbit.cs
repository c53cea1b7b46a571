using System.Numerics;

namespace Tessera.Desktop.Tests.Demo;

/// <summary>Moves its object round a small circle, so every frame of the crowd differs.</summary>
public sealed class Orbit : Component
{
    public int Phase { get; set; }

    public override void Update()
    {
        var t = Engine.Time.Now + Phase * 0.37f;
        var column = Phase % 20 - 9.5f;
        var row = Phase / 20 % 20 - 9.5f;
        Owner.Position = new Vector3(column * 0.25f + MathF.Cos(t) * 0.1f, row * 0.45f + MathF.Sin(t) * 0.1f, 100f + Phase % 7);
    }
}

using SkiaSharp;
using static Tessera.AssetGen.Art.Gfx;

namespace Tessera.AssetGen.Art;

/// <summary>
/// The 36 finished illustrations players assemble. Each has its own subject and palette, and each is packed with
/// shapes corner to corner so that every piece can be told apart by eye.
/// </summary>
public static partial class Stages
{
    private static readonly Action<SKCanvas, Rng>[] All =
    [
        MountainLake, Lighthouse, Aurora, Rooftops, FlowerGarden, CozyRoom,
        FruitBowl, KoiPond, Mosaic, Desert, AutumnForest, CoralReef,
        Balloons, SnowVillage, CityNight, ButterflyMeadow, Owls, StainedGlass,
        Harbour, Island, BlossomPath, Planets, Sweets, Library,
        MushroomWood, Quilt, Windmills, Jellyfish, Market, Lanterns,
        RainbowHills, Mandala, Honeycomb, Fireworks, Train, Greenhouse,
    ];

    public static int Count => All.Length;

    /// <summary>The colour each stage is known by: used for its hidden slot and its status panel tint.</summary>
    public static readonly SKColor[] Key =
    [
        C("4E8FC9"), C("3C7FB0"), C("2C9C8A"), C("D9785B"), C("E56A8F"), C("C98A4B"),
        C("E0953A"), C("3F8F7E"), C("B05AA8"), C("E2A04F"), C("C4572E"), C("2EA3B5"),
        C("7FB5E8"), C("8FA9C8"), C("4B4A9C"), C("8CC35A"), C("6B5B8E"), C("A6403F"),
        C("3E6FA0"), C("2FB5A0"), C("E98FAF"), C("5A3F8F"), C("F28CB1"), C("8A5A3A"),
        C("6E8B3D"), C("C96A6A"), C("E8B34A"), C("3A4FA0"), C("D0703A"), C("C9452F"),
        C("E3C14A"), C("3F9A9A"), C("E3A52A"), C("2A2F6B"), C("5E9A4E"), C("4FA46A"),
    ];

    public static void Draw(int stage, SKCanvas c) => Composer.Draw(stage, c, canvas => PaintStage(stage, canvas));

    private static void PaintStage(int stage, SKCanvas c)
    {
        var rng = new Rng((ulong)(stage * 7919 + 17));
        // An opaque ground first: the picture lies over the board and tray, and nothing may show through it.
        c.Clear(Dark(Key[stage - 1], 0.35f));
        All[stage - 1](c, rng);
        Things.InAir(c, AirOf[stage - 1]);
    }

    /// <summary>What may fly or drift in front of each stage's scene: the composer's last layer.</summary>
    private static readonly Things.Air[] AirOf =
    [
        Things.Air.None, Things.Air.None, Things.Air.None, Things.Air.None, Things.Air.None, Things.Air.None,
        Things.Air.None, Things.Air.None, Things.Air.None, Things.Air.None, Things.Air.None, Things.Air.None,
        Things.Air.None, Things.Air.None, Things.Air.None, Things.Air.None, Things.Air.None, Things.Air.None,
        Things.Air.None, Things.Air.None, Things.Air.Petals, Things.Air.None, Things.Air.None, Things.Air.None,
        Things.Air.None, Things.Air.None, Things.Air.None, Things.Air.None, Things.Air.None, Things.Air.None,
        Things.Air.None, Things.Air.None, Things.Air.None, Things.Air.None, Things.Air.None, Things.Air.None,
    ];
}

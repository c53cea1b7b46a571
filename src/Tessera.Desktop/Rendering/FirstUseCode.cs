using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Audio;
using Microsoft.Xna.Framework.Graphics;
using Tessera.Desktop.Audio;

namespace Tessera.Desktop.Rendering;

/// <summary>
/// The window's code a player's first moves run through for the first time: a carried group's picture drawn
/// into a texture of its own (and the library's render-target code under it) and the first sound played.
/// Compiled on a worker a second and a half after the window opens, off the start-up's path and the table's
/// making, rather than in the frame of the first pick-up, where it cost 5-10 ms of compiling.
/// </summary>
internal static class FirstUseCode
{
    private static readonly TimeSpan After = TimeSpan.FromSeconds(1.5);

    // The library's sound code below its public classes, found by name: a class a later version renames is skipped.
    private static readonly string[] LibraryAudio =
    [
        "Microsoft.Xna.Framework.Audio.OpenALSoundController",
        "Microsoft.Xna.Framework.Audio.SoundEffectInstancePool",
        "Microsoft.Xna.Framework.Audio.OALSoundBuffer",
        "MonoGame.OpenAL.AL",
    ];

    private static int _started;

    /// <summary>Starts the compiling once in the process; a build compiled ahead of time has nothing to compile.</summary>
    public static void CompileSoon()
    {
        if (!RuntimeFeature.IsDynamicCodeCompiled || Interlocked.Exchange(ref _started, 1) == 1) return;
        _ = Task.Delay(After).ContinueWith(_ => Compile(), TaskScheduler.Default);
    }

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Only builds that compile as they run, which are never trimmed, reach it.")]
    private static void Compile()
    {
        CompileAhead.Types(typeof(GroupPicture), typeof(FrameMatch), typeof(FrameDamage), typeof(RepaintBoxes), typeof(DrawListRenderer), typeof(RenderTarget2D),
            typeof(RenderTargetBinding), typeof(GraphicsAdapter), typeof(GraphicsDevice), typeof(SpriteBatch), typeof(Texture2D),
            typeof(SoundDevice), typeof(SoundVoice), typeof(SoundEffect), typeof(SoundEffectInstance));
        var library = typeof(SoundEffect).Assembly;
        foreach (var name in LibraryAudio)
        {
            if (library.GetType(name) is { } type) CompileAhead.Types(type);
        }
    }
}

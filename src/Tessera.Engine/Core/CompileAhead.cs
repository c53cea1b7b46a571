using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tessera.Engine.Core;

/// <summary>
/// Compiles the methods of a few types on the calling thread (a worker) before the game first runs them, so
/// that a moment the player waits on (the first piece picked up, the first sound, the first let-go) does not
/// spend several milliseconds of its frame compiling dozens of methods met for the first time. Only code that
/// is compiled as it runs needs it; a build compiled ahead of time skips it. Generic and abstract methods,
/// which have no one body to compile, are left to be compiled when first called.
/// </summary>
public static class CompileAhead
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Compiles every method, property accessor and constructor the types and their nested types declare; returns how many.</summary>
    public static int Types(params Type[] types)
    {
        ArgumentNullException.ThrowIfNull(types);
        if (!RuntimeFeature.IsDynamicCodeCompiled) return 0;
        var compiled = 0;
        foreach (var type in types) compiled += Compile(type);
        return compiled;
    }

    /// <summary>The engine's own code on the way of a press, a hold and a release: its pointer events and what
    /// they hit, its scene's order and parenting, and its sounds.</summary>
    public static int PointerPath() => Types(typeof(UiEvents), typeof(InputEvent), typeof(SceneRenderer), typeof(Image), typeof(Scene),
        typeof(SceneObject), typeof(GameEngine), typeof(AudioSource), typeof(AudioMix), typeof(SoundClip));

    // Reflection over members a trimmed build may have removed: such a build is compiled ahead of time and
    // never gets here.
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Only builds that compile as they run, which are never trimmed, reach it.")]
    private static int Compile(Type type)
    {
        if (type.ContainsGenericParameters) return 0;
        var compiled = 0;
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method.IsAbstract || method.ContainsGenericParameters || (method.Attributes & MethodAttributes.PinvokeImpl) != 0) continue;
            try
            {
                // A virtual method (an interface's, an override) is compiled only once its entry point is asked for.
                if (method.IsVirtual) _ = method.MethodHandle.GetFunctionPointer();
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
                compiled++;
            }
            catch (Exception e) when (e is ArgumentException or NotSupportedException or InvalidOperationException or TypeLoadException or BadImageFormatException)
            {
                // A method the runtime will not compile alone (one its platform lacks): it is compiled when called, as before.
            }
        }
        foreach (var nested in type.GetNestedTypes(Declared)) compiled += Compile(nested);
        return compiled;
    }
}

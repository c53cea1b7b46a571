
namespace Tessera.Game.Services;

/// <summary>
/// A component meant to exist once in the loaded scene, reached through <see cref="Instance"/> from
/// anywhere. <see cref="Instance"/> is a class-level property, so it cannot ask a component for its engine:
/// every instance leaves its engine here when it is created, and the lookups go to that engine. One
/// program runs one engine, so the engine seen last is the one whose scene is loaded.
/// </summary>
public abstract class SingletonComponent<T> : ComponentWithInit where T : ComponentWithInit
{
    private static T? _instance;
    private static GameEngine? _engine;

    /// <summary>
    /// The instance of the loaded scene, initialised once, or none (logged). An instance destroyed with
    /// its scene counts as none, so the next read looks the type up again.
    /// </summary>
    public static T? Instance
    {
        get
        {
            if (IsEmpty(_instance)) _instance = _engine?.FindFirstActive<T>();
            if (IsEmpty(_instance))
            {
                _instance = null;
                _engine?.Log.Error(typeof(T).Name + " is nothing");
            }
            else _instance!.InitIfNeeded();
            return _instance;
        }
    }

    /// <summary>Forgets the instance and the engine, as a program that has just started.</summary>
    public static void ResetClassFields()
    {
        _instance = null;
        _engine = null;
    }

    /// <summary>Complains when another instance is already the one; the extra one stays where it is.</summary>
    public override void Awake()
    {
        _engine = Engine;
        if (!ReferenceEquals(Instance, this)) Log.Error(typeof(T).Name + " is duplicated");
    }

    private static bool IsEmpty(T? candidate) => candidate is null || candidate.IsDestroyed || candidate.Owner.IsDestroyed;
}

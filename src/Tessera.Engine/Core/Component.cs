using System.Collections;

namespace Tessera.Engine.Core;

/// <summary>
/// A behaviour attached to a scene object. The engine calls <see cref="Awake"/> when the component is
/// created (after the whole scene is built, for components of a scene being loaded), <see cref="Start"/>
/// once before the first frame in which its object is active, and <see cref="Update"/> every frame while
/// the object is active and the component enabled.
/// </summary>
public abstract class Component
{
    private SceneObject? _owner;
    private bool _enabled = true;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Owner => _owner ?? throw new InvalidOperationException("The component is not attached to an object.");

    /// <summary>The engine that runs this component's scene.</summary>
    public GameEngine Engine => Owner.Scene.Engine;

    /// <summary>Lower numbers start and update earlier within a frame; equal numbers keep scene order.</summary>
    public virtual int ExecutionOrder => 0;

    /// <summary>A disabled component gets no every-frame step (and a disabled scroll view does not scroll).</summary>
    public bool Enabled
    {
        get => _enabled;
        set => _enabled = value;
    }

    public bool IsDestroyed { get; private set; }

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }

    /// <summary>True when the component is enabled and its object is active with every parent.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && Owner.ActiveInHierarchy;

    // Short names for the engine services, so behaviours read naturally.
    protected FrameClock Time => Engine.Time;
    protected InputState Input => Engine.Input;
    protected ScreenInfo Screen => Engine.Screen;
    protected ISettingsStore Settings => Engine.Settings;
    protected ContentLibrary Resources => Engine.Resources;
    protected Physics2D Physics => Engine.Physics;
    protected Camera Camera => Engine.Camera;
    protected ILog Log => Engine.Log;
    protected IRandomSource Random => Engine.Random;
    protected ApplicationServices Application => Engine.Application;
    protected SceneLoader Scenes => Engine.Scenes;
    protected TweenRunner Tweens => Engine.Tweens;

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    /// <summary>Starts a step-per-frame routine: its first step runs now, then one step per frame until it ends
    /// or this component is destroyed.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => Engine.Routines.Start(this, routine);

    public virtual void Awake() { }

    /// <summary>The screen changed size (a window resized or made full screen); called between frames.</summary>
    public virtual void OnScreenResized() { }
    public virtual void Start() { }
    public virtual void Update() { }

    /// <summary>Called when the application is paused (true) or resumed (false).</summary>
    public virtual void OnApplicationPause(bool pauseStatus) { }

    /// <summary>
    /// Called once when the program is about to end, by the player's quit or the window's close: the last
    /// moment to keep what must outlive the run. A kill gives no such moment.
    /// </summary>
    public virtual void OnApplicationQuit() { }

    /// <summary>Called when the component's object is destroyed.</summary>
    public virtual void OnDestroy() { }

    internal void Attach(SceneObject owner) => _owner = owner;

    internal void MarkDestroyed() => IsDestroyed = true;

    /// <summary>Makes the copy of this component that goes onto a copy of its object. Scene references in
    /// fields stay pointing at the originals, which is what templates need.</summary>
    protected internal virtual Component CloneFor(SceneObject owner)
    {
        var copy = (Component)MemberwiseClone();
        copy._owner = owner;
        copy.Awoken = false;
        copy.Started = false;
        copy.IsDestroyed = false;
        return copy;
    }
}

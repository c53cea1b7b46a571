namespace Tessera.Engine.InputScripts;

/// <summary>What one line of an input script does.</summary>
public enum InputEventKind
{
    /// <summary>The pointer's button goes down at a point.</summary>
    Down,

    /// <summary>The pointer moves to a point.</summary>
    Move,

    /// <summary>The pointer's button comes up at a point.</summary>
    Up,

    /// <summary>The Back key is pressed.</summary>
    Back,

    /// <summary>The wheel turns by some notches with the pointer at a point.</summary>
    Wheel,

    /// <summary>The script lasts until this frame, input or not.</summary>
    End,
}

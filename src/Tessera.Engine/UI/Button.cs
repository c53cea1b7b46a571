namespace Tessera.Engine.UI;

/// <summary>
/// A button over its object's rectangle: a press and a release over the same button, while it is
/// interactable and the input-events object is on, calls <see cref="OnClick"/>. Anything with a raycast
/// target drawn above it takes the press instead.
/// </summary>
public sealed class Button : Component
{
    public bool Interactable { get; set; } = true;
    public Action? OnClick { get; set; }

    internal bool CanPress => Interactable && IsActiveAndEnabled && OnClick is not null;

    /// <summary>Whether a press now would click it (the input-events object aside).</summary>
    public bool Pressable => CanPress;

    /// <summary>Clicks it as a press and release over it would, for the keyboard.</summary>
    public void Press()
    {
        if (CanPress) OnClick!.Invoke();
    }
}


namespace Tessera.Game.Foundation;

/// <summary>
/// One thing the keyboard's focus can rest on: a button, or in a stage a piece or a group. <see cref="Identity"/>
/// tells targets apart from one frame to the next; <see cref="Reveal"/> scrolls it into view when focused.
/// </summary>
public sealed record FocusTarget(object Identity, Func<ScreenRect> Bounds, Action Press, Action? Reveal = null);

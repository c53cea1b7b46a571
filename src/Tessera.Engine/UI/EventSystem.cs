namespace Tessera.Engine.UI;

/// <summary>The input-events object: while its object is switched off, no button and no scroll view reacts.</summary>
public sealed class EventSystem : Component
{
}

namespace Tessera.Game.Services;

/// <summary>The platform whose ad ids a build uses; the desktop is neither phone.</summary>
public enum AdPlatform
{
    Android,
    IPhone,
    Other,
}

/*
 * Names the system language a ScreenInfo carries.
 */
namespace Tessera.Engine.Platform;

public enum SystemLanguage
{
    /// <summary>
    /// Value zero, so an unset field reads as Japanese.
    /// </summary>
    Japanese,
    Korean,
    English,
    Other,
}

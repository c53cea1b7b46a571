namespace Tessera.Game.Services;

/// <summary>
/// How the stand-in's login and compose dialogs close. The desktop has no network to ask, so by default
/// the login is accepted and every compose is posted; a refused login, a failed post or a player who backs
/// out of the dialog are chosen here.
/// </summary>
public sealed record SocialDialogScript
{
    /// <summary>When set, the next logins are refused with this error.</summary>
    public SocialError? LoginRefusal { get; init; }

    /// <summary>When set, the next composes fail with this error.</summary>
    public SocialError? ComposeFailure { get; init; }

    /// <summary>When true, the player closes the next compose dialogs without posting.</summary>
    public bool CancelCompose { get; init; }
}

namespace Tessera.Game.Services;

/// <summary>Why a login or a post did not go through: a code and a message for the log.</summary>
public sealed record SocialError(int Code, string Message)
{
    public const int PictureMissing = 404;
    public const int NotLoggedIn = 401;
    public const int CannotKeep = 507;
}

namespace Tessera.Game.Services;

/// <summary>What the social kit's own screens tell the player: a login went through, or a post was made.</summary>
public enum SocialNotice
{
    SignedIn,
    Posted,
}

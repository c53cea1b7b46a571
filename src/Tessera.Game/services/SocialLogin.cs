namespace Tessera.Game.Services;

/// <summary>The player's login with the social network: a result code, a message and the account it holds.</summary>
public sealed record SocialLogin(int Code, string Message, string Account);

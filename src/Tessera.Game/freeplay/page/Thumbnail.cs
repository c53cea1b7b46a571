
namespace Tessera.Game.FreePlay.Page;

/// <summary>A finished thumbnail: its PNG in the data folder and its size, or what was wrong with the picture.</summary>
public sealed record Thumbnail(PageItem Item, string? File, int Width, int Height, PictureDecodeException? Fault);

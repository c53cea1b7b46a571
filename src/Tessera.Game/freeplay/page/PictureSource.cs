namespace Tessera.Game.FreePlay.Page;

/// <summary>The lists of the picture page, one tab each, in the tabs' order.</summary>
public enum PictureSource
{
    InProgress,
    MyPictures,
    Wallpapers,
    Stages,
    Added,
}

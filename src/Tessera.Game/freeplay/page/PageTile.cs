using System.Numerics;
using Tessera.Game.Foundation;

namespace Tessera.Game.FreePlay.Page;

/// <summary>
/// Fills the parts of one tile of the picture grid: its thumbnail, and for a puzzle in progress the bar along
/// its foot and the pieces joined of all.
/// </summary>
public static class PageTile
{
    /// <summary>The thumbnail fitted into the tile, its shape kept.</summary>
    public static void PutThumbnail(SceneObject thumb, Picture picture)
    {
        var (w, h) = PageLayout.Fit(picture.Width, picture.Height, PageLayout.ThumbSize);
        thumb.Size = new Vector2(w, h);
        thumb.RequireComponent<Image>().Picture = picture;
        thumb.SetActive(true);
    }

    /// <summary>A bar along the tile's foot, filled as far as the puzzle has come (a sliver at the least, so a
    /// puzzle just begun still shows one).</summary>
    public static void ShowProgress(SceneObject bar, float done)
    {
        var width = Math.Max(4f, PageLayout.TileSize * Math.Clamp(done, 0f, 1f));
        bar.Size = new Vector2(width, bar.Size.Y);
        bar.LocalPosition = bar.LocalPosition with { X = (width - PageLayout.TileSize) / 2f };
        bar.SetActive(true);
    }

    /// <summary>"placed/total" in digit pictures, centred; a count too long for the glyphs the tile has is left out.</summary>
    public static void ShowJoined(SceneObject joined, int placed, int total, ContentLibrary content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var text = FormattableString.Invariant($"{placed}/{total}");
        if (text.Length > joined.ChildCount) return;
        var left = -(text.Length - 1) * PageLayout.JoinedGlyphWidth / 2f;
        for (var g = 0; g < joined.ChildCount; g++)
        {
            var glyph = joined.GetChild(g);
            glyph.SetActive(g < text.Length);
            if (g >= text.Length) continue;
            glyph.RequireComponent<Image>().Picture = content.LoadPicture(text[g] == '/' ? FreePlayPageContent.Slash : ContentCatalog.Digit(text[g] - '0'));
            glyph.LocalPosition = new Vector3(left + g * PageLayout.JoinedGlyphWidth, 0f, 0f);
        }
        joined.SetActive(true);
    }
}

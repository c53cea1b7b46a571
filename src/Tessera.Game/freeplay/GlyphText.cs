using System.Globalization;
using System.Numerics;

namespace Tessera.Game.FreePlay;

/// <summary>
/// The table's readouts written with the digit pictures: a row object's children are its glyphs, each one
/// given its picture and laid out side by side, centred on the row's place.
/// </summary>
public sealed class GlyphText(IReadOnlyList<Picture> digits, Picture colon, Picture slash)
{
    /// <summary>The glyphs are drawn at this share of their pictures' size.</summary>
    public const float Scale = 0.6f;

    /// <summary>Minutes and seconds, the minutes as many digits as they need (hours show as minutes).</summary>
    public static string TimeText(double seconds)
    {
        var whole = (long)Math.Max(0, Math.Floor(seconds));
        return string.Create(CultureInfo.InvariantCulture, $"{Math.Min(whole / 60, 999):00}:{whole % 60:00}");
    }

    /// <summary>Lays the text's glyphs out in a row centred on the row's place; returns the row's width.</summary>
    public float Lay(SceneObject row, string text)
    {
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(text);
        var width = 0f;
        for (var i = 0; i < row.ChildCount; i++)
        {
            var glyph = row.GetChild(i);
            var picture = i < text.Length ? PictureOf(text[i]) : null;
            glyph.SetActive(picture is not null);
            if (picture is null) continue;
            glyph.RequireComponent<Image>().Picture = picture;
            glyph.Size = new Vector2(picture.Width, picture.Height) * Scale;
            width += glyph.Size.X;
        }
        var x = -width / 2f;
        for (var i = 0; i < row.ChildCount && i < text.Length; i++)
        {
            var glyph = row.GetChild(i);
            if (!glyph.ActiveSelf) continue;
            glyph.LocalPosition = new Vector3(x + glyph.Size.X / 2f, 0f, 0f);
            x += glyph.Size.X;
        }
        return width;
    }

    private Picture? PictureOf(char c) => c switch
    {
        >= '0' and <= '9' => digits[c - '0'],
        ':' => colon,
        '/' => slash,
        _ => null,
    };
}

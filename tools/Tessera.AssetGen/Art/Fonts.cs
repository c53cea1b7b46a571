using SkiaSharp;

namespace Tessera.AssetGen.Art;

public sealed class FontsMissingException(string message) : Exception(message);

public enum Lang { En, Ja, Ko }

/// <summary>
/// Lettering uses the Noto Sans CJK collection opened by file path, so the pictures never depend on what the
/// system font lookup happens to pick. Face 0 of each collection is the Japanese cut, face 1 the Korean one.
/// </summary>
public static class Fonts
{
    public const string Folder = "/usr/share/fonts/opentype/noto";
    private static readonly string BoldFile = Path.Combine(Folder, "NotoSansCJK-Bold.ttc");
    private static readonly string RegularFile = Path.Combine(Folder, "NotoSansCJK-Regular.ttc");
    private static readonly Lock Gate = new();
    private static readonly Dictionary<(bool, Lang), SKTypeface> Cache = [];

    public static void EnsureInstalled()
    {
        if (!File.Exists(BoldFile) || !File.Exists(RegularFile))
            throw new FontsMissingException($"Noto Sans CJK fonts are missing under {Folder}: install them with 'apt-get install -y fonts-noto-cjk'.");
    }

    public static SKTypeface Face(Lang lang, bool bold = true)
    {
        lock (Gate)
        {
            if (Cache.TryGetValue((bold, lang), out var face)) return face;
            EnsureInstalled();
            face = SKTypeface.FromFile(bold ? BoldFile : RegularFile, lang == Lang.Ko ? 1 : 0)
                   ?? throw new FontsMissingException("cannot open the Noto Sans CJK collection under " + Folder);
            Cache[(bold, lang)] = face;
            return face;
        }
    }
}

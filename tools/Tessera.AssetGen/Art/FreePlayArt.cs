/*
 * Puts the free play page's pictures into a book of drawers, keyed by names from
 * FreePlayPageContent. AddTo is the way in: it walks the language folders in ByFolder, pairs each
 * label with a drawing lambda and stores it, and nothing is painted until a stored drawer is
 * called with a canvas and a size in pixels. The lambdas lead to the private helpers here or to
 * Ui, which lay everything out from that width and height. ByFolder and EmptyFolderWords must hold
 * the same folders, because AddTo looks up the second with the keys of the first.
 */
using SkiaSharp;
using Tessera.Game.FreePlay.Page;
using Tessera.Game.Foundation;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;

namespace Tessera.AssetGen.Art;

/// <summary>
/// The picture page of free play (its heading, tabs, piece counts, the hard-piece readout and its one-line
/// notices) and the title page's button to it, in Japanese, Korean and English.
/// </summary>
public static class FreePlayArt
{
    /// <summary>
    /// Wording for one language. Tabs is matched by position to FreePlayPageContent.Sources, so its
    /// order is part of its meaning. Most of the parameters are plain strings passed by position,
    /// so two swapped arguments still compile and only show up in the finished pictures.
    /// </summary>
    private sealed record Labels(
        Lang Lang,
        string Button,
        string Heading,
        string[] Tabs,
        Func<int, string> Pieces,
        string Suggested,
        string Hard,
        string TurnPieces,
        Dictionary<PictureFault, string> Faults,
        string NoPictures,
        string DropHint,
        string Added,
        string RemoveFolder,
        string RemoveAsk,
        string RemoveStays,
        string Removed,
        string RemoveEmpty,
        string RemoveEmptyAsk,
        string RemoveEmptyStays);

    /// <summary>
    /// AddTo makes one notice per entry in a language's fault dictionary. The Japanese and Korean
    /// ones are written out by hand, so a new PictureFault needs a line in both or it gets no
    /// picture there, while the English one follows FreePlayPageContent.Faults by itself.
    /// </summary>
    private static readonly Dictionary<string, Labels> ByFolder = new(StringComparer.Ordinal)
    {
        [ContentCatalog.Japan] = new(Lang.Ja, "フリープレイ", "絵をえらぶ",
            ["つづき", "マイピクチャ", "壁紙", "ステージ", "追加フォルダ"],
            n => n + "ピース", "おすすめ", "むずかしい", "ピースを回転する",
            new()
            {
                [PictureFault.Missing] = "ファイルが見つかりません",
                [PictureFault.Unreadable] = "ファイルを読めません",
                [PictureFault.NotAFile] = "画像ファイルではありません",
                [PictureFault.Empty] = "ファイルが空です",
                [PictureFault.NotAPicture] = $"読める画像ではありません（{PictureFaultReason.Kinds}）",
                [PictureFault.CutShort] = "画像がとちゅうで切れているか、こわれています",
                [PictureFault.TooLarge] = "画像が大きすぎて開けません",
                [PictureFault.TooSmall] = "画像が小さすぎてパズルにできません",
                [PictureFault.TooNarrow] = "画像が細長すぎてパズルにできません",
            },
            "ここには画像がありません", "画像やフォルダをウィンドウにドロップできます", "フォルダを追加しました",
            "フォルダをリストからはずす", "この画像のフォルダをリストからはずしますか？", "フォルダと画像は消えません", "フォルダをリストからはずしました",
            "追加フォルダをリストからはずす", "追加フォルダをリストからはずしますか？", "画像は見つかりません。フォルダは消えません"),
        [ContentCatalog.Korea] = new(Lang.Ko, "자유 플레이", "그림 선택",
            ["진행 중", "내 사진", "배경화면", "스테이지", "추가 폴더"],
            n => n + "조각", "추천", "어려움", "조각 회전하기",
            new()
            {
                [PictureFault.Missing] = "파일을 찾을 수 없습니다",
                [PictureFault.Unreadable] = "파일을 읽을 수 없습니다",
                [PictureFault.NotAFile] = "그림 파일이 아닙니다",
                [PictureFault.Empty] = "빈 파일입니다",
                [PictureFault.NotAPicture] = $"읽을 수 있는 그림이 아닙니다 ({PictureFaultReason.Kinds})",
                [PictureFault.CutShort] = "그림이 잘렸거나 손상되었습니다",
                [PictureFault.TooLarge] = "그림이 너무 커서 열 수 없습니다",
                [PictureFault.TooSmall] = "그림이 너무 작아 퍼즐로 만들 수 없습니다",
                [PictureFault.TooNarrow] = "그림이 너무 가늘고 길어 퍼즐로 만들 수 없습니다",
            },
            "여기에는 그림이 없습니다", "그림이나 폴더를 창에 끌어다 놓으세요", "폴더를 추가했습니다",
            "목록에서 폴더 빼기", "이 그림의 폴더를 목록에서 뺄까요?", "폴더와 그림은 지워지지 않습니다", "목록에서 폴더를 뺐습니다",
            "추가 폴더를 목록에서 빼기", "추가 폴더를 목록에서 뺄까요?", "그림이 없습니다. 폴더는 지워지지 않습니다"),
        [ContentCatalog.English] = new(Lang.En, "Free Play", "Choose a picture",
            ["In progress", "My pictures", "Wallpapers", "Stages", "Added"],
            n => n + " pieces", "Suggested", "hard", "Turn pieces",
            // The command line's --picture gives the same reasons, so a player meets one wording in both places.
            FreePlayPageContent.Faults.ToDictionary(f => f, PictureFaultReason.Sentence),
            "No pictures here", "Drop a picture or a folder onto the window", "Folder added",
            "Remove folder from list", "Remove this picture's folder from the list?", "The folder and its pictures stay on the disk", "Folder removed from the list",
            "Remove added folders from list", "Remove the added folders from the list?", "They show no pictures; the folders stay on the disk"),
    };

    // An added folder that shows no picture beside others that do: the question its tile asks, and the line under it.
    private static readonly Dictionary<string, (string Ask, string Stays)> EmptyFolderWords = new(StringComparer.Ordinal)
    {
        [ContentCatalog.Japan] = ("このフォルダをリストからはずしますか？", "画像は見つかりません。フォルダは消えません"),
        [ContentCatalog.Korea] = ("이 폴더를 목록에서 뺄까요?", "그림이 없습니다. 폴더는 지워지지 않습니다"),
        [ContentCatalog.English] = ("Remove this folder from the list?", "It shows no pictures; the folder stays on the disk"),
    };

    /// <summary>Adds every picture of the page to the book.</summary>
    public static void AddTo(Dictionary<string, Drawer> b)
    {
        // Assigning through the indexer replaces a drawer already held under the same name, where
        // Add would throw.
        b[FreePlayPageContent.Percent] = (c, w, h) => Ui.Glyph(c, w, h, "%");
        b[FreePlayPageContent.Slash] = (c, w, h) => Ui.Glyph(c, w, h, "/");
        b[FreePlayPageContent.Tile] = (c, w, h) => Rect(c, 0, 0, w, h, Pal.Sand, 10);
        b[FreePlayPageContent.TabChosen] = (c, w, h) => Rect(c, 2, 2, w - 4, h - 4, Pal.Sun, 16);
        b[FreePlayPageContent.Back] = (c, w, h) => BackButton(c, w, h);
        foreach (var (folder, t) in ByFolder)
        {
            b[FreePlayPageContent.TitleButton(folder)] = (c, w, h) => Ui.TextButton(c, w, h, t.Button, t.Lang, Pal.Leaf, Ui.IconKind.Grid);
            b[FreePlayPageContent.Heading(folder)] = (c, w, h) => Ui.Heading(c, w, h, t.Heading, t.Lang, Pal.Teal);
            // The bound comes from Sources, not Tabs: a language with fewer tab words than there
            // are sources fails here with an index error while the book is being filled.
            for (var i = 0; i < FreePlayPageContent.Sources.Length; i++)
            {
                // Copied out of the array now because a for loop has a single i shared by its
                // lambdas. By the time a drawer runs, i equals Sources.Length, so reading
                // t.Tabs[i] inside the lambda would miss this tab's word.
                var label = t.Tabs[i];
                // FamilySize is given all the language's tab words, not just this one, so tabs of
                // equal width and height ask for the same lettering size. The w - 16 matches the
                // width Label allows its text.
                b[FreePlayPageContent.Tab(folder, FreePlayPageContent.Sources[i])] = (c, w, h) => Label(c, w, h, label, t.Lang, FamilySize(t.Tabs, t.Lang, h * 0.4f, w - 16));
            }
            // Turned into an array once per language, so the drawers below share finished strings
            // instead of running the query again at each call.
            var counts = FreePlayPageContent.PieceCounts.Select(t.Pieces).ToArray();
            foreach (var count in FreePlayPageContent.PieceCounts)
            {
                var label = t.Pieces(count);
                b[FreePlayPageContent.Pieces(folder, count)] = (c, w, h) => CountPlate(c, w, h, label, t.Lang, FamilySize(counts, t.Lang, h * 0.42f, PlateTextWidth(w, h)));
            }
            b[FreePlayPageContent.Suggested(folder)] = (c, w, h) => Badge(c, w, h, t.Suggested, t.Lang, Pal.Coral);
            b[FreePlayPageContent.Hard(folder)] = (c, w, h) => Label(c, w, h, t.Hard, t.Lang, h * 0.6f);
            b[FreePlayPageContent.TurnPieces(folder)] = (c, w, h) => Label(c, w, h, t.TurnPieces, t.Lang, h * 0.5f);
            foreach (var (fault, text) in t.Faults) b[FreePlayPageContent.Fault(folder, fault)] = (c, w, h) => Notice(c, w, h, text, t.Lang, Pal.Coral);
            b[FreePlayPageContent.NoPictures(folder)] = (c, w, h) => Label(c, w, h, t.NoPictures, t.Lang, h * 0.45f);
            b[FreePlayPageContent.DropHint(folder)] = (c, w, h) => Label(c, w, h, t.DropHint, t.Lang, h * 0.5f);
            b[FreePlayPageContent.Added(folder)] = (c, w, h) => Notice(c, w, h, t.Added, t.Lang, Pal.Teal);
            b[FreePlayPageContent.RemoveFolder(folder)] = (c, w, h) => CountPlate(c, w, h, t.RemoveFolder, t.Lang, h * 0.36f);
            // Declared inside the loop, so the dialogs below capture the words of their own
            // language.
            var words = Words.For(folder);
            b[FreePlayPageContent.RemoveDialog(folder)] = (c, w, h) => Ui.Dialog(c, w, h, words, t.RemoveAsk, t.RemoveStays, Pal.Coral);
            b[FreePlayPageContent.Removed(folder)] = (c, w, h) => Notice(c, w, h, t.Removed, t.Lang, Pal.Teal);
            b[FreePlayPageContent.RemoveEmpty(folder)] = (c, w, h) => CountPlate(c, w, h, t.RemoveEmpty, t.Lang, h * 0.36f);
            b[FreePlayPageContent.RemoveEmptyDialog(folder)] = (c, w, h) => Ui.Dialog(c, w, h, words, t.RemoveEmptyAsk, t.RemoveEmptyStays, Pal.Coral);
            // Looked up while the book is filled, so a folder missing from EmptyFolderWords throws
            // here, before any picture is drawn.
            var (askOne, staysOne) = EmptyFolderWords[folder];
            b[FreePlayPageContent.EmptyFolder(folder)] = (c, w, h) => EmptyFolder(c, w, h, t.NoPictures, t.Lang);
            b[FreePlayPageContent.RemoveEmptyOneDialog(folder)] = (c, w, h) => Ui.Dialog(c, w, h, words, askOne, staysOne, Pal.Coral);
        }
    }

    // An open, empty folder with the page's "no pictures" line under it.
    private static void EmptyFolder(SKCanvas c, int w, int h, string text, Lang lang)
    {
        // The folder takes the middle 68% of the width and stops at 62% of the height, leaving the
        // rest for the line of text. At 200 x 150 its box runs from (32, 21) to (168, 93).
        var (left, top, right, bottom) = (w * 0.16f, h * 0.14f, w * 0.84f, h * 0.62f);
        // The folder's tab, in the body's colour. It is 12% of the height tall but the body starts
        // only 7% down, so the two overlap and read as one shape: at h = 150 the tab spans 21 to
        // 39 and the body begins at 31.5.
        Rect(c, left, top, (right - left) * 0.42f, h * 0.12f, Dark(Pal.Sun, 0.25f), 8);
        Rect(c, left, top + h * 0.07f, right - left, bottom - top - h * 0.07f, Dark(Pal.Sun, 0.25f), 10);
        // A 10 pixel rim of the folder stays visible round the paper. The insets are fixed while
        // the box scales, so the paper has a positive height only when 0.41 * h exceeds 20, about
        // 49 pixels.
        Rect(c, left + 10, top + h * 0.07f + 10, right - left - 20, bottom - top - h * 0.07f - 20, Pal.Paper, 6);
        Line(c, left + 30, (top + bottom) / 2f + 8, right - 30, (top + bottom) / 2f + 8, 6, A(Pal.Ink, 0.25f));
        Text(c, text, lang, w / 2f, h * 0.8f, h * 0.12f, w - 16f, Pal.Ink, Pal.Paper, 0.08f, false);
    }

    // Plum lettering straight on the page's paper.
    private static void Label(SKCanvas c, int w, int h, string text, Lang lang, float size) =>
        Text(c, text, lang, w / 2f, h / 2f, size, w - 16f, Pal.Ink, Pal.Paper, 0.08f, false);

    /// <summary>
    /// Draws the two removal buttons as well as the piece counts. The caller picks the size; the
    /// width limit is worked out here.
    /// </summary>
    private static void CountPlate(SKCanvas c, int w, int h, string text, Lang lang, float size)
    {
        // The inset of 6 and the final 5 reappear as the 6 and 5 in PlateTextWidth, so change them
        // together.
        Plate(c, new SKRect(6, 6, w - 6, h - 6), Pal.Paper, PlateRadius(h), 5);
        Text(c, text, lang, w / 2f, h * 0.45f - 2, size, PlateTextWidth(w, h), Pal.Ink, Pal.Paper, 0.08f, false);
    }

    /// <summary>
    /// The plate is h - 12 tall, and dividing by 2.4 keeps the radius just under half of that. At
    /// 300 x 100 the radius is 88 / 2.4, about 36.7, and PlateTextWidth then leaves 300 - 2 * (11 +
    /// 18.3), about 241 pixels, for the words.
    /// </summary>
    private static float PlateRadius(int h) => (h - 12) / 2.4f;

    // The words keep clear of the plate's rounded ends, where its outline curves in towards them.
    private static float PlateTextWidth(int w, int h) => w - 2f * (6f + 5f + PlateRadius(h) * 0.5f);

    /// <summary>
    /// The radius is half the strip's height, which makes the ends full half circles: at h = 60 the
    /// strip is 52 tall with a radius of 26.
    /// </summary>
    private static void Badge(SKCanvas c, int w, int h, string text, Lang lang, SKColor color)
    {
        Rect(c, 4, 4, w - 8, h - 8, color, (h - 8) / 2f);
        Text(c, text, lang, w / 2f, h / 2f, h * 0.5f, w - 30, SKColors.White, Pal.Ink, 0.1f, false);
    }

    // A one-line notice on a rounded strip: coral for what went wrong, teal for what went right.
    private static void Notice(SKCanvas c, int w, int h, string text, Lang lang, SKColor color)
    {
        // The strip has half-circle ends, so the text below gives up 60 pixels of width, 30 a
        // side, to stay off the curves.
        Rect(c, 4, 4, w - 8, h - 8, A(color, 0.92f), (h - 8) / 2f);
        Text(c, text, lang, w / 2f, h / 2f, h * 0.42f, w - 60, SKColors.White, Pal.Ink, 0.12f, false);
    }

    /// <summary>
    /// Radii come from the width and centres from both sides, so the parts line up only in a square
    /// box. At 100 x 100 the shadow spans 10 to 98 vertically and the face 6 to 90, which leaves
    /// the shadow showing below.
    /// </summary>
    private static void BackButton(SKCanvas c, int w, int h)
    {
        Circle(c, w / 2f, h / 2f + 4, w / 2f - 6, A(Pal.Ink, 0.35f));
        // The gradient's ends, 6 and h - 10, are the face's top and bottom in a square box, so the
        // full colour range falls on it. Move the face and they must move too.
        using (var p = Vertical(6, h - 10, Lit(Pal.Teal, 0.2f), Pal.TealDark)) c.DrawCircle(w / 2f, h / 2f - 2, w / 2f - 8, p);
        // Drawn after the face because the stroke straddles its edge, 3 pixels to each side.
        Ring(c, w / 2f, h / 2f - 2, w / 2f - 8, 6, Pal.Ink);
        Ui.Icon(c, Ui.IconKind.Back, w / 2f, h / 2f - 2, w * 0.5f);
    }
}

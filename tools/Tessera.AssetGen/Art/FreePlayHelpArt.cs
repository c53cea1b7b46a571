/*
 * Draws free play's help art as two kinds of image: the round question-mark button and one help
 * sheet per language folder. AddTo only registers drawers under the keys FreePlayHelpContent
 * gives; nothing is painted until one is called. A sheet's drawer scales the canvas to the sheet's
 * own units and calls Draw, which lays the panel, the heading and six cards from top to bottom.
 * Five cards go through TextCard, which receives its small drawing as a callback and clips it to a
 * box, and the fourth goes through ButtonsCard. The words come from one fixed table, so wording
 * changes there and layout changes in the drawing methods.
 */
using SkiaSharp;
using Tessera.Game.Foundation;
using Tessera.Game.FreePlay.Page;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;

namespace Tessera.AssetGen.Art;

/// <summary>
/// Free play's own help, opened by the "?" button of the picture page: one sheet per language, six cards
/// from choosing a picture to keeping progress, each with a small drawing, and the "?" button itself.
/// </summary>
public static class FreePlayHelpArt
{
    /// <summary>A card: its title and the lines under it.</summary>
    private sealed record Card(string Title, string[] Lines);

    /// <summary>The sheet's words: its heading, five cards of text, and the buttons card's four labels (gather, border pieces, ghost, whole picture).</summary>
    private sealed record Sheet(Lang Lang, string Heading, Card Pictures, Card Count, Card Table, string ButtonsTitle, string[] Buttons, Card Turns, Card Progress);

    /// <summary>
    /// Keyed by the catalog's language folder, compared ordinally. Each text card holds three lines
    /// because that is what fits: their baselines fall 108, 154 and 200 below the card's top, and a
    /// fourth at 246 would land outside the 226 high card.
    /// </summary>
    private static readonly Dictionary<string, Sheet> ByFolder = new(StringComparer.Ordinal)
    {
        [ContentCatalog.Japan] = new(Lang.Ja, "フリープレイのあそびかた",
            new("好きな絵で遊ぼう", ["タブから絵をえらんでね", "フォルダをウィンドウにドロップすると追加、", "画像をドロップするとすぐにパズル開始！"]),
            new("ピースの数", ["12〜1000ピースからえらべるよ", "数ごとに見分けにくいピースの割合が出るよ", "「おすすめ」を目安にしてね"]),
            new("テーブルで", ["ピースをドラッグして、となりに置くとくっつく", "ホイールで拡大・縮小、何もないところを", "ドラッグするか矢印キーで見る場所を動かせるよ"]),
            "ボタン", ["ピースを集める", "ふちのピースだけ（E）", "うすく絵を表示（G）", "絵の全体を見る"],
            new("回転ピースとキー操作", ["回転ありなら、Rか右クリックでピースが回るよ", "Tabでえらんで、EnterかSpaceで持ち、", "矢印で動かして、Enterで置けるよ"]),
            new("つづきから", ["一手ごとに保存されるよ。Escか×でやめても", "「つづき」タブから再開できるよ", "クリアするとピース数ごとのベストタイムが残るよ"])),
        [ContentCatalog.Korea] = new(Lang.Ko, "자유 플레이 방법",
            new("내 그림으로 놀기", ["탭에서 그림을 고르세요", "폴더를 창에 끌어다 놓으면 추가 폴더에 들어가고,", "그림을 끌어다 놓으면 바로 퍼즐이 시작돼요"]),
            new("조각 수", ["12~1000조각 중에서 고를 수 있어요", "조각 수마다 눈으로 맞추기 어려운 조각의 비율이", "나오니 ‘추천’을 참고하세요"]),
            new("테이블에서", ["조각을 끌어서 맞는 조각 옆에 놓으면 달라붙어요", "휠로 확대·축소하고, 빈 곳을 끌거나", "화살표 키로 보는 곳을 옮길 수 있어요"]),
            "버튼", ["조각 모으기", "가장자리 조각만 (E)", "흐린 그림 보기 (G)", "그림 전체 보기"],
            new("회전 조각과 키 조작", ["회전을 켜면 R 키나 오른쪽 클릭으로 조각이 돌아가요", "Tab으로 고르고 Enter나 Space로 잡은 뒤,", "화살표로 옮기고 Enter로 놓아요"]),
            new("이어서 하기", ["움직일 때마다 저장돼요. Esc나 ×로 나가도", "‘진행 중’ 탭에서 이어서 할 수 있어요", "완성하면 조각 수마다 최고 기록이 남아요"])),
        [ContentCatalog.English] = new(Lang.En, "How Free Play Works",
            new("Your own pictures", ["Pick a picture from a tab. Drop a folder onto", "the window to add it to the Added tab; drop", "a picture to start its puzzle at once."]),
            new("How many pieces", ["Choose from 12 to 1,000 pieces. Each count", "shows how many pieces are hard to place by", "eye; Suggested is the most that stay easy."]),
            new("On the table", ["Drag a piece beside its neighbour to join it.", "The wheel zooms; drag the empty table or use", "the arrow keys to look around."]),
            "The buttons", ["Gather loose pieces", "Border pieces (E)", "Ghost picture (G)", "The whole picture"],
            new("Turned pieces and keys", ["With Turn pieces on, R or a right click turns", "the held piece. Tab to a piece, Enter picks", "it up, the arrows carry it, Enter drops it."]),
            new("Your progress", ["Every move is saved. Leave with Escape or ×,", "go on later from the In progress tab; a clear", "keeps your best time at that piece count."])),
    };

    // The cards under the heading, and the parts of each.
    private const float CardsTop = 168f;
    /// <summary>
    /// Shorter than CardStep, which leaves a gap of 12 between cards. The sixth card starts at 168
    /// + 5 * 238 = 1358 and ends at 1584, so the sheet's height has to hold that and the panel's
    /// rim below it.
    /// </summary>
    private const float CardHeight = 226f;
    private const float CardStep = 238f;
    private const float CardInset = 50f;
    /// <summary>
    /// Most icon drawings use fixed offsets from the box's corner chosen for a side of 130, so
    /// changing this moves the box and the text but does not resize those drawings.
    /// </summary>
    private const float IconSide = 130f;
    private const float TitleSize = 38f;
    private const float LineSize = 32f;

    /// <summary>
    /// Assigns through the indexer, so a drawer already held under the same key is replaced rather
    /// than raising an error.
    /// </summary>
    public static void AddTo(Dictionary<string, Drawer> b)
    {
        b[FreePlayHelpContent.Button] = HelpButton;
        foreach (var (folder, sheet) in ByFolder)
        {
            // The lambda captures this turn's own sheet, so each key keeps its language. The
            // requested height is ignored: the scale comes from the width alone, so the target
            // should have the sheet's proportions.
            b[FreePlayHelpContent.Sheet(folder)] = (c, w, _) =>
            {
                // Drawn in the canvas's units, kept smaller.
                c.Scale(w / (float)FreePlayHelpContent.SheetWidth);
                // From here on sizes are sheet units, not pixels. At half the sheet's width the
                // scale is 0.5, and the float cast above keeps that from becoming an integer 0.
                Draw(c, FreePlayHelpContent.SheetWidth, FreePlayHelpContent.SheetHeight, sheet);
            };
        }
    }

    // The round button of the page's back button, with a question mark.
    private static void HelpButton(SKCanvas c, int w, int h)
    {
        // A faint disc centred 6 lower than the button's face, so it shows beneath the face as a
        // shadow.
        Circle(c, w / 2f, h / 2f + 4, w / 2f - 6, A(Pal.Ink, 0.35f));
        // On a square button the gradient spans the face exactly: the circle's top is at 6 and its
        // bottom at h - 10.
        using (var p = Vertical(6, h - 10, Lit(Pal.Sun, 0.2f), Pal.SunDark)) c.DrawCircle(w / 2f, h / 2f - 2, w / 2f - 8, p);
        Ring(c, w / 2f, h / 2f - 2, w / 2f - 8, 6, Pal.Ink);
        Ui.Icon(c, Ui.IconKind.Question, w / 2f, h / 2f - 2, w * 0.5f);
    }

    /// <summary>
    /// Paints from back to front, so the panel must come first and each card's fill before its
    /// outline and contents.
    /// </summary>
    private static void Draw(SKCanvas c, int w, int h, Sheet t)
    {
        // The panel stops 20 short of the bottom edge, against 10 on the other sides, which leaves
        // room for the shadow that Panel drops downwards.
        Panel(c, new SKRect(10, 10, w - 10, h - 20), Pal.Teal, Pal.Cream, 50, 20);
        c.Save();
        // Centres the 680 wide heading. It occupies 40 to 150, just above CardsTop, and the save
        // and restore around it keep this shift from moving the cards.
        c.Translate((w - 680) / 2f, 40);
        Ui.Heading(c, 680, 110, t.Heading, t.Lang, Pal.Coral);
        c.Restore();
        // Runs parallel to the cards array below, so a card added or moved needs the same change
        // in both. The fourth entry is null in each: the missing card sends the loop to
        // ButtonsCard, and the null icon is never called.
        Action<SKCanvas, SKRect>[] icons = [PicturesIcon, CountIcon, TableIcon, null!, KeysIcon, ProgressIcon];
        Card?[] cards = [t.Pictures, t.Count, t.Table, null, t.Turns, t.Progress];
        for (var i = 0; i < cards.Length; i++)
        {
            var top = CardsTop + i * CardStep;
            var card = new SKRect(CardInset, top, w - CardInset, top + CardHeight);
            Rect(c, card.Left, card.Top, card.Width, card.Height, i % 2 == 0 ? C("FFF6E8") : C("E8F6F2"), 30);
            using (var p = Stroke(A(Pal.Ink, 0.25f), 3)) c.DrawRoundRect(new SKRoundRect(card, 30), p);
            if (cards[i] is { } text) TextCard(c, card, text, icons[i], t.Lang);
            else ButtonsCard(c, card, t);
        }
    }

    /// <summary>
    /// Puts the icon box 20 in from the card's left edge and centred in its height, then gives the
    /// text the rest of the width, less a gap of 24 on either side.
    /// </summary>
    private static void TextCard(SKCanvas c, SKRect card, Card text, Action<SKCanvas, SKRect> icon, Lang lang)
    {
        var box = new SKRect(card.Left + 20, card.MidY - IconSide / 2f, card.Left + 20 + IconSide, card.MidY + IconSide / 2f);
        Rect(c, box.Left, box.Top, box.Width, box.Height, SKColors.White, 20);
        c.Save();
        // Keeps the drawing inside the rounded box. The clip is lifted before the box's outline is
        // stroked, since otherwise the outer half of that stroke would be cut off.
        c.ClipRoundRect(new SKRoundRect(box, 20), SKClipOperation.Intersect, true);
        icon(c, box);
        c.Restore();
        using (var p = Stroke(A(Pal.Ink, 0.5f), 3)) c.DrawRoundRect(new SKRoundRect(box, 20), p);
        var x = box.Right + 24;
        var width = card.Right - 24 - x;
        Left(c, text.Title, lang, x, card.Top + 56, TitleSize, width, Pal.CoralDark);
        // Each line is fitted on its own, so one that is too long comes out smaller than its
        // neighbours instead of shrinking the whole card's text.
        for (var l = 0; l < text.Lines.Length; l++) Left(c, text.Lines[l], lang, x, card.Top + 108 + l * 46, LineSize, width, Pal.Ink);
    }

    // The table's four tool buttons as the table draws them, each with what it does.
    private static void ButtonsCard(SKCanvas c, SKRect card, Sheet t)
    {
        Left(c, t.ButtonsTitle, t.Lang, card.Left + 30, card.Top + 56, TitleSize, card.Width - 60, Pal.CoralDark);
        // The order must match the labels in Sheet.Buttons, because the same index k picks both
        // the button and its text.
        TableArt.Kind[] kinds = [TableArt.Kind.Gather, TableArt.Kind.Edges, TableArt.Kind.Ghost, TableArt.Kind.Preview];
        const float icon = 68f;
        var column = (card.Width - 40) / 2f;
        for (var k = 0; k < kinds.Length; k++)
        {
            // Fills two columns row by row: k = 3 gives column 1 from the remainder and row 1 from
            // the integer division, so its centre is at 118 + 76 = 194 below the card's top.
            var x = card.Left + 24 + k % 2 * column;
            var cy = card.Top + 118 + k / 2 * 76;
            c.Save();
            c.Translate(x, cy - icon / 2f);
            // The button is drawn at 120 by 120 and shrunk by 68 / 120, so its outlines shrink in
            // proportion too.
            c.Scale(icon / 120f);
            TableArt.Button(c, 120, 120, kinds[k]);
            c.Restore();
            // The baseline sits 11 below the button's centre so that the lettering looks centred
            // beside it. The width allowed ends 30 before the next column begins.
            Left(c, t.Buttons[k], t.Lang, x + icon + 14, cy + 11, LineSize, column - icon - 44, Pal.Ink);
        }
    }

    /// <summary>A line of text from its left end on a baseline, made smaller only when it would run past <paramref name="maxWidth"/>.</summary>
    private static void Left(SKCanvas c, string text, Lang lang, float x, float baseline, float size, float maxWidth, SKColor color)
    {
        using var font = new SKFont(Fonts.Face(lang, bold: true), size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        var width = font.MeasureText(text);
        if (width > maxWidth) font.Size = size * maxWidth / width;
        using var p = Fill(color);
        c.DrawText(text, x, baseline, SKTextAlign.Left, font, p);
    }

    // A picture with a folder before it and an arrow coming down onto it: pictures chosen or dropped.
    private static void PicturesIcon(SKCanvas c, SKRect r)
    {
        // All offsets below are measured from the corner of the 130 wide box.
        var (x, y) = (r.Left, r.Top);
        Rect(c, x + 30, y + 22, 84, 64, Pal.Ink, 6);
        Rect(c, x + 35, y + 27, 74, 54, Pal.Sky, 3);
        Circle(c, x + 92, y + 40, 8, Pal.Sun);
        Poly(c, Pal.Leaf, x + 35, y + 81, x + 62, y + 50, x + 86, y + 81);
        Poly(c, Dark(Pal.Leaf, 0.2f), x + 70, y + 81, x + 92, y + 60, x + 109, y + 81);
        // The folder, its tab first, comes after the picture because it overlaps the picture's
        // lower left corner and has to lie in front.
        Rect(c, x + 14, y + 70, 34, 12, Pal.SunDark, 4);
        Rect(c, x + 14, y + 76, 62, 40, Pal.Sun, 6);
        using (var p = Stroke(Pal.Ink, 3)) c.DrawRoundRect(x + 14, y + 76, 62, 40, 6, 6, p);
        Line(c, x + 100, y + 92, x + 100, y + 114, 6, Pal.Coral);
        // The head begins at 110, above the shaft's end at 114, so no gap shows between them.
        Poly(c, Pal.Coral, x + 90, y + 110, x + 110, y + 110, x + 100, y + 122);
    }

    // A grid of pieces, two of them marked as hard to tell apart.
    private static void CountIcon(SKCanvas c, SKRect r)
    {
        SKColor[] colours = [Pal.Teal, Pal.Sun, Pal.Pink, Pal.Leaf, Pal.Sky, Pal.Lilac];
        const float cell = 24f;
        // Four cells of 24 make a grid 96 wide, centred in the box with 17 to spare on each side.
        var left = r.MidX - 2 * cell;
        var top = r.MidY - 2 * cell;
        for (var i = 0; i < 4; i++)
        {
            for (var j = 0; j < 4; j++)
            {
                // i counts columns and j rows, so the two marked pieces lie side by side in the
                // third row.
                var hard = (i, j) is (1, 2) or (2, 2);
                // The colour index moves by 1 across and by 2 down, so cells sharing a side differ
                // in colour; coral is kept out of the list for the marked ones. The inset of 2
                // leaves gaps of 4 between pieces.
                Rect(c, left + i * cell + 2, top + j * cell + 2, cell - 4, cell - 4, hard ? Pal.Coral : colours[(i + 2 * j) % colours.Length], 4);
            }
        }
    }

    // Two pieces of the picture: one lying, one carried in beside it, where its knob fits.
    private static void TableIcon(SKCanvas c, SKRect r)
    {
        var (x, y) = (r.Left, r.Top);
        MiniPiece(c, x + 14, y + 62, 46, Pal.Teal, knobRight: true, holeLeft: false);
        // The carried piece sits higher and to the right, with its hole turned towards the lying
        // piece's knob.
        MiniPiece(c, x + 70, y + 22, 46, Pal.Sun, knobRight: false, holeLeft: true);
        Line(c, x + 92, y + 84, x + 92, y + 104, 6, Pal.Coral);
        // The head's tip is at 70, just under the carried piece, so the arrow points up at it.
        Poly(c, Pal.Coral, x + 82, y + 82, x + 102, y + 82, x + 92, y + 70);
    }

    /// <summary>
    /// Top and bottom stay flat; only the two sides vary. The outline goes on after the fill so
    /// that its inner half is not covered, and the path is disposed here.
    /// </summary>
    private static void MiniPiece(SKCanvas c, float x, float y, float s, SKColor colour, bool knobRight, bool holeLeft)
    {
        using var piece = Piece(x, y, s, knobRight, knobTop: false, holeLeft, holeBottom: false);
        Path(c, piece, colour);
        PathStroke(c, piece, 3, Pal.Ink);
    }

    // The keys that play the table: Tab, Enter and R over the arrows.
    private static void KeysIcon(SKCanvas c, SKRect r)
    {
        // The top row is 58 + 6 + 42 = 106 wide, the same as the Enter key beneath it, so both
        // rows line up.
        Key(c, r.Left + 12, r.Top + 14, 58, "Tab");
        Key(c, r.Left + 76, r.Top + 14, 42, "R");
        Key(c, r.Left + 12, r.Top + 64, 106, "Enter");
        // One shaft with a head at each end stands for the arrow keys.
        Line(c, r.Left + 30, r.Top + 112, r.Left + 100, r.Top + 112, 6, Pal.Coral);
        Poly(c, Pal.Coral, r.Left + 100, r.Top + 104, r.Left + 112, r.Top + 112, r.Left + 100, r.Top + 120);
        Poly(c, Pal.Coral, r.Left + 30, r.Top + 104, r.Left + 18, r.Top + 112, r.Left + 30, r.Top + 120);
    }

    /// <summary>
    /// A key is 40 high with a dim copy 4 lower that gives it thickness; only its width varies.
    /// </summary>
    private static void Key(SKCanvas c, float x, float y, float w, string label)
    {
        Rect(c, x, y + 4, w, 40, A(Pal.Ink, 0.4f), 8);
        Rect(c, x, y, w, 40, Pal.Paper, 8);
        using (var p = Stroke(Pal.Ink, 3)) c.DrawRoundRect(x, y, w, 40, 8, 8, p);
        // Key names are set in the English face on every sheet. The outline ratio of 0 and the
        // shadow turned off leave plain ink lettering, shrunk if needed to keep 4 clear at each
        // side.
        Text(c, label, Lang.En, x + w / 2f, y + 20, 22, w - 8, Pal.Ink, null, 0f, false);
    }

    // A puzzle's tile with the bar of how far it has come.
    private static void ProgressIcon(SKCanvas c, SKRect r)
    {
        var (x, y) = (r.Left, r.Top);
        Rect(c, x + 22, y + 16, 86, 86, Pal.Sand, 10);
        Rect(c, x + 28, y + 22, 74, 60, Pal.Sky, 4);
        Poly(c, Pal.Leaf, x + 28, y + 82, x + 58, y + 48, x + 88, y + 82);
        // The bar lies along the tile's bottom edge: a pale track 86 wide, then 52 of it filled,
        // about 60 percent. The tile's outline comes last so that it runs over the bar's ends.
        Rect(c, x + 22, y + 90, 86, 12, A(Pal.Ink, 0.2f), 4);
        Rect(c, x + 22, y + 90, 52, 12, Pal.Teal, 4);
        using (var p = Stroke(Pal.Ink, 3)) c.DrawRoundRect(x + 22, y + 16, 86, 86, 10, 10, p);
    }
}

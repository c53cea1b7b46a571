/*
 * Holds the player's text as immutable records, one Words value per language with its Labels
 * nested inside, and the advertisement's text as AdWords. The three Words values are built once as
 * static fields, and Words.For hands out one of them by content folder, so callers share the same
 * instance. AdWords.For uses the same folder key but builds a new record at each call. The two
 * selectors fall back differently on a folder they don't list: Words to Japanese, AdWords to
 * English. No constructor parameter has a default, so adding a string stops the build until each
 * language supplies it.
 */
using Tessera.Game.Foundation;

namespace Tessera.AssetGen.Art;

/// <summary>Every line of text the player reads, in Japanese, Korean and English.</summary>
public sealed record Words(
    Lang Lang,
    string Name,
    string Special,
    string Subtitle1,
    string Subtitle2,
    string Exit,
    string Yes,
    string No,
    string Store,
    string StoreSub,
    string Start,
    string MenuHeading,
    string Retry,
    string ToTitle,
    string Cleared,
    string Next,
    string Select,
    string StartButton,
    string Howto,
    string About,
    string PickStage,
    string Copyright,
    string Menu,
    string SignedIn,
    string Posted,
    string[] AboutLines,
    string[] Links,
    string[][] Steps,
    Labels Labels,
    string PuzzleDone)
{
    /// <summary>
    /// Arguments must stay in the declared order even though most are named: the Labels argument
    /// has no name, and C# accepts an unnamed argument after named ones only while those sit in
    /// their own positions. The compiler checks that each array is present, not how long it is. The
    /// three languages agree by hand on four AboutLines, three Links, seven Steps of two lines
    /// each, and three AppNames matched by index to three AppTags, so AppNames[1] goes with
    /// AppTags[1].
    /// </summary>
    public static readonly Words Japanese = new(
        Lang.Ja,
        Name: "テッセラ",
        Special: "スペシャル",
        Subtitle1: "ジグソーパズル",
        Subtitle2: "ピースをつないで絵を完成させよう",
        Exit: "ゲームを終了しますか？",
        Yes: "はい",
        No: "いいえ",
        Store: "ストアページを開きますか？",
        StoreSub: "ほかのゲームもチェックしてね！",
        Start: "スタート!",
        MenuHeading: "メニュー",
        Retry: "やりなおす",
        ToTitle: "タイトルへ",
        Cleared: "ステージクリア!",
        Next: "つぎのステージ",
        Select: "ステージ選択",
        StartButton: "スタート",
        Howto: "あそびかた",
        About: "このゲームについて",
        PickStage: "ステージ選択",
        Copyright: "© 2026 テッセラ製作委員会",
        Menu: "メニュー",
        SignedIn: "ログインしました。もう一度シェアで投稿",
        Posted: "シェアしました!",
        AboutLines:
        [
            "「テッセラ」は、36枚のイラストを",
            "ひとつずつ完成させていく",
            "ジグソーパズルゲームです。",
            "つくった人：テッセラ製作委員会",
        ],
        Links: ["公式SNSアカウント", "公式サイト", "動画チャンネル"],
        Steps:
        [
            ["下のトレイから", "ピースを上へドラッグ！"],
            ["合うピースをとなりに置くと", "ピタッとくっつくよ"],
            ["4すみのピースをつなぐと", "ボードに固定されるよ"],
            ["36ピースぜんぶ置いたら", "ステージクリア！"],
            ["プレイ中は時計が進むよ", "ベストタイムをめざそう"],
            ["こまったらGキーでゴーストの絵", "ゴーストを出すとタイムは残りません"],
            ["Eでふちのピースだけにするよ", "Tab・矢印・Enterでも遊べるよ"],
        ],
        new Labels(
            BestTime: "ベストタイム",
            Stage: "ステージ",
            Play: "あそぶ",
            View: "みる",
            Share: "シェア",
            NewRecord: "新記録!",
            Clear: "クリア",
            Stickers: "スタンプ",
            StickersSub: "テッセラのスタンプ発売中",
            AppNames: ["モザイクガーデン", "タイニーハーバー", "スターソーター"],
            AppTags: ["タイルをならべて庭を育てよう", "海辺のすてきな町をつくろう", "夜空の星を形にならべよう"]),
        PuzzleDone: "かんせい!");

    /// <summary>
    /// Entries are matched to the other languages by index, so Steps[5] is the ghost picture step
    /// in all three, and moving or inserting a step here alone would shift the meaning of those
    /// after it. The key names G, E, Tab and Enter are written into the sentences of Steps[5] and
    /// Steps[6], so a change of keys means editing the text in each language.
    /// </summary>
    public static readonly Words Korean = new(
        Lang.Ko,
        Name: "테세라",
        Special: "스페셜",
        Subtitle1: "직소 퍼즐",
        Subtitle2: "조각을 맞춰 그림을 완성해 보세요",
        Exit: "게임을 종료하시겠습니까?",
        Yes: "예",
        No: "아니요",
        Store: "스토어 페이지를 여시겠습니까?",
        StoreSub: "다른 게임도 만나 보세요!",
        Start: "시작!",
        MenuHeading: "메뉴",
        Retry: "다시 하기",
        ToTitle: "타이틀로",
        Cleared: "스테이지 클리어!",
        Next: "다음 스테이지",
        Select: "스테이지 선택",
        StartButton: "시작하기",
        Howto: "게임 방법",
        About: "이 게임에 대하여",
        PickStage: "스테이지 선택",
        Copyright: "© 2026 테세라 제작위원회",
        Menu: "메뉴",
        SignedIn: "로그인했습니다. 공유를 한 번 더 누르세요",
        Posted: "공유했습니다!",
        AboutLines:
        [
            "'테세라'는 36장의 일러스트를",
            "하나씩 완성해 나가는",
            "직소 퍼즐 게임입니다.",
            "만든 사람들: 테세라 제작위원회",
        ],
        Links: ["공식 SNS 계정", "공식 사이트", "동영상 채널"],
        Steps:
        [
            ["아래 트레이에서", "조각을 위로 끌어올리세요!"],
            ["맞는 조각을 옆에 놓으면", "착 달라붙어요"],
            ["네 귀퉁이 조각이 모인 덩어리는", "보드에 고정돼요"],
            ["36조각을 모두 놓으면", "스테이지 클리어!"],
            ["플레이하는 동안 시간이 흘러요", "최고 기록에 도전하세요"],
            ["막히면 G 키로 고스트 그림을", "고스트를 켜면 시간은 남지 않아요"],
            ["E 키는 가장자리 조각만 남겨요", "Tab·화살표·Enter로도 할 수 있어요"],
        ],
        new Labels(
            BestTime: "최고 기록",
            Stage: "스테이지",
            Play: "플레이",
            View: "보기",
            Share: "공유",
            NewRecord: "신기록!",
            Clear: "클리어",
            Stickers: "이모티콘",
            StickersSub: "테세라 이모티콘 출시",
            AppNames: ["모자이크 가든", "타이니 하버", "스타 소터"],
            AppTags: ["타일을 놓아 정원을 가꿔요", "아늑한 바닷가 마을을 지어요", "밤하늘의 별을 모양대로 모아요"]),
        PuzzleDone: "완성!");

    /// <summary>
    /// Sentences are split by hand and the pieces carry no joining space: "From the tray below,"
    /// and "drag a piece up!" are two strings, so joining them directly would run the words
    /// together. The number 36 stands for two separate facts, the illustrations in AboutLines and
    /// the pieces in Steps[3], and changing one does not imply the other. Capitals on labels such
    /// as "BEST TIME" are part of the stored text.
    /// </summary>
    public static readonly Words English = new(
        Lang.En,
        Name: "Tessera",
        Special: "Special",
        Subtitle1: "Jigsaw Puzzle",
        Subtitle2: "Join the pieces, finish the picture",
        Exit: "Quit the game?",
        Yes: "Yes",
        No: "No",
        Store: "Open the store page?",
        StoreSub: "Take a look at our other games!",
        Start: "Start!",
        MenuHeading: "Menu",
        Retry: "Retry",
        ToTitle: "Title",
        Cleared: "Stage Clear!",
        Next: "Next Stage",
        Select: "Stage Select",
        StartButton: "Start",
        Howto: "How to Play",
        About: "About",
        PickStage: "Stage Select",
        Copyright: "© 2026 Tessera Production Committee",
        Menu: "Menu",
        SignedIn: "Signed in: press Share again to post",
        Posted: "Shared!",
        AboutLines:
        [
            "Tessera is a jigsaw puzzle game",
            "of 36 illustrations",
            "to finish one by one.",
            "Made by the Tessera Production Committee",
        ],
        Links: ["Official social account", "Official site", "Video channel"],
        Steps:
        [
            ["From the tray below,", "drag a piece up!"],
            ["Set a matching piece beside it", "and they snap together"],
            ["A group with all 4 corner pieces", "locks onto the board"],
            ["Place all 36 pieces", "and the stage is clear!"],
            ["The clock runs while you play", "Go for your best time"],
            ["Stuck? G shows a ghost picture", "but then the clear keeps no time"],
            ["E leaves only the edge pieces", "Tab, arrows and Enter play too"],
        ],
        new Labels(
            BestTime: "BEST TIME",
            Stage: "STAGE",
            Play: "PLAY",
            View: "VIEW",
            Share: "SHARE",
            NewRecord: "NEW RECORD!",
            Clear: "CLEAR",
            Stickers: "STICKERS",
            StickersSub: "Tessera sticker set",
            AppNames: ["Mosaic Garden", "Tiny Harbor", "Star Sorter"],
            AppTags: ["Grow a garden, tile by tile", "Build a cosy seaside town", "Sort the night sky into shapes"]),
        PuzzleDone: "Puzzle complete!");

    /// <summary>
    /// Matching is exact and case-sensitive against the catalog's constants. Japanese has no case
    /// of its own: its folder, an unknown one and null all reach the last arm, so a newly added
    /// language shows Japanese text, without an error, until it gets a case here. The arrays inside
    /// the returned record are shared too, so writing to an element would change it for every later
    /// caller.
    /// </summary>
    public static Words For(string folder) => folder switch
    {
        ContentCatalog.Korea => Korean,
        ContentCatalog.English => English,
        _ => Japanese,
    };
}

/// <summary>The short labels on badges, panels and banners, and the names of the promoted apps.</summary>
public sealed record Labels(
    string BestTime,
    string Stage,
    string Play,
    string View,
    string Share,
    string NewRecord,
    string Clear,
    string Stickers,
    string StickersSub,
    string[] AppNames,
    string[] AppTags);

/// <summary>The stand-in advertisement's lines, by language folder.</summary>
public sealed record AdWords(Lang Lang, string Name, string Line, string Order, string Mark)
{
    /// <summary>
    /// English is the fallback here, so an unlisted folder or null yields Lang.En with the "AD"
    /// mark, while Words.For given the same folder returns Japanese. The last four arguments are
    /// all strings passed by position, as name, line, order and mark, so swapping two of them would
    /// still compile and put the text in the wrong place.
    /// </summary>
    public static AdWords For(string folder) => folder switch
    {
        ContentCatalog.Japan => new(Lang.Ja, "オービットカフェ", "宇宙がテーマのコーヒーをお届け", "注文する", "広告"),
        ContentCatalog.Korea => new(Lang.Ko, "오빗 카페", "우주 테마 커피를 배달해 드려요", "주문하기", "광고"),
        _ => new(Lang.En, "ORBIT CAFE", "Space-themed coffee, delivered", "ORDER", "AD"),
    };
}

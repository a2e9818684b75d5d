namespace Tessera.ContentBuilder.Pictures;

/// <summary>What one picture shows: a short key used in code, and its name in English and Korean.</summary>
public sealed record PictureSubject(string Key, string English, string Korean);

/// <summary>
/// A released chapter: its theme, the colours its pictures are painted in (hex "#rrggbb", from the
/// darkest shadow to the brightest highlight), its 32 normal subjects in playing order (simple first)
/// and the large scene of its hard game.
/// </summary>
public sealed record ChapterTheme(
    int Chapter,
    string English,
    string Korean,
    IReadOnlyList<string> Palette,
    IReadOnlyList<PictureSubject> Games,
    PictureSubject Hard);

/// <summary>
/// Every picture the game ships, shared by the picture producer and the story writer (puzzle titles and
/// stories are about these subjects). Game index 0 to 31 are the normal games of a chapter, 32 its hard game.
/// </summary>
public static class PictureCatalogue
{
    public const int GamesPerChapter = 32;
    public const int HardGameIndex = 32;

    public static PictureSubject Tutorial { get; } = new("paper-boat", "Paper Boat", "종이배");

    public static IReadOnlyList<ChapterTheme> Chapters { get; } =
    [
        new(1, "Harbour Town at Dusk", "노을 진 항구 마을",
            ["#1f1a3d", "#3b2f63", "#6a4a82", "#c2607a", "#f08a5d", "#f9c26b", "#fde6b0", "#2f6f7e"],
            [
                new("buoy", "Buoy", "부표"),
                new("fish", "Fish", "물고기"),
                new("sailboat", "Sailboat", "돛단배"),
                new("lighthouse", "Lighthouse", "등대"),
                new("anchor", "Anchor", "닻"),
                new("starfish", "Starfish", "불가사리"),
                new("ship-lantern", "Ship's Lantern", "뱃머리 등불"),
                new("seashell", "Seashell", "조개껍데기"),
                new("seagull", "Seagull", "갈매기"),
                new("crab", "Crab", "게"),
                new("bottle", "Message in a Bottle", "유리병 편지"),
                new("rowboat", "Rowboat", "노 젓는 배"),
                new("ship-wheel", "Ship's Wheel", "배의 조타륜"),
                new("teapot", "Harbour Cafe Teapot", "항구 찻집의 찻주전자"),
                new("street-lamp", "Street Lamp", "가로등"),
                new("whale", "Whale", "고래"),
                new("fishing-boat", "Fishing Boat", "고깃배"),
                new("cottage", "Seaside Cottage", "바닷가 오두막"),
                new("pelican", "Pelican", "펠리컨"),
                new("octopus", "Octopus", "문어"),
                new("crane", "Harbour Crane", "항구 크레인"),
                new("clock-tower", "Clock Tower", "시계탑"),
                new("cat-on-crate", "Cat on a Crate", "상자 위의 고양이"),
                new("jellyfish", "Jellyfish", "해파리"),
                new("steamship", "Steamship", "증기선"),
                new("bicycle", "Bicycle", "자전거"),
                new("fish-stall", "Fish Stall", "생선 가게"),
                new("windmill", "Windmill on the Cliff", "절벽 위의 풍차"),
                new("stone-bridge", "Stone Bridge", "돌다리"),
                new("tram", "Harbour Tram", "항구 전차"),
                new("balloon", "Hot-Air Balloon", "열기구"),
                new("sea-turtle", "Sea Turtle", "바다거북"),
            ],
            new("harbour-town", "The Harbour Town at Dusk", "노을 진 항구 마을")),
        new(2, "Autumn Forest", "가을 숲",
            ["#2a1a14", "#4a2c1d", "#7a3b22", "#b5542b", "#e08a2e", "#f2c14e", "#f8e7b9", "#5f6b33"],
            [
                new("acorn", "Acorn", "도토리"),
                new("maple-leaf", "Maple Leaf", "단풍잎"),
                new("mushroom", "Mushroom", "버섯"),
                new("apple", "Apple", "사과"),
                new("pumpkin", "Pumpkin", "호박"),
                new("fir-tree", "Fir Tree", "전나무"),
                new("chestnut", "Chestnut", "밤"),
                new("snail", "Snail", "달팽이"),
                new("hedgehog", "Hedgehog", "고슴도치"),
                new("owl", "Owl", "부엉이"),
                new("fox", "Fox", "여우"),
                new("squirrel", "Squirrel", "다람쥐"),
                new("field-tree", "Tree in a Field", "들판의 나무"),
                new("tent", "Tent", "텐트"),
                new("campfire", "Campfire", "모닥불"),
                new("kettle", "Camp Kettle", "캠핑 주전자"),
                new("rabbit", "Rabbit", "토끼"),
                new("log-cabin", "Log Cabin", "통나무집"),
                new("deer", "Deer", "사슴"),
                new("apple-basket", "Basket of Apples", "사과 바구니"),
                new("boots", "Rain Boots", "장화"),
                new("scarecrow", "Scarecrow", "허수아비"),
                new("bear", "Bear", "곰"),
                new("wheelbarrow", "Wheelbarrow", "외바퀴 손수레"),
                new("canoe", "Canoe on the Lake", "호수 위의 카누"),
                new("wolf", "Howling Wolf", "울부짖는 늑대"),
                new("raccoon", "Raccoon", "너구리"),
                new("crow", "Crow", "까마귀"),
                new("waterfall", "Waterfall", "폭포"),
                new("wooden-bridge", "Wooden Bridge", "나무 다리"),
                new("beaver", "Beaver", "비버"),
                new("wild-boar", "Wild Boar", "멧돼지"),
            ],
            new("autumn-forest", "The Autumn Forest", "가을 숲")),
    ];

    /// <summary>The subject of game <paramref name="gameIndex"/> (0 to 32) of a released chapter (1-based).</summary>
    public static PictureSubject Subject(int chapter, int gameIndex)
    {
        if (chapter < 1 || chapter > Chapters.Count)
            throw new ArgumentOutOfRangeException(nameof(chapter), chapter, "no such released chapter");
        var theme = Chapters[chapter - 1];
        if (gameIndex == HardGameIndex) return theme.Hard;
        if (gameIndex < 0 || gameIndex >= GamesPerChapter)
            throw new ArgumentOutOfRangeException(nameof(gameIndex), gameIndex, "game index is 0 to 32");
        return theme.Games[gameIndex];
    }
}

/*
 * Holds the closing text of each chapter as a fixed list of bilingual title and content pairs,
 * built once when the class is initialised.
 */
namespace Tessera.ContentBuilder.Story;

/// <summary>The subtitle and text of each released chapter's completed page.</summary>
public static class ChapterEpilogues
{
    /// <summary>
    /// Entries carry no chapter number, so position is their only link: harbour first, forest
    /// second, as in StoryScript's chapter stories.
    /// </summary>
    public static IReadOnlyList<TitledText> Epilogues { get; } =
    [
        new(new("노을 진 항구 마을", "The Harbour Town at Dusk"),
            new("항구 마을의 창문마다 다시 불이 켜졌어요. 노을빛 바다 위로 작은 배 한 척이 만 건너편 붉은 산을 향해 항구를 떠나고 있어요.",
                "Every window of the harbour town is lit again. On the sea in the evening glow, a small boat is leaving the harbour, bound for the red mountains across the bay.")),
        new(new("가을 숲", "The Autumn Forest"),
            new("붉고 노란 잎이 숲을 다시 가득 채웠어요. 완성된 그림 뒤로 하얀 종이 한 장이 살짝 삐져나와 있어요. 하늘이가 남긴 걸까요?",
                "Red and golden leaves fill the forest once more. A white sheet of paper peeks out from behind the finished picture. Could Haneul have left it there?")),
    ];
}

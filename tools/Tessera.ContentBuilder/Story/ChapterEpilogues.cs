namespace Tessera.ContentBuilder.Story;

/// <summary>The subtitle and text of each released chapter's completed page.</summary>
public static class ChapterEpilogues
{
    public static IReadOnlyList<TitledText> Epilogues { get; } =
    [
        new(new("노을 지는 항구", "The Harbour at Dusk"),
            new("항구 마을의 창문마다 다시 불이 켜졌어요. 하늘이는 이 노을빛 어딘가에서 작은 배를 타고 떠났어요. 연화는 배가 향한 곳, 바다 건너 붉은 산을 오래도록 바라보았어요.",
                "Every window of the harbour town glows again. Somewhere in this evening light, Haneul sailed away in a small boat. Yeonhwa looks for a long time at where it was heading: the red mountains across the bay.")),
        new(new("가을 숲", "The Autumn Forest"),
            new("붉고 노란 잎이 숲을 가득 채웠어요. 오래된 단풍나무 아래에서 찾은 편지 덕분에 연화는 처음으로 웃었어요. 하늘이는 지금도 어딘가에서 세상을 그리고 있어요.",
                "Red and golden leaves fill the forest once more. Thanks to the letter found under the old maple, Yeonhwa smiles for the first time. Somewhere, Haneul is still painting the world.")),
    ];
}

/*
 * Holds the whole spoken story as data, each line in Korean and English side by side. The Client
 * and Answers helpers turn plain strings into the two kinds of StoryPage, and StoryProducer writes
 * the dialogues to story.json under chapterStory, once per language. Pages and dialogues carry no
 * index or identifier, so their order in the lists is the order in the file. The plot also ties in
 * with ChapterEpilogues: the boat bound for the red mountains and the paper behind the forest
 * picture appear in both, so a change to one calls for a look at the other.
 */
namespace Tessera.ContentBuilder.Story;

/// <summary>
/// The dialogues between the client, Yeonhwa, and the player: the opening before the prologue picture,
/// its continuation after it, and one story after each released chapter. Her younger brother Haneul, a
/// painter of mosaic pictures, left home three years ago; each chapter's pictures tell where he went.
/// After an answer the next page is always shown as a line of the client, so answers never follow answers.
/// </summary>
public static class StoryScript
{
    /// <summary>
    /// The two "tutorial" entries come first and share one type, so only their position tells the
    /// opening from its continuation; the "chapter" entries follow in chapter order. Each dialogue
    /// opens with a client line and closes with the player's answers, and no two answer pages stand
    /// next to each other. The list accepts any StoryPage in any order, so neither the compiler nor
    /// a run-time check keeps this rule: when adding or removing a page, check its neighbours by
    /// hand. Inserting a dialogue shifts the index of those after it.
    /// </summary>
    public static IReadOnlyList<StoryDialogue> Dialogues { get; } =
    [
        new("tutorial", new("조각난 그림 상자", "A Box of Broken Pictures"),
        [
            Client("안녕하세요, 그림을 복원해 주시는 분 맞죠? 저는 연화예요. 먼 길 와 주셔서 고마워요.",
                "Hello, you must be the picture restorer. I'm Yeonhwa. Thank you for coming all this way."),
            Answers(("반가워요, 연화 씨.", "Nice to meet you, Yeonhwa."), ("무엇을 도와드릴까요?", "How can I help you?")),
            Client("이 상자는 제 남동생 하늘이의 거예요. 하늘이는 작은 색 조각을 이어 붙여 그림을 만들곤 했어요.",
                "This box belonged to my little brother, Haneul. He made pictures out of small coloured pieces."),
            Client("삼 년 전, 하늘이가 아무 말 없이 집을 떠났어요. 남은 건 이렇게 조각나 버린 그림들뿐이에요.",
                "Three years ago he left home without a word. All he left behind were these pictures, broken into pieces."),
            Answers(("마음이 많이 아프셨겠어요.", "That must have been so hard."), ("아무 말도 없이요?", "Without a single word?")),
            Client("하늘이가 그림 속에 무언가를 남겨 둔 것 같아요. 그림이 다시 완성되면 어디로 갔는지 알 수 있을지도 몰라요.",
                "I think he left something inside them. Once the pictures are whole again, maybe they'll tell me where he went."),
            Client("먼저 이 작은 그림부터 맞춰 주시겠어요? 조각을 하나씩 제자리에 놓아 주시면 돼요.",
                "Could you start with this small one? Just put each piece back where it belongs."),
            Answers(("저에게 맡겨 주세요.", "Leave it to me.")),
        ]),
        new("tutorial", new("첫 번째 그림", "The First Picture"),
        [
            Client("아... 종이배네요. 어릴 때 하늘이랑 항구에 종이배를 띄우며 놀았어요.",
                "Oh... a paper boat. When we were little, Haneul and I floated paper boats in the harbour."),
            Client("종이배 옆면에 날짜가 적혀 있어요. 하늘이가 떠난 날이에요.",
                "Look, there's a date written on its side. It's the day Haneul left."),
            Answers(("다른 그림에도 단서가 있겠네요.", "The other pictures may hold clues too."),
                ("연화 씨가 찾아 주길 바랐나 봐요.", "He must have hoped you would find it.")),
            Client("상자에는 그림이 훨씬 더 많아요. 모두 저희 집 언덕 아래 항구 마을을 그린 것 같아요.",
                "There are many more pictures in the box. They all seem to show the harbour town below our house on the hill."),
            Client("하나씩 다시 맞춰 주실 수 있을까요?",
                "Will you help me rebuild them, one by one?"),
            Answers(("물론이죠. 시작해 볼게요.", "Of course. Let's begin."), ("함께 하늘 씨를 찾아봐요.", "Let's find Haneul together.")),
        ]),
        new("chapter", new("바다 건너 붉은 숲", "The Red Forest Across the Bay"),
        [
            Client("항구 그림을 전부 완성해 주셨네요. 바다 냄새가 나는 것만 같아요.",
                "You finished every picture of the harbour. I can almost smell the sea."),
            Client("큰 그림을 완성하고 보니 뒷면에 하늘이의 글씨가 있었어요. '나는 이 배를 타고 떠나.'",
                "When the big picture was done, I found Haneul's handwriting on the back: 'I'm leaving on this boat.'"),
            Answers(("떠나는 자기 모습을 그렸군요.", "He painted himself leaving."), ("배는 어디로 가고 있었나요?", "Where was the boat heading?")),
            Client("만 건너편 산으로 가고 있었어요. 가을이면 숲이 온통 붉게 물드는 곳이에요.",
                "Toward the mountains across the bay. In autumn the whole forest there turns red."),
            Client("어릴 때 엄마랑 가을마다 그 숲에 갔었어요. 하늘이는 낙엽 밟는 소리를 참 좋아했죠.",
                "Every autumn our mother took us to that forest. Haneul loved the sound of leaves under his feet."),
            Client("다음 그림들은 전부 그 숲이에요. 계속 맞춰 볼까요?",
                "The next pictures are all of that forest. Shall we go on?"),
            Answers(("네, 숲으로 가 봐요.", "Yes, let's go to the forest."), ("기꺼이요.", "Gladly.")),
        ]),
        new("chapter", new("낙엽 아래 편지", "A Letter Under the Leaves"),
        [
            Client("숲 그림도 모두 완성됐어요. 기억 속 그 숲처럼 따뜻해요.",
                "The forest is complete. It feels as warm as I remember."),
            Client("그런데 완성된 그림을 들어 올리니 뒤에서 편지 한 장이 떨어졌어요.",
                "And when I lifted the finished picture, a letter fell out from behind it."),
            Client("'누나, 인사도 없이 떠나서 미안해. 세상을 전부 그림에 담은 다음에 돌아가고 싶었어.'",
                "'Sis, I'm sorry I left without saying goodbye. I wanted to paint the whole world before I came home.'"),
            Answers(("내내 연화 씨를 생각하고 있었네요.", "He was thinking of you all along."),
                ("어딘가에서 그림을 그리고 있군요.", "So he's out there, painting.")),
            Client("편지에는 북쪽으로, 겨울 내내 눈이 내리는 마을로 간다고 적혀 있어요.",
                "The letter says he went north, to a town where snow falls all winter long."),
            Client("상자에 남은 그림은 이제 없어요. 그 마을 그림을 찾으면 제일 먼저 연락드릴게요.",
                "There are no pictures left in the box. When I find the ones of that town, you'll be the first to know."),
            Answers(("기다리고 있을게요.", "I'll be waiting."), ("끝까지 함께 찾아봐요.", "Let's keep looking together, to the end.")),
        ]),
    ];

    /// <summary>
    /// Korean comes first and English second. Both are plain strings, so swapped arguments would
    /// compile and put each text under the other language's code.
    /// </summary>
    private static ClientLine Client(string korean, string english) => new(new Bilingual(korean, english));

    /// <summary>
    /// Takes one or two answers, each a pair of Korean and English, so a single answer still needs
    /// its own inner parentheses, as in the "Leave it to me." page. Leaving out the second passes
    /// null on to PlayerAnswers, whose Texts then holds one item instead of two, and the page's
    /// textBox gets one string. A third answer has no place here or in PlayerAnswers.
    /// </summary>
    private static PlayerAnswers Answers((string Korean, string English) first, (string Korean, string English)? second = null) =>
        new(new Bilingual(first.Korean, first.English),
            second is { } s ? new Bilingual(s.Korean, s.English) : null);
}

/*
 * Builds the whole story script in memory as a fixed table of dialogues, each a type, a bilingual
 * title and a flat list of pages. The table is filled once, when the class is initialised, and the
 * two private helpers turn its string pairs into the page records while that happens. A reader
 * walks the dialogues and their pages in list order, takes the speaker from a page's Type and the
 * wording from its Texts, and picks a language with Bilingual.In. Pages hold no links to one
 * another, so order alone carries the flow of a conversation.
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
    /// Two dialogues share the type "tutorial" and two share "chapter", so the type alone does not
    /// identify a story; position and title tell them apart, and moving an entry changes the order
    /// of the plot. An answer does not branch: both choices lead to the same next page, so the
    /// client's line after them has to fit either one. "Thank you", for example, follows both "It
    /// isn't your fault." and "Then let's set those words right." StoryDialogue accepts pages in
    /// any sequence, so the rule that answers never follow answers is kept by how these lists are
    /// written.
    /// </summary>
    public static IReadOnlyList<StoryDialogue> Dialogues { get; } =
    [
        new("tutorial", new("조각난 그림 상자", "A Box of Broken Pictures"),
        [
            Client("안녕하세요, 그림을 복원해 주시는 분 맞죠? 저는 연화예요. 먼 길 와 주셔서 고마워요.",
                "Hello, you must be the picture restorer. I'm Yeonhwa. Thank you for coming all this way."),
            Answers(("반가워요. 편하게 말씀하세요.", "Nice to meet you. Take your time."), ("바로 일 이야기부터 할까요?", "Shall we get straight down to work?")),
            Client("이 상자는 제 남동생 하늘이의 거예요. 하늘이는 작은 색 조각을 이어 붙여 그림을 만들곤 했어요.",
                "This box belongs to my little brother, Haneul. He made pictures by fitting small pieces of colour together."),
            Client("삼 년 전 어느 날, 하늘이가 아무 말 없이 집을 떠났어요. 남은 건 이렇게 조각나 버린 그림들뿐이에요.",
                "One day three years ago, he left home without a word. All he left behind were these pictures, broken into pieces."),
            Answers(("많이 보고 싶으시겠어요.", "You must miss him terribly."), ("왜 자기 그림을 조각냈을까요?", "Why would he break his own pictures?")),
            Client("사실... 떠나기 전날 밤, 제가 하늘이에게 모진 말을 했어요. 그림 따위로는 먹고살 수 없다고요.",
                "The truth is... the night before he left, I said something cruel to him. I told him pictures would never put food on the table."),
            Client("그 말이 마지막 말이 될 줄은 몰랐어요.",
                "I never thought those would be the last words I said to him."),
            Answers(("연화 씨 탓이 아니에요.", "It isn't your fault."), ("그럼 이제 그 말을 바로잡아요.", "Then let's set those words right.")),
            Client("고마워요. 하늘이는 그림 속에 늘 무언가를 숨겨 두곤 했어요. 그림을 다시 맞추면 어디로 갔는지 알 수 있을지도 몰라요.",
                "Thank you. Haneul always hid something in his pictures. If we put them back together, they might tell me where he went."),
            Client("먼저 이 작은 종이배 그림부터 맞춰 주시겠어요? 조각을 하나씩 제자리에 놓아 주시면 돼요.",
                "Could you start with this little paper boat? Just put each piece back in its place."),
            Answers(("저에게 맡겨 주세요.", "Leave it to me."), ("천천히, 조심스럽게 해 볼게요.", "I'll go slowly and carefully.")),
        ]),
        new("tutorial", new("첫 번째 그림", "The First Picture"),
        [
            Client("아... 종이배네요. 어릴 때 하늘이랑 항구에 종이배를 띄우며 놀았어요.",
                "Oh... a paper boat. When we were little, Haneul and I floated paper boats in the harbour."),
            Client("하늘이 배는 늘 제 배보다 멀리 갔어요. 그게 얼마나 분했는지 몰라요.",
                "His boats always sailed farther than mine. It used to drive me mad."),
            Answers(("지는 건 질색이셨군요.", "So you hated losing."), ("참 따뜻한 추억이네요.", "What a lovely memory.")),
            Client("어머, 종이배 옆면에 날짜가 적혀 있어요. 하늘이가 떠난 날이에요.",
                "Oh, look, there's a date written on its side. It's the day Haneul left."),
            Client("그리고 그 아래 작은 글씨로... '누나가 찾아 주면 좋겠다.'",
                "And underneath, in tiny letters... 'I hope Sis finds this.'"),
            Answers(("연화 씨를 기다리고 있었네요.", "He's been waiting for you."), ("일부러 남긴 단서예요.", "He left it on purpose, as a clue.")),
            Client("삼 년 동안 하늘이가 저를 원망하는 줄만 알았어요.",
                "For three years I was sure he blamed me."),
            Client("상자 속 그림을 보니 항구 마을도 있고, 만 건너편 숲도 있어요. 하늘이가 지나간 길인가 봐요.",
                "The box holds pictures of the harbour town and of the forest across the bay. That must be the road he took."),
            Answers(("그 길을 따라가 봐요.", "Let's follow that road."), ("하나씩 차근차근 맞춰 봐요.", "Let's rebuild them one at a time.")),
            Client("네. 항구 마을 그림부터 시작할게요. 하늘이가 제일 좋아하던 곳이거든요.",
                "Yes. We'll begin with the harbour town. It was his favourite place."),
        ]),
        new("chapter", new("바다 건너 붉은 숲", "The Red Forest Across the Bay"),
        [
            Client("항구 그림을 전부 완성해 주셨네요. 바다 냄새가 나는 것만 같아요.",
                "You've finished every picture of the harbour. I can almost smell the sea."),
            Client("창가에 하나씩 걸어 두니, 제가 자란 동네가 다시 살아났어요.",
                "I hung them along the window one by one, and the town I grew up in came back to life."),
            Answers(("정말 아름다운 마을이에요.", "It's a beautiful town."), ("어느 그림이 제일 마음에 드세요?", "Which one do you like best?")),
            Client("그런데 큰 그림을 완성하고 보니 뒷면에 하늘이의 글씨가 있었어요. '나는 이 배를 타고 떠나.'",
                "But when the big picture was done, I found Haneul's handwriting on the back: 'I'm leaving on this boat.'"),
            Client("그림 속 작은 배를 보세요. 뱃머리에 누군가 서서 손을 흔들고 있어요. 우리 집 쪽으로요.",
                "Look at the little boat in the picture. Someone is standing at the bow, waving. Towards our house."),
            Answers(("작별 인사를 하고 싶었던 거예요.", "He wanted to say goodbye."), ("꼭 돌아오겠다는 인사일지도 몰라요.", "Maybe he was promising to come back.")),
            Client("그날 저는 화가 나서 창문도 열어 보지 않았어요. 그 손짓을 한 번도 보지 못했네요.",
                "That day I was too angry even to open the window. I never saw him wave."),
            Client("배는 만 건너편 산으로 가고 있어요. 가을이면 숲이 온통 붉게 물드는 곳이에요.",
                "The boat is heading for the mountains across the bay, where the whole forest turns red in autumn."),
            Client("어릴 때 엄마랑 가을마다 그 숲에 갔었어요. 하늘이는 낙엽 밟는 소리를 참 좋아했죠.",
                "Every autumn our mother took us to that forest. Haneul loved the sound of leaves under his feet."),
            Answers(("그럼 숲으로 가 봐요.", "Then let's go to the forest."), ("잠깐 쉬었다 가도 괜찮아요.", "It's all right to rest a moment first.")),
            Client("괜찮아요. 이번에는 제가 먼저 손을 흔들고 싶어요. 숲 그림들도 부탁드려요.",
                "I'm all right. This time I want to be the one who waves first. Please help me with the forest pictures too."),
        ]),
        new("chapter", new("낙엽 아래 편지", "A Letter Under the Leaves"),
        [
            Client("숲 그림도 모두 완성됐어요. 기억 속 그 숲처럼 따뜻해요.",
                "The forest is complete. It feels as warm as I remember."),
            Client("여우도, 부엉이도, 통나무집도... 하늘이는 엄마와 걷던 길을 하나도 빠뜨리지 않고 그렸네요.",
                "The fox, the owl, the log cabin... Haneul painted every path we ever walked with our mother."),
            Answers(("어머니가 많이 그리웠나 봐요.", "He must have missed your mother very much."), ("기억력이 정말 대단하네요.", "He has a remarkable memory.")),
            Client("그런데 완성된 그림을 들어 올리니 뒤에서 편지 한 장이 떨어졌어요.",
                "And when I lifted the finished picture, a letter fell out from behind it."),
            Client("'누나, 인사도 없이 떠나서 미안해. 누나 말이 맞을까 봐 무서웠어.'",
                "'Sis, I'm sorry I left without saying goodbye. I was afraid you were right.'"),
            Client("'그래서 세상을 전부 그림에 담아서 누나한테 보여 주고 싶었어.'",
                "'So I wanted to paint the whole world and show it to you.'"),
            Answers(("두 사람 다 미안해하고 있었네요.", "You were both sorry all along."), ("이제 답장할 차례예요.", "Now it's your turn to write back.")),
            Client("삼 년 동안 하늘이가 저를 미워한다고 생각했어요. 그런데 하늘이는 그동안 제게 보여 줄 그림을 그리고 있었어요.",
                "For three years I thought he hated me. And all that time he was painting pictures to show me."),
            Client("편지에는 북쪽으로, 겨울 내내 눈이 내리는 마을로 간다고 적혀 있어요.",
                "The letter says he went north, to a town where snow falls all winter long."),
            Answers(("그 마을까지 함께 가요.", "Let's go all the way to that town together."), ("그림이 모이면 다시 불러 주세요.", "Call me again when the pictures arrive.")),
            Client("상자에 남은 그림은 이제 없어요. 그 마을 그림을 찾으면 제일 먼저 연락드릴게요.",
                "There are no pictures left in the box. When I find the ones of that town, you'll be the first to know."),
            Client("그리고 이번에는 저도 편지를 쓸 거예요. '하늘아, 네 그림 정말 멋지더라.'",
                "And this time I'll write a letter too. 'Haneul, your pictures are wonderful.'"),
        ]),
    ];

    /// <summary>
    /// Wraps one spoken line as a page whose Type is "client" and whose Texts has a single entry.
    /// Korean comes first and English second, matching the parameter order of Bilingual. Both are
    /// plain strings, so swapped arguments would still compile, and In("ko_KR") would then return
    /// the English text. Client("가", "a") gives a page whose only text reads "가" for "ko_KR" and
    /// "a" for "en_US". The two strings are stored exactly as passed, so quotation marks around
    /// words read from a letter or a picture are part of the displayed text and belong in both
    /// languages.
    /// </summary>
    private static ClientLine Client(string korean, string english) => new(new Bilingual(korean, english));

    /// <summary>
    /// Builds the player's turn from one or two answers, each a tuple that keeps the Korean and
    /// English of the same answer together. Leaving out the second argument makes it null; the
    /// pattern "is { } s" then fails and PlayerAnswers.Second stays null, which its Texts turns
    /// into a list of one. With two tuples the pattern unwraps the nullable value into s and Texts
    /// has two entries, first answer first. So Answers(("가", "a")) yields one text, and
    /// Answers(("가", "a"), ("나", "b")) yields two. Tuple elements match by position, so Korean must
    /// come first here as well.
    /// </summary>
    private static PlayerAnswers Answers((string Korean, string English) first, (string Korean, string English)? second = null) =>
        new(new Bilingual(first.Korean, first.English),
            second is { } s ? new Bilingual(s.Korean, s.English) : null);
}

using System.Globalization;
using Tessera.App.Commands;
using Tessera.Game.Data;

namespace Tessera.App;

/// <summary>
/// The stage asked for with --play: the prologue stage, a game of a chapter as the gallery numbers them (1 to 32, the
/// hard game "hard" or 33), or "mine N", the Nth picture on the shelf of the player's own (then GameIdx is N).
/// </summary>
public sealed record PlayTarget(int Chapter, int GameIdx)
{
    public const string TutorialWord = "tutorial";
    public const string MineWord = "mine";
    public const string HardWord = "hard";
    public const int NormalGames = 32;
    public const int HardGameNumber = 33;

    public static PlayTarget Tutorial => new(1, -1);

    public bool IsTutorial => GameIdx == -1;

    /// <summary>Reads "tutorial", or CHAPTER and then GAME, taking each word from <paramref name="next"/>.</summary>
    public static PlayTarget Read(Func<string> next)
    {
        var first = next();
        if (first == TutorialWord) return Tutorial;
        if (first == MineWord) return Mine(next());
        if (!int.TryParse(first, NumberStyles.None, CultureInfo.InvariantCulture, out var chapter) || chapter < 1 || chapter > 99)
            throw new UsageException($"--play wants 'tutorial', 'mine' or a chapter number from 1, not '{first}'");
        return new PlayTarget(chapter, ParseGame(next()));
    }

    private static PlayTarget Mine(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var place) && place >= 1
            ? new PlayTarget(GameHelper.OWN_PICTURE_CHAPTER, place)
            : throw new UsageException($"--play mine wants the number of one of your pictures, from 1, not '{text}'");

    private static int ParseGame(string text)
    {
        if (text == HardWord) return HardGameNumber - 1;
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var game) && game is >= 1 and <= HardGameNumber) return game - 1;
        throw new UsageException($"--play wants a game from 1 to {NormalGames}, or 'hard' (or {HardGameNumber}) for the hard game, not '{text}'");
    }
}

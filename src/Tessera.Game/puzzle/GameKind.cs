namespace Tessera.Game.Puzzle;

/// <summary>The three kinds of game: the prologue stage, a normal game and the chapter's hard game.</summary>
public enum GameKind
{
    Tutorial,
    Normal,
    Hard,
}

namespace Tessera.Game.Data.GameDataType;

/// <summary>Lock state of one chapter-page panel; saved as its number.</summary>
public enum GameStageStatus
{
    Lock = 0,
    Unlock = 1,
}

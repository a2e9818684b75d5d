namespace Tessera.Game.Data.GameDataType;

/// <summary>How far the player has come through the prologue and the guides; saved as its number.</summary>
public enum TutorialStatus
{
    None = 0,
    Running = 1,
    PuzzleComplete = 2,
    PuzzleAndDialogClear = 3,
    StepGuideListIcon = 4,
    StepGuideChapterSelect = 5,
    AllGuideStepClear = 6,
}

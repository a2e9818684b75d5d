using Tessera.Game.Puzzle;

namespace Tessera.Game.Tests.Puzzle;

/// <summary>The hard game's step to open for where its record resumes: past the last group or stage, the last step there is.</summary>
public class HardStepTests
{
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(3, 1, 3, 1)]
    [InlineData(7, 1, 7, 1)]
    [InlineData(3, 2, 3, 1)]
    [InlineData(8, 1, 7, 1)]
    [InlineData(8, 0, 7, 1)]
    [InlineData(12, 2, 7, 1)]
    public void The_record_resumes_at_a_step_of_the_picture(int group, int stage, int openedGroup, int openedStage) =>
        Assert.Equal((openedGroup, openedStage), StageDocuments.HardStep(group, stage));
}

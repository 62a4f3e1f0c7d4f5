using Tavrin.Autoplay;

namespace Tavrin.Game.Tests.Scenes;

/// <summary>
/// Stages the autoplayer once failed on a fixed seed, played from the stage's start by the
/// keys alone: after the black hole breaks, the gate is looked for about the hole's height
/// rather than down the shaft below it.
/// </summary>
public sealed class AutoplayStageTests
{
    [Fact]
    public void The_autoplayer_finds_the_gate_of_stage_11_beside_the_broken_hole()
    {
        StageOutcome stage = StageTrial.Play(11, seed: 7);

        Assert.True(stage.Cleared, $"{stage.Ending} at row {stage.Height} of {stage.TopRow}, {stage.BoxesLeft} boxes left, {stage.Doing}");
        Assert.Equal("", stage.Errors);
    }

    [Fact]
    public void The_autoplayer_finds_the_gate_of_stage_14_that_took_shape_after_he_walked_off()
    {
        // He walked away from the broken hole before the gate below it could be seen, and once
        // stood for the rest of the stage where everything had been looked at.
        StageOutcome stage = StageTrial.Play(14, seed: 31);

        Assert.True(stage.Cleared, $"{stage.Ending} at row {stage.Height} of {stage.TopRow}, {stage.BoxesLeft} boxes left, {stage.Doing}");
        Assert.Equal("", stage.Errors);
    }
}

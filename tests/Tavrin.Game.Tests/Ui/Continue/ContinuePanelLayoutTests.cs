using Tavrin.Engine;
using Tavrin.Game.Tests.Ui.InGame;

namespace Tavrin.Game.Tests.Ui.Continue;

public sealed class ContinuePanelLayoutTests
{
    /// <summary>
    /// At death the panel holds what it shows without a hole: every shown part inside it,
    /// each close under the one above, the lowest close to its bottom edge. The last stage
    /// shows only the countdown and "Exit".
    /// </summary>
    [Theory]
    [InlineData(6, 4)]
    [InlineData(Stages.Last, 2)]
    public void At_death_the_panel_is_as_tall_as_what_it_shows(int stageValue, int parts)
    {
        using StageUi stage = new(stageValue);
        stage.Value.InGameRewardADCount = 0;
        stage.Value.boxSize = 0;
        stage.Run(2);
        GameObject canvas = StageUi.Object(ContinuePanel.CanvasName);
        Assert.True(canvas.activeSelf);

        Rect panel = canvas.transform.Find("Panel")!.GetComponent<RectTransform>()!.canvasRect;
        List<Rect> shown = [canvas.transform.Find("Ring")!.GetComponent<RectTransform>()!.canvasRect];
        foreach (Button button in canvas.GetComponentsInChildren<Button>())
        {
            shown.Add(button.GetComponent<RectTransform>()!.canvasRect);
        }
        shown.Sort((a, b) => b.yMax.CompareTo(a.yMax));

        Assert.Equal(parts, shown.Count);
        float above = panel.yMax;
        foreach (Rect r in shown)
        {
            Assert.True(r.xMin >= panel.xMin && r.xMax <= panel.xMax && r.yMin >= panel.yMin && r.yMax <= panel.yMax, $"{r} outside the panel {panel}");
            Assert.True(above - r.yMax <= 90f, $"a gap of {above - r.yMax} above {r}");
            above = r.yMin;
        }
        Assert.True(above - panel.yMin <= 90f, $"a gap of {above - panel.yMin} under the lowest part");
    }

    /// <summary>
    /// The panel shows in the frame of death, drawn before its behaviours start: every
    /// button carries its label from the start, the last stage's lone "Exit" too.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(Stages.Last)]
    public void Every_button_has_its_label_before_the_panel_first_shows(int stageValue)
    {
        using StageUi stage = new(stageValue, settleFrames: 0);
        GameObject canvas = Array.Find(SceneManager.GetActiveScene().GetRootGameObjects(), root => root.name == ContinuePanel.CanvasName)!;
        Assert.False(canvas.activeSelf);

        foreach (Button button in canvas.GetComponentsInChildren<Button>(includeInactive: true))
        {
            Text? label = button.GetComponentInChildren<Text>(includeInactive: true);
            Assert.False(string.IsNullOrWhiteSpace(label?.text), $"{button.gameObject.name} has no label");
        }
    }
}

/*
 * Checks that the roulette panel never slices through a widget of the lobby or the result screen.
 * It starts the scene in a headless game, opens the roulette with that screen's own button or
 * handler, and takes the panel's canvas rectangle as the cover. Each drawn or clickable widget
 * outside the panel is then sorted by its rectangle, and the ones that fit no allowed case are
 * listed in the failure message.
 */
using Tavrin.Content;
using Tavrin.Engine;
using Tavrin.Game.Tests.Ui.Lobby;

namespace Tavrin.Game.Tests.Ui.Roulette;

public sealed class RoulettePanelLayoutTests
{
    /// <summary>
    /// The open roulette lies over its screen under a dim: every picture, label and button
    /// of the screen behind is wholly under the panel, wholly clear of it or a backdrop wholly
    /// behind it, never cut.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Start)]
    [InlineData(SceneNames.Result)]
    public void The_open_roulette_cuts_nothing_of_the_screen_behind_in_half(string scene)
    {
        using HeadlessHost host = new(seed: 5);
        GameSetup.Install(host.Host);
        foreach (IRigSet rigs in ContentLoader.FindAll<IRigSet>())
        {
            rigs.Define(host.Host.Rigs);
        }
        ValueManager.GetInstance().IsShowOpening = true;
        LoadingSceneCtrl.nextScene = scene;
        host.Host.Start(scene == SceneNames.Start ? SceneNames.StartIndex : SceneNames.ResultIndex);
        host.Run(2);
        if (scene == SceneNames.Start)
        {
            LobbyUi.Button("RewardButton").onClick.Invoke();
        }
        else
        {
            GameObject.Find("ResultSceneCtrl")!.GetComponent<ResultSceneRestart>()!.OnClickShowRulet();
        }
        host.Run(1);

        GameObject panel = GameObject.Find("RuleretCanvas_0")!;
        Rect cover = panel.transform.Find("Panel")!.GetComponent<RectTransform>()!.canvasRect;
        List<string> cut = [];
        List<RectTransform> widgets = [];
        foreach (GameObject root in SceneManager.GetActiveScene().GetRootGameObjects())
        {
            widgets.AddRange(root.GetComponentsInChildren<RectTransform>());
        }
        // Proves the list really holds the screen behind; with an empty list nothing could be cut
        // and the test would pass without checking anything.
        Assert.Contains(widgets, w => w.gameObject.name == (scene == SceneNames.Start ? "SkinButtonLabel" : "ExitButton"));
        foreach (RectTransform behind in widgets)
        {
            bool drawn = behind.GetComponent<Graphic>() is Graphic g && g.enabled;
            if (!(drawn || behind.GetComponent<Button>() != null) || behind.transform.IsChildOf(panel.transform))
            {
                continue;
            }
            Rect r = behind.canvasRect;
            // Edges that only touch count as clear. With a cover from x 100 to 400, a widget from
            // 20 to 100 is clear, while one from 60 to 140 at an overlapping height is neither
            // clear, under nor around, so it is cut.
            bool clear = r.xMax <= cover.xMin || r.xMin >= cover.xMax || r.yMax <= cover.yMin || r.yMin >= cover.yMax;
            bool under = r.xMin >= cover.xMin && r.xMax <= cover.xMax && r.yMin >= cover.yMin && r.yMax <= cover.yMax;
            bool around = r.xMin <= cover.xMin && r.xMax >= cover.xMax && r.yMin <= cover.yMin && r.yMax >= cover.yMax;
            if (!clear && !under && !around)
            {
                cut.Add($"{behind.gameObject.name} {r}");
            }
        }

        Assert.True(cut.Count == 0, $"the panel {cover} cuts: {string.Join(", ", cut)}");
    }
}

/*
 * Checks how the in-game scene dresses itself for the current stage and skin, on a headless host
 * that runs frames on demand. The stage or skin number is written into the shared ValueManager,
 * frames are run, and the resulting components are read back. The stage test starts the real
 * scene, while the other two build just the objects they need by hand. The number has to be set
 * before the scene starts or the first frame runs, since the backdrop is laid out from it.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.World;

public sealed class BackdropTests : IDisposable
{
    private readonly HeadlessHost host = new(seed: 9);

    public BackdropTests() => GameSetup.Install(host.Host);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(6, 5, 1, 1.28f, "#6b3baf", "#6c6274", 0.5f)]
    [InlineData(10, 6, 2, 3.84f, "#C68821", "#896d73", 0.3f)]
    [InlineData(13, 7, 3, 5.76f, "#0D4198", "#0F0A19", 0.22f)]
    [InlineData(16, 8, 4, 7.68f, "#0B2933", "#B9879F", 0.3f)]
    [InlineData(17, 12, 5, 1.28f, "#EA1000", "#ad56b5", 0.3f)]
    public void The_stage_colours_the_backdrop_and_stacks_its_pattern_column(int stage, int pieces, int set, float x, string colour, string tint, float opacity)
    {
        ValueManager.GetInstance().CurStage = stage;
        host.Host.Start(SceneNames.InGameIndex);
        host.Run(2);

        BGCtrl backdrop = GameObject.Find(WorldSceneParts.BackdropName)!.GetComponent<BGCtrl>()!;
        Assert.True(HtmlColor.TryParse(colour, out Color expected));
        Assert.Equal(NightSky.Deepen(expected), backdrop.sprite!.color);
        Assert.Equal(pieces, backdrop.paterns.Count);
        float startY = ValueManager.GetInstance().startPos.Y;
        Assert.True(HtmlColor.TryParse(tint, out Color pieceColour));
        // The column climbs from startPos.Y in steps of 13, so the 5 pieces of stage 6 stand at
        // offsets 0, 13, 26, 39 and 52, and x stays fixed for the stage.
        for (int i = 0; i < pieces; i++)
        {
            GameObject piece = backdrop.paterns[i];
            Assert.True(Vector3.Distance(new Vector3(x, startY + (13f * i), 0f), piece.transform.position) < 1e-4f);
            Assert.StartsWith(WorldBackdropTemplates.Folder(set) + "/", piece.SourceTemplate!.path);
            Assert.Equal(pieceColour.WithAlpha(opacity), piece.GetComponent<SpriteRenderer>()!.color);
        }

        // Destroying the backdrop must take its pieces along. The list is still readable through
        // the held reference, so the destroyed pieces can be checked one frame later.
        GameObject.Destroy(backdrop.gameObject);
        host.Run(1);
        Assert.All(backdrop.paterns, p => Assert.True(p.IsDestroyed));
    }

    [Fact]
    public void A_stage_outside_the_tables_leaves_the_colour_and_lays_no_column()
    {
        // Red and a filled Patern_1 make the result telling: an unchanged colour and an empty
        // column then come from the stage number, not from a lack of templates.
        ValueManager.GetInstance().CurStage = 3;
        BGCtrl backdrop = null!;
        SpriteRenderer sky = null!;
        host.Host.Build(() =>
        {
            sky = new GameObject("sky").AddComponent<SpriteRenderer>();
            sky.color = Color.red;
            backdrop = new GameObject("BG").AddComponent<BGCtrl>();
            backdrop.sprite = sky;
            backdrop.Patern_1 = [.. Resources.LoadAll(WorldBackdropTemplates.Folder(1))];
        });
        host.Run(1);

        Assert.Equal(Color.red, sky.color);
        Assert.Empty(backdrop.paterns);
    }

    [Fact]
    public void LightCtrl_shows_only_the_current_skins_image()
    {
        ValueManager record = ValueManager.GetInstance();
        record.CurrentSkineNum = 2;
        LightCtrl light = null!;
        host.Host.Build(() =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            light = canvas.AddComponent<LightCtrl>();
            for (int i = 0; i < 16; i++)
            {
                var image = new GameObject("Light" + i);
                image.transform.SetParent(canvas.transform, false);
                light.image.Add(image.AddComponent<Image>());
            }
        });
        host.Run(1);
        Assert.Equal([2], Shown(light));

        record.CurrentSkineNum = 15;
        host.Run(1);
        Assert.Equal([15], Shown(light));

        // The images are numbered 0 to 15, so 16 is one past the end and must hide them all
        // without failing.
        record.CurrentSkineNum = 16;
        host.Run(1);
        Assert.Empty(Shown(light));
    }

    /// <summary>
    /// Returns the indices of the enabled images, so comparing with a single number also proves
    /// that the others are off.
    /// </summary>
    private static int[] Shown(LightCtrl light) => [.. Enumerable.Range(0, light.image.Count).Where(i => light.image[i].enabled)];
}

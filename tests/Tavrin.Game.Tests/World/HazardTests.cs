/*
 * Tests the dangers that act by themselves: drops from a waterfall pipe, puffs of smoke and
 * falling stalactites with their floor warnings. Most tests steer them through the shared
 * playerPos alone, because drops and puffs stand still when he is far away and stalactites fall
 * when he is in their column. Tavrin is spawned for real only where his death is the point.
 * Position and time limits are tested from both sides, so a changed distance or wait shows up at
 * once.
 */
using Tavrin.Engine;
using Tavrin.Game.Tests.Player;

namespace Tavrin.Game.Tests.World;

/// <summary>The waterfall, the smoke, the stalactite and its warning on a hand-made field.</summary>
public sealed class HazardTests : IDisposable
{
    private readonly PlayerField field = new(columns: 8, rows: 8);

    public void Dispose() => field.Dispose();

    private T Make<T>(TileKind kind, int column, int row) where T : Component
    {
        GameObject made = null!;
        field.Headless.Host.Build(() =>
        {
            made = GameObject.Instantiate(Resources.Load(kind.TemplatePath())!);
            made.transform.position = PlayerField.At(column, row);
        });
        // Looks on the template's root first and then among its children, inactive ones included,
        // since a part may start switched off.
        return made.GetComponent<T>() ?? made.GetComponentInChildren<T>(includeInactive: true)!;
    }

    private int Played(string clip) => field.Headless.Audio.Played.Count(p => p.Clip.name == clip);

    private static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

    /// <summary>
    /// The same component runs both halves, so the pair is told apart by position in the tuple: the
    /// pipe is the made object, the drop is what its Water refers to.
    /// </summary>
    private (WaterfullCtrl Pipe, WaterfullCtrl Drop) Waterfall(int column, int row)
    {
        WaterfullCtrl pipe = Make<WaterfullCtrl>(TileKinds.Waterfall, column, row);
        return (pipe, pipe.Water!.GetComponent<WaterfullCtrl>()!);
    }

    [Fact]
    public void A_drop_waits_five_seconds_falls_ever_faster_splashes_and_hangs_again_as_its_pipe_starts_over()
    {
        (WaterfullCtrl pipe, WaterfullCtrl drop) = Waterfall(3, 6);
        // Keeps the reported position well within 20 units of the drop; farther off its wait would
        // not run.
        field.Value.playerPos = PlayerField.At(0, 3);
        field.Run(1);
        Vector3 hang = drop.transform.position;
        // The drop hangs wholly below the pipe: half a cell, 0.64, plus half its own height under
        // the pipe's centre.
        Assert.True(hang.Y < pipe.transform.position.Y - 0.64f - (WorldHazardTemplates.DropSize.Y / 2f));

        field.Seconds(4.95f);
        Assert.False(drop.m_isDrop);
        Assert.False(drop.collider2D!.enabled);
        field.Seconds(0.1f);
        Assert.True(drop.m_isDrop);
        Assert.Equal(WaterfullCtrl.PipeDrop3, pipe.m_Animation!.state.GetCurrent(0)!.AnimationName);

        // Speed grows by the drop's own factor every frame; it passes its own pipe's cell by without a stop.
        float speed = drop.m_FallSpeed;
        field.Run(10);
        // Ten frames add ten times the factor. The factor is random for each drop, so it is read
        // from the drop and only its range is fixed.
        Assert.Equal(speed + (10 * drop.m_RandFactor), drop.m_FallSpeed, 3);
        Assert.InRange(drop.m_RandFactor, WaterfullCtrl.MinRandFactor, WaterfullCtrl.MaxRandFactor);
        Assert.True(field.RunUntil(() => !drop.m_isDrop, 120));
        Assert.True(drop.transform.position.Y < 1.28f + 0.64f + 0.5f, $"landed at {drop.transform.position.Y}");
        Assert.True(drop.Effect!.activeSelf);
        Assert.False(drop.m_Animation!.rendererEnabled);

        // A second later it hangs at the mouth again, and the pipe begins its cycle anew.
        field.Seconds(1.05f);
        Assert.True(Near(hang, drop.transform.position));
        Assert.Equal(0f, drop.m_FallSpeed);
        Assert.False(drop.Effect.activeSelf);
        Assert.Equal(WSTATE.IDLE, pipe.m_State);
        Assert.Equal(WaterfullCtrl.PipeDrop1, pipe.m_Animation.state.GetCurrent(0)!.AnimationName);
        Assert.False(drop.isColl);
        // The wait starts anew when the drop is hung up again, about a second after landing, so
        // the next fall is due some six seconds after the splash: not at 5.9, but by 6.1.
        field.Seconds(4.85f);
        Assert.False(drop.m_isDrop);
        field.Seconds(0.2f);
        Assert.True(drop.m_isDrop);
        Assert.Equal(WSTATE.DROP, pipe.m_State);
    }

    [Theory]
    [InlineData(19.9f, true)]
    [InlineData(20f, false)]
    public void A_drop_far_from_tavrin_stands_still_until_he_comes_near(float distance, bool falls)
    {
        (_, WaterfullCtrl drop) = Waterfall(3, 6);
        // He is put straight above the hanging drop, so the distance is purely vertical. The limit
        // is strict: 19.9 lets it run and exactly 20 stops it.
        field.Value.playerPos = new Vector3(3 * 1.28f, (6 * 1.28f) + WorldHazardTemplates.DropStartY + distance, 0f);
        field.Seconds(6f);
        Assert.Equal(falls, drop.m_FallSpeed > 0f);

        // Near again, it goes on from where it stood: a pending wait first starts now.
        field.Value.playerPos = PlayerField.At(0, 3);
        // The near drop is already falling and needs two frames at most. The far one never began
        // its wait, so it needs the full five seconds, 300 frames, with ten to spare.
        Assert.True(field.RunUntil(() => drop.m_isDrop && drop.m_FallSpeed > 0f, falls ? 2 : 310));
    }

    [Fact]
    public void A_drop_landing_on_tavrin_splashes_and_kills_him()
    {
        (_, WaterfullCtrl drop) = Waterfall(2, 5);
        field.Spawn(2, 1);
        Assert.True(field.RunUntil(() => drop.Effect!.activeSelf, 420));
        // The splash must come above his centre at 1.28, which shows that he stopped the drop and
        // not the floor under him.
        Assert.True(drop.transform.position.Y > 1.28f + 0.3f);
        Assert.True(field.Value.IsUserDie);
    }

    [Fact]
    public void The_puff_flies_along_its_row_to_its_end_and_starts_over_there()
    {
        SmokeCtrl puff = Make<SmokeCtrl>(TileKinds.SmokeStart, 1, 1);
        field.Solid(5, 1, WorldTags.Finish);
        field.Value.playerPos = PlayerField.At(3, 3);
        field.Run(15);
        Assert.True(puff.m_IsAcc);
        Assert.Equal(SmokeCtrl.SteadySpeed, puff.m_RandomSpeed);
        Assert.Equal(15f, puff.RotZ);

        float furthest = 0f;
        Assert.True(field.RunUntil(() =>
        {
            // The furthest point is recorded inside the condition because the puff is already back
            // at its start when the sound is counted.
            furthest = MathF.Max(furthest, puff.transform.position.X);
            return Played(WorldArt.SmokeClip) == 1;
        }, 400));
        Assert.InRange(furthest, (4 * 1.28f) - 0.1f, 5 * 1.28f);
        Assert.True(Near(PlayerField.At(1, 1), puff.transform.position));
        Assert.Equal(SmokeCtrl.StartSpeed, puff.m_RandomSpeed);
        Assert.False(puff.m_IsAcc);
        // A second sound proves that the reset puff sets off again on its own.
        Assert.True(field.RunUntil(() => Played(WorldArt.SmokeClip) == 2, 400));
    }

    [Theory]
    [InlineData(14.9f, true)]
    [InlineData(15f, false)]
    public void A_puff_far_from_tavrin_stands_still(float distance, bool moves)
    {
        SmokeCtrl puff = Make<SmokeCtrl>(TileKinds.SmokeStart, 1, 1);
        // Straight above the puff, so the distance is exact; 15 itself already counts as too far.
        field.Value.playerPos = PlayerField.At(1, 1) + new Vector3(0f, distance, 0f);
        field.Run(2);
        Assert.Equal(moves, puff.transform.position.X > 1.28f);
    }

    [Fact]
    public void The_puff_kills_tavrin_in_its_way()
    {
        Make<SmokeCtrl>(TileKinds.SmokeStart, 1, 1);
        // The end marker lies two cells beyond Tavrin, so the puff reaches him before it can start
        // over.
        field.Solid(6, 1, WorldTags.Finish);
        field.Spawn(4, 1);
        Assert.True(field.RunUntil(() => field.Value.IsUserDie, 400));
    }

    /// <summary>A stalactite at (3, 6) with its warning on the floor at (3, 1): the warning's top is 1.28 + 0.5.</summary>
    [Theory]
    [InlineData(0f, 1.28f, true)]
    [InlineData(0.63f, 2.56f, true)]
    [InlineData(-0.63f, 6.4f, true)]
    [InlineData(0f, 0.52f, true)]
    [InlineData(0f, 0.48f, false)]
    [InlineData(0.64f, 1.28f, false)]
    [InlineData(-0.64f, 1.28f, false)]
    [InlineData(0f, 7.68f, false)]
    public void A_stalactite_falls_when_tavrin_is_in_its_column_from_below_its_warning_up_to_it(float dx, float y, bool falls)
    {
        StalactiteCtrl stalactite = Make<StalactiteCtrl>(TileKinds.Stalactite, 3, 6);
        Make<WarningOnOff>(TileKinds.Warning, 3, 1);
        // The lower limit is one cell under the warning's top, 1.78 - 1.28 = 0.5, which is why
        // 0.52 triggers the fall and 0.48 does not. The upper one is the stalactite's own height,
        // 6 * 1.28 = 7.68, and that no longer counts.
        field.Value.playerPos = new Vector3((3 * 1.28f) + dx, y, 0f);
        field.Run(2);

        Assert.Equal(1.78f, stalactite.m_RayColY, 3);
        Assert.Equal(falls, stalactite.m_IsFall);
        Assert.Equal(falls ? 1 : 0, Played(WorldArt.StalactiteCrackClip));
    }

    [Fact]
    public void A_stalactite_without_a_warning_measures_zero_and_checks_for_three_seconds()
    {
        StalactiteCtrl stalactite = Make<StalactiteCtrl>(TileKinds.Stalactite, 3, 6);
        // Far off in both directions, so the stalactite cannot fall while its three seconds of
        // checking are timed.
        field.Value.playerPos = new Vector3(20f, 20f, 0f);
        field.Run(2);
        Assert.Equal(0f, stalactite.m_RayColY);
        field.Seconds(2.9f);
        Assert.False(stalactite.m_IsChecked);
        field.Seconds(0.2f);
        Assert.True(stalactite.m_IsChecked);

        // A missing warning must not disarm it: with a measured height of 0, Tavrin one cell below
        // zero still sets it off.
        field.Value.playerPos = new Vector3(3 * 1.28f, -1.28f, 0f);
        field.Run(1);
        Assert.True(stalactite.m_IsFall);
    }

    public enum Below
    {
        Floor,
        LightBox,
        Tavrin,
        Marker,
    }

    [Theory]
    [InlineData(Below.Floor, true)]
    [InlineData(Below.LightBox, true)]
    [InlineData(Below.Tavrin, true)]
    [InlineData(Below.Marker, false)]
    public void A_falling_stalactite_shatters_on_the_floor_a_light_box_or_tavrin_only(Below below, bool shatters)
    {
        StalactiteCtrl stalactite = Make<StalactiteCtrl>(TileKinds.Stalactite, 3, 6);
        field.Value.playerPos = new Vector3(3 * 1.28f, 4f, 0f);
        field.Run(1);
        // The obstacle is added only after the fall has begun, halfway down the column, so it
        // cannot affect the start.
        field.Headless.Host.Build(() =>
        {
            (int layer, string tag) = below switch
            {
                Below.Floor => (GameLayers.FloorOrTile, WorldTags.BaseTile),
                Below.LightBox => (GameLayers.LightTile, "LightBox"),
                Below.Tavrin => (GameLayers.Player, "Player"),
                _ => (GameLayers.NoneTile, WorldTags.NoneTile),
            };
            GameObject thing = field.Square("Below", PlayerField.At(3, 3), 1.2f, layer, tag);
            thing.AddComponent<Rigidbody2D>().isKinematic = true;
        });
        // Moving him away shows that a fall once begun goes on without him, and keeps the reported
        // position out of the result.
        field.Value.playerPos = new Vector3(20f, 20f, 0f);

        // Waits until the tip is near the obstacle, whose top is at 3.84 + 0.6 = 4.44, then allows
        // two frames for the contact. A marker must be passed without breaking.
        Assert.True(field.RunUntil(() => stalactite.transform.position.Y < (3 * 1.28f) + 1.2f, 120));
        field.Run(2);
        Assert.Equal(shatters, stalactite.IsBroken);
        if (shatters)
        {
            Assert.True(stalactite.BrokenEffect!.activeSelf);
            Assert.False(stalactite.renderer!.enabled);
            Assert.Equal(1, Played(WorldArt.StalactiteShatterClip));
            field.Seconds(1.05f);
            Assert.False(stalactite.gameObject.activeSelf);
        }
        else
        {
            // It falls on to the floor below and breaks there, once.
            Assert.True(field.RunUntil(() => stalactite.IsBroken, 120));
            Assert.True(stalactite.transform.position.Y < 1.28f + 0.64f + 0.6f);
            field.Run(30);
            Assert.Equal(1, Played(WorldArt.StalactiteShatterClip));
        }
    }

    [Fact]
    public void The_warning_blinks_until_the_stalactite_reaches_it_then_stays_dark_for_good()
    {
        StalactiteCtrl stalactite = Make<StalactiteCtrl>(TileKinds.Stalactite, 3, 6);
        WarningOnOff warning = Make<WarningOnOff>(TileKinds.Warning, 3, 1);
        field.Value.playerPos = new Vector3(20f, 20f, 0f);
        field.Run(1);
        Assert.Equal(warning.spriteOn, warning.spriteRenderer!.sprite);
        field.Seconds(1.05f);
        Assert.Equal(warning.spriteOff, warning.spriteRenderer.sprite);
        field.Seconds(1f);
        Assert.Equal(warning.spriteOn, warning.spriteRenderer.sprite);

        field.Value.playerPos = new Vector3(3 * 1.28f, 3f, 0f);
        field.Run(1);
        field.Value.playerPos = new Vector3(20f, 20f, 0f);
        Assert.True(field.RunUntil(() => warning.IsOff, 120));
        Assert.Equal(warning.spriteOff, warning.spriteRenderer.sprite);
        // Three seconds cover several one-second blinks, so a warning that was only in its dark
        // phase would have lit up again.
        field.Seconds(3f);
        Assert.Equal(warning.spriteOff, warning.spriteRenderer.sprite);
        Assert.True(stalactite.IsBroken);
    }

    [Fact]
    public void Tavrin_walking_under_a_stalactite_is_killed_by_it()
    {
        Make<StalactiteCtrl>(TileKinds.Stalactite, 3, 5);
        Make<WarningOnOff>(TileKinds.Warning, 3, 1);
        field.Spawn(1, 1);
        // The first press is a finished step to column 2. The second only starts the step under
        // the stalactite, so the frames that follow catch both the walk and the fall.
        field.Command(KeyCode.RightArrow);
        field.Tap(KeyCode.RightArrow);
        Assert.True(field.RunUntil(() => field.Value.IsUserDie, 200));
    }
}

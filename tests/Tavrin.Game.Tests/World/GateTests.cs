/*
 * Covers the two gates, which are made hidden, start their clock when shown, and let Tavrin
 * through only after it has run out. The next-stage gate takes its side and place from CurStage
 * and NextStageTilePos, so both are set before it is shown. It opens its collider after three
 * seconds and leads to the pass map by way of the loading scene. The ending gate waits five
 * seconds, moves to its own place and starts the ending about a second after it is entered.
 */
using Tavrin.Engine;
using Tavrin.Game.Tests.Player;

namespace Tavrin.Game.Tests.World;

/// <summary>The next-stage gate and the ending gate on a hand-made field.</summary>
public sealed class GateTests : IDisposable
{
    private readonly PlayerField field = new(columns: 7, rows: 4);

    public void Dispose() => field.Dispose();

    private GameObject Gate(string path)
    {
        GameObject gate = null!;
        field.Headless.Host.Build(() => gate = GameObject.Instantiate(Resources.Load(path)!));
        return gate;
    }

    private int Played(string clip) => field.Headless.Audio.Played.Count(p => p.Clip.name == clip);

    [Theory]
    [InlineData(6, 0.64f, 1f)]
    [InlineData(11, 0.64f, 1f)]
    [InlineData(12, -0.64f, -1f)]
    [InlineData(13, 0.64f, 1f)]
    [InlineData(14, -0.64f, -1f)]
    [InlineData(16, 0.64f, 1f)]
    public void The_gate_stands_half_a_cell_off_its_cell_on_the_side_it_faces(int stage, float dx, float scaleX)
    {
        field.Value.CurStage = stage;
        field.Value.NextStageTilePos = PlayerField.At(3, 2);
        GameObject gate = Gate(WorldGateTemplates.NextStageTilePath);
        Assert.False(gate.activeSelf);
        // Half a second while hidden must pass without the opening sound, which shows that being
        // made does not start the gate, only being shown.
        field.Run(30);
        Assert.Equal(0, Played(WorldArt.GateOpenClip));

        gate.transform.position = field.Value.NextStageTilePos;
        gate.SetActive(true);
        field.Run(1);
        NextStageTile ctrl = gate.GetComponent<NextStageTile>()!;
        // The gate shifts itself by 0.64, half of a 1.28 cell, in its first frame. In stages 12
        // and 14 it goes left and is mirrored by a ScaleX of -1.
        Assert.Equal(PlayerField.At(3, 2) + new Vector3(dx, 0f, 0f), gate.transform.position);
        Assert.Equal(scaleX, ctrl.skeletonAnimation!.skeleton.ScaleX);
        Assert.True(ctrl.skeletonAnimation.rendererEnabled);
        Assert.Equal(NextStageTile.Open, ctrl.skeletonAnimation.state.GetCurrent(0)!.AnimationName);
        Assert.Equal(NextStageTile.OpenTimeScale, ctrl.skeletonAnimation.state.GetCurrent(0)!.TimeScale);
        Assert.Equal(1, Played(WorldArt.GateOpenClip));
    }

    [Fact]
    public void With_sound_effects_off_the_gate_opens_in_silence()
    {
        field.Value.IsEFFET = false;
        field.Value.NextStageTilePos = PlayerField.At(3, 2);
        GameObject gate = Gate(WorldGateTemplates.NextStageTilePath);
        gate.SetActive(true);
        // Past the three seconds the collider must be on even so: opening depends on the clock and
        // not on a sound being played.
        field.Seconds(3.5f);

        Assert.True(gate.GetComponent<BoxCollider2D>()!.enabled);
        Assert.Empty(field.Headless.Audio.Played);
    }

    [Fact]
    public void On_the_last_stage_the_gate_stands_where_it_was_put()
    {
        field.Value.CurStage = Stages.Last;
        // The recorded cell differs on purpose from where the gate is put, so a gate that still
        // followed the record would be caught.
        field.Value.NextStageTilePos = PlayerField.At(1, 1);
        GameObject gate = Gate(WorldGateTemplates.NextStageTilePath);
        gate.transform.position = PlayerField.At(4, 2);
        gate.SetActive(true);
        field.Run(1);
        Assert.Equal(PlayerField.At(4, 2), gate.transform.position);
    }

    [Theory]
    [InlineData(170, false)]
    [InlineData(179, false)]
    [InlineData(181, true)]
    [InlineData(240, true)]
    public void Tavrin_touching_the_gate_before_its_three_seconds_stays_and_after_them_goes_to_the_pass_map(int frames, bool loads)
    {
        field.Value.CurStage = 6;
        field.Value.NextStageTilePos = PlayerField.At(2, 1);
        GameObject gate = Gate(WorldGateTemplates.NextStageTilePath);
        gate.SetActive(true);
        // Two frames are held back for Tavrin's spawn, so the gate has run the given number of
        // frames in all. With 181, the collider is still off after 179 frames and opens while he
        // is already standing in it, which must count as a touch.
        field.Run(frames - 2);
        string before = SceneManager.GetActiveScene().name;
        Assert.Equal(frames - 2 > 180, gate.GetComponent<BoxCollider2D>()!.enabled);

        // Tavrin stands in the gate's cell beside it, then the gate has its remaining frame.
        field.Spawn(3, 1, settleFrames: 2);
        bool loaded = SceneManager.GetActiveScene().name == SceneNames.Loading;
        Assert.Equal(loads, loaded);
        if (loads)
        {
            Assert.Equal(SceneNames.Pass, LoadingSceneCtrl.nextScene);
            Assert.True(field.Value.IsRightDirection);
            Assert.Equal(1, Played(WorldArt.GateLoopClip));
        }
        else
        {
            Assert.Equal(before, SceneManager.GetActiveScene().name);
        }
    }

    [Fact]
    public void The_ending_gate_opens_at_its_place_five_seconds_after_it_is_shown_and_starts_the_ending_once()
    {
        GameObject gate = Gate(WorldGateTemplates.EndingGatePath);
        Assert.NotEqual(GameLayers.NextStageGate, gate.layer);
        Assert.NotEqual(GameLayers.PlayerSound, gate.layer);
        field.Run(10);
        // The gate is shown six units below its final place, which makes its move at five seconds
        // visible and keeps the waiting body away from the opened gate.
        Vector3 shownAt = EndingGateCtrl.Place + new Vector3(0f, -6f, 0f);
        gate.transform.position = shownAt;
        gate.SetActive(true);
        EndingGateCtrl ctrl = gate.GetComponent<EndingGateCtrl>()!;
        BoxCollider2D collider = gate.GetComponent<BoxCollider2D>()!;

        // A Tavrin-layer body where the gate is shown: nothing happens while it waits.
        GameObject tavrin = null!;
        field.Headless.Host.Build(() =>
        {
            tavrin = field.Square("Tavrin", shownAt, 1f, GameLayers.Player, "Player");
            tavrin.AddComponent<Rigidbody2D>().isKinematic = true;
        });
        field.Seconds(4.9f);
        Assert.False(collider.enabled);
        Assert.Equal(shownAt, gate.transform.position);
        Assert.False(ctrl.IsEntered);

        // In all 5.1 seconds have passed. The body still stands at the old spot, so the opened
        // gate must not count as entered.
        field.Seconds(0.2f);
        Assert.Equal(EndingGateCtrl.Place, gate.transform.position);
        Assert.True(collider.enabled);
        Assert.Equal(EndingGateCtrl.Open, ctrl.gateAnimation!.state.GetCurrent(0)!.AnimationName);
        Assert.False(ctrl.IsEntered);

        tavrin.transform.position = EndingGateCtrl.Place;
        field.Run(2);
        Assert.True(ctrl.IsEntered);
        // Leaving and entering again within the second before the ending must not start it twice.
        tavrin.transform.position = shownAt;
        field.Run(2);
        tavrin.transform.position = EndingGateCtrl.Place;
        field.Seconds(0.9f);
        Assert.NotEqual(SceneNames.Ending, SceneManager.GetActiveScene().name);
        field.Seconds(0.1f);
        Assert.Equal(SceneNames.Ending, SceneManager.GetActiveScene().name);
        Scene ending = SceneManager.GetActiveScene();
        field.Seconds(1f);
        // The same scene object a second later rules out a second load, which the name alone would
        // not show.
        Assert.Same(ending, SceneManager.GetActiveScene());
    }
}

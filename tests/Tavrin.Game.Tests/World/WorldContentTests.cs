/*
 * Compares what the tile, world and gate templates refer to with what the content provides. The
 * constructor installs the game on a headless host, defines the rigs, sets the stage and then
 * instantiates those templates into a list. The tests search that list through All for components,
 * and look up their rig, picture and clip names among the content's own. The sound test needs no
 * templates: it reads the samples of the looped clips directly.
 */
using Tavrin.Content;
using Tavrin.Engine;

namespace Tavrin.Game.Tests.World;

/// <summary>Every rig, animation, picture and clip the world's templates name is made by the content.</summary>
public sealed class WorldContentTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<GameObject> made = [];

    public WorldContentTests()
    {
        GameSetup.Install(host.Host);
        // The rigs are defined before any template is instantiated, and the rig test later reads
        // them from this same library.
        foreach (IRigSet rigs in ContentLoader.FindAll<IRigSet>())
        {
            rigs.Define(host.Host.Rigs);
        }
        // Set before the build, so that anything reading the stage while it is instantiated finds
        // the last one.
        ValueManager.GetInstance().CurStage = Stages.Last;
        host.Host.Build(() =>
        {
            foreach (Template t in host.Host.Resources.All)
            {
                if (t.path.StartsWith("Tile/", StringComparison.Ordinal) || t.path.StartsWith("World/", StringComparison.Ordinal) || t.path.StartsWith("Gate/", StringComparison.Ordinal))
                {
                    made.Add(GameObject.Instantiate(t));
                }
            }
        });
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Inactive children are included, because parts that start switched off still name pictures
    /// and clips.
    /// </summary>
    private IEnumerable<T> All<T>() where T : Component => made.SelectMany(go => go.GetComponentsInChildren<T>(includeInactive: true));

    /// <summary>The animations each world rig must play, as the tiles' behaviours name them.</summary>
    public static TheoryData<string, string[]> Rigs => new()
    {
        { WorldArt.PipeRig, [WaterfullCtrl.PipeDrop1, WaterfullCtrl.PipeDrop2, WaterfullCtrl.PipeDrop3] },
        { WorldArt.WaterDropRig, [WaterfullCtrl.PipeDrop1, WaterfullCtrl.PipeDrop2, WaterfullCtrl.WaterDrop] },
        { WorldArt.BigStarRig, [BigStarCtrl.Idle, BigStarCtrl.Filling, BigStarCtrl.Filled2, BigStarCtrl.Filled3] },
        { WorldArt.BlackHoleRig, [BlackHoleTile.Idle, BlackHoleTile.Attack01, BlackHoleTile.Attack02] },
        { WorldArt.GateRig, [NextStageTile.Open] },
        { WorldArt.EndingGateRig, [EndingGateCtrl.Open] },
    };

    [Theory]
    [MemberData(nameof(Rigs))]
    public void Each_world_rig_is_used_has_its_animations_and_draws_its_parts(string key, string[] animations)
    {
        HashSet<string> drawn = [.. ContentLoader.CollectPictures().Requests.Select(r => r.Key)];
        // A rig that no template uses fails here, even if its animations and pictures are
        // complete.
        Assert.Contains(All<SkeletonAnimation>(), s => s.rigKey == key);
        RigData rig = host.Host.Rigs.Get(key);
        // A duration above zero is the proof that the animation exists and has content.
        Assert.All(animations, name => Assert.True(rig.DurationOf(name) > 0f, name));
        // Parts without a picture have nothing to draw and are skipped.
        Assert.All(rig.Parts.Where(p => p.Picture != null), p => Assert.True(drawn.Contains(p.Picture!), p.Picture));
    }

    [Fact]
    public void Every_picture_and_clip_of_the_world_templates_is_made()
    {
        HashSet<string> drawn = [.. ContentLoader.CollectPictures().Requests.Select(r => r.Key)];
        HashSet<string> clips = [.. ContentLoader.Clips.Select(c => c.name)];
        List<string> pictures = [.. All<SpriteRenderer>().Where(r => r.sprite != null).Select(r => r.sprite!.key)];
        // These behaviours keep sprites in their own fields, which a search of the renderers alone
        // would miss if they are not on show at the start.
        pictures.AddRange(All<StalactiteCtrl>().SelectMany(s => s.StalactieSprite).Select(s => s.key));
        pictures.AddRange(All<WarningOnOff>().SelectMany(w => new[] { w.spriteOn!, w.spriteOff! }).Select(s => s.key));
        pictures.AddRange(All<BigStarCtrl>().SelectMany(b => b.counts).Select(s => s.key));
        Assert.All(pictures, key => Assert.True(drawn.Contains(key), key));
        // Shows that the stalactites' own sprites really reached the list.
        Assert.Contains(WorldArt.Stalactite2, pictures);

        List<AudioClip> used =
        [
            .. All<BreakableTile>().SelectMany(t => t.audioClips),
            .. All<WaterfullCtrl>().SelectMany(t => t.audioClips),
            .. All<SmokeCtrl>().SelectMany(t => t.audioClips),
            .. All<StalactiteCtrl>().SelectMany(t => t.audioClips),
            .. All<BigStarCtrl>().SelectMany(t => t.audioClips),
            .. All<BlackHoleTile>().SelectMany(t => t.audioClips),
            .. All<NextStageTile>().SelectMany(t => t.audioClips),
            .. All<CrystalCtrl>().SelectMany(t => t.audioClips),
        ];
        // Counted by name, since templates may share a clip. Giving a template a new clip, or
        // dropping one, means changing this number.
        Assert.Equal(16, used.Select(c => c.name).Distinct().Count());
        Assert.All(used, clip => Assert.True(clips.Contains(clip.name), clip.name));
    }

    [Fact]
    public void Looped_world_sounds_join_without_a_jump()
    {
        // When a clip loops, its last sample is followed by its first. That step may be no larger
        // than the largest step between neighbours inside the clip: if the inside reaches 300, a
        // seam of 250 passes and one of 900 fails.
        foreach (string key in (string[])[WorldArt.CrystalBeamClip, WorldArt.BlackHoleHumClip, WorldArt.GateLoopClip])
        {
            // Single also fails the test if the name is missing or used by two clips.
            short[] pcm = ContentLoader.Clips.Single(c => c.name == key).Samples;
            // Subtracting shorts gives an int, so even the full range of 65535 does not overflow.
            int step = Math.Abs(pcm[0] - pcm[^1]);
            // Holds the largest inner step, not an average.
            int typical = 0;
            for (int i = 1; i < pcm.Length; i++)
            {
                typical = Math.Max(typical, Math.Abs(pcm[i] - pcm[i - 1]));
            }
            Assert.True(step <= typical, $"{key}: the seam jumps {step}, the largest step inside is {typical}");
        }
    }
}

/*
 * Compares the names the game uses for rigs, animations, pictures and clips with what the content
 * provides. These are looked up by string, so the compiler cannot notice a missing or misspelt
 * one. Rigs are gathered from every rig set the content loader finds, pictures are sought in its
 * atlas and clips in its list. The last test installs the game in a headless host and makes each
 * enemy template, to check that their order fits the tables indexed by slot.
 */
using Tavrin.Content;
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Enemies;

/// <summary>Every rig, animation, picture and clip the enemy templates name is made by the content.</summary>
public sealed class EnemyContentTests
{
    /// <summary>
    /// One row for each rig, with the animations it must have. The boss's body and mouth share a
    /// list because they play the same animation together. A new animation on an enemy has to be
    /// added here to be checked.
    /// </summary>
    public static TheoryData<string, string[]> RigAnimations => new()
    {
        { EnemyArt.HitRig, ["walk", "idle", "discovery"] },
        { EnemyArt.ItemRig, ["walk", "idle", "discovery"] },
        { EnemyArt.RushRig, ["walk", "idle", "discovery", "run"] },
        { EnemyArt.PatrolRig, ["walk", "idle", "discovery", "walk_fast", "attack"] },
        { EnemyArt.RowFlyRig, ["fly", "animation", "direction_down", "direction_L", "direction_R", "attack04"] },
        { EnemyArt.ColFlyRig, ["walk", "idle", "discovery"] },
        { EnemyArt.FourRig, ["fly", "animation", "direction_down", "direction_L", "direction_R", "attack07"] },
        { BossArt.BodyRig, BossArt.Animations },
        { BossArt.MouthRig, BossArt.Animations },
    };

    [Theory]
    [MemberData(nameof(RigAnimations))]
    public void Each_kind_has_a_rig_with_every_animation_it_plays_and_pictures_for_all_its_parts(string key, string[] animations)
    {
        RigLibrary rigs = new();
        // All sets are defined before the lookup, since any of them may hold the key.
        foreach (IRigSet set in ContentLoader.FindAll<IRigSet>())
        {
            set.Define(rigs);
        }

        Assert.True(rigs.Contains(key));
        RigData rig = rigs.Get(key);
        foreach (string name in animations)
        {
            Assert.True(rig.FindAnimation(name) != null, $"{key} lacks '{name}'");
        }
        // Without this, a rig with no parts would pass the picture check below unseen.
        Assert.NotEmpty(rig.Parts);
        foreach (PartData part in rig.Parts)
        {
            Assert.True(ContentLoader.Atlas.Contains(part.Picture!), part.Picture);
        }
    }

    [Fact]
    public void The_pictures_and_clips_of_stars_bullets_and_effects_exist()
    {
        foreach (string key in EnemyArt.Pictures)
        {
            Assert.True(ContentLoader.Atlas.Contains(key), key);
        }
        foreach (string key in BossArt.Pictures)
        {
            Assert.True(ContentLoader.Atlas.Contains(key), key);
        }
        // The boss's bullet hit is added by itself, beside the list of the boss's other clips.
        string[] clips = [EnemyArt.DieMore, EnemyArt.DieNone, EnemyArt.DieOne, EnemyArt.Notice, EnemyArt.Shot, EnemyArt.BulletHit, .. BossArt.Clips, BossArt.BulletHit];
        foreach (string key in clips)
        {
            Assert.Contains(ContentLoader.Clips, c => c.name == key);
        }
    }

    [Fact]
    public void The_seven_kinds_stand_in_the_folder_in_the_managers_order()
    {
        using HeadlessHost host = new();
        GameSetup.Install(host.Host);
        Template[] kinds = Resources.LoadAll(EnemyManager.Folder);

        Assert.Equal(7, kinds.Length);
        // The slot is the only link between a template and its rig, so a template added or moved
        // in the folder shifts all those after it and fails here.
        for (int slot = 0; slot < 7; slot++)
        {
            GameObject enemy = GameObject.Instantiate(kinds[slot]);
            Assert.Equal(EnemyArt.Rigs[slot], enemy.GetComponent<SkeletonAnimation>()!.rigKey);
            // Slot 1 alone is on the catchable layer; the other six are deadly to touch.
            Assert.Equal(slot == 1 ? EnemyTemplates.CatchableLayer : GameLayers.DeadlyEnemy, enemy.layer);
            Assert.NotNull(enemy.GetComponent<EnemyBodyCollider>()!.FindParticle);
        }
    }
}

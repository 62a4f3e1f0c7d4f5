/*
 * Checks that names used by the player, the items and the light box match what the content
 * provides. The constructor installs the game on a headless host and then defines the rigs found
 * in the content on it, so tests can look them up by key. Picture tests gather the keys in use and
 * compare them with the keys requested for drawing; the others inspect rigs, clips and the skin a
 * new box wears. A wrong key is passed as the assertion message, so a failure names it.
 */
using Tavrin.Content;
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Player;

/// <summary>Every picture, rig, animation, skin and clip the player's and items' objects name is made by the content.</summary>
public sealed class PlayerContentTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public PlayerContentTests()
    {
        GameSetup.Install(host.Host);
        foreach (IRigSet rigs in ContentLoader.FindAll<IRigSet>())
        {
            rigs.Define(host.Host.Rigs);
        }
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_picture_the_player_scene_parts_and_items_show_is_drawn()
    {
        HashSet<string> drawn = [.. ContentLoader.CollectPictures().Requests.Select(r => r.Key)];
        var used = new HashSet<string>();
        // The scene parts and managers are built for real, so the keys come from the objects
        // themselves and not from a list kept by hand.
        host.Host.Build(() =>
        {
            ValueManager.GetInstance();
            PlayerSceneParts.Build();
            ItemManager.GetInstance();
        });
        // Both the active and the persistent scene are walked, and inactive objects are included,
        // because hidden buttons and boxes name pictures too.
        foreach (GameObject root in SceneManager.GetActiveScene().GetRootGameObjects().Concat(host.Host.Scenes.PersistentScene.GetRootGameObjects()))
        {
            used.UnionWith(root.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Where(r => r.sprite != null).Select(r => r.sprite!.key));
            used.UnionWith(root.GetComponentsInChildren<Image>(includeInactive: true).Where(i => i.sprite != null).Select(i => i.sprite!.key));
        }
        ItemManager items = ItemManager.GetInstance();
        // The item manager's on and off sprites are added from its lists, since a renderer shows
        // at most one of them at a time.
        used.UnionWith(items.OnSprites.Concat(items.OffSprites).Select(s => s.key));
        // These two known keys guard against an empty or partial scan, which Assert.All would let
        // pass.
        Assert.Contains("item/lantern_off", used);
        Assert.Contains("player/ui/lightbox_button", used);

        Assert.All(used, key => Assert.True(drawn.Contains(key), key));
    }

    [Fact]
    public void Every_part_picture_of_the_two_rigs_is_drawn()
    {
        HashSet<string> drawn = [.. ContentLoader.CollectPictures().Requests.Select(r => r.Key)];
        foreach (string key in (string[])[TavrinAnimations.RigKey, PlayerTemplates.BoxRigKey])
        {
            RigData rig = host.Host.Rigs.Get(key);
            Assert.NotEmpty(rig.Parts);
            // A part may have no picture, and a skin may replace the one it has. Both sources are
            // joined and the nulls dropped before the check.
            IEnumerable<string?> pictures = rig.Parts.Select(p => p.Picture);
            foreach (string skin in rig.SkinNames)
            {
                // Declared inside the loop on purpose: the queries run later, in Assert.All, and
                // each must still see its own skin.
                SkinData data = rig.FindSkin(skin)!;
                pictures = pictures.Concat(rig.Parts.Select(p => data.TryGet(p.Index, out SkinEntry e) ? e.Picture : null));
            }
            Assert.All(pictures.Where(p => p != null), p => Assert.True(drawn.Contains(p!), p));
        }
    }

    [Fact]
    public void Tavrin_has_every_animation_slot_and_sixteen_distinct_skins()
    {
        RigData rig = host.Host.Rigs.Get(TavrinAnimations.RigKey);
        Assert.All(TavrinAnimations.Names, name => Assert.True(rig.DurationOf(name) > 0f, name));
        // The order counts as well: the rig must list the names for 0 to 15 in sequence.
        Assert.Equal(Enumerable.Range(0, 16).Select(TavrinAnimations.SkinName), rig.SkinNames);

        PartData body = rig.FindPart("body")!;
        PartData front = rig.FindPart("accFront")!;
        PartData back = rig.FindPart("accBack")!;
        // A look is the body tint with the front and back accessory pictures. All 16 tints must
        // differ, and each look after the first must have at least one accessory.
        var looks = rig.SkinNames.Select(name =>
        {
            SkinData skin = rig.FindSkin(name)!;
            skin.TryGet(body.Index, out SkinEntry b);
            skin.TryGet(front.Index, out SkinEntry f);
            skin.TryGet(back.Index, out SkinEntry k);
            return (b.Tint, f.Picture, k.Picture);
        }).ToList();
        Assert.Equal(16, looks.Select(l => l.Tint).Distinct().Count());
        // The tuple has two elements that would both be called Picture, so C# gives them no name
        // and they are read as Item2 and Item3.
        Assert.Equal(15, looks.Skip(1).Count(l => l.Item2 != null || l.Item3 != null));
    }

    [Fact]
    public void The_light_box_has_its_six_animations_and_four_skins()
    {
        RigData rig = host.Host.Rigs.Get(PlayerTemplates.BoxRigKey);
        string[] animations = [FadeOut.Appear, FadeOut.AppearBlue, FadeOut.Shine, FadeOut.ShineBlue, FadeOut.Fade, FadeOut.FadeBlue];
        Assert.All(animations, name => Assert.True(rig.DurationOf(name) > 0f, name));
        Assert.Equal(["C00-12", "C13", "C14", "C15"], rig.SkinNames);
    }

    [Fact]
    public void The_five_player_clips_are_made_and_not_silent()
    {
        // ToDictionary throws on a repeated key, so two clips with one name fail here too.
        Dictionary<string, AudioClip> clips = ContentLoader.Clips.ToDictionary(c => c.name);
        Assert.All(TavrinSounds.ClipKeys, key =>
        {
            Assert.True(clips.TryGetValue(key, out AudioClip? clip), key);
            // One sample beyond 1000 in either direction is enough to count as sound.
            Assert.Contains(clip!.Samples, s => Math.Abs((int)s) > 1000);
        });
    }

    /// <summary>
    /// Looks 0 to 12 share one skin and 13 to 15 have their own. With the potion on, even look 15
    /// gets the shared skin.
    /// </summary>
    [Theory]
    [InlineData(0, "C00-12", false)]
    [InlineData(12, "C00-12", false)]
    [InlineData(13, "C13", false)]
    [InlineData(14, "C14", false)]
    [InlineData(15, "C15", false)]
    [InlineData(15, "C00-12", true)]
    public void Each_box_wears_the_skin_of_the_chosen_look(int chosen, string skin, bool potion)
    {
        // Look and potion are set before the box is made, because its skin is read right after the
        // build with no frame run.
        ValueManager.GetInstance().PastChoiceSkineNum = chosen;
        ItemManager.GetInstance().IsMAGICPHOTION = potion;
        GameObject box = null!;
        host.Host.Build(() => box = GameObject.Instantiate(Resources.Load(LightBox.TemplatePath)!));

        Assert.Equal(skin, box.GetComponent<SkeletonAnimation>()!.skeleton.SkinName);
    }
}

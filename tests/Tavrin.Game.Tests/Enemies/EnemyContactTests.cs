/*
 * Lays an object of a given layer and tag over an enemy and checks whether the enemy dies, and by
 * which of its two death sequences. Tavrin's items are flags on the shared ItemManager, which the
 * collider's verdict depends on, so they are set before any frame runs. The death sound is tested
 * apart from contacts, by calling the collider directly and reading what the headless audio has
 * played.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Enemies;

/// <summary>What kills an enemy when it touches it, and which death it dies.</summary>
public sealed class EnemyContactTests : IDisposable
{
    private readonly EnemyField field = new(10);

    public void Dispose() => field.Dispose();

    /// <summary>
    /// Selects which one of the two item flags a case raises; None leaves both down. It is public
    /// because a public test method takes it as a parameter.
    /// </summary>
    public enum Item
    {
        None,
        Shield,
        PowerLight,
    }

    /// <summary>
    /// On the floor layer the tag decides, and the power light kills only while its item is held.
    /// Touching Tavrin kills a HIT enemy only under the shield but an ITEM enemy either way, and
    /// that last contact is the only one with the quick death.
    /// </summary>
    [Theory]
    [InlineData(E_TYPE.HIT, GameLayers.LightTile, "Untagged", Item.None, true, false)]
    [InlineData(E_TYPE.HIT, GameLayers.FloorOrTile, "BreakBoxTile", Item.None, true, false)]
    [InlineData(E_TYPE.HIT, GameLayers.FloorOrTile, "BaseTile", Item.None, false, false)]
    [InlineData(E_TYPE.HIT, GameLayers.PlayerHurt, "Untagged", Item.None, false, false)]
    [InlineData(E_TYPE.HIT, GameLayers.PlayerHurt, "Untagged", Item.Shield, true, false)]
    [InlineData(E_TYPE.HIT, GameLayers.PowerLight, "Untagged", Item.None, false, false)]
    [InlineData(E_TYPE.HIT, GameLayers.PowerLight, "Untagged", Item.PowerLight, true, false)]
    [InlineData(E_TYPE.ITEM, GameLayers.PlayerHurt, "Untagged", Item.None, true, true)]
    [InlineData(E_TYPE.ITEM, GameLayers.PlayerHurt, "Untagged", Item.Shield, true, true)]
    [InlineData(E_TYPE.ITEM, GameLayers.LightTile, "Untagged", Item.None, true, false)]
    public void An_enemy_dies_of_the_right_contacts(E_TYPE kind, int layer, string tag, Item item, bool dies, bool quick)
    {
        ItemManager items = ItemManager.GetInstance();
        // Both flags are written in every case, so none is left over from an earlier one.
        items.IsSHIELD = item == Item.Shield;
        items.IsPOWERLIGHT = item == Item.PowerLight;
        Attributes a = field.SpawnKind(kind, Vector3.Zero).m_Attributes![0];
        field.Host.Build(() =>
        {
            // Left at the origin, where the enemy stands, so the two overlap from the start and
            // two frames are enough for the contact.
            var other = new GameObject("Other") { layer = layer, tag = tag };
            other.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
        });

        field.Headless.Run(2);

        EnemyBodyCollider body = a.bodyCollider!;
        Assert.Equal(dies, body.IsDieCollision);
        // An enemy that dies runs exactly one of the two sequences, and one that survives runs
        // neither.
        Assert.Equal(quick, body.IsSequenceRunning(EnemyBodyCollider.ItemMonDieSequence));
        Assert.Equal(dies && !quick, body.IsSequenceRunning(EnemyBodyCollider.FadeOutDieSequence));
        if (quick)
        {
            Assert.Equal(0f, a.Animation!.skeleton.Color.a);
            Assert.True(body.IsDropStar);
        }
    }

    /// <summary>
    /// The number is an index into the collider's audioClips; -1 stands for a tag that plays
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("More", 0)]
    [InlineData("None", 1)]
    [InlineData("One", 2)]
    [InlineData("Untagged", -1)]
    public void The_death_sound_is_chosen_by_the_tag(string tag, int clip)
    {
        Attributes a = field.SpawnKind(E_TYPE.HIT, Vector3.Zero).m_Attributes![0];
        a.Obj.tag = tag;
        int before = field.Headless.Audio.Played.Count;

        a.bodyCollider!.PlayDieSound();

        List<(AudioClip Clip, bool Loop, float Volume)> played = field.Headless.Audio.Played;
        if (clip < 0)
        {
            Assert.Equal(before, played.Count);
            return;
        }
        Assert.Equal(a.bodyCollider.audioClips[clip], played[^1].Clip);
        // With effects switched off the same call adds nothing, so the count stays one above where
        // it began.
        field.Value.IsEFFET = false;
        a.bodyCollider.PlayDieSound();
        Assert.Equal(before + 1, played.Count);
    }
}

/*
 * Drives the box through real frames on a small field and watches its state, position, sounds and
 * stars. Tests place boxes and obstacles first, spawn Tavrin next to them, press keys, and then
 * run until a state is reached or a frame limit runs out. The breaking tests use either Tavrin's
 * own light box or a hand-made body laid over the box. Each test case gets its own field, so sound
 * counts and the push flags start fresh.
 */
using Tavrin.Content;
using Tavrin.Engine;
using Tavrin.Game.Tests.Player;

namespace Tavrin.Game.Tests.World;

/// <summary>The wooden box on a hand-made field with the real Tavrin: pushes, falls, breaks.</summary>
public sealed class BoxTests : IDisposable
{
    private readonly PlayerField field = new(columns: 7, rows: 7);

    public void Dispose() => field.Dispose();

    private BoxCtrl Box(int column, int row)
    {
        BoxCtrl box = null!;
        field.Headless.Host.Build(() =>
        {
            GameObject go = GameObject.Instantiate(Resources.Load(TileKinds.Box.TemplatePath())!);
            go.transform.position = PlayerField.At(column, row);
            box = go.GetComponent<BoxCtrl>()!;
        });
        return box;
    }

    /// <summary>
    /// Counts by clip name over the whole life of the field, so an expected 1 also rules out a
    /// sound repeated in a later frame.
    /// </summary>
    private int Played(string clip) => field.Headless.Audio.Played.Count(p => p.Clip.name == clip);

    private static void AssertAt(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, was {actual}");

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void Tavrin_pushes_the_box_one_cell_only_when_the_cell_beyond_is_free(bool right, bool blocked)
    {
        // Mirrors the layout around column 3: pushing right, Tavrin starts in column 2 and the box
        // goes to 4; pushing left, he starts in 4 and it goes to 2.
        int side = right ? 1 : -1;
        // The push requests are global: a box with free cells on both sides but no Tavrin
        // beside it stays put, even when it looks at the request first.
        field.Solid(5, 2);
        BoxCtrl bystander = Box(5, 3);
        BoxCtrl box = Box(3, 1);
        if (blocked)
        {
            field.Solid(3 + side, 1);
        }
        PlayerControl player = field.Spawn(3 - side, 1);
        // Going left takes one arrow press more than going right. The single push sound and the
        // one-cell move expected below show that this extra press does not push the box by itself.
        if (!right)
        {
            field.Command(KeyCode.LeftArrow);
        }

        field.Tap(right ? KeyCode.RightArrow : KeyCode.LeftArrow);
        field.Run(60);

        Assert.Equal(BoxCtrl.STATE.STAY, box.state);
        AssertAt(PlayerField.At(blocked ? 3 : 3 + side, 1), box.transform.position);
        AssertAt(PlayerField.At(blocked ? 3 - side : 3, 1), player.transform.position);
        Assert.Equal(blocked ? 0 : 1, Played(WorldBoxTemplate.PushClip));
        AssertAt(PlayerField.At(5, 3), bystander.transform.position);
        // Both requests must be cleared after the push, since they are shared by the boxes and a
        // leftover one could reach another box.
        Assert.False(field.Value.IsleftPush || field.Value.IsRightPush);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_box_pushed_over_a_gap_falls_at_once_and_lands_on_the_next_floor(int depth)
    {
        // Tavrin and the box stand on a ledge `depth` cells above the floor; the column beyond is open.
        for (int c = 0; c <= 2; c++)
        {
            for (int r = 1; r <= depth; r++)
            {
                field.Solid(c, r);
            }
        }
        // With depth 3 the box starts at (2, 4), is pushed to (3, 4) and has to land at (3, 1),
        // three cells lower.
        BoxCtrl box = Box(2, depth + 1);
        field.Spawn(1, depth + 1);

        field.Tap(KeyCode.RightArrow);
        Assert.True(field.RunUntil(() => box.state == BoxCtrl.STATE.DOWN, 60));
        // X must already sit on the column when the fall begins. Y is left out here because the
        // box may have started to drop.
        Assert.Equal(PlayerField.At(3, depth + 1).X, box.transform.position.X, 4);
        Assert.True(field.RunUntil(() => box.state == BoxCtrl.STATE.STAY, 240));

        AssertAt(PlayerField.At(3, 1), box.transform.position);
        Assert.Equal(0f, box.moveFactor);
        Assert.False(box.isFall || box.isFloor);
        // Half a second more shows that the landing is final and the box neither sinks nor starts
        // another fall.
        field.Run(30);
        AssertAt(PlayerField.At(3, 1), box.transform.position);
    }

    [Fact]
    public void A_falling_box_stops_a_cell_above_tavrin_and_falls_on_when_tavrin_walks_away()
    {
        PlayerControl player = field.Spawn(2, 1);
        BoxCtrl box = Box(2, 4);

        Assert.True(field.RunUntil(() => box.state == BoxCtrl.STATE.DOWN, 10));
        Assert.True(field.RunUntil(() => box.state == BoxCtrl.STATE.STAY, 240));
        AssertAt(PlayerField.At(2, 2), box.transform.position);
        field.Run(30);
        AssertAt(PlayerField.At(2, 2), box.transform.position);

        field.Command(KeyCode.RightArrow);
        AssertAt(PlayerField.At(3, 1), player.transform.position);
        // The state alone would not do: the box is already in STAY on top of Tavrin before it
        // falls on, so the position has to match as well.
        Assert.True(field.RunUntil(() => Vector3.Distance(box.transform.position, PlayerField.At(2, 1)) < 1e-4f && box.state == BoxCtrl.STATE.STAY, 240));
    }

    public enum Breaker
    {
        LightBox,
        Layer13,
        Stalactite,
    }

    [Theory]
    [InlineData(Breaker.LightBox)]
    [InlineData(Breaker.Layer13)]
    [InlineData(Breaker.Stalactite)]
    public void A_breaker_touching_the_box_flashes_it_bursts_it_and_lets_out_its_stars(Breaker breaker)
    {
        BoxCtrl box = Box(2, 1);
        field.Spawn(1, 1);
        // The light box comes from a key press by Tavrin in the next cell. The other two are laid
        // on by hand: one is told by its layer alone, the other by its tag on the layer that
        // floors use too.
        switch (breaker)
        {
            case Breaker.LightBox:
                field.Tap(KeyCode.Z);
                break;
            case Breaker.Layer13:
                Touch(box, GameLayers.DeadlyBoxBreaker, "Untagged");
                break;
            default:
                Touch(box, GameLayers.FloorOrTile, WorldTags.StalactiteTile);
                break;
        }
        Assert.True(field.RunUntil(() => box.isColl, 30));
        BoxCollider2D collider = box.GetComponent<BoxCollider2D>()!;
        SpriteRenderer picture = box.GetComponent<SpriteRenderer>()!;
        Assert.False(collider.enabled);
        Assert.True(picture.color.r < 0.1f);
        Assert.All(box.star.m_Stars, s => Assert.False(s.obj.activeSelf));

        // The flash brightens one step a frame to 0.6, then the box bursts with its sound.
        Assert.True(field.RunUntil(() => !picture.enabled, 40));
        Assert.True(box.BrokenEffect!.activeSelf);
        Assert.Equal(1, Played(WorldBoxTemplate.BreakClip));
        // A box may hold no stars at all, and then the star checks pass over an empty list; this
        // count ties the list to the number drawn.
        Assert.Equal(box.randNum, box.star.m_Stars.Count);
        field.Seconds(0.45f);
        Assert.All(box.star.m_Stars, s => Assert.True(s.isActive && s.obj.activeSelf));
        // The box object outlives its burst: the stars are out by 0.45 seconds, and it is switched
        // off before 0.95.
        field.Seconds(0.5f);
        Assert.False(box.gameObject.activeSelf);
    }

    private void Touch(BoxCtrl box, int layer, string tag) =>
        field.Headless.Host.Build(() =>
        {
            // The breaker reaches from 0.2 to 0.8 above the box's centre, so it overlaps the upper
            // part of the cell, whose top is at 0.64.
            GameObject breaker = field.Square("Breaker", box.transform.position + new Vector3(0f, 0.5f, 0f), 0.6f, layer, tag);
            breaker.AddComponent<Rigidbody2D>().isKinematic = true;
        });

    [Fact]
    public void A_box_pushed_onto_an_enemy_kills_it_and_stays_whole()
    {
        BoxCtrl box = Box(2, 1);
        EnemyBodyCollider enemy = null!;
        field.Headless.Host.Build(() =>
        {
            GameObject go = GameObject.Instantiate(Resources.LoadAll(EnemyManager.Folder)[0]);
            go.transform.position = PlayerField.At(3, 1);
            enemy = go.GetComponent<EnemyBodyCollider>()!;
        });
        field.Spawn(1, 1);
        // Checked before the push, so that the death can only be put down to the moving box and
        // not to the enemy's setup.
        Assert.False(enemy.IsDieCollision);

        field.Tap(KeyCode.RightArrow);
        Assert.True(field.RunUntil(() => enemy.IsDieCollision, 60));
        field.Seconds(2f);

        Assert.False(enemy.gameObject.activeSelf);
        Assert.False(box.isColl);
        AssertAt(PlayerField.At(3, 1), box.transform.position);
    }

    [Fact]
    public void Boxes_hold_zero_to_three_stars_with_about_equal_chances()
    {
        List<BoxCtrl> boxes = [];
        for (int i = 0; i < 400; i++)
        {
            // Boxes stand two cells apart, away from the 7 by 7 field, so they do not touch: box
            // 45 goes to column 30, row 24.
            boxes.Add(Box(20 + (2 * (i % 20)), 20 + (2 * (i / 20))));
        }
        field.Run(1);

        int[] counts = new int[4];
        foreach (BoxCtrl box in boxes)
        {
            counts[box.randNum]++;
            Assert.Equal(box.randNum, box.star.m_Stars.Count);
        }
        // The even share is 100 of 400, and the range leaves 30 either way for chance. A number
        // outside 0 to 3 would already have failed as an array index.
        Assert.All(counts, n => Assert.InRange(n, 70, 130));
    }

    [Fact]
    public void The_box_sounds_are_clips_the_content_makes()
    {
        Assert.Contains(ContentLoader.Clips, c => c.name == WorldBoxTemplate.PushClip);
        Assert.Contains(ContentLoader.Clips, c => c.name == WorldBoxTemplate.BreakClip);
    }
}

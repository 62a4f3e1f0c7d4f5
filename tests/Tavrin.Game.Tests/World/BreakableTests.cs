/*
 * Tests the tiles that break, and the two ways it happens: a bush crumbles after Tavrin has stood
 * on it, and a light box breaks a bush, item bush or brick on contact. Make builds the tile, then
 * Tavrin is either spawned for real or only reported through the shared playerPos, and frames run
 * until the tile reacts. The recurring rule is that a tile breaks once, whatever else touches it
 * or falls due, and the count of its sound proves it.
 */
using Tavrin.Engine;
using Tavrin.Game.Tests.Player;

namespace Tavrin.Game.Tests.World;

/// <summary>The bush, the bush with stars and the brick on a hand-made field.</summary>
public sealed class BreakableTests : IDisposable
{
    private readonly PlayerField field = new(columns: 7, rows: 7);

    public void Dispose() => field.Dispose();

    public enum Kind
    {
        Bush,
        ItemBush,
        Brick,
    }

    /// <summary>
    /// The kind picks the template and T the component to fetch from it. T may be the shared base
    /// BreakableTile, which lets one test cover the three kinds; a T that does not fit the kind
    /// would give null.
    /// </summary>
    private T Make<T>(Kind kind, int column, int row) where T : BreakableTile
    {
        TileKind row_ = kind switch
        {
            Kind.Bush => TileKinds.Bush,
            Kind.ItemBush => TileKinds.ItemBush,
            _ => TileKinds.Brick,
        };
        T tile = null!;
        field.Headless.Host.Build(() =>
        {
            GameObject go = GameObject.Instantiate(Resources.Load(row_.TemplatePath(0))!);
            go.transform.position = PlayerField.At(column, row);
            tile = go.GetComponent<T>()!;
        });
        return tile;
    }

    private BushCtrl Bush(int column, int row) => Make<BushCtrl>(Kind.Bush, column, row);

    private int Played(string clip) => field.Headless.Audio.Played.Count(p => p.Clip.name == clip);

    /// <summary>Light boxes dropped onto a cell by hand, all in one frame.</summary>
    private void LightBoxes(Vector3 at, int count) =>
        field.Headless.Host.Build(() =>
        {
            // The boxes share one spot and are made in one go, so the tile meets them in the same
            // frame.
            for (int i = 0; i < count; i++)
            {
                GameObject box = field.Square("LightBox", at, 1.2f, GameLayers.LightTile, "LightBox");
                box.AddComponent<Rigidbody2D>().isKinematic = true;
            }
        });

    [Theory]
    [InlineData(0f, 1.28f, true)]
    [InlineData(-0.63f, 0.01f, true)]
    [InlineData(0.63f, 1.91f, true)]
    [InlineData(0.64f, 1.28f, false)]
    [InlineData(-0.64f, 1.28f, false)]
    [InlineData(0f, 0f, false)]
    [InlineData(0f, 1.92f, false)]
    [InlineData(0f, 2.56f, false)]
    public void The_bush_starts_shaking_only_when_tavrin_stands_strictly_inside_its_area(float dx, float dy, bool inside)
    {
        BushCtrl bush = Bush(3, 1);
        // Only the reported position is set and no Tavrin is spawned, so he cannot fall or slide
        // off these exact offsets. The area is open on its borders: dx between -0.64 and 0.64, dy
        // between 0 and 1.92.
        field.Value.playerPos = PlayerField.At(3, 1) + new Vector3(dx, dy, 0f);
        field.Run(2);

        Assert.Equal(inside, bush.m_IsOnPlayer);
        field.Seconds(2.1f);
        // By now a bush that saw him is past its two seconds, and either its collider or the whole
        // object is off; any other bush must still be whole.
        Assert.Equal(inside, !bush.gameObject.activeSelf || !bush.GetComponent<BoxCollider2D>()!.enabled);
    }

    [Fact]
    public void The_bush_crumbles_two_seconds_after_tavrin_first_stands_on_it_even_when_he_walks_on()
    {
        BushCtrl bush = Bush(2, 1);
        BoxCollider2D collider = bush.GetComponent<BoxCollider2D>()!;
        Transform picture = bush.spriteRenderer!.transform;
        // No settling frames, so the count starts from the very frame in which the bush first sees
        // him.
        PlayerControl player = field.Spawn(2, 2, settleFrames: 0);
        Assert.True(field.RunUntil(() => bush.m_IsOnPlayer, 3));
        long seen = field.Headless.Host.Time.frameCount;
        field.Command(KeyCode.RightArrow);
        field.Command(KeyCode.RightArrow);
        Assert.Equal(PlayerField.At(4, 1), player.transform.position);

        // It shakes its picture only; the collider never leaves the cell.
        Assert.True(field.RunUntil(() => Math.Abs(picture.localPosition.X) > 0.05f, 30));
        Assert.Equal(PlayerField.At(2, 1), bush.transform.position);
        Assert.InRange(picture.localPosition.X, -BushCtrl.ShakeReach - 0.06f, BushCtrl.ShakeReach + 0.06f);
        Assert.True(collider.enabled);

        // Two seconds after Tavrin was first seen on it, it crumbles with its sound; a second later it is gone.
        Assert.True(field.RunUntil(() => !collider.enabled, 200));
        // Two seconds are 120 frames at 60 a second, counted from the first contact; walking off
        // neither stops nor restarts the wait.
        Assert.Equal(120, field.Headless.Host.Time.frameCount - seen);
        Assert.False(bush.spriteRenderer.enabled);
        Assert.True(bush.BrokenEffect!.activeSelf);
        Assert.Equal(1, Played(WorldBreakableTemplates.BushClip));
        field.Seconds(1.05f);
        Assert.False(bush.gameObject.activeSelf);
    }

    [Fact]
    public void Tavrin_on_a_crumbling_bush_falls_through_it()
    {
        Bush(2, 1);
        field.Solid(2, 0);
        PlayerControl player = field.Spawn(2, 2);
        field.Seconds(2.5f);
        // The awaited place is the bush's own cell, which he can only rest in once its collider is
        // gone.
        Assert.True(field.RunUntil(() => player.IsIdle && player.transform.position == PlayerField.At(2, 1), 120));
    }

    [Theory]
    [InlineData(Kind.Bush, WorldBreakableTemplates.BushClip)]
    [InlineData(Kind.ItemBush, WorldBreakableTemplates.ItemBushClip)]
    [InlineData(Kind.Brick, WorldBreakableTemplates.BrickClip)]
    public void Two_light_boxes_in_one_frame_break_a_tile_once(Kind kind, string clip)
    {
        BreakableTile tile = Make<BreakableTile>(kind, 3, 1);
        field.Run(1);
        LightBoxes(tile.transform.position, 2);
        field.Run(1);

        Assert.True(tile.IsBroken);
        Assert.False(tile.GetComponent<BoxCollider2D>()!.enabled);
        Assert.True(field.RunUntil(() => tile.BrokenEffect!.activeSelf, 40));
        Assert.False(tile.spriteRenderer!.enabled);
        field.Seconds(1.1f);
        Assert.False(tile.gameObject.activeSelf);
        Assert.Equal(1, Played(clip));
        // Of the three kinds only this one has stars. It holds at least one, so the check on them
        // cannot pass over an empty list.
        if (tile is ItemBushCtrl bush)
        {
            Assert.InRange(bush.star.m_Stars.Count, 1, 3);
            Assert.All(bush.star.m_Stars, s => Assert.True(s.isActive && s.obj.activeSelf));
        }
    }

    [Theory]
    [InlineData(1.0f)]
    [InlineData(1.98f)]
    [InlineData(2.0f)]
    public void A_bush_broken_by_a_light_box_while_it_shakes_does_not_crumble_again(float boxAfter)
    {
        BushCtrl bush = Bush(3, 1);
        field.Value.playerPos = PlayerField.At(3, 2);
        field.Run(1);
        Assert.True(bush.m_IsOnPlayer);
        // One frame has already run, so 1.98 seconds become 119 frames in all and 2.0 become 120.
        // The last case thus drops the box in right around the frame in which the crumble falls
        // due, where a second break would be likeliest.
        field.Run((int)MathF.Round(boxAfter * 60f) - 1);
        LightBoxes(bush.transform.position, 1);
        field.Seconds(2.5f);

        Assert.False(bush.gameObject.activeSelf);
        Assert.Equal(1, Played(WorldBreakableTemplates.BushClip));
    }

    [Fact]
    public void A_light_box_made_on_a_brick_breaks_it_and_fades_at_once()
    {
        FadeOutTile brick = Make<FadeOutTile>(Kind.Brick, 2, 1);
        PlayerControl player = field.Spawn(1, 1);

        field.Tap(KeyCode.Z);
        Assert.True(field.RunUntil(() => brick.IsBroken, 30));
        Assert.Equal(69, field.Value.boxSize);
        // The light box is used up by the brick: its collider is off by the time the brick breaks,
        // and no active box is left two seconds later.
        Assert.False(player.m_LightBox.m_LightBoxs[0].boxCollider!.enabled);
        field.Seconds(2f);
        Assert.False(brick.gameObject.activeSelf);
        Assert.Equal(0, field.ActiveBoxes());
    }
}

/*
 * Checks which trigger callbacks each side of an overlap hears, and when the contact ends. Scenes
 * are made with Tile, which has no body, and Mover, which has a kinematic one; both carry a
 * ContactLog that LogOf reads. Tests move, reparent, disable or destroy objects between frames,
 * and the next physics step turns the change into Enter, Stay or Exit. ContactCount shows whether
 * the physics world still holds a pair afterwards.
 */
using static Tavrin.Engine.Tests.Physics.TriggerWorld;

namespace Tavrin.Engine.Tests.Physics;

public sealed class TriggerContactTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Ways to end an established contact. They differ in who still hears Exit: a disabled
    /// collider's object does, while a deactivated or destroyed object does not.
    /// </summary>
    public enum Ending
    {
        MoveAway,
        DisableMoverCollider,
        DisableTileCollider,
        DeactivateMover,
        DeactivateTile,
        DestroyMover,
        DestroyTile,
    }

    [Theory]
    // A destroyed object stays in the world until the end of its frame, hence the extra stay.
    [InlineData(Ending.MoveAway, "Enter tile, Stay tile, Exit tile", "Enter mover, Stay mover, Exit mover")]
    [InlineData(Ending.DisableMoverCollider, "Enter tile, Stay tile, Exit tile", "Enter mover, Stay mover, Exit mover")]
    [InlineData(Ending.DisableTileCollider, "Enter tile, Stay tile, Exit tile", "Enter mover, Stay mover, Exit mover")]
    [InlineData(Ending.DeactivateMover, "Enter tile, Stay tile", "Enter mover, Stay mover, Exit mover")]
    [InlineData(Ending.DeactivateTile, "Enter tile, Stay tile, Exit tile", "Enter mover, Stay mover")]
    [InlineData(Ending.DestroyMover, "Enter tile, Stay tile, Stay tile", "Enter mover, Stay mover, Stay mover, Exit mover")]
    [InlineData(Ending.DestroyTile, "Enter tile, Stay tile, Stay tile, Exit tile", "Enter mover, Stay mover, Stay mover")]
    public void A_contact_enters_stays_and_exits_once_and_an_inactive_side_hears_nothing(Ending ending, string moverHears, string tileHears)
    {
        BoxCollider2D tile = Tile("tile", 0f, 0f);
        Rigidbody2D mover = Mover("mover", 3 * Cell, 0f);
        List<string> moverLog = LogOf(mover);
        List<string> tileLog = LogOf(tile);
        // The mover starts three cells away, so this frame must log nothing.
        host.Run(1);
        Assert.Empty(moverLog);

        mover.MovePosition(Vector2.Zero);
        // The first frame applies the move and logs Enter, the second logs Stay. The ending is
        // then applied between frames.
        host.Run(2);
        switch (ending)
        {
            case Ending.MoveAway:
                mover.MovePosition(new Vector2(3 * Cell, 0f));
                break;
            case Ending.DisableMoverCollider:
                mover.GetComponent<BoxCollider2D>()!.enabled = false;
                break;
            case Ending.DisableTileCollider:
                tile.enabled = false;
                break;
            case Ending.DeactivateMover:
                mover.gameObject.SetActive(false);
                break;
            case Ending.DeactivateTile:
                tile.gameObject.SetActive(false);
                break;
            case Ending.DestroyMover:
                GameObject.Destroy(mover.gameObject);
                break;
            case Ending.DestroyTile:
                GameObject.Destroy(tile.gameObject);
                break;
        }
        // More frames than any ending needs, so a repeated Exit or a late Stay would show up in
        // the logs.
        host.Run(4);

        Assert.Equal(moverHears, string.Join(", ", moverLog));
        Assert.Equal(tileHears, string.Join(", ", tileLog));
        // Both logs could look right while a dead pair is still held, so the count is checked as
        // well.
        Assert.Equal(0, host.Host.Physics.ContactCount);
    }

    /// <summary>
    /// At a distance of exactly 1.28 the facing edges coincide and there is no contact; at 1.27 the
    /// boxes overlap by 0.01 and meet.
    /// </summary>
    [Theory]
    [InlineData(Cell, 0f, false)]
    [InlineData(0f, Cell, false)]
    [InlineData(Cell, Cell, false)]
    [InlineData(Cell - 0.01f, 0f, true)]
    [InlineData(0.3f, -0.2f, true)]
    public void Shapes_that_only_touch_never_meet_and_two_statics_are_never_paired(float dx, float dy, bool meets)
    {
        BoxCollider2D tile = Tile("tile", 0f, 0f);
        // Overlaps "tile" without a body on either, while "neighbour" shares an edge with "tile".
        // Neither pair may produce entries.
        BoxCollider2D twin = Tile("twin", 0.2f, 0f);
        BoxCollider2D neighbour = Tile("neighbour", -Cell, 0f);
        Rigidbody2D mover = Mover("mover", 10f, 10f, size: Cell);
        host.Run(1);

        mover.MovePosition(new Vector2(dx, dy));
        host.Run(3);

        foreach (BoxCollider2D still in new[] { tile, twin, neighbour })
        {
            // A static may hear the mover, but an entry ending in another name would mean two
            // statics were paired.
            Assert.All(LogOf(still), entry => Assert.EndsWith(" mover", entry));
        }
        // Asks about "tile" by name because the mover can still meet "twin": at x = 1.28 their
        // centres are 1.08 apart, which is an overlap.
        Assert.Equal(meets, LogOf(mover).Contains("Enter tile"));
        Assert.Equal(meets, LogOf(tile).Contains("Enter mover"));
    }

    [Fact]
    public void Two_bodies_meet_each_other_but_never_their_own_colliders_and_the_body_object_hears_its_children()
    {
        Rigidbody2D a = Mover("a", 0f, 0f);
        GameObject limb = new("limb");
        limb.transform.SetParent(a.transform, false);
        limb.AddComponent<ContactLog>();
        limb.AddComponent<CircleCollider2D>().radius = 0.6f;
        Rigidbody2D b = Mover("b", 0.5f, 0f);

        host.Run(1);

        // The body's object hears b twice, once for its own box and once for the limb's circle.
        // The limb hears b once, and no entry pairs a with limb.
        Assert.Equal(["Enter b", "Enter b"], LogOf(a));
        Assert.Equal(["Enter b"], LogOf(limb.transform));
        Assert.Equal(["Enter a", "Enter limb"], LogOf(b));
    }

    [Fact]
    public void A_collider_moved_under_a_body_becomes_part_of_it_and_meets_statics()
    {
        BoxCollider2D tile = Tile("tile", 0f, 0f);
        BoxCollider2D carried = Tile("carried", 0f, 0f);
        Rigidbody2D carrier = Mover("carrier", 5 * Cell, 0f);
        host.Run(2);
        Assert.Empty(LogOf(carried));

        // Keeping the world position leaves "carried" on top of the tile while its new body sits
        // 6.4 away. It now counts as part of a moving body, so the overlap that was ignored before
        // becomes a contact.
        carried.transform.SetParent(carrier.transform, true);
        host.Run(1);
        Assert.Equal(["Enter tile"], LogOf(carried));

        carried.transform.SetParent(null, true);
        host.Run(1);
        Assert.Equal(["Enter tile", "Exit tile"], LogOf(carried));
        // The tile is told the name of the collider's own object, not that of the body carrying
        // it.
        Assert.Equal(["Enter carried", "Exit carried"], LogOf(tile));
    }

    [Fact]
    public void An_area_trigger_too_big_for_the_grid_still_meets_movers_and_stops_rays()
    {
        BoxCollider2D area = Tile("area", 0f, 0f, layer: 9);
        // Reaches 100 units each way from its centre, so the mover at (50, -30) is inside.
        area.size = new Vector2(200f, 200f);
        Rigidbody2D mover = Mover("mover", 50f, -30f);

        host.Run(1);
        // The area has no body and is moved through its transform. It now spans x from 400 to 600,
        // so the next step ends the contact, and both queries below use points inside the new
        // span.
        area.transform.position = new Vector3(500f, 0f, 0f);
        host.Run(1);

        Assert.Equal(["Enter area", "Exit area"], LogOf(mover));
        RaycastHit2D hit = Physics2D.Raycast(new Vector2(450f, 0f), Vector2.UnitY, 1f, 1 << 9);
        Assert.Same(area, hit.collider);
        Assert.Equal(0f, hit.distance);
        Assert.Same(area, Physics2D.OverlapPoint(new Vector2(590f, 90f), 1 << 9));
    }

    [Fact]
    public void An_enter_callback_that_deactivates_the_other_object_leaves_it_unheard_and_ends_the_contact()
    {
        BoxCollider2D tile = Tile("tile", 0f, 0f);
        Rigidbody2D mover = Mover("mover", 0f, 0f);
        // Placed on the mover, so the object it switches off is the tile.
        mover.gameObject.AddComponent<DeactivateOnEnter>();

        host.Run(3);

        // The mover is notified first, and by the tile's turn the tile is already inactive. The
        // mover still gets its Exit.
        Assert.Empty(LogOf(tile));
        Assert.Equal(["Enter tile", "Exit tile"], LogOf(mover));
        Assert.False(tile.gameObject.activeSelf);
        Assert.Equal(0, host.Host.Physics.ContactCount);
    }

    private sealed class DeactivateOnEnter : Behaviour
    {
        protected internal override void OnTriggerEnter2D(Collider2D other) => other.gameObject.SetActive(false);
    }
}

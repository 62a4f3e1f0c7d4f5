/*
 * Checks Physics2D.Raycast against a fixed layout that the constructor builds around the origin
 * with Tile and Mover. The tests cast rays without stepping a frame, so queries must reflect the
 * current transforms, layers and enabled states. Expected distances follow from the layout: a tile
 * is 1.28 wide, so its near face lies 0.64 before its centre.
 */
using static Tavrin.Engine.Tests.Physics.TriggerWorld;

namespace Tavrin.Engine.Tests.Physics;

public sealed class RaycastTests : IDisposable
{
    /// <summary>
    /// Layer masks hold one bit per layer: this one matches layer 8, the default for Tile. The mask
    /// -1 used in the cases has all bits set.
    /// </summary>
    private const int Floor = 1 << 8;
    private const int Marker = 1 << 9;
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Around the origin: "near" and "far" tiles to the right, a marker tile above (layer 9),
    /// a disabled tile and then a circle below, an inactive tile and then a mover to the left.
    /// </summary>
    public RaycastTests()
    {
        Tile("near", Cell, 0f);
        Tile("far", 2 * Cell, 0f);
        Tile("marker", 0f, Cell, layer: 9);
        // Stands between the origin and the circle. A ray that skips it reaches the circle at 2.56
        // - 0.5 = 2.06.
        Tile("disabled", 0f, -Cell).enabled = false;
        GameObject circle = new("circle") { layer = 8 };
        circle.transform.position = new Vector3(0f, -2 * Cell, 0f);
        circle.AddComponent<CircleCollider2D>().radius = 0.5f;
        Tile("inactive", -Cell, 0f).gameObject.SetActive(false);
        // On layer 12, so the Floor mask misses it. Its near face is also at 2.06, behind the
        // inactive tile.
        Mover("mover", -2 * Cell, 0f, size: 1f, layer: 12);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The direction (2, 0) gives the same 0.64 as (1, 0), so distance is in world units whatever
    /// the vector's length. An origin inside a collider hits it at distance 0, as x = 2.2 does
    /// within "far", which spans 1.92 to 3.2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 5f, -1, "near", 0.64f)]
    [InlineData(0f, 0f, 2f, 0f, 5f, -1, "near", 0.64f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, -1, null, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 5f, Marker, null, 0f)]
    [InlineData(0f, 0f, 0f, 1f, 5f, Marker, "marker", 0.64f)]
    [InlineData(0f, 0f, 0f, -1f, 5f, -1, "circle", 2.06f)]
    [InlineData(0f, 0f, -1f, 0f, 5f, -1, "mover", 2.06f)]
    [InlineData(0f, 0f, -1f, 0f, 5f, Floor, null, 0f)]
    [InlineData(1.28f, 0f, 1f, 0f, 5f, -1, "near", 0f)]
    [InlineData(2.2f, 0f, -1f, 0f, 5f, -1, "far", 0f)]
    [InlineData(0.1f, -2.56f, 0f, 1f, 5f, Floor, "circle", 0f)]
    public void A_ray_hits_the_nearest_enabled_active_collider_in_its_mask(
        float ox, float oy, float dx, float dy, float distance, int mask, string? expected, float expectedDistance)
    {
        Vector2 origin = new(ox, oy);
        RaycastHit2D hit = Physics2D.Raycast(origin, new Vector2(dx, dy), distance, mask);

        Assert.Equal(expected, hit.collider?.name);
        Assert.Equal(expected != null, (bool)hit);
        if (expected != null)
        {
            Assert.Equal(expectedDistance, hit.distance, 3);
            // Normalized to match how the ray measures distance: for direction (2, 0) the point is
            // (0.64, 0).
            Vector2 point = origin + (Vector2.Normalize(new Vector2(dx, dy)) * expectedDistance);
            Assert.Equal(point.X, hit.point.X, 3);
            Assert.Equal(point.Y, hit.point.Y, 3);
        }
    }

    [Fact]
    public void A_collider_moved_or_put_on_another_layer_this_frame_is_hit_as_it_now_is()
    {
        GameObject near = GameObject.Find("near")!;
        near.transform.position = new Vector3(0f, 4 * Cell, 0f);
        GameObject.Find("far")!.layer = 9;
        GameObject.Find("mover")!.layer = 8;

        // Nothing on layer 8 is left to the right, since "near" has moved up and "far" has changed
        // layer.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 5f, Floor));
        Assert.Equal("far", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 5f, Marker).collider?.name);
        // "near" is now centred at y = 5.12 with its lower face at 4.48, which is 0.64 above the
        // ray's origin and within its length of 1.
        Assert.Equal("near", Physics2D.Raycast(new Vector2(0f, 3 * Cell), Vector2.UnitY, 1f, Floor).collider?.name);
        Assert.Equal("mover", Physics2D.Raycast(Vector2.Zero, -Vector2.UnitX, 5f, Floor).collider?.name);
    }

    [Fact]
    public void An_endless_ray_stops_at_the_edge_of_the_world()
    {
        RaycastHit2D hit = Physics2D.Raycast(new Vector2(0f, 5 * Cell), -Vector2.UnitY, float.PositiveInfinity, Marker);

        Assert.Equal("marker", hit.collider?.name);
        // Starts to the right of all the colliders and points away from them, so an infinite
        // length has to end in a miss.
        Assert.False(Physics2D.Raycast(new Vector2(50f, 0f), Vector2.UnitX, float.PositiveInfinity));
    }
}

/*
 * Places named objects that carry a ContactLog, so tests can read what each one heard through
 * LogOf.
 */
namespace Tavrin.Engine.Tests.Physics;

/// <summary>Builds small trigger scenes: 1.28 tiles on the grid and kinematic movers.</summary>
internal static class TriggerWorld
{
    public const float Cell = 1.28f;

    /// <summary>
    /// Has no Rigidbody2D, so it counts as static unless it is parented under a body.
    /// </summary>
    public static BoxCollider2D Tile(string name, float x, float y, int layer = 8)
    {
        GameObject go = new(name) { layer = layer };
        go.transform.position = new Vector3(x, y, 0f);
        go.AddComponent<ContactLog>();
        BoxCollider2D box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(Cell, Cell);
        return box;
    }

    /// <summary>
    /// Kinematic, so it stays put until MovePosition is called. The default size of 1 is smaller
    /// than a cell.
    /// </summary>
    public static Rigidbody2D Mover(string name, float x, float y, float size = 1f, int layer = 12)
    {
        GameObject go = new(name) { layer = layer };
        go.transform.position = new Vector3(x, y, 0f);
        go.AddComponent<ContactLog>();
        go.AddComponent<BoxCollider2D>().size = new Vector2(size, size);
        Rigidbody2D body = go.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        return body;
    }

    /// <summary>
    /// The component must sit on the same object as the ContactLog. The list returned is the live
    /// one, so it keeps growing as frames run.
    /// </summary>
    public static List<string> LogOf(Component c) => c.GetComponent<ContactLog>()!.Log;
}

namespace Tavrin.Game;

/// <summary>
/// How a released star or a star bullet is thrown: a random sideways speed, a random upward
/// speed, and one push upward with the same sideways part; gravity does the rest.
/// </summary>
internal static class StarThrow
{
    public static void Throw(Rigidbody2D body, float side, float minUp, float maxUp, float minPush, float maxPush)
    {
        body.isKinematic = false;
        float r1 = GameRandom.Range(-side, side);
        float r2 = GameRandom.Range(minUp, maxUp);
        float r3 = GameRandom.Range(minPush, maxPush);
        body.velocity = new Vector2(r1, r2);
        body.AddForce(new Vector2(r1, r3));
    }
}

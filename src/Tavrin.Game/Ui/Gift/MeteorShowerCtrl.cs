namespace Tavrin.Game;

/// <summary>
/// Meteors falling across the gift's sky: each slides down to the left at its own speed and
/// comes back in on the far side once it has left the view. Nothing is made per frame.
/// </summary>
public sealed class MeteorShowerCtrl : Behaviour
{
    /// <summary>The direction of the fall, down and to the left.</summary>
    public static readonly Vector3 Fall = new(-0.7f, -1f, 0f);

    public Transform[] meteors = [];
    public float[] speeds = [];

    /// <summary>Half the width and height of the area the meteors cross, around the object.</summary>
    public Vector2 halfArea = new(7f, 10f);

    protected override void Update()
    {
        float dt = Time.deltaTime;
        for (int i = 0; i < meteors.Length; i++)
        {
            Transform meteor = meteors[i];
            Vector3 p = meteor.localPosition + (Fall * (speeds[i] * dt));
            // The area is wider and taller than the view: a meteor leaves it unseen and comes back on the far side.
            if (p.X < -halfArea.X)
            {
                p.X += halfArea.X * 2f;
            }
            if (p.Y < -halfArea.Y)
            {
                p.Y += halfArea.Y * 2f;
            }
            meteor.localPosition = p;
        }
    }
}

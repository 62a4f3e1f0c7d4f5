using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// A thrown star bullet: flies up, spins and falls; stops with a burst on layer 20, and is
/// put away 10 s after the throw if it never does. It bounces off the side walls, so that
/// it falls inside the map, and off a staggered boss, so that it comes down on it again
/// (with ten more seconds) once the stagger is over: the big star's one burst always ends
/// the last stage.
/// </summary>
public sealed class TileStarBulletCollider : SpinningShot
{
    public const string FadeOutTimeSequence = "FadeOutTime";
    public const string FadeOutSequence = "FadeOut";
    public const float SpinPerFrame = 8f;
    public const float LifeSeconds = 10f;

    /// <summary>The upward speed of a bounce off a staggered boss, the throw's slowest.</summary>
    public const float BounceSpeed = 6f;

    protected override float Spin => SpinPerFrame;

    protected override void OnEnable()
    {
        // A bullet thrown again shows itself and can be stopped again.
        ShowWhole();
        if (rigidbody2D != null)
        {
            StarThrow.Throw(rigidbody2D, side: 2f, minUp: 6f, maxUp: 8f, minPush: 8f, maxPush: 12f);
        }
        StartSequence(FadeOutTimeSequence, PutAwayAfter(LifeSeconds));
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (isCol)
        {
            return;
        }
        if (BounceOffWall(other.gameObject.name))
        {
            return;
        }
        if (other.gameObject.layer != GameLayers.StarBulletStop)
        {
            return;
        }
        if (IsStaggeredBoss(other))
        {
            BounceUp();
            return;
        }
        StopWithBurst();
        if (rigidbody2D != null)
        {
            rigidbody2D.isKinematic = true;
        }
        StartSequence(FadeOutSequence, PutAwayAfter(1f));
        StopSequence(FadeOutTimeSequence);
    }

    /// <summary>Still in a staggered boss and falling again (the boss rose with it): up once more.</summary>
    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (!isCol && other.gameObject.layer == GameLayers.StarBulletStop && rigidbody2D is { velocity.Y: < 0f } && IsStaggeredBoss(other))
        {
            BounceUp();
        }
    }

    private static bool IsStaggeredBoss(Collider2D stop) => stop.GetComponentInParent<BossEnemy>() is { isHit: true };

    /// <summary>Turns back into the map at a side wall; true when it was a wall.</summary>
    private bool BounceOffWall(string wall)
    {
        float inward = wall == WorldNames.LeftWall ? 1f : wall == WorldNames.RightWall ? -1f : 0f;
        if (inward == 0f)
        {
            return false;
        }
        if (rigidbody2D != null)
        {
            Vector2 v = rigidbody2D.velocity;
            rigidbody2D.velocity = new Vector2(inward * MathF.Abs(v.X), v.Y);
        }
        return true;
    }

    /// <summary>Springs up off a staggered boss to fall on it again, with a fresh life.</summary>
    private void BounceUp()
    {
        if (rigidbody2D != null)
        {
            rigidbody2D.velocity = new Vector2(rigidbody2D.velocity.X, BounceSpeed);
        }
        StopSequence(FadeOutTimeSequence);
        StartSequence(FadeOutTimeSequence, PutAwayAfter(LifeSeconds));
    }

    private IEnumerator PutAwayAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        gameObject.SetActive(false);
    }
}

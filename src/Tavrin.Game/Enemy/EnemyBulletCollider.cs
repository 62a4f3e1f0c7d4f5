/*
 * Runs one bullet's cycle of activation, hit and return. OnEnable restores what the last hit
 * switched off, Update turns the bullet, and OnTriggerEnter2D stops and hides it and sets isColl.
 * From then on Update starts ResetAfterHit instead of spinning, and that sequence clears isColl
 * and deactivates the object, ready for reuse.
 */
using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// An enemy bullet in flight: spins, and bursts on a tile, a light box or Tavrin's figure, then goes
/// back to its pool 2 s later. A bullet that meets none of these flies on.
/// </summary>
public sealed class EnemyBulletCollider : Behaviour
{
    public const string ResetSequence = "Reset";
    public const float SpinPerFrame = 10f;

    public GameObject? BoomEffect;
    public Rigidbody2D? rigidbody2D;
    public SpriteRenderer? sprite;
    public CircleCollider2D? collider2D;
    public bool isColl;
    public float RotZ;
    public AudioSource? audioSource;

    /// <summary>0: launch, 1: hit.</summary>
    public List<AudioClip> audioClips = [];

    protected override void Awake()
    {
        rigidbody2D ??= GetComponent<Rigidbody2D>();
        sprite ??= GetComponent<SpriteRenderer>();
        collider2D ??= GetComponent<CircleCollider2D>();
        audioSource ??= GetComponent<AudioSource>();
    }

    protected override void OnEnable()
    {
        Play(0);
        if (sprite != null)
        {
            sprite.enabled = true;
        }
        if (collider2D != null)
        {
            collider2D.enabled = true;
        }
    }

    protected override void Update()
    {
        if (!isColl)
        {
            // Added once per Update and not scaled by time, so 36 frames add 360; the total
            // carries over between flights.
            RotZ += SpinPerFrame;
            transform.localAngleZ = RotZ;
            return;
        }
        // Update keeps coming here during the wait, so this check keeps a single reset running
        // instead of starting one each frame.
        if (!IsSequenceRunning(ResetSequence))
        {
            StartSequence(ResetSequence, ResetAfterHit());
        }
        if (sprite != null)
        {
            sprite.color = Color.white;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        int layer = other.gameObject.layer;
        if (layer != GameLayers.FloorOrTile && layer != GameLayers.LightTile && layer != GameLayers.PlayerHurt)
        {
            return;
        }
        Play(1);
        if (rigidbody2D != null)
        {
            rigidbody2D.velocity = Vector2.Zero;
        }
        if (sprite != null)
        {
            sprite.enabled = false;
        }
        if (collider2D != null)
        {
            // With the collider off, the hidden bullet can't hit again while the burst shows.
            collider2D.enabled = false;
        }
        BoomEffect?.SetActive(true);
        isColl = true;
    }

    private void Play(int clip)
    {
        // An index past the end of the list is silent, so a bullet with one clip has only its
        // launch sound.
        if (audioSource != null && clip < audioClips.Count && ValueManager.GetInstance().IsEFFET)
        {
            audioSource.PlayOneShot(audioClips[clip]);
        }
    }

    private IEnumerator ResetAfterHit()
    {
        yield return Wait.Seconds(2f);
        if (rigidbody2D != null)
        {
            rigidbody2D.velocity = Vector2.Zero;
        }
        // Must be cleared before deactivation: OnEnable leaves it alone, and a reused bullet would
        // otherwise go straight into its reset.
        isColl = false;
        BoomEffect?.SetActive(false);
        gameObject.SetActive(false);
    }
}

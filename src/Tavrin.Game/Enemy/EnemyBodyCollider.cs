/*
 * Runs an enemy's death from the contact that causes it until its object is switched off. A
 * contact, or AllDie through HoleDieMonDie, sets IsDieCollision and starts one of two sequences, a
 * gradual fade or an instant disappearance, which both end in Vanish. The group's BeginStep reads
 * the flags each frame: IsDropStar releases the purse, and IsDieCollision then turns the contact
 * box off and stops the enemy's own step. The object has to stay active meanwhile, because
 * disabling it ends the sequences.
 */
using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// Sits on every enemy: decides from contacts when the enemy dies, plays the death and
/// raises the flags the group's frame step reads.
/// </summary>
public sealed class EnemyBodyCollider : Behaviour
{
    public const string FadeOutDieSequence = "FadeOutDie";
    public const string ItemMonDieSequence = "ItemMonDie";

    /// <summary>The last empty-cell marker that entered; a fall lands on it.</summary>
    public GameObject? target;
    public SkeletonAnimation? sa;
    public bool IsDieCollision;
    public GameObject? DieParticle_0;
    public GameObject? DieParticle_1;
    public GameObject? BodyStar;
    public bool IsDropStar;
    public bool IsItemEnemy;
    public GameObject? FindParticle;
    public AudioSource? audioSource;

    /// <summary>0, 1, 2: death sounds (by tag "More", "None", "One"); 4: the discovery.</summary>
    public List<AudioClip> audioClips = [];

    protected override void Awake()
    {
        sa = GetComponent<SkeletonAnimation>();
        audioSource = GetComponent<AudioSource>();
        DieParticle_0?.SetActive(false);
        DieParticle_1?.SetActive(false);
        FindParticle?.SetActive(false);
    }

    protected override void OnDisable()
    {
        // The flag is cleared so that a later activation does not ask for the purse again before a
        // new death.
        IsDropStar = false;
        StopSequence(FadeOutDieSequence);
        StopSequence(ItemMonDieSequence);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        int layer = other.gameObject.layer;
        if (layer == GameLayers.NoneTile)
        {
            // A newer marker replaces the older one, and FallMovement takes its height for the
            // landing; without a target the fall goes on.
            target = other.gameObject;
        }
        if (layer == GameLayers.LightTile || other.CompareTag(WorldTags.BreakBoxTile))
        {
            StartFade();
        }
        ItemManager? items = ItemManager.Instance;
        if (items != null && items.IsPOWERLIGHT && layer == GameLayers.PowerLight)
        {
            StartFade();
        }
        // The shield turns a touch of the player into a fade for ordinary enemies only; an item
        // enemy takes the branch below, with or without the shield.
        if (items != null && items.IsSHIELD && layer == GameLayers.PlayerHurt && !IsItemEnemy)
        {
            StartFade();
        }
        if (IsItemEnemy && layer == GameLayers.PlayerHurt)
        {
            StartQuickDeath();
        }
    }

    /// <summary>The quick death, when the black hole breaks.</summary>
    public void HoleDieMonDie() => StartQuickDeath();

    public void PlayDieSound()
    {
        if (!ValueManager.GetInstance().IsEFFET || audioSource == null)
        {
            return;
        }
        int clip = tag switch
        {
            "More" => 0,
            "None" => 1,
            "One" => 2,
            _ => -1,
        };
        // The lower bound turns away the -1 of an unknown tag, the upper one a clip list that is
        // too short.
        if (clip >= 0 && clip < audioClips.Count)
        {
            audioSource.PlayOneShot(audioClips[clip]);
        }
    }

    private void StartFade()
    {
        IsDieCollision = true;
        StartSequence(FadeOutDieSequence, FadeOutDie());
    }

    private void StartQuickDeath()
    {
        IsDieCollision = true;
        StartSequence(ItemMonDieSequence, ItemMonDie());
    }

    private IEnumerator FadeOutDie()
    {
        BodyStar?.SetActive(false);
        Color color = sa != null ? sa.skeleton.Color : Color.white;
        // From full opacity this takes about 18 steps of 0.05, so roughly 0.45 s; the rest, near
        // 0.1, is cut to 0 after the loop. Without a skeleton the same time passes with nothing to
        // fade.
        while (color.a > 0.1f)
        {
            color.a -= 0.05f;
            SetColor(color);
            yield return Wait.Seconds(0.025f);
        }
        color.a = 0f;
        SetColor(color);
        yield return Vanish();
    }

    private IEnumerator ItemMonDie()
    {
        BodyStar?.SetActive(false);
        Color color = sa != null ? sa.skeleton.Color : Color.white;
        color.a = 0f;
        SetColor(color);
        yield return Vanish();
    }

    /// <summary>The end of both deaths: sound, sparks, the purse's turn, and away after 1 s.</summary>
    private IEnumerator Vanish()
    {
        PlayDieSound();
        DieParticle_0?.SetActive(true);
        DieParticle_1?.SetActive(true);
        // BeginStep checks this flag before IsDieCollision, so a dying enemy still drops its
        // stars. It stays up for the whole second, and DropStar ignores a purse with no held
        // stars, so repeated frames add nothing. Switching the object off before the group's next
        // step would clear the flag unread.
        IsDropStar = true;
        yield return Wait.Seconds(1f);
        gameObject.SetActive(false);
    }

    private void SetColor(Color color)
    {
        if (sa != null)
        {
            sa.skeleton.Color = color;
        }
    }
}

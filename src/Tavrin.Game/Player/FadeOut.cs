/*
 * Switching a box on starts two sequences side by side: one counts the seconds down to the fade,
 * the other blinks the alpha. LightBox.TouchTapBoxCreate activates a free box and plays its appear
 * and shine clips on track 0, where the fade clip chosen here later replaces them. Whether time or
 * touch ends the box, the collider goes off before the fade, which LightBox.IsSamePos reads as the
 * box no longer holding the player. Deactivating the object comes last and makes it free for
 * reuse.
 */
using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// The life of one light box: about four seconds alive (blinking for the last one and a
/// half), then a short fade back into the free set. Touching a tile that reacts to it, or
/// anything solid, makes it fade at once.
/// </summary>
public sealed class FadeOut : Behaviour
{
    public const string Appear = "lightbox1";
    public const string AppearBlue = "lightbox1_blue";
    public const string Shine = "lightbox2";
    public const string ShineBlue = "lightbox2_blue";
    public const string Fade = "lightbox3";
    public const string FadeBlue = "lightbox3_blue";
    public const int LifeSeconds = 4;
    /// <summary>
    /// The wait between starting the fade clip and deactivating the box; a value shorter than the
    /// clip would cut it off. An untouched box is gone after about 4 + 0.667 = 4.667 seconds.
    /// </summary>
    public const float FadeSeconds = 0.667f;
    public const float BlinkAfter = 2.5f;
    public const float BlinkStep = 0.125f;
    public const float BlinkAlpha = 0.4f;

    public int m_TimeCount = LifeSeconds;
    public SkeletonAnimation? animation;
    public BoxCollider2D? boxCollider;
    public AudioSource? audioSource;

    protected override void Awake()
    {
        animation = gameObject.GetComponentInChildren<SkeletonAnimation>(includeInactive: true);
        boxCollider = gameObject.GetComponent<BoxCollider2D>();
        audioSource = gameObject.GetComponent<AudioSource>();
        animation?.skeleton.SetSkin(SkinFor());
    }

    /// <summary>
    /// Undoes what the last life left behind: a fade leaves the collider off, and the blink may
    /// have stopped at alpha 0.4.
    /// </summary>
    protected override void OnEnable()
    {
        if (boxCollider != null)
        {
            boxCollider.enabled = true;
        }
        if (animation != null)
        {
            animation.skeleton.Color = Color.white;
        }
        m_TimeCount = LifeSeconds;
        StartSequence("FadeOutObj", FadeOutObj());
        StartSequence("AlphaChange", AlphaChange());
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        GameObject hit = other.gameObject;
        if (hit.CompareTag(WorldTags.BreakTile) || hit.CompareTag(WorldTags.BreakBoxTile) || hit.CompareTag(WorldTags.StalactiteTile) || FadesAtOnce(hit.layer))
        {
            if (boxCollider != null)
            {
                boxCollider.enabled = false;
            }
            StartSequence("FadeOutNow", FadeOutNow());
        }
    }

    /// <summary>The box skin: the potion's look, else the chosen special skin's, else the common one.</summary>
    public static string SkinFor()
    {
        // The tutorial and the potion win over the chosen skin, so number 13 still gives C00-12
        // there.
        if (SceneManager.GetActiveScene().buildIndex == SceneNames.TutorialIndex || ItemManager.GetInstance().IsMAGICPHOTION)
        {
            return "C00-12";
        }
        return ValueManager.GetInstance().PastChoiceSkineNum switch
        {
            13 => "C13",
            14 => "C14",
            15 => "C15",
            _ => "C00-12",
        };
    }

    private static bool FadesAtOnce(int layer) => layer is 8 or 13 or 15 or 16 or 18 or 21 or 26 or 27;

    private IEnumerator FadeOutObj()
    {
        while (m_TimeCount > 0)
        {
            yield return Wait.Seconds(1f);
            m_TimeCount--;
        }
        if (boxCollider != null)
        {
            boxCollider.enabled = false;
        }
        PlayFade();
        yield return Wait.Seconds(FadeSeconds);
        m_TimeCount = LifeSeconds;
        Free();
    }

    private IEnumerator FadeOutNow()
    {
        PlayFade();
        yield return Wait.Seconds(FadeSeconds);
        Free();
    }

    /// <summary>
    /// Dims first at 2.5 + 0.125 = 2.625 seconds, then every 0.25 seconds. The loop has no end of
    /// its own, so the blink goes on during a timed fade.
    /// </summary>
    private IEnumerator AlphaChange()
    {
        yield return Wait.Seconds(BlinkAfter);
        while (true)
        {
            yield return Wait.Seconds(BlinkStep);
            SetAlpha(BlinkAlpha);
            yield return Wait.Seconds(BlinkStep);
            SetAlpha(1f);
        }
    }

    // A blue box fades blue only once it has reached its blue shine.
    private void PlayFade()
    {
        if (animation == null)
        {
            return;
        }
        // The shine is queued 0.667 seconds in, so a blue box touched after 0.3 seconds is still
        // on its appear clip and gets the common fade, as does an empty track.
        bool blue = animation.state.GetCurrent(0)?.AnimationName == ShineBlue;
        animation.state.SetAnimation(0, blue ? FadeBlue : Fade, false).TimeScale = 1f;
    }

    private void SetAlpha(float alpha)
    {
        if (animation != null)
        {
            animation.skeleton.Color = new Color(1f, 1f, 1f, alpha);
        }
    }

    private void Free()
    {
        transform.position = Vector3.Zero;
        gameObject.SetActive(false);
    }
}

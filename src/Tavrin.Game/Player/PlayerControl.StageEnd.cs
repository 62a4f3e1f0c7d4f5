/*
 * Colours the light and dresses the figure when a stage begins, and plays the ending once the boss
 * is dead. Update starts UpToGate a single time; after its wait it sets the drift, changes the
 * animation and starts the white-out. By then Update skips its ordinary movement steps, so nothing
 * in Motion competes with the drift velocity. LightBoom stands apart: a touch trigger in the last
 * stage starts it.
 */
using System.Collections;

namespace Tavrin.Game;

public sealed partial class PlayerControl
{
    public const float GateWaitSeconds = 8.5f;
    public const float GateSpeed = 2.4f;
    public const float WhiteStep = 0.005f;

    /// <summary>Light colour per stage value; the pass map is always white.</summary>
    private static readonly Dictionary<int, string> StageLightColours = new()
    {
        [6] = "#6B3BAF",
        [7] = "#EA1000",
        [8] = "#7CD2DD",
        [9] = "#FF5860",
        [10] = "#FF5860",
        [11] = "#FACD5A",
        [12] = "#02EFB5",
        [13] = "#C1BAC2",
        [14] = "#6F58FF",
        [15] = "#F4B059",
        [16] = "#F4B059",
        [17] = "#F06641",
    };

    public void LightColorInit()
    {
        // A stage without an entry gives null, and the light then keeps the colour it has.
        string? html = value.IsInPassMap ? "#FFFFFF" : StageLightColours.GetValueOrDefault(value.CurStage);
        if (m_Light != null && html != null && HtmlColor.TryParse(html, out Color colour))
        {
            m_Light.color = colour;
        }
    }

    public void SkineChanege()
    {
        if (skeletonAnimation == null)
        {
            return;
        }
        int skin = value.PastChoiceSkineNum;
        // A number out of range keeps the current skin, but the pose is still reset and applied.
        if (skin is >= 0 and < TavrinAnimations.SkinCount)
        {
            skeletonAnimation.skeleton.SetSkin(TavrinAnimations.SkinName(skin));
        }
        skeletonAnimation.skeleton.SetToSetupPose();
        skeletonAnimation.ApplyPose();
    }

    /// <summary>Drifts the player in a straight line towards the ending gate.</summary>
    public void GoToEndingGate()
    {
        if (EndingGateObj == null || m_Rigidbody2D == null)
        {
            return;
        }
        Vector3 toGate = EndingGateObj.transform.position - transform.position;
        Vector2 direction = new(toGate.X, toGate.Y);
        // Normalizing a zero vector would give NaN. An offset of (3, 4) becomes (0.6, 0.8), a
        // velocity of (1.44, 1.92).
        if (direction.LengthSquared() > 0f)
        {
            direction = Vector2.Normalize(direction);
        }
        m_Rigidbody2D.velocity = direction * GateSpeed;
    }

    private IEnumerator UpToGate()
    {
        yield return Wait.Seconds(GateWaitSeconds);
        GoToEndingGate();
        ClearDefault();
        SetAnimation(1, ANIMATION_STATE.CRYSTAL_UP, true, 1f);
        StartSequence("WhiteInGo", WhiteInGo());
    }

    private IEnumerator WhiteInGo()
    {
        if (WhiteSprite == null)
        {
            yield break;
        }
        WhiteSprite.enabled = true;
        Color colour = WhiteSprite.color;
        while (colour.a < 1f)
        {
            // From alpha 0 this takes about 200 rounds, each with its own wait.
            colour.a += WhiteStep;
            WhiteSprite.color = colour;
            yield return Wait.Seconds(0.001f);
        }
    }

    // The light swells and comes back to its rest: a burst must not leave it glaring.
    private IEnumerator LightBoom()
    {
        yield return LightSwell.Rise(m_Light, PlayerTemplates.LightIntensity);
        yield return LightSwell.Fall(m_Light, PlayerTemplates.LightIntensity);
    }
}

/*
 * Records what the figure touches and decides whether a touch kills. The enter, stay and exit
 * callbacks store targets and flags that Update's later steps read: ResetState snaps to
 * m_NoneTarget, the box jumps check their targets and m_IsFallAway, and Motion brakes a jump after
 * isOutBox. DeadlyTouch ends in Die or is absorbed. Revival protection runs as two sequences, a
 * timer and a blink, which EndRespwan stops together.
 */
using System.Collections;

namespace Tavrin.Game;

public sealed partial class PlayerControl
{
    public const int RespwanSeconds = 3;
    public const float RespwanBlinkStep = 0.125f;
    public const float RespwanBlinkAlpha = 0.7f;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        GameObject touched = other.gameObject;
        int layer = touched.layer;
        if (layer == GameLayers.NoneTile)
        {
            // Each marker entered replaces the last, and leaving one keeps it, so a move that ends
            // between markers still has a place to snap to.
            m_NoneTarget = touched;
        }
        if (value.CurStage == Stages.Last && layer == GameLayers.PlayerSound)
        {
            StartSequence("LightBoom", LightBoom());
        }
        if (layer == GameLayers.Crystal)
        {
            m_IsFallAway = false;
        }
        if (layer == GameLayers.NextStageGate)
        {
            LoadingSceneCtrl.LoadScene(SceneNames.Pass);
            // Right matches the initial value of m_State, so a joystick held right can step
            // without a turn check.
            SetDirectionFlags(left: false, right: true);
            if (IsRewardSpwan)
            {
                EndRespwan();
            }
        }
        if (layer == GameLayers.PlayerSound)
        {
            PlaySound(TavrinSounds.Touch);
        }
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        GameObject touched = other.gameObject;
        if (touched.layer == GameLayers.Crystal)
        {
            m_CrystalTarget = touched;
        }
        else if (touched.layer == GameLayers.LightTile)
        {
            if (touched.CompareTag(WorldTags.LightBox))
            {
                LightBoxTarget = touched;
            }
            else if (touched.CompareTag(WorldTags.ItemLightBox))
            {
                ItemLightBoxTarget = touched;
            }
        }
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        int layer = other.gameObject.layer;
        if (layer == GameLayers.Crystal)
        {
            m_IsFallAway = true;
        }
        if (layer == GameLayers.LightTile)
        {
            // Leaving any light tile starts the braking of a jump. LightBoxTarget stays set, which
            // is why LightBoxJump compares positions.
            isOutBox = true;
            ItemLightBoxTarget = null;
        }
    }

    public static bool IsDeadly(int layer) => layer is GameLayers.DeadlyEnemy or GameLayers.DeadlyBoxBreaker
        or GameLayers.DeadlyBullet or GameLayers.DeadlyHazard or GameLayers.DeadlyBoss;

    /// <summary>
    /// A deadly layer touched the figure (its hurt shape): ignored in a crystal flight, when
    /// dead and after the boss; else the shield takes the hit, then revival protection;
    /// otherwise the contact kills.
    /// </summary>
    public void DeadlyTouch()
    {
        if (m_IsEndCol || value.IsUserDie || value.IsBossDie)
        {
            return;
        }
        ItemManager items = ItemManager.GetInstance();
        if (items.IsSHIELD)
        {
            // Both flags are cleared, so one shield absorbs one touch; as this comes before the
            // revival test, protection does not spare the shield.
            items.IsItemBuys[(int)ITEMKIND.SHIELD] = false;
            items.IsSHIELD = false;
            return;
        }
        if (value.IsRespwan)
        {
            return;
        }
        Die();
    }

    private void SetDirectionFlags(bool left, bool right)
    {
        value.IsLeftDirection = left;
        value.IsRightDirection = right;
        value.IsUpDirection = !left && !right;
    }

    // A dead Tavrin stays dark: the revival blink and its end may still be running.
    private void SetSkeletonColor(Color color)
    {
        if (skeletonAnimation != null)
        {
            // Die sets IsUserDie before darkening, and ShowAlive gets its white only once that
            // flag is cleared.
            skeletonAnimation.skeleton.Color = value.IsUserDie ? DeadColor : color;
        }
    }

    private void EndRespwan()
    {
        StopSequence("RespwanAction");
        StopSequence("AlphaChange");
        // Comes after both stops, so a blink cannot leave the figure partly see-through.
        SetSkeletonColor(Color.white);
        value.IsRespwan = false;
        IsRewardSpwan = false;
    }

    /// <summary>Four seconds in which deadly contacts pass, then back to normal.</summary>
    private IEnumerator RespwanAction()
    {
        int count = RespwanSeconds;
        // count takes 3, 2, 1 and 0, which makes four waits of one second.
        while (count >= 0)
        {
            yield return Wait.Seconds(1f);
            count--;
        }
        EndRespwan();
    }

    private IEnumerator AlphaChange()
    {
        // Has no end of its own; EndRespwan must stop it.
        while (true)
        {
            yield return Wait.Seconds(RespwanBlinkStep);
            SetSkeletonColor(new Color(1f, 1f, 1f, RespwanBlinkAlpha));
            yield return Wait.Seconds(RespwanBlinkStep);
            SetSkeletonColor(Color.white);
        }
    }
}

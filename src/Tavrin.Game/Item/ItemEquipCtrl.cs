/*
 * Mirrors the shared ItemManager's flags onto the player's skeleton by polling them every frame.
 * The shield object follows the player while its flag is set, and the frame that finds the flag
 * dropped swaps it for a timed break effect. The potion skin is put on once, with its number kept
 * in the manager.
 */
using System.Collections;

namespace Tavrin.Game;

/// <summary>On the player's skeleton: shows the shield while it lasts and wears the potion's skin.</summary>
public sealed class ItemEquipCtrl : Behaviour
{
    public const float ShieldBreakSeconds = 2f;
    public const int PotionSkinCount = 13;

    public GameObject? Shield;
    public GameObject? ShieldDestroyEffect;
    public SkeletonAnimation? skeletonAnimation;

    private bool potionApplied;

    protected override void Awake()
    {
        Shield?.SetActive(false);
        ShieldDestroyEffect?.SetActive(false);
    }

    protected override void Update()
    {
        ItemManager items = ItemManager.GetInstance();
        ShieldStep(items);
        PotionStep(items);
    }

    private void ShieldStep(ItemManager items)
    {
        if (Shield == null)
        {
            return;
        }
        // The shield object's own active state remembers the last frame's flag, so showing and
        // breaking each run once per change.
        if (items.IsSHIELD)
        {
            if (!Shield.activeSelf)
            {
                Shield.SetActive(true);
            }
            Shield.transform.position = ValueManager.GetInstance().playerPos;
        }
        else if (Shield.activeSelf)
        {
            StartSequence("ShieldBreak", ShieldBreak(Shield.transform.position));
            Shield.SetActive(false);
        }
    }

    private void PotionStep(ItemManager items)
    {
        if (potionApplied || !items.IsMAGICPHOTION || skeletonAnimation == null)
        {
            return;
        }
        potionApplied = true;
        // Zero means no skin is picked yet. The upper bound is exclusive, so the + 1 lets 13 be
        // drawn; a number already stored is worn again.
        if (items.ItemSkineNum == 0)
        {
            items.ItemSkineNum = GameRandom.Range(1, PotionSkinCount + 1);
        }
        // Skin names have two digits: 7 becomes "07".
        skeletonAnimation.skeleton.SetSkin(items.ItemSkineNum.ToString("00", System.Globalization.CultureInfo.InvariantCulture));
        skeletonAnimation.skeleton.SetToSetupPose();
    }

    private IEnumerator ShieldBreak(Vector3 at)
    {
        if (ShieldDestroyEffect == null)
        {
            yield break;
        }
        ShieldDestroyEffect.transform.position = at;
        ShieldDestroyEffect.SetActive(true);
        yield return Wait.Seconds(ShieldBreakSeconds);
        ShieldDestroyEffect.SetActive(false);
    }
}

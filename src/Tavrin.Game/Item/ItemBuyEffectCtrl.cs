/*
 * Watches ItemManager's lantern and potion flags each frame and plays each item's effect once, on
 * the first frame its flag is seen set. Awake switches the effect parts off beforehand. The burst
 * and the sparkles appear where Tavrin is in that frame and do not follow him; only the lantern's
 * pieces and gauge animation are switched off again here.
 */
using System.Collections;

namespace Tavrin.Game;

/// <summary>The pass map's purchase effects: the lantern's burst and gauge, the potion's sparkles.</summary>
public sealed class ItemBuyEffectCtrl : Behaviour
{
    public const float LanturnShowSeconds = 1.6f;

    public GameObject? BuyEffect;
    public GameObject[] LightBoxPieces = [];
    public GameObject[] SkineEffects = [];
    public Behaviour? InterfaceAnimation;

    /// <summary>
    /// Nothing clears these two marks. Without them a flag that stays set would move the effects to
    /// Tavrin and start the lantern's sequence again every frame.
    /// </summary>
    private bool lanturnSeen;
    private bool photionSeen;

    protected override void Awake()
    {
        BuyEffect?.SetActive(false);
        SetAll(LightBoxPieces, false);
        SetAll(SkineEffects, false);
        if (InterfaceAnimation != null)
        {
            InterfaceAnimation.enabled = false;
        }
    }

    protected override void Update()
    {
        ItemManager items = ItemManager.GetInstance();
        Vector3 playerPos = ValueManager.GetInstance().playerPos;
        if (items.IsLANTURN && !lanturnSeen)
        {
            lanturnSeen = true;
            if (BuyEffect != null)
            {
                BuyEffect.transform.position = playerPos;
                BuyEffect.SetActive(true);
            }
            StartSequence("LanturnEffect", LanturnEffect());
        }
        if (items.IsMAGICPHOTION && !photionSeen)
        {
            photionSeen = true;
            foreach (GameObject effect in SkineEffects)
            {
                effect.transform.position = playerPos;
                effect.SetActive(true);
            }
        }
    }

    private IEnumerator LanturnEffect()
    {
        if (InterfaceAnimation != null)
        {
            InterfaceAnimation.enabled = true;
        }
        SetAll(LightBoxPieces, true);
        // Pieces and animation stay on together for these 1.6 s; the burst itself is not part of
        // this timing.
        yield return Wait.Seconds(LanturnShowSeconds);
        if (InterfaceAnimation != null)
        {
            InterfaceAnimation.enabled = false;
        }
        SetAll(LightBoxPieces, false);
    }

    private static void SetAll(GameObject[] objects, bool active)
    {
        foreach (GameObject go in objects)
        {
            go.SetActive(active);
        }
    }
}

/*
 * Keeps one run's item state: which kinds are bought, which abilities are on, and the hidden
 * objects the pass map puts on display. Awake claims the shared slot and builds everything once.
 * In each pass map PassTile calls ItemSpawn and LanguageInit, then ChoiceBoxCtrl and ItemBuyCtrl
 * every frame, and ItemReset on leaving. A purchase goes through PriceItem, which takes the stars
 * and lets Apply set the ability flag. An item's index in Items is also its ITEMKIND value, and
 * its object's active state tells whether it is on display.
 */
namespace Tavrin.Game;

/// <summary>
/// The one owner of the pass map's items for the whole run: their objects, prices, bought
/// flags and the ability flags the rest of the game reads. Persistent like the game-state
/// record; a second manager removes itself.
/// </summary>
public sealed class ItemManager : Behaviour, IRunItems
{
    public const int KindCount = 8;
    public const int StartLightBoomUses = 2;
    public const float ChoiceReach = 0.3f;

    /// <summary>Price in stars per kind, in <see cref="ITEMKIND"/> order.</summary>
    public static readonly int[] Prices = [100, 60, 100, 150, 20, 100, 30, 90];

    private static SingletonSlot<ItemManager> Slot => SingletonSlot<ItemManager>.Current;
    /// <summary>
    /// Parking place for new objects and for the choice box after a purchase.
    /// </summary>
    private static readonly Vector3 Away = new(100f, 100f, 100f);

    public List<GAMEITEM> Items = [];
    /// <summary>
    /// Indexed like Items. A set flag keeps the item out of ItemSpawn's draw; GiveSkinShield and
    /// GiveSkinMagnet set it without payment.
    /// </summary>
    public bool[] IsItemBuys = new bool[KindCount];
    /// <summary>
    /// Set by a purchase and cleared by ItemReset; while set, ItemBuyCtrl does nothing.
    /// </summary>
    public bool IsCantBuyItem;
    public bool IsMAGNET;
    public bool IsLANTURN;
    public bool IsSHIELD;
    public bool IsPOWERLIGHT;
    public bool IsMAGICPHOTION;
    public bool IsLIGHTBOOM;
    public bool IsLANTURN10;
    public bool IsLANTURN40;
    /// <summary>
    /// Zero until ItemEquipCtrl draws a skin for the potion; ALLItemReset returns it to zero so the
    /// next run draws afresh.
    /// </summary>
    public int ItemSkineNum;
    public int LightBoomUseCount = StartLightBoomUses;
    public GameObject? ChoiceBox;
    public List<WorldText> TextMeshs = [];
    public WorldText? NameTextMesh;
    public WorldText? InfoTextMesh;
    public string[] ItemNames = new string[KindCount];
    public string[] ItemInfos = new string[KindCount];
    public GameObject? BrokenEffect;
    public Sprite[] OnSprites = [];
    public Sprite[] OffSprites = [];

    private bool initialised;

    /// <summary>The shared manager, or null before any scene made one.</summary>
    public static ItemManager? Instance => Slot.Instance;

    /// <summary>The shared manager; made on the spot when no scene holds one yet.</summary>
    public static ItemManager GetInstance() =>
        Slot.Instance ?? new GameObject(nameof(ItemManager)).AddComponent<ItemManager>();

    protected override void Awake()
    {
        // A manager that fails to claim the slot stops here, so it neither replaces RunItems nor
        // builds a second set of items.
        if (!Slot.Claim(this))
        {
            return;
        }
        ValueManager.GetInstance().RunItems = this;
        InitItem();
    }

    /// <summary>Builds every item object once; they hang hidden under the manager.</summary>
    public void InitItem()
    {
        if (initialised)
        {
            return;
        }
        initialised = true;
        Array.Clear(IsItemBuys);
        Template[] itemTemplates = Resources.LoadAll(ItemFolders.Item);
        Template[] priceTemplates = Resources.LoadAll(ItemFolders.PriceTag);
        Template[] choiceTemplates = Resources.LoadAll(ItemFolders.ChoiceBox);
        Template[] textTemplates = Resources.LoadAll(ItemFolders.InfoText);
        Template[] effectTemplates = Resources.LoadAll(ItemFolders.BrokenEffect);

        if (effectTemplates.Length > 0)
        {
            BrokenEffect = MakeHidden(effectTemplates[0]);
        }
        // Both texts are needed, and the folder's order matters: template 1 carries the name,
        // template 0 the description.
        if (textTemplates.Length > 1)
        {
            NameTextMesh = MakeHidden(textTemplates[1]).GetComponentInChildren<WorldText>(includeInactive: true);
            InfoTextMesh = MakeHidden(textTemplates[0]).GetComponentInChildren<WorldText>(includeInactive: true);
            TextMeshs.Clear();
            if (NameTextMesh != null)
            {
                TextMeshs.Add(NameTextMesh);
            }
            if (InfoTextMesh != null)
            {
                TextMeshs.Add(InfoTextMesh);
            }
        }
        if (choiceTemplates.Length > 0)
        {
            ChoiceBox = MakeHidden(choiceTemplates[0]);
        }
        // Sized by picture, not by item, because several items can share one; SetPictures does the
        // mapping.
        OnSprites = new Sprite[ItemTemplates.PictureNames.Length];
        OffSprites = new Sprite[ItemTemplates.PictureNames.Length];
        for (int k = 0; k < OnSprites.Length; k++)
        {
            OnSprites[k] = Sprite.Get(ItemTemplates.OnPicture(k));
            OffSprites[k] = Sprite.Get(ItemTemplates.OffPicture(k));
        }
        Items.Clear();
        // Stops at the shorter list, so every item has a price tag. The loop index becomes the
        // kind, so the templates must load in ITEMKIND order.
        for (int k = 0; k < itemTemplates.Length && k < priceTemplates.Length; k++)
        {
            GameObject item = MakeHidden(itemTemplates[k]);
            GameObject price = MakeHidden(priceTemplates[k]);
            Items.Add(new GAMEITEM
            {
                Obj = item,
                priceObj = price,
                buyCollider = item.GetComponentInChildren<ItemBuyCollider>(includeInactive: true),
                ItemKind = (ITEMKIND)k,
                Price = k < KindCount ? Prices[k] : 0,
                MainSprite = item.GetComponentInChildren<SpriteRenderer>(includeInactive: true),
            });
        }
    }

    /// <summary>Fetches the item names and descriptions in the current language.</summary>
    public void LanguageInit()
    {
        LanguageManager language = LanguageManager.GetInstance();
        // ChoiceBoxCtrl reads both arrays by item index, so this must run before the first
        // highlight, and the texts must be in ITEMKIND order.
        ItemNames = language.PassSceneItemNameText();
        ItemInfos = KeyHints.ItemInfos(language.PassSceneItemInfoText());
    }

    /// <summary>Shows one random unbought item at each position, and the highlight on item 0.</summary>
    public void ItemSpawn(IReadOnlyList<Vector3> positions)
    {
        // A hit recorded before the items were shown is no touch in this pass map.
        ClearHits();
        for (int p = 0; p < positions.Count; p++)
        {
            // Without this check the draw below would never end once every item is bought or on
            // display. With three positions and two items left, the third position stays empty.
            if (!AnyOfferable())
            {
                break;
            }
            int k;
            // Draws again until it hits an item neither bought nor shown. Items placed earlier in
            // this call are already active, so none appears twice.
            do
            {
                k = GameRandom.Range(0, Items.Count);
            }
            while (IsItemBuys[k] || Items[k].Obj.activeSelf);
            GAMEITEM item = Items[k];
            item.Obj.transform.position = positions[p];
            item.priceObj.transform.position = positions[p] + new Vector3(0f, 1f, 0f);
            item.Obj.SetActive(true);
            item.priceObj.SetActive(true);
        }
        if (ChoiceBox != null && Items.Count > 0)
        {
            // Item 0 need not be among those shown; ChoiceBoxCtrl moves the box once the player
            // stands at an item on display.
            ChoiceBox.transform.position = Items[0].Obj.transform.position;
            ChoiceBox.SetActive(true);
        }
        foreach (WorldText text in TextMeshs)
        {
            text.gameObject.SetActive(true);
        }
    }

    /// <summary>Moves the highlight and the texts onto the item the player stands at.</summary>
    public void ChoiceBoxCtrl()
    {
        float playerX = ValueManager.GetInstance().playerPos.X;
        for (int k = 0; k < Items.Count; k++)
        {
            GameObject obj = Items[k].Obj;
            Vector3 at = obj.transform.position;
            // Only X counts, and the bounds are exclusive: an item at X 2 reacts between 1.7 and
            // 2.3. PassTile's places are 2.56 apart, so two items never react at once. With none
            // in reach, box and texts stay where they were.
            if (!obj.activeSelf || !(playerX > at.X - ChoiceReach && playerX < at.X + ChoiceReach))
            {
                continue;
            }
            if (ChoiceBox != null)
            {
                ChoiceBox.transform.position = at;
            }
            if (NameTextMesh != null)
            {
                NameTextMesh.text = ItemNames[k] ?? "";
                NameTextMesh.transform.position = at + new Vector3(0f, 3f, 0f);
            }
            if (InfoTextMesh != null)
            {
                InfoTextMesh.text = ItemInfos[k] ?? "";
                InfoTextMesh.transform.position = at + new Vector3(0f, 2f, 0f);
            }
        }
    }

    /// <summary>Buys the item a light box hit; one purchase per pass map.</summary>
    public void ItemBuyCtrl()
    {
        // The flag is tested again before each item because PriceItem sets it: two items hit in
        // the same frame still give one purchase. A refused item leaves it clear, and the loop
        // goes on to the next.
        for (int k = 0; k < Items.Count && !IsCantBuyItem; k++)
        {
            GAMEITEM item = Items[k];
            if (item.Obj.activeSelf && !IsItemBuys[k] && item.buyCollider is { IsColl: true } hit)
            {
                PriceItem(k);
                // The hit is used up even when the stars did not suffice, so another try needs a
                // new hit.
                hit.IsColl = false;
            }
        }
    }

    /// <summary>Pays for item <paramref name="index"/> and applies it; too few stars change nothing.</summary>
    public void PriceItem(int index)
    {
        ValueManager value = ValueManager.GetInstance();
        GAMEITEM item = Items[index];
        // An exact balance is enough: 100 stars buy an item priced 100 and leave 0.
        if (value.MyGameStar < item.Price)
        {
            IsItemBuys[index] = false;
            return;
        }
        value.MyGameStar -= item.Price;
        value.InGameMyUsedStar += item.Price;
        value.WriteData(value.MyGameStar.ToString(System.Globalization.CultureInfo.InvariantCulture));
        IsItemBuys[index] = true;
        item.Obj.SetActive(false);
        item.priceObj.SetActive(false);
        if (BrokenEffect != null)
        {
            // Hiding the item did not move it, so its position still marks where the effect
            // belongs.
            BrokenEffect.transform.position = item.Obj.transform.position;
            BrokenEffect.SetActive(true);
        }
        foreach (WorldText text in TextMeshs)
        {
            // Blanked but left active. The bought item is now inactive, so ChoiceBoxCtrl fills the
            // texts again only when the player reaches another item.
            text.text = " ";
        }
        if (ChoiceBox != null)
        {
            ChoiceBox.transform.position = Away;
        }
        IsCantBuyItem = true;
        Apply(item.ItemKind, value);
        // Runs over all items, so those left unsold show that nothing more can be bought;
        // ItemReset brings the normal pictures back.
        SetPictures(OffSprites);
    }

    /// <summary>Leaving the pass map: everything hidden, the lanterns offered again.</summary>
    public void ItemReset()
    {
        SetPictures(OnSprites);
        foreach (GAMEITEM item in Items)
        {
            item.Obj.SetActive(false);
            item.priceObj.SetActive(false);
        }
        BrokenEffect?.SetActive(false);
        ChoiceBox?.SetActive(false);
        foreach (WorldText text in TextMeshs)
        {
            text.gameObject.SetActive(false);
        }
        // A box thrown after this pass map's purchase marked its item; that must not buy it in a later one.
        ClearHits();
        IsCantBuyItem = false;
        // Only the lanterns lose their bought flag here. Any other kind stays bought and out of
        // the draw until ALLItemReset.
        IsItemBuys[(int)ITEMKIND.LANTURN] = false;
        IsItemBuys[(int)ITEMKIND.LANTURN10] = false;
        IsItemBuys[(int)ITEMKIND.LANTURN40] = false;
        IsLANTURN = false;
        IsLANTURN10 = false;
        IsLANTURN40 = false;
    }

    /// <summary>A new run, the result screen or quitting to the lobby: nothing of the run is kept.</summary>
    public void ALLItemReset()
    {
        // Hides the objects and restores the pictures first; the lines below then clear what
        // ItemReset keeps between pass maps.
        ItemReset();
        Array.Clear(IsItemBuys);
        IsMAGNET = false;
        IsSHIELD = false;
        IsPOWERLIGHT = false;
        IsMAGICPHOTION = false;
        IsLIGHTBOOM = false;
        ItemSkineNum = 0;
        LightBoomUseCount = StartLightBoomUses;
    }

    /// <summary>
    /// Grants the shield without taking stars and marks it bought, so ItemSpawn does not offer it.
    /// Call it after ALLItemReset, which would wipe both flags.
    /// </summary>
    public void GiveSkinShield()
    {
        IsSHIELD = true;
        IsItemBuys[(int)ITEMKIND.SHIELD] = true;
    }

    /// <summary>
    /// Works as GiveSkinShield does, for the magnet, and needs the same order.
    /// </summary>
    public void GiveSkinMagnet()
    {
        IsMAGNET = true;
        IsItemBuys[(int)ITEMKIND.MAGNET] = true;
    }

    /// <summary>
    /// Turns a paid item into its effect. Most kinds only raise a flag for other code to poll; the
    /// lanterns also enlarge boxSize, by 10, 20 or 40 according to kind.
    /// </summary>
    private void Apply(ITEMKIND kind, ValueManager value)
    {
        switch (kind)
        {
            case ITEMKIND.MAGNET:
                IsMAGNET = true;
                break;
            case ITEMKIND.LANTURN:
                value.boxSize += 20;
                IsLANTURN = true;
                break;
            case ITEMKIND.SHIELD:
                IsSHIELD = true;
                break;
            case ITEMKIND.POWERLIGHT:
                IsPOWERLIGHT = true;
                break;
            case ITEMKIND.MAGICPHOTION:
                IsMAGICPHOTION = true;
                break;
            case ITEMKIND.LIGHTBOOM:
                IsLIGHTBOOM = true;
                break;
            case ITEMKIND.LANTURN10:
                value.boxSize += 10;
                IsLANTURN10 = true;
                break;
            case ITEMKIND.LANTURN40:
                value.boxSize += 40;
                IsLANTURN40 = true;
                break;
        }
    }

    // The three lanterns share the lantern's picture.
    private void SetPictures(Sprite[] pictures)
    {
        for (int k = 0; k < Items.Count; k++)
        {
            // Maps the item to its picture, which is why the index is checked against the picture
            // array and not against Items.
            int picture = ItemTemplates.PictureIndex(k);
            if (Items[k].MainSprite is { } renderer && picture < pictures.Length)
            {
                renderer.sprite = pictures[picture];
            }
        }
    }

    /// <summary>
    /// Runs when items are shown and again when they are put away, so a hit counts only within the
    /// pass map where it happened.
    /// </summary>
    private void ClearHits()
    {
        foreach (GAMEITEM item in Items)
        {
            if (item.buyCollider != null)
            {
                item.buyCollider.IsColl = false;
            }
        }
    }

    /// <summary>
    /// Must test the same two conditions as the draw in ItemSpawn; if they differed, that loop
    /// could run forever or stop while items remain.
    /// </summary>
    private bool AnyOfferable()
    {
        for (int k = 0; k < Items.Count; k++)
        {
            if (!IsItemBuys[k] && !Items[k].Obj.activeSelf)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Makes the object a child of the manager and switches it off, since an active object would
    /// count as already on display.
    /// </summary>
    private GameObject MakeHidden(Template template)
    {
        GameObject made = Instantiate(template, transform);
        made.transform.position = Away;
        made.SetActive(false);
        return made;
    }
}

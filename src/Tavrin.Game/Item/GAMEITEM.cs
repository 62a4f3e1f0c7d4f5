namespace Tavrin.Game;

/// <summary>One item on display: its object, price tag, hit sensor, kind, price and picture.</summary>
public struct GAMEITEM
{
    public GameObject Obj;
    public GameObject priceObj;
    public ItemBuyCollider? buyCollider;
    public ITEMKIND ItemKind;
    public int Price;
    public SpriteRenderer? MainSprite;
}

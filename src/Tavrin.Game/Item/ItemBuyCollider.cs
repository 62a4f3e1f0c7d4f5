namespace Tavrin.Game;

/// <summary>Marks its item as hit when one of the player's light boxes touches it.</summary>
public sealed class ItemBuyCollider : Behaviour
{
    public bool IsColl;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.layer == GameLayers.LightTile && !IsColl)
        {
            IsColl = true;
        }
    }
}

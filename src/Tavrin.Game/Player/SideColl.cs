namespace Tavrin.Game;

/// <summary>
/// A small sensor beside the player that covers the cell beyond an adjacent box: a box
/// may be pushed only while nothing solid stands there.
/// </summary>
public abstract class SideColl : Behaviour
{
    public bool isColl;

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (other.gameObject.layer == GameLayers.FloorOrTile)
        {
            isColl = true;
        }
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.gameObject.layer == GameLayers.FloorOrTile)
        {
            isColl = false;
        }
    }
}

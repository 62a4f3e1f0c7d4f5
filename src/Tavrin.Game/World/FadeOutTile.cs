namespace Tavrin.Game;

/// <summary>The brick: a light box breaks it.</summary>
public sealed class FadeOutTile : BreakableTile
{
    protected override int BreakClip => 0;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.layer == GameLayers.LightTile)
        {
            Break();
        }
    }
}

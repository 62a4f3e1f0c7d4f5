using System.Collections;

namespace Tavrin.Game;

/// <summary>The bush with golden berries: a light box breaks it, and it lets out one to three stars.</summary>
public sealed class ItemBushCtrl : BreakableTile
{
    public const int MinStars = 1;
    public const int MaxStars = 3;

    /// <summary>The stars it holds, drawn when it starts.</summary>
    public StarHP star = new();

    protected override int BreakClip => 0;

    protected override void Start()
    {
        star = new StarHP();
        star.Init(GameRandom.Range(MinStars, MaxStars + 1));
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.layer == GameLayers.LightTile)
        {
            Break();
        }
    }

    protected override IEnumerator Finish()
    {
        yield return Wait.Seconds(StarDelay);
        star.Spawn(transform.position);
        yield return Wait.Seconds(StarEndDelay);
    }
}

namespace Tavrin.Game;

/// <summary>The lobby's night sky laid in the world behind a scene, tall enough for a view of the given half height.</summary>
public static class LobbySky
{
    public static SpriteRenderer Build(float halfHeight)
    {
        float height = halfHeight * 2f;
        var sky = new GameObject("Backdrop");
        SpriteRenderer picture = sky.AddComponent<SpriteRenderer>();
        picture.sprite = Sprite.Get(UiArt.LobbyBackground);
        picture.size = new Vector2(height * Canvas.ReferenceWidth / Canvas.ReferenceHeight, height);
        picture.sortingLayerName = SortingLayers.Background;
        return picture;
    }
}

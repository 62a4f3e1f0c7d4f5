namespace Tavrin.Game;

/// <summary>
/// Tavrin standing in the world of a screen (the result, the gift, the upgrade's
/// celebration): his rig at a place and size, drawn with the player, and the skin he wears.
/// </summary>
public static class TavrinFigure
{
    public static SkeletonAnimation Build(string name, Vector3 at, float scale)
    {
        var tavrin = new GameObject(name);
        tavrin.transform.position = at;
        tavrin.transform.localScale = new Vector3(scale, scale, 1f);
        SkeletonAnimation figure = tavrin.AddComponent<SkeletonAnimation>();
        figure.rigKey = TavrinAnimations.RigKey;
        figure.sortingLayerName = SortingLayers.Player;
        return figure;
    }

    /// <summary>Puts on skin <paramref name="skin"/> ("00" … "15"; any other number keeps the skin) from the set-up pose.</summary>
    public static void Wear(SkeletonAnimation figure, int skin)
    {
        if (skin is >= 0 and < TavrinAnimations.SkinCount)
        {
            figure.skeleton.SetSkin(TavrinAnimations.SkinName(skin));
        }
        figure.skeleton.SetToSetupPose();
        figure.state.Apply(figure.skeleton);
    }
}

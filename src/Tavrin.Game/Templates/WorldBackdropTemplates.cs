namespace Tavrin.Game;

/// <summary>The backdrop's pattern pieces, five sets of three ("BG/Patern_1" … "BG/Patern_5").</summary>
public static class WorldBackdropTemplates
{
    /// <summary>A piece covers the 13 units up to the next one and the width of the widest map.</summary>
    public static readonly Vector2 PieceSize = new(22f, 13f);

    public static string Folder(int set) => "BG/Patern_" + set.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static void RegisterAll(ResourceRegistry resources)
    {
        for (int set = 1; set <= WorldArt.PatternSets; set++)
        {
            for (int piece = 0; piece < WorldArt.PiecesPerSet; piece++)
            {
                string key = WorldArt.Pattern(set, piece);
                resources.Register(Folder(set) + "/Piece" + piece.ToString(System.Globalization.CultureInfo.InvariantCulture), () => Piece(key));
            }
        }
    }

    private static GameObject Piece(string key)
    {
        var go = new GameObject("Patern");
        SpriteRenderer renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = Sprite.Get(key);
        renderer.size = PieceSize;
        renderer.sortingLayerName = SortingLayers.Background;
        renderer.sortingOrder = 1;
        go.AddComponent<BGPaternColor>().sprite = renderer;
        return go;
    }
}

namespace Tavrin.Game;

/// <summary>The colours of the enemies' effects: violet sparks of shadow, gold of stars.</summary>
public static class EnemyColors
{
    public static readonly Color Violet = Color.FromBytes(166, 107, 255);
    public static readonly Color Lilac = Color.FromBytes(214, 190, 255);
    public static readonly Color Spark = Color.FromBytes(255, 228, 92);
    public static readonly Color Gold = Color.FromBytes(255, 200, 61);
    public static readonly Color HoleViolet = Color.FromBytes(120, 60, 220);
}

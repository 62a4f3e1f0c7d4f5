namespace Tavrin.Game;

/// <summary>
/// The three extra skins numbered after the thirteen of the collection (0–12). Each starts
/// a run with the larger light-box budget; the second also brings the shield and the
/// third the magnet.
/// </summary>
public static class ExtraSkines
{
    public const int InAppSkine = 13;
    public const int InAppPackage = 14;
    public const int InAppPackage2 = 15;
}

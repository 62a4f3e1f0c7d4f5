/*
 * Compile-time tag strings shared by whatever sets a tag and whatever compares it; WarningOnOff,
 * for one, stops blinking when a collider tagged StalactiteTile enters, so both sides must use the
 * same text.
 */
namespace Tavrin.Game;

/// <summary>Tags the world's objects carry and other parts compare.</summary>
public static class WorldTags
{
    public const string Untagged = "Untagged";
    public const string NoneTile = "NoneTile";
    public const string BaseTile = "BaseTile";
    public const string BreakBoxTile = "BreakBoxTile";
    public const string BreakTile = "BreakTile";
    public const string StalactiteTile = "StalactiteTile";
    public const string Finish = "Finish";
    public const string Player = "Player";
    public const string LightBox = "LightBox";
    public const string ItemLightBox = "ItemLightBox";
}

/*
 * Names the pictures of the stage world by string key: fixed keys as constants, numbered variants
 * built on request.
 */
using System.Globalization;

namespace Tavrin.Game;

/// <summary>Picture keys of the world's tiles and backdrop (drawn by the content project).</summary>
public static class WorldArt
{
    public const string SmokeStart = "tile/smoke_start";
    public const string SmokeEnd = "tile/smoke_end";
    public const string Box = "tile/box";
    public const string Bush = "tile/bush";
    public const string ItemBush = "tile/item_bush";
    public const string Stalactite = "tile/stalactite";
    public const string WarningOn = "tile/warning_on";
    public const string WarningOff = "tile/warning_off";
    public const string Pipe = "tile/pipe";
    public const string Crystal = "tile/crystal";
    public const string BlackHole = "tile/black_hole";
    public const string Wall = "tile/wall";
    public const string Floor = "tile/floor";

    /// <summary>
    /// Stone(3) gives "tile/stone3". The variant is not range-checked, so the caller must pass one
    /// that has a picture.
    /// </summary>
    public static string Stone(int variant) => "tile/stone" + variant.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The invariant culture keeps the key the same under every system language.
    /// </summary>
    public static string Brick(int variant) => "tile/brick" + variant.ToString(CultureInfo.InvariantCulture);
}

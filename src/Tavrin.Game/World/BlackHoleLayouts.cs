/*
 * Holds a fixed table of tiles, enemy spawn cells, black hole and gate for stages 6 to 16, and
 * hands out one entry by stage number. The whole table is built once, when the class is first
 * used, and each cell string is expanded to an index array at that moment, so a malformed number
 * in any row fails at first use, whatever stage is asked for. For then only picks an element and
 * returns the same shared object on each call, so a caller that writes into its arrays changes
 * them for later callers.
 */
namespace Tavrin.Game;

/// <summary>The black-hole area of every ordinary stage, 6 to 16.</summary>
public static class BlackHoleLayouts
{
    /// <summary>
    /// Short names that keep the table rows readable; each is just the enum member on its right, so
    /// they can be renamed without changing the layouts.
    /// </summary>
    private const TILE_TYPE Base = TILE_TYPE.BASE;
    private const TILE_TYPE Bush = TILE_TYPE.BREAK_BUSH;
    private const TILE_TYPE Brick = TILE_TYPE.BREAK_BRICK;
    private const TILE_TYPE Box = TILE_TYPE.BREAK_BOX;
    private const TILE_TYPE ItemBush = TILE_TYPE.BREAK_ITEMBUSH;
    private const TILE_TYPE Crystal = TILE_TYPE.CRYSTAL;
    private const TILE_TYPE Waterfall = TILE_TYPE.TIMING_WATERFUL;
    private const TILE_TYPE Stalactite = TILE_TYPE.TIMING_STALACTITE;
    /// <summary>
    /// In the table each warning lies in the same column as one stalactite, some rows below it. In
    /// stage 14, 14 cells wide, stalactite 227 and warning 185 are both in column 3, three rows
    /// apart. Pair them by column, not by list position: 227 comes first in its list, 185 last.
    /// </summary>
    private const TILE_TYPE Warning = TILE_TYPE.TIMING_WARNING;
    /// <summary>
    /// Starts and ends pair up by list position, in one row with the start on the left: in stage 7,
    /// 22 and 26 are columns 1 and 5 of row 3.
    /// </summary>
    private const TILE_TYPE SmokeStart = TILE_TYPE.TIMING_SMOKE_START;
    private const TILE_TYPE SmokeEnd = TILE_TYPE.TIMING_SMOKE_END;

    /// <summary>
    /// The position in this array is the stage number minus 6, so rows must stay in ascending order
    /// without gaps; the Stage value inside a row is not checked. Arguments run stage, black hole,
    /// gate, spawns, then tiles. Cell numbers count from 0 and stay below 17 times the stage
    /// number: stage 16 ends at 271. A range written backwards, such as "90-88", adds no cells and
    /// raises no error.
    /// </summary>
    private static readonly BlackHoleLayout[] Layouts =
    [
        new(6, 95, 95, [18, 76],
            (Base, "12, 13, 27, 41, 45, 49, 63, 64, 66, 69, 70, 78, 88, 89"),
            (Bush, "14, 22, 23, 46, 79"),
            (Brick, "54, 55, 80"),
            (Box, "85"),
            (ItemBush, "26"),
            (Crystal, "19, 47")),
        new(7, 108, 111, [110, 48],
            (Base, "8, 15, 16, 21, 33, 34, 39, 43, 50, 57, 64, 65, 71, 84, 88-90, 96, 104"),
            (Bush, "100, 103"),
            (Brick, "67, 68, 82, 92, 93, 99, 101"),
            (Box, "95, 102, 106"),
            (ItemBush, "41, 72, 74"),
            (Crystal, "40"),
            (SmokeStart, "22"),
            (SmokeEnd, "26")),
        new(8, 114, 127, [39, 80],
            (Base, "8, 10-13, 26-29, 31, 40, 42-45, 59-61, 63, 72-75, 93-95, 105, 107, 110, 112, 119"),
            (Bush, "14, 30, 62, 101"),
            (Brick, "9, 25, 106, 113"),
            (Box, "67, 68"),
            (ItemBush, "41, 69"),
            (Crystal, "6"),
            (Stalactite, "132, 134"),
            (Warning, "76, 118")),
        new(9, 119, 125, [0, 95, 111],
            (Base, "10, 11, 20, 21, 30, 40, 41, 77, 78, 85, 93, 94, 102, 109, 110, 117"),
            (Bush, "50, 51, 60, 115, 116"),
            (ItemBush, "86, 136, 137, 141-143"),
            (Crystal, "70"),
            (Waterfall, "31, 101")),
        new(10, 67, 89, [1, 6, 39, 105],
            (Base, "18, 22, 79, 120-169"),
            (Bush, "2, 3, 5, 13, 15, 17, 28, 29, 35, 36, 55-58, 65, 75, 95, 96, 98, 99, 109"),
            (Box, "68, 108"),
            (ItemBush, "45, 46, 85"),
            (Waterfall, "54"),
            (SmokeStart, "23"),
            (SmokeEnd, "27")),
        new(11, 158, 175, [101, 108, 151],
            (Base, "1-5, 7-9, 13-16, 18, 24-27, 29, 31, 36-38, 47-49, 58-60, 77, 79, 81, 82, 84, 86, 88, 90, 92, 93, 95, 97, 103, 104, 123, 136, 137, 139, 140, 143, 148, 164, 176-186"),
            (Bush, "10, 32"),
            (Brick, "91, 94, 96"),
            (Box, "70"),
            (ItemBush, "21, 71"),
            (Crystal, "19, 114"),
            (Waterfall, "122"),
            (Stalactite, "128, 129"),
            (Warning, "106, 107"),
            (SmokeStart, "144"),
            (SmokeEnd, "147")),
        new(12, 145, 144, [62, 66, 6],
            (Base, "48-57, 59, 132, 168-203"),
            (Bush, "133-135, 137, 138, 140, 141"),
            (Crystal, "10"),
            (Stalactite, "37-45, 47"),
            (Warning, "1-9, 11"),
            (SmokeStart, "60, 72, 84"),
            (SmokeEnd, "71, 83, 95")),
        new(13, 193, 194, [5, 53, 171, 192],
            (Base, "27, 28, 68, 69, 96, 97, 124, 125, 145, 152, 153, 179-181, 183, 184, 186, 196-199, 201, 209-214"),
            (Brick, "157, 158"),
            (Box, "40, 41, 137, 138"),
            (ItemBush, "81, 82"),
            (Crystal, "9"),
            (Waterfall, "144, 185, 200, 215, 217"),
            (SmokeStart, "52, 104"),
            (SmokeEnd, "64, 116")),
        new(14, 210, 126, [12, 135, 185],
            (Base, "112, 113, 120, 145, 170, 225, 226, 228, 229, 231, 232, 234, 235, 237"),
            (Crystal, "13, 109, 134, 159, 184"),
            (Waterfall, "95, 96, 121, 122, 146, 147, 171, 172, 196, 197"),
            (Stalactite, "227, 230, 233, 236"),
            (Warning, "110, 135, 160, 185")),
        new(15, 23, 74, [20, 26, 65, 71, 110, 116],
            (Base, "2, 3, 5-11, 13, 14, 17, 18, 28, 29, 32, 33, 35-37, 39-41, 43, 44, 47, 48, 50-52, 54-56, 58, 59, 62, 63, 77, 78, 80-82, 84-86, 88, 89, 92, 93, 95-97, 99-101, 103, 104, 107, 108, 118, 119, 122, 123, 125-127, 129-131, 133, 134, 137, 138, 140-142, 144-146, 148, 149, 165-168, 178-183, 193-198, 208-254"),
            (Bush, "152, 153, 155, 157, 159, 161, 163, 164, 171, 175"),
            (Brick, "170, 172, 174, 176, 185-187, 189-191"),
            (Box, "200-202, 204-206"),
            (ItemBush, "156, 160"),
            (Crystal, "1")),
        new(16, 136, 170, [44, 50, 193],
            (Base, "34, 35, 37, 67, 68, 70, 113, 114, 147, 149, 150, 154, 171, 178-181, 240-271"),
            (Bush, "11, 12, 28, 36, 85, 119, 135, 148"),
            (Brick, "120, 131, 177, 212"),
            (Box, "9, 10, 25, 26, 53, 86, 163, 166, 197"),
            (ItemBush, "27, 69, 164"),
            (Crystal, "84"),
            (Waterfall, "189-191, 201-204")),
    ];

    /// <summary>The layout of an ordinary stage (6 to 16), or null for any other value.</summary>
    public static BlackHoleLayout? For(int stage) => stage is >= 6 and <= 16 ? Layouts[stage - 6] : null;
}

/*
 * Adds the stone, brick, wall and floor pictures of every stage palette to the book, 22 for each
 * stage. The stage number in the key prefix keeps one stage's tiles apart from another's.
 */
using System.Globalization;

namespace Tavrin.Content;

/// <summary>
/// The structural tiles in every stage's palette: thirteen stone variants, seven bricks, the
/// side wall and the floor ("tile/s{stage}/…").
/// </summary>
internal sealed class WorldStagePictures : IPictureSet
{
    public const int StoneVariants = 13;
    public const int BrickVariants = 7;
    private const int Cell = ContentInfo.CellPixels;

    public void Draw(PictureBook book)
    {
        foreach (StagePalette p in Palette.AllStages)
        {
            string prefix = "tile/s" + p.Stage.ToString(CultureInfo.InvariantCulture) + "/";
            for (int v = 0; v < StoneVariants; v++)
            {
                // A for loop shares one v across its passes, so a lambda run after the loop would
                // see 13; each drawing captures its own copy instead.
                int variant = v;
                book.Add(prefix + "stone" + Num(v), Cell, Cell, c => StoneArt.Draw(c, p, variant));
            }
            for (int v = 0; v < BrickVariants; v++)
            {
                int variant = v;
                book.Add(prefix + "brick" + Num(v), Cell, Cell, c => BrickArt.Draw(c, p, variant));
            }
            book.Add(prefix + "wall", Cell, Cell, c => StoneArt.Wall(c, p));
            book.Add(prefix + "floor", Cell, Cell, c => StoneArt.Floor(c, p));
        }
    }

    private static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);
}

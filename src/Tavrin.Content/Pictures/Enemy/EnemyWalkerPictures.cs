/*
 * Registers the pictures the walking enemies are assembled from: bodies, legs, eyes, a sack, a
 * horn, a cannon and a visor. Draw gives the book a key, a width and height, and a callback that
 * paints on a canvas of that size, so the coordinates in a callback are local to its own picture.
 * Parts are painted back to front, which makes the order of calls within a callback matter.
 * ShadowInk supplies the body colours, rim and eyes, while Foot and Fuzz hold the details used by
 * more than one kind.
 */
using SkiaSharp;

namespace Tavrin.Content;

/// <summary>
/// Parts of the four walking kinds, drawn facing left: the round hitter, the fleer with its
/// sack of stars, the horned charger and the armoured patroller with its cannon.
/// </summary>
internal sealed class EnemyWalkerPictures : IPictureSet
{
    public void Draw(PictureBook book)
    {
        book.Add("enemy/hit/body", 92, 84, c =>
        {
            using SKPath blob = SKPath.ParseSvgPathData("M46 6 C76 6 88 30 88 50 C88 72 70 80 46 80 C22 80 4 72 4 50 C4 30 16 6 46 6 Z");
            // Fill lays down glow, body and rim, so it has to come first; the shine and the wisps
            // would vanish under it.
            ShadowInk.Fill(c, blob);
            Shapes.Shine(c, new SKRect(8, 8, 84, 80), 0.12f);
            Fuzz(c, 46, 8, 5);
        });
        book.Add("enemy/leg", 28, 24, c => Foot(c, new SKRect(2, 2, 26, 22)));
        book.Add("enemy/hit/eyes", 54, 30, c => ShadowInk.Eyes(c, 54, 30));

        book.Add("enemy/item/body", 86, 80, c =>
        {
            using SKPath blob = new();
            // The radii 34 and 32 are close to half of the 78 by 66 box, so the body is almost an
            // oval with short flat sides.
            blob.AddRoundRect(new SKRect(4, 10, 82, 76), 34, 32);
            ShadowInk.Fill(c, blob);
            Shapes.Shine(c, new SKRect(6, 12, 80, 74), 0.12f);
            Fuzz(c, 40, 12, 4);
        });
        book.Add("enemy/item/sack", 66, 68, c =>
        {
            SKColor cloth = Colors.Hex("#5A3A6E");
            using SKPath sack = SKPath.ParseSvgPathData("M24 14 C4 26 2 60 32 64 C62 66 64 30 42 14 Z");
            Shapes.Outlined(c, sack, cloth, 3.5f, Colors.Darker(cloth, 0.5f));
            using SKPaint tie = Shapes.StrokePaint(Palette.DeepGold, 4f);
            c.DrawLine(22, 16, 44, 14, tie);
            // Painted after the sack and its tie, so the stars overlap the neck as if spilling
            // out. The 2 added to y keeps the points inside the picture: the big star is centred
            // at 12 with radius 9, so it starts at 3.
            foreach ((float x, float y, float r) in new[] { (33f, 10f, 9f), (20f, 6f, 6f), (46f, 7f, 6f) })
            {
                using SKPath star = Shapes.StarPath(x, y + 2f, r, r * 0.45f, cornerRadius: 1.5f);
                Shapes.Glow(c, star, Palette.Gold, 3f, 0.6f);
                Shapes.Outlined(c, star, Palette.Gold, 2f, Palette.DeepGold);
            }
            using SKPath peek = Shapes.StarPath(34, 42, 9, 4, rotationDegrees: 15f, cornerRadius: 1.5f);
            Shapes.Outlined(c, peek, Palette.Gold, 2f, Palette.DeepGold);
        });
        book.Add("enemy/item/eyes", 50, 30, c =>
        {
            ShadowInk.Eyes(c, 50, 30);
            using SKPaint sweat = Shapes.FlatPaint(Colors.WithAlpha(Palette.Cyan, 0.85f));
            // The drop sits at the right edge of the right eye, which ends near x = 44.5, and
            // stays within the 50 wide picture.
            c.DrawOval(new SKRect(44, 2, 49, 10), sweat);
        });

        book.Add("enemy/rush/body", 104, 78, c =>
        {
            using SKPath wedge = SKPath.ParseSvgPathData("M14 40 C14 14 46 6 70 10 C96 14 100 40 98 54 C96 70 80 74 56 74 C28 74 14 64 14 40 Z");
            ShadowInk.Fill(c, wedge);
            using SKPaint ridge = Shapes.StrokePaint(Colors.WithAlpha(Palette.ShadowRim, 0.7f), 3f);
            for (int i = 0; i < 3; i++)
            {
                // Each stroke starts 12 further right and 2 lower, following the back as it
                // slopes: (56, 12), (68, 14), then (80, 16).
                float x = 56 + (i * 12);
                c.DrawLine(x, 12 + (i * 2), x + 8, 4 + (i * 2), ridge);
            }
        });
        book.Add("enemy/rush/horn", 42, 46, c =>
        {
            using SKPath horn = SKPath.ParseSvgPathData("M36 44 C34 22 20 8 4 4 C14 16 18 30 16 44 Z");
            SKColor bone = Colors.Hex("#E8DDF6");
            Shapes.Glow(c, horn, Palette.ShadowRim, 3f, 0.4f);
            Shapes.Outlined(c, horn, bone, 3f, Palette.ShadowRim);
        });
        book.Add("enemy/rush/leg", 26, 30, c =>
        {
            using SKPath leg = SKPath.ParseSvgPathData("M6 2 L20 2 L23 20 L3 20 Z");
            Shapes.Outlined(c, leg, ShadowInk.Body, 3f, ShadowInk.RimColor);
            // The hoof starts at 18 while the leg ends at 20; the overlap hides the leg's lower
            // outline and leaves no gap.
            Shapes.RoundedBox(c, new SKRect(1, 18, 25, 29), Colors.Hex("#E8DDF6"), 3f, 2.5f, ShadowInk.RimColor);
        });
        book.Add("enemy/rush/eyes", 46, 24, c => ShadowInk.Eyes(c, 46, 24, angry: true));

        book.Add("enemy/patrol/body", 98, 88, c =>
        {
            using SKPath shell = SKPath.ParseSvgPathData(
                "M8 70 L8 40 C8 14 28 6 50 6 C72 6 90 14 90 40 L90 70 C90 80 80 84 70 84 L28 84 " +
                "C18 84 8 80 8 70 Z");
            ShadowInk.Fill(c, shell, ShadowInk.Plate);
            using SKPaint seam = Shapes.StrokePaint(Colors.WithAlpha(Palette.ShadowRim, 0.8f), 3f);
            c.DrawLine(12, 58, 86, 58, seam);
            c.DrawLine(49, 8, 49, 24, seam);
            using SKPaint rivet = Shapes.FlatPaint(Colors.Lighter(Palette.ShadowRim, 0.3f));
            // Mirrored about x = 49, the middle of the shell and the line of the upper seam: 20 +
            // 78 and 38 + 60 both make 98.
            foreach (float x in new[] { 20f, 38f, 60f, 78f })
            {
                c.DrawCircle(x, 70, 3f, rivet);
            }
            Shapes.Shine(c, new SKRect(10, 8, 88, 84), 0.16f);
        });
        book.Add("enemy/patrol/cannon", 58, 30, c =>
        {
            SKRect barrel = new(10, 6, 56, 24);
            Shapes.RoundedBox(c, barrel, Colors.Mix(Palette.Shadow, Palette.StoneGrey, 0.35f), 5f, 3f, Palette.ShadowRim);
            // The muzzle is centred on x = 10, where the barrel begins, so it covers the barrel's
            // left end. The glow shares that centre and goes on last.
            Shapes.Ellipse(c, new SKRect(2, 3, 18, 27), ShadowInk.Deep, 3f, Palette.Violet);
            Shapes.RadialGlow(c, 10, 15, 7, Palette.Violet, 0.9f);
        });
        book.Add("enemy/patrol/leg", 30, 30, c =>
        {
            Shapes.RoundedBox(c, new SKRect(9, 2, 21, 20), ShadowInk.Plate, 4f, 3f, Palette.ShadowRim);
            Foot(c, new SKRect(2, 16, 28, 29));
        });
        book.Add("enemy/patrol/visor", 54, 20, c =>
        {
            SKRect slit = new(3, 4, 51, 16);
            using SKPath glow = new();
            // A radius of 6 is half the slit's height of 12, which gives the glow the same round
            // ends as the pill drawn over it.
            glow.AddRoundRect(slit, 6, 6);
            Shapes.Glow(c, glow, Palette.EyeGlow, 4f, 0.8f);
            Shapes.Pill(c, slit, Palette.EyeGlow, 2.5f, Palette.DeepGold);
            using SKPaint core = Shapes.FlatPaint(SKColors.White);
            // The white core lies left of the slit's middle, the way the figure faces.
            c.DrawOval(new SKRect(8, 7, 24, 12), core);
        });
    }

    private static void Foot(SKCanvas c, SKRect r)
    {
        using SKPath foot = new();
        // Corner radii follow the height, so a foot of another size keeps its look: the 24 by 20
        // foot gets 10 and 9.
        foot.AddRoundRect(r, r.Height * 0.5f, r.Height * 0.45f);
        Shapes.Outlined(c, foot, ShadowInk.Deep, 3f, ShadowInk.RimColor);
    }

    /// <summary>A tuft of shadow wisps on top of a body.</summary>
    private static void Fuzz(SKCanvas c, float x, float y, int count)
    {
        using SKPaint wisp = Shapes.StrokePaint(ShadowInk.RimColor, 3f);
        for (int i = 0; i < count; i++)
        {
            // Centres the wisps on x for odd and even counts: 5 gives -12, -6, 0, 6, 12 and 4
            // gives -9, -3, 3, 9.
            float dx = (i - ((count - 1) / 2f)) * 6f;
            // Wisps root 2 below y, so call this after the body is filled. Tips spread to 1.5
            // times the root's offset, and odd ones end 2 lower for a ragged edge.
            c.DrawLine(x + dx, y + 2f, x + (dx * 1.5f), y - 5f + (i % 2 * 2f), wisp);
        }
    }
}

/*
 * Registers the separate parts of three flying enemies, such as bodies, wings and eyes, for rigs
 * to put together. Draw records the key, size and callback of each part, and for wings and the
 * antenna also a pivot, which DefineSprites passes on to the engine's sprite table. The pivot is a
 * fraction of the picture's size and sits where the part joins the body, so a change to a part's
 * outline or size can call for a new pivot.
 */
using SkiaSharp;

namespace Tavrin.Content;

/// <summary>
/// Parts of the three flying kinds, drawn facing left: the bat-winged column flyer, the
/// moth-winged row flyer and the four-winged floating eye. Wings are drawn once, as the
/// left wing; the rigs mirror them for the right.
/// </summary>
internal sealed class EnemyFlyerPictures : IPictureSet
{
    public void Draw(PictureBook book)
    {
        book.Add("enemy/rowfly/body", 66, 64, c =>
        {
            using SKPath body = SKPath.ParseSvgPathData(
                "M12 20 L16 2 L26 14 C30 13 36 13 40 14 L50 2 L54 20 C62 30 62 50 50 58 " +
                "C40 64 26 64 16 58 C4 50 4 30 12 20 Z");
            ShadowInk.Fill(c, body);
            using SKPaint fang = Shapes.FlatPaint(SKColors.White);
            using SKPath teeth = SKPath.ParseSvgPathData("M22 48 L26 56 L29 48 M36 48 L39 56 L43 48");
            // The path holds two open triangles; filling closes them by itself, so neither needs a
            // Z.
            c.DrawPath(teeth, fang);
        });
        // The pivot is the wing's root: 0.97 of 74 is about x 72, where the outline starts, and
        // half of 58 is y 29, midway between the root's ends at 22 and 36.
        book.Add("enemy/rowfly/wing", 74, 58, new Vector2(0.97f, 0.5f), c =>
        {
            using SKPath wing = SKPath.ParseSvgPathData(
                "M72 22 C52 2 20 2 2 14 C10 22 10 30 8 38 C18 32 24 36 26 46 C34 38 42 42 46 54 " +
                "C52 42 62 36 72 36 Z");
            ShadowInk.Fill(c, wing, ShadowInk.Deep, 0.25f);
            using SKPaint bone = Shapes.StrokePaint(Colors.WithAlpha(Palette.ShadowRim, 0.8f), 2.5f);
            // The three bones fan out from the root and stop just short of the outline's points,
            // as (26, 44) does before (26, 46).
            c.DrawLine(70, 24, 6, 16, bone);
            c.DrawLine(70, 26, 26, 44, bone);
            c.DrawLine(70, 28, 46, 52, bone);
        });
        // The size handed to ShadowInk.Eyes repeats the picture's own size; keep the two the same.
        book.Add("enemy/rowfly/eyes", 40, 20, c => ShadowInk.Eyes(c, 40, 20, angry: true));

        book.Add("enemy/colfly/body", 50, 66, c =>
        {
            using SKPath body = new();
            body.AddOval(new SKRect(5, 6, 45, 62));
            ShadowInk.Fill(c, body);
            using SKPaint band = Shapes.StrokePaint(Colors.WithAlpha(Palette.ShadowRim, 0.6f), 3f);
            for (int i = 0; i < 3; i++)
            {
                float y = 38 + (i * 7);
                c.DrawLine(12, y, 38, y, band);
            }
        });
        // Both halves of the wing are in one picture and meet the body near x 70, so the single
        // pivot, at about (70, 42), swings them together.
        book.Add("enemy/colfly/wing", 76, 84, new Vector2(0.92f, 0.5f), c =>
        {
            SKColor dusk = Colors.Mix(Palette.Shadow, Palette.ShadowRim, 0.2f);
            using SKPath upper = SKPath.ParseSvgPathData("M70 40 C60 6 20 -2 6 14 C-2 26 14 42 70 42 Z");
            ShadowInk.Fill(c, upper, dusk, 0.25f);
            using SKPath lower = SKPath.ParseSvgPathData("M70 44 C40 44 14 56 20 74 C28 88 58 74 70 48 Z");
            ShadowInk.Fill(c, lower, dusk, 0.25f);
            Shapes.Ellipse(c, new SKRect(20, 14, 40, 32), Palette.Violet, 2.5f, Palette.ShadowRim);
            Shapes.RadialGlow(c, 30, 23, 6, Palette.EyeGlow, 0.9f);
            Shapes.Ellipse(c, new SKRect(32, 58, 44, 70), Palette.Violet, 2f, Palette.ShadowRim);
        });
        // Here the pivot's y shows that it counts from the lower edge: 0.1 of 34 is 3.4 up, about
        // y 31 on the canvas, next to the stalk's foot at (30, 32).
        book.Add("enemy/colfly/antenna", 36, 34, new Vector2(0.8f, 0.1f), c =>
        {
            using SKPaint stalk = Shapes.StrokePaint(Palette.ShadowRim, 3f);
            using SKPath path = new();
            path.MoveTo(30, 32);
            path.CubicTo(26, 16, 16, 8, 6, 8);
            c.DrawPath(path, stalk);
            Shapes.RadialGlow(c, 7, 8, 6, Palette.EyeGlow, 0.9f);
        });
        book.Add("enemy/colfly/eyes", 36, 20, c => ShadowInk.Eyes(c, 36, 20));

        // The ball and its white have no pupil; that is a picture of its own, so it can be placed
        // apart from the eye.
        book.Add("enemy/four/eye", 84, 84, c =>
        {
            using SKPath ball = new();
            ball.AddOval(new SKRect(6, 6, 78, 78));
            ShadowInk.Fill(c, ball, ShadowInk.Body, 0.4f);
            SKColor white = Colors.Hex("#E9E0FF");
            Shapes.Ellipse(c, new SKRect(16, 20, 68, 64), white, 3f, Palette.ShadowRim);
            using SKPaint vein = Shapes.StrokePaint(Colors.WithAlpha(Palette.Violet, 0.5f), 1.5f);
            c.DrawLine(20, 40, 28, 38, vein);
            c.DrawLine(64, 46, 56, 44, vein);
        });
        book.Add("enemy/four/pupil", 34, 34, c =>
        {
            Shapes.RadialGlow(c, 17, 17, 16, Palette.EyeGlow, 0.8f);
            Shapes.Ellipse(c, new SKRect(5, 5, 29, 29), Palette.EyeGlow, 2.5f, Palette.DeepGold);
            using SKPaint pupil = Shapes.FlatPaint(ShadowInk.Deep);
            // Taller than wide, 12 by 16, and centred on (17, 17) like the iris, so it reads as a
            // slit.
            c.DrawOval(new SKRect(11, 9, 23, 25), pupil);
            using SKPaint glint = Shapes.FlatPaint(SKColors.White);
            c.DrawCircle(13, 12, 3, glint);
        });
        book.Add("enemy/four/wing", 62, 46, new Vector2(0.95f, 0.5f), c =>
        {
            using SKPath wing = SKPath.ParseSvgPathData("M60 24 C44 2 16 0 2 10 C14 14 14 18 6 24 C16 26 16 30 8 38 C24 44 44 40 60 26 Z");
            ShadowInk.Fill(c, wing, Colors.Mix(Palette.Shadow, Palette.ShadowRim, 0.25f), 0.3f);
            using SKPaint quill = Shapes.StrokePaint(Colors.WithAlpha(Palette.ShadowRim, 0.8f), 2f);
            // The quills start at x 58, next to the pivot at 0.95 of 62, about 59, so they seem to
            // spread from the joint.
            c.DrawLine(58, 24, 8, 12, quill);
            c.DrawLine(58, 25, 10, 30, quill);
        });
    }
}

/*
 * Draws one illustrated card per loading tip, plus a small star used as a dot. Draw pairs each
 * scene method with a key made from its position in an array and lets TipArt.Card paint the sky,
 * clip and rim around it. The scenes share one coordinate space of 560 by 360, in which Ground is
 * the top of the floor and Cell the side of a tile, box or crate. They paint the floor first and
 * then place TipArt figures on it, so later figures cover earlier ones.
 */
using SkiaSharp;

namespace Tavrin.Content;

/// <summary>The loading scene: its nine tip pictures (one per tip, same order) and its blinking dot.</summary>
public sealed class LoadingPictures : IPictureSet
{
    public const int TipWidth = 560;
    public const int TipHeight = 360;
    /// <summary>
    /// Has to match the number of scenes in Draw, whose loop runs over the array and does not read
    /// this constant.
    /// </summary>
    public const int TipCount = 9;
    private const float Cell = 64f;
    /// <summary>
    /// Comes to 290, so a floor tile of 64 ends at 354, just inside the card's lower edge at 357.
    /// </summary>
    private const float Ground = TipHeight - 70f;

    /// <summary>
    /// Keys run from ui/loading/tip0 to ui/loading/tip8; the invariant culture keeps the number's
    /// format independent of the machine's settings.
    /// </summary>
    public static string TipKey(int index) => "ui/loading/tip" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void Draw(PictureBook book)
    {
        // Position decides the key, so moving an entry shows its picture with a different tip.
        Action<SKCanvas>[] tips = [DragToTurn, DragToWalk, JumpWithBox, TapForBox, DoubleTapUnderfoot, BoxPurifiesShadow, PushCrate, Shortcut, BlackHoleRoad];
        for (int i = 0; i < tips.Length; i++)
        {
            // The callback captures variables, not values, and a for loop has a single i. Without
            // this copy, a callback run after the loop would see 9. As a seed it gives each card
            // its own stars, the same on every run.
            int seed = i;
            Action<SKCanvas> scene = tips[i];
            book.Add(TipKey(i), TipWidth, TipHeight, c => TipArt.Card(c, TipWidth, TipHeight, seed, scene));
        }
        book.Add("ui/loading/dot", 32, 32, c =>
        {
            Shapes.RadialGlow(c, 16, 16, 16, Palette.Gold, 0.6f);
            using SKPath star = Shapes.StarPath(16, 16, 11, 5, 4);
            Shapes.Outlined(c, star, Palette.WhiteGold, 1.5f, Palette.DeepGold);
        });
    }

    /// <summary>
    /// Leaves 10 units free at both sides; the width is no multiple of Cell, so the last tile is
    /// cut.
    /// </summary>
    private static void DrawFloor(SKCanvas c) => TipArt.Ground(c, 10, TipWidth - 10, Ground, Cell);

    // "Drag the screen to change the direction."
    private static void DragToTurn(SKCanvas c)
    {
        DrawFloor(c);
        TipArt.Tavrin(c, 190, Ground - 40, 38, facingRight: false);
        // The strong arrow points the way Tavrin now faces, the faint one the way it has left
        // behind. The white arrow starts at the touch and is painted over it to show the drag.
        TipArt.Arrow(c, new SKPoint(250, 120), new SKPoint(130, 120), Palette.Gold);
        TipArt.Arrow(c, new SKPoint(330, 120), new SKPoint(450, 120), Colors.WithAlpha(Palette.Gold, 0.45f));
        TipArt.Touch(c, 420, 200);
        TipArt.Arrow(c, new SKPoint(420, 200), new SKPoint(300, 200), Colors.WithAlpha(SKColors.White, 0.8f), 5f);
    }

    // "Drag the screen to the direction Tavrin is facing."
    private static void DragToWalk(SKCanvas c)
    {
        DrawFloor(c);
        using SKPaint trail = Shapes.StrokePaint(Colors.WithAlpha(Palette.LightGold, 0.5f), 4f);
        for (int i = 0; i < 3; i++)
        {
            // Three speed lines at 230, 248 and 266, with lengths 60, 48 and 36. They end before
            // Tavrin's left side at 162.
            float y = Ground - 60 + (i * 18);
            c.DrawLine(90, y, 150 - (i * 12), y, trail);
        }
        TipArt.Tavrin(c, 200, Ground - 40, 38);
        TipArt.Touch(c, 300, 150);
        TipArt.Arrow(c, new SKPoint(300, 150), new SKPoint(470, 150), Colors.WithAlpha(SKColors.White, 0.85f), 6f);
    }

    // "Put Tavrin in the Lightbox in order to jump."
    private static void JumpWithBox(SKCanvas c)
    {
        DrawFloor(c);
        // Four stones form a ledge two cells wide and two high, with its top at 162, one cell
        // above the top of the light box.
        TipArt.Stone(c, new SKRect(330, Ground - (Cell * 2), 330 + Cell, Ground - Cell));
        TipArt.Stone(c, new SKRect(330, Ground - Cell, 330 + Cell, Ground));
        TipArt.Stone(c, new SKRect(330 + Cell, Ground - (Cell * 2), 330 + (Cell * 2), Ground - Cell));
        TipArt.Stone(c, new SKRect(330 + Cell, Ground - Cell, 330 + (Cell * 2), Ground));
        TipArt.LightBox(c, new SKRect(180, Ground - Cell, 180 + Cell, Ground));
        TipArt.Tavrin(c, 212, Ground - Cell - 36, 34);
        using SKPathEffect dash = SKPathEffect.CreateDash([12f, 9f], 0f);
        using SKPaint arc = Shapes.StrokePaint(Colors.WithAlpha(SKColors.White, 0.75f), 4f);
        // The effect is declared before the paint, so it is disposed after the paint that uses it.
        arc.PathEffect = dash;
        using SKPath jump = new();
        jump.MoveTo(230, Ground - Cell - 80);
        // The curve only leans towards its control point at y = 20: it starts at (230, 146),
        // passes (300, 77) halfway and ends at (370, 122).
        jump.QuadTo(300, Ground - 270, 370, Ground - (Cell * 2) - 40);
        c.DrawPath(jump, arc);
        // The same Tavrin after the jump, drawn smaller and centred over the ledge.
        TipArt.Tavrin(c, 395, Ground - (Cell * 2) - 36, 30);
    }

    // "Tap the screen to create a Lightbox in the direction Tavrin is facing."
    private static void TapForBox(SKCanvas c)
    {
        DrawFloor(c);
        TipArt.Tavrin(c, 180, Ground - 40, 38);
        TipArt.LightBox(c, new SKRect(240, Ground - Cell, 240 + Cell, Ground));
        // Centred on the box, whose middle is 240 + 32 across and 32 above the ground.
        TipArt.Sparkles(c, 272, Ground - 32, 56, Palette.LightGold, 6, 3);
        TipArt.Touch(c, 430, 130);
    }

    // "Double tap to put the Lightbox where Tavrin is located."
    private static void DoubleTapUnderfoot(SKCanvas c)
    {
        DrawFloor(c);
        TipArt.LightBox(c, new SKRect(200, Ground - Cell, 200 + Cell, Ground), blue: true);
        // Shares the box's centre line at 232 and stands on its top: centre 38 above it, radius
        // 36.
        TipArt.Tavrin(c, 232, Ground - Cell - 38, 36);
        TipArt.Arrow(c, new SKPoint(150, Ground - 20), new SKPoint(150, Ground - 110), Colors.WithAlpha(Palette.Cyan, 0.8f), 6f);
        TipArt.Touch(c, 420, 140, rings: 2);
    }

    // "When the Lightbox touches, The Shadow becomes purified and disappear."
    private static void BoxPurifiesShadow(SKCanvas c)
    {
        DrawFloor(c);
        TipArt.Tavrin(c, 130, Ground - 40, 36);
        TipArt.LightBox(c, new SKRect(250, Ground - Cell, 250 + Cell, Ground));
        // The shadow's left side at 310 reaches 4 units into the box, which ends at 314, so the
        // two visibly touch. Low alpha shows it fading.
        TipArt.Shadow(c, 350, Ground - 50, 40, alpha: 0.45f);
        TipArt.Sparkles(c, 345, Ground - 60, 70, Palette.Violet, 9, 5);
        // A different seed from the violet burst, so the two sets do not fall on the same angles.
        TipArt.Sparkles(c, 330, Ground - 60, 50, Palette.LightGold, 5, 6);
    }

    // "Push the Wooden Box. It will block The Shadow."
    private static void PushCrate(SKCanvas c)
    {
        DrawFloor(c);
        TipArt.Tavrin(c, 150, Ground - 40, 36);
        TipArt.Crate(c, new SKRect(196, Ground - Cell, 196 + Cell, Ground));
        TipArt.Arrow(c, new SKPoint(200, 130), new SKPoint(290, 130), Palette.Gold, 7f);
        TipArt.Shadow(c, 420, Ground - 45, 40);
        using SKPaint stop = Shapes.StrokePaint(Colors.WithAlpha(Palette.Danger, 0.85f), 6f);
        // The cross fills the gap between the crate's right side at 260 and the shadow's left side
        // at 380.
        c.DrawLine(330, Ground - 110, 360, Ground - 80, stop);
        c.DrawLine(360, Ground - 110, 330, Ground - 80, stop);
    }

    // "Create a Lightbox. A shortcut will appear. What will happen if you create one more Lightbox?"
    private static void Shortcut(SKCanvas c)
    {
        DrawFloor(c);
        for (int row = 1; row <= 3; row++)
        {
            // Row 1 rests on the ground and row 3 ends three cells up, at 98.
            TipArt.Stone(c, new SKRect(380, Ground - (Cell * row), 380 + Cell, Ground - (Cell * (row - 1))));
        }
        // Inset by 6 and painted after the stones, so the outline of the opening shows inside the
        // lowest one.
        TipArt.Dashed(c, new SKRect(380 + 6, Ground - Cell + 6, 380 + Cell - 6, Ground - 6), Palette.LightGold);
        TipArt.Tavrin(c, 170, Ground - 40, 36);
        TipArt.LightBox(c, new SKRect(230, Ground - Cell, 230 + Cell, Ground));
        // Marks where a second box would go, lifted 4 units so its lower line stays apart from the
        // real box.
        TipArt.Dashed(c, new SKRect(230, Ground - (Cell * 2) - 4, 230 + Cell, Ground - Cell - 4), Colors.WithAlpha(Palette.LightGold, 0.8f));
        using SKFont font = new(PictureFonts.Plain, 44) { Embolden = true };
        using SKPaint question = Shapes.FlatPaint(Palette.Heading);
        // The y value is the text's baseline, 12 above the outline's lower side, which places the
        // mark inside it.
        c.DrawText("?", 262, Ground - Cell - 16, SKTextAlign.Center, font, question);
    }

    // "It brings The Shadows. If you make a Lightbox and get rid of The Shadows, a road will appear."
    private static void BlackHoleRoad(SKCanvas c)
    {
        DrawFloor(c);
        TipArt.BlackHole(c, 430, 120, 62);
        TipArt.Shadow(c, 330, 150, 24, alpha: 0.9f);
        TipArt.Shadow(c, 470, 215, 20, alpha: 0.7f);
        TipArt.Tavrin(c, 120, Ground - 40, 34);
        TipArt.LightBox(c, new SKRect(180, Ground - Cell, 180 + Cell, Ground));
        using SKPathEffect dash = SKPathEffect.CreateDash([14f, 10f], 0f);
        using SKPaint road = Shapes.StrokePaint(Colors.WithAlpha(Palette.LightGold, 0.85f), 6f);
        road.PathEffect = dash;
        using SKPath path = new();
        path.MoveTo(250, Ground - 20);
        // The road leaves beside the box at (250, 270) and stops 86 units from the hole's centre,
        // clear of its radius of 62.
        path.QuadTo(330, Ground - 40, 380, 190);
        c.DrawPath(path, road);
    }
}

using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tavrin.Content;
using Tavrin.Engine;
using EngineColor = Tavrin.Engine.Color;
using NVector2 = System.Numerics.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Tavrin.Desktop;

/// <summary>
/// Draws the interface canvases over the world, scaled from 720 × 1280 into the view.
/// Inside a canvas a parent draws before its children and later siblings over earlier
/// ones. Images stretch their sprite (by its middle when it is sliced), cut it by their
/// fill amount, or fill a plain rectangle without one; buttons darken while pressed and
/// fade, with all they carry, while not interactable. The keyboard focus's ring is drawn right after its widget
/// and everything on it, so a panel drawn later still covers it.
/// </summary>
internal sealed class UiRenderer(QuadBatch batch, GpuAtlas atlas, TextTextures texts, Func<string> language)
{
    private static readonly EngineColor PressedTint = new(0.78f, 0.78f, 0.78f, 1f);
    private static readonly EngineColor DisabledTint = new(0.78f, 0.78f, 0.78f, 0.5f);

    // The ring's line sits this far outside the widget, breathing out by the pulse.
    private const float RingGap = 6f;
    private const float RingGapPulse = 4f;
    private const float RingPeriod = 1.4f;
    private const float RingMinAlpha = 0.7f;

    private readonly List<Canvas> canvases = [];
    private readonly List<Graphic> graphics = [];
    private Matrix3x2 canvasToTarget;
    private Rectangle clip;
    private Selectable? ringOn;
    private float ringPulse;

    // The nearest button on or above the node being drawn, carried down the walk so no
    // graphic has to look up through its parents.
    private Button? owner;

    // The ring's widget's rectangle and face, looked up when the focus moves, not every frame.
    private Selectable? ringLooked;
    private RectTransform? ringRect;
    private Image? ringFace;

    public void Draw(GameHost host, int targetWidth, int targetHeight)
    {
        host.Ui.CollectCanvases(canvases);
        if (canvases.Count == 0)
        {
            return;
        }
        clip = new Rectangle(0, 0, targetWidth, targetHeight);
        batch.SetClip(clip);
        canvasToTarget = Matrix3x2.CreateScale(targetWidth / Canvas.ReferenceWidth, -targetHeight / Canvas.ReferenceHeight)
            * Matrix3x2.CreateTranslation(0f, targetHeight);
        ringOn = host.Ui.Focus.ringTarget;
        if (ringOn != ringLooked)
        {
            ringLooked = ringOn;
            ringRect = ringOn?.GetComponent<RectTransform>();
            ringFace = (ringOn as Button)?.targetGraphic as Image ?? ringOn?.GetComponent<Image>();
        }
        ringPulse = 0.5f + (0.5f * MathF.Sin(host.Time.unscaledTime * MathF.Tau / RingPeriod));
        foreach (Canvas canvas in canvases)
        {
            owner = canvas.transform.parent?.gameObject.GetComponentInParent<Button>();
            DrawTree(canvas.transform);
        }
    }

    private void DrawTree(Transform node)
    {
        GameObject go = node.gameObject;
        if (!go.activeSelf)
        {
            return;
        }
        Button? above = owner;
        owner = go.GetComponent<Button>() ?? above;
        graphics.Clear();
        go.GetComponents(graphics);
        for (int i = 0; i < graphics.Count; i++)
        {
            Graphic g = graphics[i];
            if (!g.enabled)
            {
                continue;
            }
            if (g is Image image)
            {
                DrawImage(image);
            }
            else if (g is Text text)
            {
                DrawText(text);
            }
        }
        for (int i = 0; i < node.childCount; i++)
        {
            DrawTree(node.GetChild(i));
        }
        owner = above;
        if (ringOn != null && go == ringOn.gameObject)
        {
            DrawRing();
        }
    }

    /// <summary>
    /// A soft gold ring round the widget in its shape (<see cref="FocusRingShape"/>), pulsing
    /// gently in size and strength, and no stronger than the widget's face is opaque.
    /// </summary>
    private void DrawRing()
    {
        RectTransform? rt = ringRect;
        if (rt == null || !atlas.TryGet(FocusRingArt.Key, out AtlasSprite pic))
        {
            return;
        }
        rt.Layout(out Rect own, out Matrix3x2 toCanvas, out _, out _);
        float gap = RingGap + (RingGapPulse * ringPulse);
        bool pictured = atlas.TryGet(ringFace?.sprite, out AtlasSprite shape);
        float line = FocusRingShape.LineRadius(own.width, own.height, shape.Width, shape.Height, pictured ? shape.Border : 0, gap);
        float scale = line / FocusRingArt.LineRadius;
        float grow = gap + (FocusRingArt.LineInset * scale);
        float corner = FocusRingArt.Border * scale;
        // A widget fading in (the lobby's intro) brings its ring in with it.
        float alpha = (RingMinAlpha + ((1f - RingMinAlpha) * ringPulse)) * (ringFace?.color.a ?? 1f);
        if (alpha <= 0f)
        {
            return;
        }
        DrawSliced(pic, toCanvas * canvasToTarget, own.xMin - grow, own.yMin - grow, own.xMax + grow, own.yMax + grow,
            Premultiplied.From(EngineColor.white.WithAlpha(alpha)), corner, corner);
    }

    private EngineColor Tint(Graphic g)
    {
        EngineColor c = g.color;
        Button? button = owner;
        if (button == null)
        {
            return c;
        }
        // All of a disabled button fades, its label, icon and digits too: a bright label on a
        // faded face still reads as a button to press.
        if (!button.IsInteractable())
        {
            return c * DisabledTint;
        }
        bool face = button.targetGraphic != null ? button.targetGraphic == g : button.gameObject == g.gameObject;
        return face && button.isPressed ? c * PressedTint : c;
    }

    private void DrawImage(Image image)
    {
        RectTransform rt = image.rectTransform;
        rt.Layout(out Rect own, out Matrix3x2 toCanvas, out _, out _);
        if (own.width == 0f || own.height == 0f)
        {
            return;
        }
        Matrix3x2 m = toCanvas * canvasToTarget;
        XnaColor color = Premultiplied.From(Tint(image));
        if (color.A == 0)
        {
            return;
        }
        bool hasPicture = atlas.TryGet(image.sprite, out AtlasSprite pic);
        if (!hasPicture)
        {
            pic = atlas.White;
            pic = pic with { Uv = pic.Uv.Sub(0.25f, 0.25f, 0.75f, 0.75f), Border = 0 };
        }
        float x0 = own.xMin, x1 = own.xMax, y0 = own.yMin, y1 = own.yMax;
        if (image.preserveAspect && hasPicture)
        {
            float want = pic.Width / (float)pic.Height;
            float have = own.width / own.height;
            if (have > want)
            {
                float w = own.height * want;
                x0 = own.center.X - (w / 2f);
                x1 = x0 + w;
            }
            else
            {
                float h = own.width / want;
                y0 = own.center.Y - (h / 2f);
                y1 = y0 + h;
            }
        }
        float fill = image.fillAmount;
        if (fill <= 0f)
        {
            return;
        }
        if (fill < 1f)
        {
            DrawFilled(image, pic, m, x0, y0, x1, y1, fill, color);
            return;
        }
        if (pic.Border > 0 && hasPicture)
        {
            DrawSliced(pic, m, x0, y0, x1, y1, color, pic.Border, pic.Border);
            return;
        }
        Quad(pic.Texture, m, x0, y1, x1, y0, pic.Uv, color);
    }

    private void DrawFilled(Image image, AtlasSprite pic, Matrix3x2 m, float x0, float y0, float x1, float y1, float fill, XnaColor color)
    {
        switch (image.fillMethod)
        {
            case FillMethod.Horizontal:
                if (image.fillOrigin == 1)
                {
                    float cut = x1 - ((x1 - x0) * fill);
                    Quad(pic.Texture, m, cut, y1, x1, y0, pic.Uv.Sub(1f - fill, 0f, 1f, 1f), color);
                }
                else
                {
                    float cut = x0 + ((x1 - x0) * fill);
                    Quad(pic.Texture, m, x0, y1, cut, y0, pic.Uv.Sub(0f, 0f, fill, 1f), color);
                }
                break;
            case FillMethod.Vertical:
                if (image.fillOrigin == 1)
                {
                    float cut = y1 - ((y1 - y0) * fill);
                    Quad(pic.Texture, m, x0, y1, x1, cut, pic.Uv.Sub(0f, 0f, 1f, fill), color);
                }
                else
                {
                    float cut = y0 + ((y1 - y0) * fill);
                    Quad(pic.Texture, m, x0, cut, x1, y0, pic.Uv.Sub(0f, 1f - fill, 1f, 1f), color);
                }
                break;
            default:
                DrawRadial(pic, m, x0, y0, x1, y1, fill, color);
                break;
        }
    }

    /// <summary>A clockwise sweep from the top: a fan from the centre through the rectangle's edge, corners included.</summary>
    private void DrawRadial(AtlasSprite pic, Matrix3x2 m, float x0, float y0, float x1, float y1, float fill, XnaColor color)
    {
        NVector2 centre = new((x0 + x1) / 2f, (y0 + y1) / 2f);
        float end = fill * MathF.Tau;
        // Angles measured clockwise from straight up; the rectangle's corners are where the edge turns.
        Span<float> stops = stackalloc float[8];
        int n = 0;
        stops[n++] = 0f;
        Span<float> corners = stackalloc float[4];
        corners[0] = MathF.Atan2(x1 - centre.X, y1 - centre.Y);
        corners[1] = MathF.PI - MathF.Atan2(x1 - centre.X, centre.Y - y0);
        corners[2] = MathF.PI + MathF.Atan2(centre.X - x0, centre.Y - y0);
        corners[3] = MathF.Tau - MathF.Atan2(centre.X - x0, y1 - centre.Y);
        foreach (float a in corners)
        {
            if (a > 0f && a < end)
            {
                stops[n++] = a;
            }
        }
        stops[n++] = end;
        for (int i = 0; i + 1 < n; i++)
        {
            NVector2 p = EdgePoint(centre, x0, y0, x1, y1, stops[i]);
            NVector2 q = EdgePoint(centre, x0, y0, x1, y1, stops[i + 1]);
            batch.DrawTriangle(pic.Texture, BlendState.AlphaBlend,
                NVector2.Transform(centre, m), NVector2.Transform(p, m), NVector2.Transform(q, m),
                Uv(pic.Uv, x0, y0, x1, y1, centre), Uv(pic.Uv, x0, y0, x1, y1, p), Uv(pic.Uv, x0, y0, x1, y1, q), color);
        }
    }

    private static NVector2 EdgePoint(NVector2 c, float x0, float y0, float x1, float y1, float angle)
    {
        float dx = MathF.Sin(angle), dy = MathF.Cos(angle);
        float tx = dx > 1e-6f ? (x1 - c.X) / dx : dx < -1e-6f ? (x0 - c.X) / dx : float.MaxValue;
        float ty = dy > 1e-6f ? (y1 - c.Y) / dy : dy < -1e-6f ? (y0 - c.Y) / dy : float.MaxValue;
        float t = MathF.Min(tx, ty);
        return new NVector2(c.X + (dx * t), c.Y + (dy * t));
    }

    private static XnaVector2 Uv(UvRect uv, float x0, float y0, float x1, float y1, NVector2 p)
    {
        float fx = (p.X - x0) / (x1 - x0), fy = (y1 - p.Y) / (y1 - y0);
        return new XnaVector2(uv.Left + ((uv.Right - uv.Left) * fx), uv.Top + ((uv.Bottom - uv.Top) * fy));
    }

    /// <summary>
    /// Nine pieces: the corners are <paramref name="cornerWidth"/> × <paramref name="cornerHeight"/>
    /// canvas units (at most half the rectangle; images use 1 sprite pixel = 1 unit), edges and middle stretch.
    /// </summary>
    private void DrawSliced(AtlasSprite pic, Matrix3x2 m, float x0, float y0, float x1, float y1, XnaColor color, float cornerWidth, float cornerHeight)
    {
        float border = pic.Border;
        float bx = MathF.Min(cornerWidth, (x1 - x0) / 2f), by = MathF.Min(cornerHeight, (y1 - y0) / 2f);
        float ux = border / pic.Width, uy = border / pic.Height;
        ReadOnlySpan<float> xs = [x0, x0 + bx, x1 - bx, x1];
        ReadOnlySpan<float> ys = [y1, y1 - by, y0 + by, y0];
        ReadOnlySpan<float> us = [0f, ux, 1f - ux, 1f];
        ReadOnlySpan<float> vs = [0f, uy, 1f - uy, 1f];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                if (xs[col + 1] - xs[col] <= 0f || ys[row] - ys[row + 1] <= 0f)
                {
                    continue;
                }
                Quad(pic.Texture, m, xs[col], ys[row], xs[col + 1], ys[row + 1], pic.Uv.Sub(us[col], vs[row], us[col + 1], vs[row + 1]), color);
            }
        }
    }

    private void DrawText(Text text)
    {
        if (string.IsNullOrWhiteSpace(text.text) || text.fontSize <= 0f)
        {
            return;
        }
        RectTransform rt = text.rectTransform;
        rt.Layout(out Rect own, out Matrix3x2 toCanvas, out _, out _);
        Matrix3x2 m = toCanvas * canvasToTarget;
        float pxPerUnit = MathF.Sqrt((m.M21 * m.M21) + (m.M22 * m.M22));
        float screenSize = text.fontSize * pxPerUnit;
        if (screenSize < 2f)
        {
            return;
        }
        int raster = Math.Clamp((int)MathF.Round(screenSize), 4, TextTextures.MaxPixelSize);
        float k = text.fontSize / raster;
        int wrap = own.width > 0f ? Math.Max(1, (int)MathF.Floor(own.width / k)) : 0;
        string tag = text.gameObject.GetComponent<TextLanguage>()?.Tag ?? language();
        TextTexture? tex = texts.Get(new TextRequest(text.text, text.fontRole, raster, tag, wrap, Anchors.Align(text.alignment), text.lineSpacing));
        if (tex == null)
        {
            return;
        }
        float bw = tex.BlockWidth * k, bh = tex.BlockHeight * k;
        float left = own.xMin + (Anchors.Across(text.alignment) * (own.width - bw));
        float top = own.yMax - (Anchors.Down(text.alignment) * (own.height - bh));
        float xl = left - (tex.Padding * k), yt = top + (tex.Padding * k);
        float xr = xl + (tex.Texture.Width * k), yb = yt - (tex.Texture.Height * k);
        Quad(tex.Texture, m, xl, yt, xr, yb, UvRect.Full, Premultiplied.From(Tint(text)));
    }

    private void Quad(Texture2D tex, Matrix3x2 m, float xl, float yt, float xr, float yb, UvRect uv, XnaColor color) =>
        batch.DrawClipped(tex, BlendState.AlphaBlend, m, xl, yt, xr, yb, uv, color);
}

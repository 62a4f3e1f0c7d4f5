using SkiaSharp;

namespace Tavrin.Content;

/// <summary>
/// Drawing helpers that apply the style rules: shapes filled with a top-left highlight to
/// bottom-right shade gradient and outlined one step darker, rounded boxes, pills, stars,
/// and soft glows. All sizes are in the picture's pixels.
/// </summary>
public static class Shapes
{
    /// <summary>Fills a path with the style gradient of <paramref name="fill"/> and outlines it.</summary>
    public static void Outlined(SKCanvas canvas, SKPath path, SKColor fill, float outline = StyleRules.OutlineWidth, SKColor? outlineColor = null)
    {
        SKRect b = path.Bounds;
        using (SKPaint paint = GradientPaint(b, fill))
        {
            canvas.DrawPath(path, paint);
        }
        if (outline > 0f)
        {
            using SKPaint stroke = new()
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = outline,
                StrokeJoin = SKStrokeJoin.Round,
                Color = outlineColor ?? Colors.Darker(fill),
            };
            canvas.DrawPath(path, stroke);
        }
    }

    /// <summary>A fill paint running from lighter at the top-left to darker at the bottom-right.</summary>
    public static SKPaint GradientPaint(SKRect bounds, SKColor fill)
    {
        return new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Fill,
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(bounds.Left, bounds.Top),
                new SKPoint(bounds.Right, bounds.Bottom),
                [Colors.Lighter(fill), fill, Colors.Darker(fill, StyleRules.ShadeStep)],
                [0f, 0.45f, 1f],
                SKShaderTileMode.Clamp),
        };
    }

    /// <summary>A flat fill paint, for small details where a gradient would not show.</summary>
    public static SKPaint FlatPaint(SKColor color) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    /// <summary>A stroke paint with round caps and joins.</summary>
    public static SKPaint StrokePaint(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
        Color = color,
    };

    /// <summary>A rectangle inset so that an outline of <paramref name="outline"/> stays inside <paramref name="r"/>.</summary>
    public static SKRect Inset(SKRect r, float outline = StyleRules.OutlineWidth) => SKRect.Inflate(r, -outline / 2f, -outline / 2f);

    /// <summary>A rounded box with the style's corner radius (or <paramref name="radius"/>), gradient and outline.</summary>
    public static void RoundedBox(SKCanvas canvas, SKRect r, SKColor fill, float? radius = null, float outline = StyleRules.OutlineWidth, SKColor? outlineColor = null)
    {
        SKRect inner = Inset(r, outline);
        float rr = radius ?? StyleRules.CornerRadius(inner.Width, inner.Height);
        using SKPath path = new();
        path.AddRoundRect(inner, rr, rr);
        Outlined(canvas, path, fill, outline, outlineColor);
    }

    /// <summary>A pill: a box whose ends are half circles.</summary>
    public static void Pill(SKCanvas canvas, SKRect r, SKColor fill, float outline = StyleRules.OutlineWidth, SKColor? outlineColor = null)
    {
        SKRect inner = Inset(r, outline);
        float rr = MathF.Min(inner.Width, inner.Height) / 2f;
        using SKPath path = new();
        path.AddRoundRect(inner, rr, rr);
        Outlined(canvas, path, fill, outline, outlineColor);
    }

    public static void Ellipse(SKCanvas canvas, SKRect r, SKColor fill, float outline = StyleRules.OutlineWidth, SKColor? outlineColor = null)
    {
        using SKPath path = new();
        path.AddOval(Inset(r, outline));
        Outlined(canvas, path, fill, outline, outlineColor);
    }

    /// <summary>A closed polygon through <paramref name="corners"/>, in order.</summary>
    public static SKPath Polygon(params ReadOnlySpan<(float X, float Y)> corners)
    {
        SKPath path = new();
        AddPolygon(path, corners);
        return path;
    }

    /// <summary>Adds a closed polygon through <paramref name="corners"/> to <paramref name="path"/>.</summary>
    public static void AddPolygon(SKPath path, params ReadOnlySpan<(float X, float Y)> corners)
    {
        path.MoveTo(corners[0].X, corners[0].Y);
        for (int i = 1; i < corners.Length; i++)
        {
            path.LineTo(corners[i].X, corners[i].Y);
        }
        path.Close();
    }

    /// <summary>An open line through <paramref name="points"/>, in order (cracks, seams).</summary>
    public static SKPath Polyline(params ReadOnlySpan<(float X, float Y)> points)
    {
        SKPath path = new();
        path.MoveTo(points[0].X, points[0].Y);
        for (int i = 1; i < points.Length; i++)
        {
            path.LineTo(points[i].X, points[i].Y);
        }
        return path;
    }

    /// <summary>
    /// A star with <paramref name="points"/> points, the first pointing up (turned by
    /// <paramref name="rotationDegrees"/>), with its corners rounded by <paramref name="cornerRadius"/>.
    /// </summary>
    public static SKPath StarPath(float cx, float cy, float outerRadius, float innerRadius, int points = 5, float rotationDegrees = 0f, float cornerRadius = 0f)
    {
        SKPath sharp = new();
        for (int i = 0; i < points * 2; i++)
        {
            float radius = i % 2 == 0 ? outerRadius : innerRadius;
            float angle = (MathF.PI * i / points) + (rotationDegrees * MathF.PI / 180f) - (MathF.PI / 2f);
            SKPoint p = new(cx + (radius * MathF.Cos(angle)), cy + (radius * MathF.Sin(angle)));
            if (i == 0)
            {
                sharp.MoveTo(p);
            }
            else
            {
                sharp.LineTo(p);
            }
        }
        sharp.Close();
        if (cornerRadius <= 0f)
        {
            return sharp;
        }
        using SKPathEffect corner = SKPathEffect.CreateCorner(cornerRadius);
        using SKPaint paint = new() { PathEffect = corner, Style = SKPaintStyle.Fill };
        SKPath rounded = new();
        paint.GetFillPath(sharp, rounded);
        sharp.Dispose();
        return rounded;
    }

    /// <summary>
    /// The dark contour of a thing of the light: <paramref name="path"/> filled and stroked
    /// in the contour ink so that, with the shape and its <paramref name="outline"/> drawn
    /// over it, a ring of <see cref="StyleRules.ContourWidth"/> shows outside the outline.
    /// </summary>
    public static void Contour(SKCanvas canvas, SKPath path, float outline = StyleRules.OutlineWidth, float width = StyleRules.ContourWidth)
    {
        using SKPaint paint = new()
        {
            IsAntialias = true,
            Style = SKPaintStyle.StrokeAndFill,
            StrokeWidth = outline + (2f * width),
            StrokeJoin = SKStrokeJoin.Round,
            Color = Palette.Contour,
        };
        canvas.DrawPath(path, paint);
    }

    /// <summary>A soft blurred copy of <paramref name="path"/> in <paramref name="color"/>, drawn behind a shape of the light.</summary>
    public static void Glow(SKCanvas canvas, SKPath path, SKColor color, float? blur = null, float alpha = StyleRules.GlowAlpha)
    {
        SKRect b = path.Bounds;
        float sigma = blur ?? MathF.Max(2f, MathF.Min(b.Width, b.Height) * StyleRules.GlowBlurFraction);
        using SKMaskFilter mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        using SKPaint paint = new()
        {
            IsAntialias = true,
            Style = SKPaintStyle.Fill,
            Color = Colors.WithAlpha(color, alpha),
            MaskFilter = mask,
        };
        canvas.DrawPath(path, paint);
    }

    /// <summary>A round glow fading from <paramref name="color"/> at the centre to clear at <paramref name="radius"/>.</summary>
    public static void RadialGlow(SKCanvas canvas, float cx, float cy, float radius, SKColor color, float alpha = 1f)
    {
        SKColor inner = Colors.WithAlpha(color, alpha);
        using SKPaint paint = new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(
                new SKPoint(cx, cy),
                radius,
                [inner, Colors.WithAlpha(color, alpha * 0.45f), Colors.WithAlpha(color, 0f)],
                [0f, 0.35f, 1f],
                SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(cx, cy, radius, paint);
    }

    /// <summary>Sixteen soft rays of <paramref name="color"/> from the point, wide and narrow in turn, fading out at <paramref name="reach"/>.</summary>
    public static void Rays(SKCanvas canvas, float cx, float cy, float reach, SKColor color, float alpha)
    {
        using SKPaint ray = new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), reach,
                [Colors.WithAlpha(color, alpha), Colors.WithAlpha(color, 0f)], SKShaderTileMode.Clamp),
        };
        for (int i = 0; i < 16; i++)
        {
            float angle = i * MathF.PI / 8f;
            float width = i % 2 == 0 ? 0.09f : 0.05f;
            using SKPath beam = new();
            beam.MoveTo(cx, cy);
            beam.LineTo(cx + (MathF.Cos(angle - width) * reach), cy + (MathF.Sin(angle - width) * reach));
            beam.LineTo(cx + (MathF.Cos(angle + width) * reach), cy + (MathF.Sin(angle + width) * reach));
            beam.Close();
            canvas.DrawPath(beam, ray);
        }
    }

    /// <summary>A small oval highlight near the top-left of <paramref name="r"/>, the "shine" of glossy things.</summary>
    public static void Shine(SKCanvas canvas, SKRect r, float alpha = 0.45f)
    {
        SKRect spot = new(r.Left + (r.Width * 0.18f), r.Top + (r.Height * 0.12f), r.Left + (r.Width * 0.48f), r.Top + (r.Height * 0.3f));
        using SKPaint paint = FlatPaint(Colors.WithAlpha(SKColors.White, alpha));
        canvas.DrawOval(spot, paint);
    }
}

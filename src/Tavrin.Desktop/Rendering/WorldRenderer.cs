using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tavrin.Engine;
using EngineColor = Tavrin.Engine.Color;
using NVector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Tavrin.Desktop;

/// <summary>
/// Draws every visible camera's view of the world into the frame, by ascending depth: the
/// camera's background, then sprites, skeletons, world texts, point lights and particle
/// bursts in sorting-layer and order. Anything whose corners all fall outside the
/// camera's rectangle is skipped before it reaches the batch.
/// </summary>
internal sealed class WorldRenderer(QuadBatch batch, GpuAtlas atlas, TextTextures texts, Func<string> language)
{
    private readonly List<Camera> cameras = [];
    private readonly List<IWorldDrawable> drawables = [];
    private readonly DrawList drawList = new();
    private Rectangle clip;
    private Matrix3x2 worldToTarget;
    private float pixelsPerUnit;

    /// <summary>Sprites drawn in the last frame (after culling), for the benchmark.</summary>
    public int DrawnLastFrame { get; private set; }

    /// <summary>
    /// The background colour of the first camera when it clears the whole view (the usual
    /// case): the frame is then cleared to it instead of drawing it as a quad.
    /// </summary>
    public EngineColor? WholeViewBackground(GameHost host)
    {
        host.Rendering.CollectCameras(cameras);
        if (cameras.Count == 0)
        {
            return null;
        }
        Camera first = cameras[0];
        Rect r = first.rect;
        bool whole = first.clearBackground && r.x <= 0f && r.y <= 0f && r.x + r.width >= 1f && r.y + r.height >= 1f;
        return whole ? first.backgroundColor : null;
    }

    /// <summary>Draws every camera; call after <see cref="WholeViewBackground"/>, which gathers them.</summary>
    public void Draw(GameHost host, int targetWidth, int targetHeight, bool firstCleared)
    {
        DrawnLastFrame = 0;
        if (cameras.Count == 0)
        {
            return;
        }
        drawList.Collect(host.Rendering.Drawables, drawables);
        for (int i = 0; i < cameras.Count; i++)
        {
            DrawCamera(cameras[i], targetWidth, targetHeight, i == 0 && firstCleared);
        }
    }

    private void DrawCamera(Camera camera, int targetWidth, int targetHeight, bool cleared)
    {
        Rect r = camera.rect;
        float x0 = Math.Clamp(r.x, 0f, 1f), x1 = Math.Clamp(r.x + r.width, 0f, 1f);
        float y0 = Math.Clamp(r.y, 0f, 1f), y1 = Math.Clamp(r.y + r.height, 0f, 1f);
        if (x1 <= x0 || y1 <= y0)
        {
            return;
        }
        int left = (int)MathF.Round(x0 * targetWidth), right = (int)MathF.Round(x1 * targetWidth);
        int top = (int)MathF.Round((1f - y1) * targetHeight), bottom = (int)MathF.Round((1f - y0) * targetHeight);
        clip = new Rectangle(left, top, Math.Max(1, right - left), Math.Max(1, bottom - top));
        batch.SetClip(clip);
        float ortho = MathF.Max(1e-4f, camera.orthographicSize);
        pixelsPerUnit = clip.Height / (2f * ortho);
        Vector3 c = camera.transform.position;
        worldToTarget = Matrix3x2.CreateTranslation(-c.X, -c.Y)
            * Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit)
            * Matrix3x2.CreateTranslation(clip.X + (clip.Width / 2f), clip.Y + (clip.Height / 2f));
        if (camera.clearBackground && !cleared)
        {
            AtlasSprite white = atlas.White;
            EngineColor bg = camera.backgroundColor;
            bg.a = 1f;
            batch.Draw(white.Texture, BlendState.AlphaBlend,
                new NVector2(clip.Left, clip.Top), new NVector2(clip.Right, clip.Top),
                new NVector2(clip.Right, clip.Bottom), new NVector2(clip.Left, clip.Bottom), Inner(white.Uv), Premultiplied.From(bg));
        }
        for (int i = 0; i < drawables.Count; i++)
        {
            switch (drawables[i])
            {
                case SpriteRenderer s:
                    DrawSprite(s);
                    break;
                case SkeletonAnimation k:
                    DrawSkeleton(k);
                    break;
                case WorldText t:
                    DrawText(t);
                    break;
                case PointLight l:
                    DrawLight(l);
                    break;
                case ParticleBurst p:
                    DrawParticles(p);
                    break;
            }
        }
    }

    /// <summary>
    /// The object's scale, turn and place, then the camera's mapping to the target, as one
    /// matrix. The camera's mapping only scales and moves (its M12 and M21 are zero), so the
    /// product is written out without its zero terms: the same figures, bit for bit, as
    /// multiplying the three matrices, for about half the work per sprite.
    /// </summary>
    private Matrix3x2 ToTarget(Transform t)
    {
        Vector3 p = t.position;
        Vector3 s = t.lossyScale;
        float cos = 1f, sin = 0f;
        float angle = t.angleZ;
        if (angle != 0f)
        {
            // The library's rotation, for its exact quarter turns.
            Matrix3x2 r = Matrix3x2.CreateRotation(angle * Mathf.Deg2Rad);
            cos = r.M11;
            sin = r.M12;
        }
        Matrix3x2 w = worldToTarget;
        return new Matrix3x2(s.X * cos * w.M11, s.X * sin * w.M22, s.Y * -sin * w.M11, s.Y * cos * w.M22, (p.X * w.M11) + w.M31, (p.Y * w.M22) + w.M32);
    }

    private void DrawSprite(SpriteRenderer s)
    {
        if (!atlas.TryGet(s.sprite, out AtlasSprite pic))
        {
            return;
        }
        NVector2 size = s.drawSize;
        NVector2 pivot = s.sprite!.pivot;
        float xl = -pivot.X * size.X, xr = xl + size.X;
        float yb = -pivot.Y * size.Y, yt = yb + size.Y;
        if (s.flipX)
        {
            (xl, xr) = (-xl, -xr);
        }
        if (s.flipY)
        {
            (yb, yt) = (-yb, -yt);
        }
        Matrix3x2 m = ToTarget(s.transform);
        Quad(pic.Texture, BlendState.AlphaBlend, m, xl, yt, xr, yb, pic.Uv, Premultiplied.From(s.color));
    }

    private void DrawSkeleton(SkeletonAnimation k)
    {
        Skeleton skeleton = k.skeleton;
        IReadOnlyList<SkeletonPart> parts = skeleton.Parts;
        if (parts.Count == 0)
        {
            return;
        }
        Matrix3x2 toTarget = ToTarget(k.transform);
        EngineColor tint = skeleton.Color;
        for (int i = 0; i < parts.Count; i++)
        {
            SkeletonPart part = parts[i];
            if (!atlas.TryGet(part.Picture, out AtlasSprite pic))
            {
                continue;
            }
            EngineColor color = part.Color * tint;
            if (color.a <= 0.002f)
            {
                continue;
            }
            Sprite sprite = Sprite.Get(part.Picture!);
            NVector2 size = sprite.size;
            float xl = -sprite.pivot.X * size.X, yb = -sprite.pivot.Y * size.Y;
            Matrix3x2 m = part.World * toTarget;
            if (part.Data.Additive)
            {
                Quad(pic.Texture, QuadBatch.Additive, m, xl, yb + size.Y, xl + size.X, yb, pic.Uv, Premultiplied.Light(color, 1f));
            }
            else
            {
                Quad(pic.Texture, BlendState.AlphaBlend, m, xl, yb + size.Y, xl + size.X, yb, pic.Uv, Premultiplied.From(color));
            }
        }
    }

    private void DrawText(WorldText t)
    {
        if (string.IsNullOrWhiteSpace(t.text))
        {
            return;
        }
        Vector3 scale = t.transform.lossyScale;
        float screenSize = t.fontSize / 100f * pixelsPerUnit * MathF.Abs(scale.Y);
        int raster = Math.Clamp((int)MathF.Round(screenSize), 4, TextTextures.MaxPixelSize);
        if (screenSize < 2f)
        {
            return;
        }
        // A text far outside the view is not even rendered: no line is longer than its characters.
        Vector3 at = t.transform.position;
        NVector2 screen = NVector2.Transform(new NVector2(at.X, at.Y), worldToTarget);
        float reach = screenSize * (t.text.Length + 2);
        if (screen.X + reach < clip.Left || screen.X - reach > clip.Right || screen.Y + reach < clip.Top || screen.Y - reach > clip.Bottom)
        {
            return;
        }
        string tag = t.gameObject.GetComponent<TextLanguage>()?.Tag ?? language();
        TextTexture? tex = texts.Get(new TextRequest(t.text, t.fontRole, raster, tag, 0, Anchors.Align(t.alignment)));
        if (tex == null)
        {
            return;
        }
        // One raster pixel in world units before the object's scale.
        float unit = t.fontSize / 100f / raster;
        float ox = tex.Padding + (Anchors.Across(t.alignment) * tex.BlockWidth);
        float oy = tex.Padding + (Anchors.Down(t.alignment) * tex.BlockHeight);
        float xl = -ox * unit, xr = (tex.Texture.Width - ox) * unit;
        float yt = oy * unit, yb = -(tex.Texture.Height - oy) * unit;
        Matrix3x2 m = ToTarget(t.transform);
        Quad(tex.Texture, BlendState.AlphaBlend, m, xl, yt, xr, yb, UvRect.Full, Premultiplied.From(t.color));
    }

    private void DrawLight(PointLight l)
    {
        if (l.intensity <= 0f || l.range <= 0f)
        {
            return;
        }
        Vector3 p = l.transform.position;
        Vector3 s = l.transform.lossyScale;
        float radius = l.range * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        Matrix3x2 m = Matrix3x2.CreateTranslation(p.X, p.Y) * worldToTarget;
        AtlasSprite glow = atlas.Glow;
        float strength = MathF.Min(l.intensity, 1f) * 0.7f;
        Quad(glow.Texture, QuadBatch.Additive, m, -radius, radius, radius, -radius, glow.Uv, Premultiplied.Light(l.color, strength));
        if (l.intensity > 1f)
        {
            // Brighter than full: a smaller, hotter core.
            float core = radius * 0.45f;
            Quad(glow.Texture, QuadBatch.Additive, m, -core, core, core, -core, glow.Uv, Premultiplied.Light(l.color, MathF.Min(l.intensity - 1f, 2f) * 0.6f));
        }
    }

    private void DrawParticles(ParticleBurst p)
    {
        if (!p.isPlaying)
        {
            return;
        }
        Vector3 origin = p.transform.position;
        Vector3 s = p.transform.lossyScale;
        float scale = MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        AtlasSprite dot = atlas.Dot;
        for (int i = 0; i < p.count; i++)
        {
            if (!p.GetParticle(i, out NVector2 offset, out float alpha, out float diameter))
            {
                continue;
            }
            float r = diameter * scale / 2f;
            Matrix3x2 m = Matrix3x2.CreateTranslation(origin.X + (offset.X * scale), origin.Y + (offset.Y * scale)) * worldToTarget;
            Quad(dot.Texture, QuadBatch.Additive, m, -r, r, r, -r, dot.Uv, Premultiplied.Light(p.color, alpha));
        }
    }

    /// <summary>A quad from local corners (left, top, right, bottom) through <paramref name="m"/>, unless it lies outside the view.</summary>
    private void Quad(Texture2D tex, BlendState mode, Matrix3x2 m, float xl, float yt, float xr, float yb, UvRect uv, XnaColor color)
    {
        if (color.A == 0 && color.R == 0 && color.G == 0 && color.B == 0)
        {
            return;
        }
        if (batch.DrawClipped(tex, mode, m, xl, yt, xr, yb, uv, color))
        {
            DrawnLastFrame++;
        }
    }

    /// <summary>The middle of a small picture, so that its soft edge is not sampled when it is stretched.</summary>
    private static UvRect Inner(UvRect uv) => uv.Sub(0.25f, 0.25f, 0.75f, 0.75f);
}

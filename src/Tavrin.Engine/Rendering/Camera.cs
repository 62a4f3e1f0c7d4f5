namespace Tavrin.Engine;

/// <summary>
/// An orthographic view of the world centred on its object. <see cref="orthographicSize"/>
/// is half the view height in world units; <see cref="rect"/> is the part of the screen it
/// draws into (0..1), so black bars are a smaller rect. Cameras draw by ascending depth.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    public bool enabled { get; set; } = true;

    public float orthographicSize { get; set; } = 5f;

    public Color backgroundColor { get; set; } = Color.black;

    /// <summary>False draws over what earlier cameras drew instead of clearing.</summary>
    public bool clearBackground { get; set; } = true;

    public Rect rect { get; set; } = new(0f, 0f, 1f, 1f);

    public float depth { get; set; }

    public bool isVisible => enabled && gameObject.activeInHierarchy;

    /// <summary>Width over height of the view, from the screen and <see cref="rect"/>.</summary>
    public float aspect
    {
        get
        {
            PlatformState p = gameObject.Host.Platform;
            float h = p.screenHeight * rect.height;
            return h <= 0f ? 1f : p.screenWidth * rect.width / h;
        }
    }

    /// <summary>
    /// The enabled camera on an active object tagged "MainCamera"; failing that, the first
    /// enabled active camera; null when there is none.
    /// </summary>
    public static Camera? main => GameHost.Current.Rendering.MainCamera();

    internal bool IsRegistered { get; set; }

    /// <summary>A screen pixel (origin lower left) to a world point on the z = 0 plane.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        PlatformState p = gameObject.Host.Platform;
        float vx = ((screen.X / p.screenWidth) - rect.x) / rect.width;
        float vy = ((screen.Y / p.screenHeight) - rect.y) / rect.height;
        Vector3 c = transform.position;
        float halfH = orthographicSize;
        float halfW = halfH * aspect;
        return new Vector3(c.X + (((vx * 2f) - 1f) * halfW), c.Y + (((vy * 2f) - 1f) * halfH), 0f);
    }

    /// <summary>A world point to a screen pixel (origin lower left).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        PlatformState p = gameObject.Host.Platform;
        Vector3 c = transform.position;
        float halfH = orthographicSize;
        float halfW = halfH * aspect;
        float vx = halfW == 0f ? 0.5f : (((world.X - c.X) / halfW) + 1f) / 2f;
        float vy = halfH == 0f ? 0.5f : (((world.Y - c.Y) / halfH) + 1f) / 2f;
        return new Vector3(((vx * rect.width) + rect.x) * p.screenWidth, ((vy * rect.height) + rect.y) * p.screenHeight, 0f);
    }

    internal override void OnOwnerActivated()
    {
        if (!IsRegistered && !gameObject.IsDestroyed)
        {
            gameObject.Host.Rendering.Add(this);
        }
    }

    internal override void OnOwnerDestroyed() => gameObject.Host.Rendering.Remove(this);
}

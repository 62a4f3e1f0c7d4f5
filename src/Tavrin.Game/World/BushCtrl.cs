using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// The bush: a light box breaks it; Tavrin standing on it sets it shaking, and two seconds
/// later it crumbles under him, even if he has walked on. Only the picture shakes: the
/// collider stays on its cell, so that it never reaches a light box in the next cell.
/// </summary>
public sealed class BushCtrl : BreakableTile
{
    public const string FadeOutSequence = "FadeOut";
    public const int FadeSeconds = 2;
    public const float ShakeReach = 0.1f;
    public const float ShakeSpeed = 3.5f;

    /// <summary>Half the width of the area Tavrin stands in on top of the bush.</summary>
    public const float AreaHalfWidth = 0.64f;

    /// <summary>The area's height above the bush's centre: one cell and a half.</summary>
    public const float AreaHeight = 1.92f;

    private static readonly Vector2 Left = new(-1f, 0f);
    private static readonly Vector2 Right = new(1f, 0f);

    public bool m_IsOnPlayer;
    public int m_FadeCount = FadeSeconds;
    public float m_LeftMaxX;
    public float m_RightMaxX;
    public float m_Speed = ShakeSpeed;
    public bool m_IsLeftOrRight;
    public Vector2 m_Direction = Left;

    /// <summary>The picture's resting place in the bush (the shake's centre).</summary>
    public Vector2 m_OriginPos;
    public float leftX;
    public float rightX;
    public float downY;
    public float upY;

    protected override int BreakClip => 0;

    protected override void Start()
    {
        Vector3 at = transform.position;
        leftX = at.X - AreaHalfWidth;
        rightX = at.X + AreaHalfWidth;
        downY = at.Y;
        upY = at.Y + AreaHeight;
        Vector3 picture = PictureTransform?.localPosition ?? Vector3.Zero;
        m_OriginPos = new Vector2(picture.X, picture.Y);
        m_LeftMaxX = m_OriginPos.X - ShakeReach;
        m_RightMaxX = m_OriginPos.X + ShakeReach;
    }

    protected override void Update()
    {
        if (!m_IsOnPlayer && IsPlayerOn(Value.playerPos))
        {
            m_IsOnPlayer = true;
            StartSequence(FadeOutSequence, FadeOut());
        }
        if (m_IsOnPlayer && BrokenEffect is not { activeSelf: true })
        {
            Shake();
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.layer == GameLayers.LightTile)
        {
            Break();
        }
    }

    protected override void OnDisable() => StopSequence(FadeOutSequence);

    /// <summary>Strictly inside the area on top of the bush.</summary>
    public bool IsPlayerOn(Vector3 player) =>
        player.X > leftX && player.X < rightX && player.Y > downY && player.Y < upY;

    private Transform? PictureTransform => spriteRenderer?.transform;

    /// <summary>Out to one side and back, then the other: 0.1 either way of its place.</summary>
    private void Shake()
    {
        Transform? picture = PictureTransform;
        if (picture == null || picture == transform)
        {
            return;
        }
        Vector3 p = picture.localPosition;
        if (!m_IsLeftOrRight)
        {
            m_Direction = Left;
            if (p.X < m_LeftMaxX)
            {
                p = new Vector3(m_OriginPos, p.Z);
                m_IsLeftOrRight = true;
            }
        }
        else
        {
            m_Direction = Right;
            if (p.X > m_RightMaxX)
            {
                p = new Vector3(m_OriginPos, p.Z);
                m_IsLeftOrRight = false;
            }
        }
        Vector2 step = m_Direction * (m_Speed * Time.deltaTime);
        picture.localPosition = new Vector3(p.X + step.X, p.Y + step.Y, p.Z);
    }

    /// <summary>Two seconds of shaking, then the bush crumbles: Tavrin on it falls.</summary>
    private IEnumerator FadeOut()
    {
        while (m_FadeCount > 0)
        {
            yield return Wait.Seconds(1f);
            m_FadeCount--;
        }
        if (!Claim())
        {
            yield break;
        }
        ColliderOff();
        Burst();
        yield return Wait.Seconds(EndDelay);
        gameObject.SetActive(false);
    }
}

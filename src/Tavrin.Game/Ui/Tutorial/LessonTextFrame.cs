namespace Tavrin.Game;

/// <summary>
/// Keeps the lesson being taught readable whole. Each lesson text (with its key line) stands
/// above its cell, but the camera follows Tavrin, who starts a lesson cells away from its
/// text: where the text would reach past the play frame's edge it slides in just far enough,
/// and it goes back to its cell as the camera comes to it. A lesson passed stays where it
/// is while it fades, or gives way to the left of the next one. Runs after the camera has
/// moved for the frame.
/// </summary>
public sealed class LessonTextFrame : Behaviour
{
    /// <summary>Room kept from the frame's edge: the width is only estimated.</summary>
    public const float Margin = 0.4f;

    /// <summary>Room kept between a fading lesson and the next one.</summary>
    public const float Gap = 0.3f;

    public TutorialTileMapSetting? director;
    public Camera? view;

    private Vector3[] homes = [];

    // Each lesson's key line, found once: the lookup is not redone every frame.
    private WorldText?[] keyLines = [];

    // Each lesson's size and its key line's, measured again only when a text or its size changes.
    private Size[] lessonSizes = [];
    private Size[] keySizes = [];

    protected override void LateUpdate()
    {
        if (director == null || view == null)
        {
            return;
        }
        WorldText[] texts = director.TextInfos;
        if (homes.Length != texts.Length)
        {
            // After every Start: the key lines have lifted their lessons by now.
            homes = new Vector3[texts.Length];
            keyLines = new WorldText?[texts.Length];
            lessonSizes = new Size[texts.Length];
            keySizes = new Size[texts.Length];
            for (int i = 0; i < texts.Length; i++)
            {
                homes[i] = texts[i].transform.position;
                keyLines[i] = KeyLine(texts[i]);
            }
        }
        if (director.CheckCount < TutorialTileMapSetting.LastLesson)
        {
            Keep(director.CheckCount + 1);
            MakeWay(director.CheckCount, director.CheckCount + 1);
        }
        else
        {
            for (int i = TutorialTileMapSetting.LastLesson + 1; i < texts.Length; i++)
            {
                Keep(i);
            }
        }
    }

    /// <summary>Where the camera shows the world, in world units.</summary>
    public static Rect Seen(Camera camera)
    {
        Vector3 c = camera.transform.position;
        float halfH = camera.orthographicSize;
        float halfW = halfH * camera.aspect;
        return new Rect(c.X - halfW, c.Y - halfH, 2f * halfW, 2f * halfH);
    }

    /// <summary>The room a lesson text takes with the key lines under it, estimated from its characters.</summary>
    public static Rect Bounds(WorldText lesson)
    {
        Size own = default, keys = default;
        return Bounds(lesson, KeyLine(lesson), ref own, ref keys);
    }

    private static Rect Bounds(WorldText lesson, WorldText? keys, ref Size lessonSize, ref Size keySize)
    {
        Rect r = Own(lesson, ref lessonSize);
        if (keys != null && keys.text.Length > 0)
        {
            Rect k = Own(keys, ref keySize);
            float x0 = MathF.Min(r.xMin, k.xMin), y0 = MathF.Min(r.yMin, k.yMin);
            r = new Rect(x0, y0, MathF.Max(r.xMax, k.xMax) - x0, MathF.Max(r.yMax, k.yMax) - y0);
        }
        return r;
    }

    private Rect Bounds(int index) => Bounds(director!.TextInfos[index], keyLines[index], ref lessonSizes[index], ref keySizes[index]);

    // The key line stands under its lesson as its child.
    private static WorldText? KeyLine(WorldText lesson)
    {
        Transform t = lesson.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            if (t.GetChild(i).gameObject.GetComponent<WorldText>() is WorldText keys)
            {
                return keys;
            }
        }
        return null;
    }

    // A text anchored at its lower centre, as the lessons are; measured when its text or size is new.
    private static Rect Own(WorldText text, ref Size size)
    {
        if (!ReferenceEquals(size.Text, text.text) || size.FontSize != text.fontSize)
        {
            float height = TutorialMapTextCtrl.Lines(text.text) * text.fontSize * TutorialMapTextCtrl.LineHeight / TutorialMapTextCtrl.PixelsPerUnit;
            size = new Size(text.text, text.fontSize, TutorialMapTextCtrl.Width(text), height);
        }
        Vector3 at = text.transform.position;
        return new Rect(at.X - (size.Width / 2f), at.Y, size.Width, size.Height);
    }

    private void Keep(int index)
    {
        if (index < 0 || index >= homes.Length || director == null || view == null)
        {
            return;
        }
        WorldText text = director.TextInfos[index];
        if (!text.gameObject.activeInHierarchy)
        {
            return;
        }
        Transform t = text.transform;
        t.position = homes[index];
        Rect seen = Seen(view);
        Rect own = Bounds(index);
        float dx = Shift(own.xMin, own.xMax, seen.xMin + Margin, seen.xMax - Margin);
        float dy = Shift(own.yMin, own.yMax, seen.yMin + Margin, seen.yMax - Margin);
        if (dx != 0f || dy != 0f)
        {
            t.position = homes[index] + new Vector3(dx, dy, 0f);
        }
    }

    /// <summary>The lesson just passed, while it fades, gives way to the left of the one being taught rather than lie under it.</summary>
    private void MakeWay(int passed, int taught)
    {
        if (passed < 0 || taught >= homes.Length || director == null)
        {
            return;
        }
        WorldText old = director.TextInfos[passed];
        if (!old.gameObject.activeInHierarchy || old.color.a <= 0f)
        {
            return;
        }
        Rect gone = Bounds(passed), now = Bounds(taught);
        bool level = gone.yMin < now.yMax && now.yMin < gone.yMax;
        float overlap = gone.xMax + Gap - now.xMin;
        if (level && overlap > 0f)
        {
            old.transform.position -= new Vector3(overlap, 0f, 0f);
        }
    }

    // How far to move [lo, hi] to lie inside [min, max]; one too long for it keeps its start in.
    private static float Shift(float lo, float hi, float min, float max)
    {
        if (lo < min)
        {
            return min - lo;
        }
        return hi > max ? MathF.Max(max - hi, min - lo) : 0f;
    }

    /// <summary>A text's measured width and height in world units, and the text and font size they were measured for.</summary>
    private readonly record struct Size(string? Text, float FontSize, float Width, float Height);
}

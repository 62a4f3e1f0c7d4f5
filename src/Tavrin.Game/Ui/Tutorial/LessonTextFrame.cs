namespace Tavrin.Game;

/// <summary>
/// Keeps the lesson being taught readable whole. Each lesson text (with its key line) stands
/// above its cell, but the camera follows Tavrin, who starts a lesson cells away from its
/// text: where the text would reach past the play frame's edge it slides in just far enough,
/// and it goes back to its cell as the camera comes to it. The lesson's hint picture (the
/// holder <see cref="TutorialGuides"/> puts it in, with its pieces) slides with it, so both
/// stay whole. A lesson passed stays where it is while it fades, or gives way to the left
/// of the next one. Runs after the camera has moved for the frame.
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

    // Each lesson's hint holder (null for a lesson without a picture), its home, and the room
    // its pictures take around that home, the drag hand's whole slide included.
    private Transform?[] hints = [];
    private Vector3[] hintHomes = [];
    private Rect[] hintRooms = [];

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
            FindHints(texts.Length);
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
            r = Union(r, Own(keys, ref keySize));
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
        Transform? hint = hints[index];
        Rect own = Bounds(index);
        if (hint != null)
        {
            hint.position = hintHomes[index];
            Rect room = hintRooms[index];
            own = Union(own, new Rect(hintHomes[index].X + room.x, hintHomes[index].Y + room.y, room.width, room.height));
        }
        Rect seen = Seen(view);
        float dx = Shift(own.xMin, own.xMax, seen.xMin + Margin, seen.xMax - Margin);
        float dy = Shift(own.yMin, own.yMax, seen.yMin + Margin, seen.yMax - Margin);
        if (dx != 0f || dy != 0f)
        {
            Vector3 by = new(dx, dy, 0f);
            t.position = homes[index] + by;
            if (hint != null)
            {
                hint.position = hintHomes[index] + by;
            }
        }
    }

    // Once, after every Start: the drag hand's slide is known by then.
    private void FindHints(int lessons)
    {
        hints = new Transform?[lessons];
        hintHomes = new Vector3[lessons];
        hintRooms = new Rect[lessons];
        GameObject[] pictures = director!.InfoImage;
        for (int k = 0; k < TutorialGuides.HintLessons.Length && k < pictures.Length; k++)
        {
            int lesson = TutorialGuides.HintLessons[k];
            Transform? holder = pictures[k].transform.parent;
            if (lesson >= lessons || holder == null || holder == director.transform)
            {
                continue;
            }
            hints[lesson] = holder;
            hintHomes[lesson] = holder.position;
            hintRooms[lesson] = Room(holder);
        }
    }

    /// <summary>The room a holder's pictures take, relative to the holder, estimated from their sizes.</summary>
    private static Rect Room(Transform holder)
    {
        Rect room = default;
        bool first = true;
        Vector3 origin = holder.position;
        foreach (SpriteRenderer picture in holder.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            Vector3 at = picture.transform.position - origin;
            Vector3 scale = picture.transform.lossyScale;
            float w = picture.drawSize.X * MathF.Abs(scale.X), h = picture.drawSize.Y * MathF.Abs(scale.Y);
            float left = at.X - (w / 2f), right = at.X + (w / 2f);
            if (picture.GetComponent<InfoFadeOut>() is InfoFadeOut slide)
            {
                left = slide.MinX - (w / 2f);
                right = slide.MaxX + (w / 2f);
            }
            Rect r = new(left, at.Y - (h / 2f), right - left, h);
            room = first ? r : Union(room, r);
            first = false;
        }
        return room;
    }

    private static Rect Union(Rect a, Rect b)
    {
        float x0 = MathF.Min(a.xMin, b.xMin), y0 = MathF.Min(a.yMin, b.yMin);
        return new Rect(x0, y0, MathF.Max(a.xMax, b.xMax) - x0, MathF.Max(a.yMax, b.yMax) - y0);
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

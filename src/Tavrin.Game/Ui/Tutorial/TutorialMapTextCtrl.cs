using System.Globalization;

namespace Tavrin.Game;

/// <summary>
/// Puts the lesson texts of the current language on the tutorial's world texts. Under the
/// lessons that speak of touches (the drag, the tap, the double tap) a desktop player also
/// reads what does the same there: the keys, or in joystick mode the joystick and its
/// button. A phone has neither, so there the lines stay empty.
/// </summary>
public sealed class TutorialMapTextCtrl : Behaviour
{
    /// <summary>The lessons whose texts speak of touches, in the order of the key texts.</summary>
    public static readonly int[] TouchLessons = [0, 1, 4];

    /// <summary>A line of world text, in ems: the system fonts stay within it.</summary>
    public const float LineHeight = 1.45f;
    public const float PixelsPerUnit = 100f;
    public const float Gap = 0.1f;

    /// <summary>
    /// The widest a lesson's line may be, in world units: lessons stand 6.4 apart, and the
    /// first and last 2.96 from the view's edge. The width is only estimated (a long German
    /// line came out 2 % wider than guessed), so a margin is kept from 5.92.
    /// </summary>
    public const float MaxWidth = 5.4f;

    public List<WorldText> textMeshes = [];
    public List<string> InfoText = [];

    /// <summary>The key lines, one per entry of <see cref="TouchLessons"/>.</summary>
    public List<WorldText> keyMeshes = [];

    protected override void Start()
    {
        LanguageManager language = LanguageManager.GetInstance();
        InfoText = new List<string>(LanguageManager.TutorialSceneCount);
        InfoText.AddRange(language.TutorialSceneLanguage());
        for (int i = 0; i < textMeshes.Count && i < InfoText.Count; i++)
        {
            textMeshes[i].text = InfoText[i];
            FitWidth(textMeshes[i]);
        }
        string[] keys = !KeyHints.Shown ? new string[keyMeshes.Count]
            : ValueManager.GetInstance().IsJoystickOn ? language.TutorialSceneJoyStickLanguage()
            : language.TutorialSceneKeyLanguage();
        for (int i = 0; i < keyMeshes.Count && i < keys.Length; i++)
        {
            keyMeshes[i].text = KeyHints.WithPad(keys[i] ?? "");
            FitWidth(keyMeshes[i]);
            StackOver(keyMeshes[i]);
        }
    }

    /// <summary>
    /// Shrinks a text whose longest line would be wider than <see cref="MaxWidth"/>, so that
    /// neighbouring lessons (five cells apart) never run into each other and a lesson fits
    /// the view. The width is estimated from the characters: the world has no font metrics.
    /// </summary>
    public static void FitWidth(WorldText text)
    {
        float width = Width(text);
        if (width > MaxWidth)
        {
            text.fontSize *= MaxWidth / width;
        }
    }

    /// <summary>The estimated width of the text's longest line, in world units.</summary>
    public static float Width(WorldText text)
    {
        float widest = 0f;
        float line = 0f;
        foreach (char c in text.text)
        {
            if (c == '\n')
            {
                line = 0f;
                continue;
            }
            line += Ems(c);
            widest = MathF.Max(widest, line);
        }
        return widest * text.fontSize / PixelsPerUnit;
    }

    /// <summary>How many lines the text takes.</summary>
    public static int Lines(string text)
    {
        int lines = 1;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                lines++;
            }
        }
        return lines;
    }

    // Roughly how wide a character is in ems: the wide scripts a whole em, marks nothing.
    private static float Ems(char c)
    {
        if (c == ' ')
        {
            return 0.3f;
        }
        UnicodeCategory kind = CharUnicodeInfo.GetUnicodeCategory(c);
        if (kind is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format)
        {
            return 0f;
        }
        if (c is (>= '\u1100' and <= '\u11FF') or (>= '\u2E80' and <= '\u9FFF') or (>= '\uAC00' and <= '\uD7AF') or (>= '\uFF00' and <= '\uFFEF'))
        {
            return 1f;
        }
        return c is >= '\u0400' and <= '\u04FF' ? 0.6f : 0.53f;
    }

    /// <summary>
    /// The key line takes the lesson text's place and the lesson text goes up by the key
    /// line's height, so that both stand above the cell the director put the text on and
    /// the hint picture under it stays clear.
    /// </summary>
    private static void StackOver(WorldText keys)
    {
        Transform? lesson = keys.transform.parent;
        if (lesson == null || keys.text.Length == 0)
        {
            return;
        }
        float lift = (Lines(keys.text) * keys.fontSize * LineHeight / PixelsPerUnit) + Gap;
        lesson.position += new Vector3(0f, lift, 0f);
        keys.transform.localPosition = new Vector3(0f, -lift, 0f);
    }
}

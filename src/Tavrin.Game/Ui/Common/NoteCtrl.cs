namespace Tavrin.Game;

/// <summary>
/// A short note over every screen: one or two lines on a dark band near the top of the
/// view, shown for <see cref="Seconds"/> (real time, so a pause does not hold it) and then
/// gone; a note raised while another shows waits its turn. Its canvas survives scene
/// changes, so whichever scene is showing shows it. The text is asked of the current
/// language every frame, so a note raised before the language is chosen still reads right.
/// </summary>
public sealed class NoteCtrl : Behaviour
{
    public const float Seconds = 6f;
    public const int SortingOrder = 1000;

    private static SingletonSlot<NoteCtrl> Slot => SingletonSlot<NoteCtrl>.Current;
    private static readonly Vector2 BandCentre = new(360f, 1160f);
    private static readonly Vector2 BandSize = new(700f, 150f);

    private readonly Queue<Func<LanguageManager, string>> waiting = new();
    private Func<LanguageManager, string>? showing;
    private float left;

    public GameObject? band;
    public Text? label;

    /// <summary>The live note board of the current host, or null before any note.</summary>
    public static NoteCtrl? Instance => Slot.Instance;

    /// <summary>The text on screen now; null while no note shows.</summary>
    public string? ShownText => showing != null ? label?.text : null;

    /// <summary>Shows a note after those already waiting; <paramref name="text"/> answers it in a language.</summary>
    public static void Show(Func<LanguageManager, string> text)
    {
        NoteCtrl board = Slot.Instance ?? Build();
        board.waiting.Enqueue(text);
    }

    protected override void Update()
    {
        if (showing == null)
        {
            if (!waiting.TryDequeue(out showing))
            {
                return;
            }
            left = Seconds;
            band?.SetActive(true);
        }
        if (label != null)
        {
            string text = showing(LanguageManager.GetInstance());
            if (!ReferenceEquals(label.text, text))
            {
                label.text = text;
                label.fontRole = FontRule.Current(FontRole.Default, FontRole.English, FontRole.Thai);
            }
        }
        left -= Time.unscaledDeltaTime;
        if (left <= 0f)
        {
            showing = null;
            band?.SetActive(false);
        }
    }

    private static NoteCtrl Build()
    {
        GameObject canvas = UiBuilder.Canvas("NoteCanvas", SortingOrder);
        NoteCtrl board = canvas.AddComponent<NoteCtrl>();
        Slot.Claim(board);
        GameObject band = UiBuilder.Element(canvas, "Note", BandCentre, BandSize);
        Image shade = band.AddComponent<Image>();
        shade.color = new Color(0f, 0f, 0f, 0.75f);
        shade.raycastTarget = false;
        board.label = UiBuilder.Label(band, "NoteText", "", BandSize / 2f, BandSize - new Vector2(36f, 12f), 27f, Color.white);
        board.band = band;
        band.SetActive(false);
        return board;
    }
}

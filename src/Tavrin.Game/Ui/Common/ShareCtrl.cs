using System.Collections;
using System.Globalization;

namespace Tavrin.Game;

/// <summary>
/// The share button of the ending and the result screen. It asks for the frame being drawn
/// now (so the picture is complete) as a PNG in the application's cache folder, named by the
/// product and the local time to the second, written in the invariant calendar (a Thai
/// system would otherwise give a Buddhist-era year); a second share within the same second
/// replaces the first. The saved picture goes to the platform's share sheet, and the screen
/// tells where it is, or that it could not be saved (then nothing is shared).
/// </summary>
public sealed class ShareCtrl : Behaviour
{
    public const string ShareText = "High Score";
    public const string TimeFormat = "yyyyMMddHHmmss";
    public const string NoticeSequence = "HideNotice";
    public const float NoticeSeconds = 4f;

    public const string ShareIcon = "ui/icon/share";
    public const string SavedIcon = "ui/icon/check";

    private static readonly string BreakAfter = Path.DirectorySeparatorChar.ToString();
    private static readonly Vector2 NoticeSize = new(660f, 150f);

    /// <summary>0: share; 1: shown for a while after a picture was saved.</summary>
    public Sprite?[] shareIcons = [];
    public Image? shareButtonImage;
    public Button? shareButton;

    /// <summary>The outcome: its panel, shown for a few seconds, and its text.</summary>
    public GameObject? notice;
    public Text? noticeText;

    // The one notice on screen; the window's own notices (a screenshot's path) take its place.
    private static ShareCtrl? shown;

    /// <summary>A share's notice is on screen.</summary>
    public static bool NoticeShowing => shown?.notice?.activeInHierarchy == true;

    /// <summary>A capture has been asked for and not answered yet.</summary>
    public bool IsCapturing { get; private set; }

    /// <summary>The file of the last share, saved or not.</summary>
    public string? LastPath { get; private set; }

    protected override void Start()
    {
        ShowIcon(0);
        notice?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (shown == this)
        {
            shown = null;
        }
    }

    /// <summary>Takes the share's notice off the screen at once, for a newer one.</summary>
    public static void HideShownNotice()
    {
        if (shown != null)
        {
            shown.StopSequence(NoticeSequence);
            shown.HideNow();
        }
    }

    /// <summary>The file name of a share made at <paramref name="now"/>.</summary>
    public static string FileName(DateTime now) =>
        Application.productName + "_" + now.ToString(TimeFormat, CultureInfo.InvariantCulture) + ".png";

    /// <summary>Where a share made at <paramref name="now"/> is written.</summary>
    public static string PicturePath(DateTime now) => Path.Combine(Application.temporaryCachePath, FileName(now));

    /// <summary>
    /// The round share button at <paramref name="centre"/> on the canvas, with the notice
    /// panel of its outcome at <paramref name="noticeCentre"/>; the behaviour goes on
    /// <paramref name="owner"/>.
    /// </summary>
    public static ShareCtrl Build(GameObject canvas, GameObject owner, string buttonPicture, Vector2 centre, float size, Vector2 noticeCentre)
    {
        ShareCtrl control = owner.AddComponent<ShareCtrl>();
        Button button = UiBuilder.Button(canvas, "ShareButton", buttonPicture, centre, new Vector2(size, size), control.CaptureScreen);
        control.shareButton = button;
        control.shareButtonImage = UiBuilder.Icon(button, ShareIcon, Vector2.Zero, size * 0.58f);
        control.shareIcons = [Sprite.Get(ShareIcon), Sprite.Get(SavedIcon)];
        // The panel picture is glassy; laid twice, what is behind no longer shows through the text.
        GameObject notice = UiBuilder.Element(canvas, "ShareNotice", noticeCentre, NoticeSize);
        UiBuilder.Backdrop(notice, "Backing", UiArt.Panel, Color.white);
        Image panel = UiBuilder.Backdrop(notice, "Panel", UiArt.Panel, Color.white);
        control.notice = notice;
        control.noticeText = UiBuilder.Label(panel.gameObject, "Text", "", NoticeSize / 2f, NoticeSize - new Vector2(40f, 20f), 26f, Color.white);
        return control;
    }

    /// <summary>The button: captures the screen and shares it.</summary>
    public void CaptureScreen()
    {
        ValueManager.GetInstance().UIButtonSound();
        if (IsCapturing)
        {
            return;
        }
        string path = PicturePath(Clock.Now);
        LastPath = path;
        IsCapturing = true;
        bool asked = GameHost.Current.ScreenCapture.CaptureNextFrame(path, saved => Captured(path, saved));
        if (!asked && IsCapturing)
        {
            Captured(path, false);
        }
    }

    private void Captured(string path, bool saved)
    {
        IsCapturing = false;
        LanguageManager language = LanguageManager.GetInstance();
        if (saved)
        {
            GameHost.Current.Share.Share(path, Application.productName, ShareText);
            ShowIcon(1);
            // A long path may break after any folder, never inside a name.
            Notice(language.EndingShareSavedText() + "\n" + path.Replace(BreakAfter, BreakAfter + "\u200B", StringComparison.Ordinal));
        }
        else
        {
            ShowIcon(0);
            Notice(language.EndingShareFailedText());
        }
    }

    private void Notice(string text)
    {
        if (noticeText == null)
        {
            return;
        }
        noticeText.text = text;
        noticeText.fontRole = FontRule.Current(FontRole.Default, FontRole.English, FontRole.Thai);
        notice?.SetActive(true);
        shown = this;
        StopSequence(NoticeSequence);
        StartSequence(NoticeSequence, HideNotice());
    }

    private IEnumerator HideNotice()
    {
        yield return Wait.Realtime(NoticeSeconds);
        HideNow();
    }

    private void HideNow()
    {
        notice?.SetActive(false);
        ShowIcon(0);
        if (shown == this)
        {
            shown = null;
        }
    }

    private void ShowIcon(int index)
    {
        if (shareButtonImage != null && index < shareIcons.Length)
        {
            shareButtonImage.sprite = shareIcons[index];
        }
    }
}

using System.Globalization;

namespace Tavrin.Game;

/// <summary>
/// The share button: the screen as drawn is saved as a PNG in the cache folder and handed
/// to the platform's share sheet. Nothing is shared when the picture could not be made.
/// </summary>
public sealed class ShareCtrl : Behaviour
{
    public const string ProductName = "Tavrin";
    public const string ShareText = "High Score";

    public Sprite?[] shareIcons = [];
    public Image? shareButtonImage;

    protected override void Start()
    {
        if (shareButtonImage != null && shareIcons.Length > 0)
        {
            shareButtonImage.sprite = shareIcons[0];
        }
    }

    /// <summary>The file a share made now is written to: the product name and the local time to the second.</summary>
    public static string PicturePath(DateTime now) =>
        Path.Combine(Application.temporaryCachePath,
            ProductName + "_" + now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture) + ".png");

    public void CaptureScreen()
    {
        ValueManager.GetInstance().UIButtonSound();
        GameHost host = GameHost.Current;
        string path = PicturePath(Clock.Now);
        // The capture is of the frame drawn after this one's step, so the picture is whole.
        host.ScreenCapture.CaptureNextFrame(path, saved =>
        {
            if (saved)
            {
                host.Share.Share(path, ProductName, ShareText);
            }
        });
    }
}

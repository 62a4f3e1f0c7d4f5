using Tavrin.Engine;

namespace Tavrin.Game.Tests.Ui.Common;

/// <summary>Reads what a sprite digit display of the active scene shows.</summary>
internal static class SceneDigits
{
    /// <summary>The digits a display shows, highest place first; "" when none shows.</summary>
    public static string Read<T>() where T : SpriteDigitCtrl
    {
        List<T> digits = [];
        foreach (GameObject root in SceneManager.GetActiveScene().GetRootGameObjects())
        {
            digits.AddRange(root.GetComponentsInChildren<T>(includeInactive: true));
        }
        digits.Sort((a, b) => b.place.CompareTo(a.place));
        var text = new System.Text.StringBuilder();
        foreach (T digit in digits)
        {
            if (digit.gameObject.activeInHierarchy && digit.image!.enabled && digit.shownDigit != SpriteDigits.Hidden)
            {
                text.Append((char)('0' + digit.shownDigit));
            }
        }
        return text.ToString();
    }
}

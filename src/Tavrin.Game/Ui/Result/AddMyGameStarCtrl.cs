/*
 * Raises IsAddDone, without which ResultSceneRestart.ReStartStage ignores its click, and writes
 * the star total in a culture-independent form. After the English labels get their font, the run's
 * items are reset, if there are any.
 */
using System.Globalization;

namespace Tavrin.Game;

/// <summary>The result scene's start: the star total is saved, the run's items are cleared.</summary>
public sealed class AddMyGameStarCtrl : Behaviour
{
    public Text? buyText;
    public Text? RetryText;
    public Text? stopText;

    protected override void Start()
    {
        ValueManager value = ValueManager.GetInstance();
        value.IsAddDone = true;
        value.WriteData(value.MyGameStar.ToString(CultureInfo.InvariantCulture));
        if (LanguageManager.GetInstance().GameLanguage == LANGUAGE.EG)
        {
            foreach (Text? text in (ReadOnlySpan<Text?>)[buyText, RetryText, stopText])
            {
                // ResultScene leaves buyText unset, so a null entry is expected here.
                if (text != null)
                {
                    text.fontRole = FontRole.English;
                }
            }
        }
        value.RunItems?.ALLItemReset();
    }
}

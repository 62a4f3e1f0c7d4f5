/*
 * Copies wording from LanguageManager into up to three labels once, in Start, so a later language
 * change does not reach them from here.
 */
namespace Tavrin.Game;

/// <summary>The continue panel's texts in the current language, set when the panel starts.</summary>
public sealed class InGamePuaseLCtrl : Behaviour
{
    public Text? StopText;
    public Text? ADTryText;
    public Text? LifeJamUseText;

    protected override void Start()
    {
        LanguageManager language = LanguageManager.GetInstance();
        // Each label is optional: one left null is skipped and the others are still filled.
        if (StopText != null)
        {
            StopText.text = language.InGameSceneStopLanguage();
        }
        if (ADTryText != null)
        {
            ADTryText.text = language.InGameSceneADTryText();
        }
        if (LifeJamUseText != null)
        {
            LifeJamUseText.text = language.LifeJamUseText();
        }
    }
}

/*
 * Sets the labels once at Start, skipping an unset one; ResultScene gives the exit label only a
 * blank, so its words come from here.
 */
namespace Tavrin.Game;

/// <summary>The result scene's two button labels in the current language.</summary>
public sealed class ResultLanguageCtrl : Behaviour
{
    public Text? RetryText;
    public Text? StopGameText;

    protected override void Start()
    {
        LanguageManager language = LanguageManager.GetInstance();
        if (RetryText != null)
        {
            RetryText.text = language.ResultSceneRetryText();
        }
        if (StopGameText != null)
        {
            StopGameText.text = language.ResultSceneStopGameText();
        }
    }
}

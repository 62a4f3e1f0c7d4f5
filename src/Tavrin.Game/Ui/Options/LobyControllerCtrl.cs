namespace Tavrin.Game;

/// <summary>
/// The control-mode panel: touch control or the on-screen joystick, and on which side the
/// joystick sits. The mode is stored in its file and read again each time the panel is
/// shown; the side lives only until the application ends. Over a stage the joystick follows
/// every change at once.
/// </summary>
public sealed class LobyControllerCtrl : Behaviour
{
    public static readonly Color Lit = Color.white;
    public static readonly Color Unlit = new(0.2f, 0.22f, 0.25f, 1f);

    /// <summary>The mode labels' size, made smaller where a word of the language would not fit the card's width.</summary>
    public const float ModeTextSize = 30f;

    /// <summary>The joystick-mode button and its sprites: [0] selected, [1] not selected.</summary>
    public Image? JoystickButtonImage;
    public Sprite?[] JoystickButtonSprites = [null, null];

    /// <summary>The touch-mode button and its sprites: [0] selected, [1] not selected.</summary>
    public Image? TouchButtonImage;
    public Sprite?[] TocuhButtonSprites = [null, null];

    public Text? JoystickText;
    public Text? TouchText;

    /// <summary>Lit with joystick mode.</summary>
    public Text? easyText;

    /// <summary>Lit with touch mode.</summary>
    public Text? hardText;

    public Image? JoystickLeftButtonImage;
    public Sprite?[] JoystickLeftButtonSprites = [null, null];
    public Image? JoystickRightButtonImage;
    public Sprite?[] JoysitckRightButtonSprites = [null, null];

    /// <summary>The side buttons' labels, lit like the mode labels.</summary>
    public Text? JoystickLeftText;
    public Text? JoystickRightText;

    public FontRole egFont = FontRole.English;
    public FontRole originFont = FontRole.Default;
    public FontRole thaiFont = FontRole.Thai;

    /// <summary>The stage's joystick, moved and shown or hidden at once; null outside a stage.</summary>
    public JoyStickOnOffCtrl? JoyStick;

    protected override void OnEnable()
    {
        LanguageManager language = LanguageManager.GetInstance();
        FontRole font = FontRule.Current(originFont, egFont, thaiFont);
        if (JoystickText != null)
        {
            JoystickText.text = language.JoyStickModeText();
            JoystickText.fontRole = font;
            FitWords(JoystickText);
        }
        if (TouchText != null)
        {
            TouchText.text = language.TouchModeText();
            TouchText.fontRole = font;
            FitWords(TouchText);
        }
        ValueManager value = ValueManager.GetInstance();
        value.ReadJoystickData();
        ShowMode(value.IsJoystickOn);
        ShowSide(value.IsJoyStickLeft);
    }

    // The label may wrap between words, never inside one ("Joystick-Modu / s").
    private static void FitWords(Text label) =>
        label.fontSize = LabelFit.Size(label.text.Replace(' ', '\n'), label.rectTransform.sizeDelta.X, ModeTextSize);

    public void JoystickButtonDown() => ChooseMode(joystick: true);

    public void TouchButtonDown() => ChooseMode(joystick: false);

    public void JoystickLeftButtonDown() => ChooseSide(left: true);

    public void JoystickRightButtonDown() => ChooseSide(left: false);

    public void CloseButton()
    {
        ValueManager.GetInstance().UIButtonSound();
        gameObject.SetActive(false);
    }

    private void ChooseMode(bool joystick)
    {
        ValueManager value = ValueManager.GetInstance();
        value.UIButtonSound();
        value.IsJoystickOn = joystick;
        value.WriteJoystickData(joystick ? "1" : "0");
        ShowMode(joystick);
        JoyStick?.Apply();
    }

    private void ChooseSide(bool left)
    {
        ValueManager value = ValueManager.GetInstance();
        value.UIButtonSound();
        value.IsJoyStickLeft = left;
        ShowSide(left);
        JoyStick?.Apply();
    }

    private void ShowMode(bool joystick)
    {
        // The keys start on the mode in use.
        if (JoystickButtonImage?.GetComponent<Button>() is { } joystickButton)
        {
            joystickButton.focusFirst = joystick;
        }
        if (TouchButtonImage?.GetComponent<Button>() is { } touchButton)
        {
            touchButton.focusFirst = !joystick;
        }
        Show(JoystickButtonImage, JoystickButtonSprites, joystick);
        Show(TouchButtonImage, TocuhButtonSprites, !joystick);
        Light(JoystickText, joystick);
        Light(TouchText, !joystick);
        Light(easyText, joystick);
        Light(hardText, !joystick);
    }

    private void ShowSide(bool left)
    {
        Show(JoystickLeftButtonImage, JoystickLeftButtonSprites, left);
        Show(JoystickRightButtonImage, JoysitckRightButtonSprites, !left);
        Light(JoystickLeftText, left);
        Light(JoystickRightText, !left);
    }

    private static void Show(Image? image, Sprite?[] sprites, bool selected)
    {
        int index = selected ? 0 : 1;
        if (image != null && index < sprites.Length)
        {
            image.sprite = sprites[index];
        }
    }

    private static void Light(Text? text, bool lit)
    {
        if (text != null)
        {
            text.color = lit ? Lit : Unlit;
        }
    }
}

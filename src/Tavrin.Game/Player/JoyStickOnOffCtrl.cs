namespace Tavrin.Game;

/// <summary>
/// Puts the joystick and the light box button on their sides, or hides both in touch mode.
/// The mode and side are applied when the stage starts and again by <see cref="Apply"/>
/// whenever the options change them, so joystick control never runs without a joystick.
/// </summary>
public sealed class JoyStickOnOffCtrl : Behaviour
{
    public static readonly Vector2 LeftJoyStickPos = new(-150f, -520f);
    public static readonly Vector2 RightJoyStickPos = new(150f, -520f);
    public static readonly Vector2 LeftButtonPos = new(-250f, -520f);
    public static readonly Vector2 RightButtonPos = new(250f, -520f);

    public RectTransform[] JoyStickTransforms = [];
    public RectTransform[] LightBoxButtonTransforms = [];

    protected override void Start() => Apply();

    /// <summary>Shows the controls on the chosen side in joystick mode, hides them in touch mode.</summary>
    public void Apply()
    {
        if (gameObject.IsDestroyed)
        {
            return;
        }
        ValueManager value = ValueManager.GetInstance();
        Vector2 stick = value.IsJoyStickLeft ? LeftJoyStickPos : RightJoyStickPos;
        Vector2 button = value.IsJoyStickLeft ? RightButtonPos : LeftButtonPos;
        foreach (RectTransform part in JoyStickTransforms)
        {
            part.anchoredPosition = stick;
            part.GetComponent<JoyStickCtrl>()?.Recentre();
        }
        foreach (RectTransform part in LightBoxButtonTransforms)
        {
            part.anchoredPosition = button;
        }
        if (gameObject.activeSelf != value.IsJoystickOn)
        {
            gameObject.SetActive(value.IsJoystickOn);
        }
    }
}

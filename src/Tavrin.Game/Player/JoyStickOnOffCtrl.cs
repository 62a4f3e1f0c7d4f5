namespace Tavrin.Game;

/// <summary>Puts the joystick and the light box button on their sides, or hides both in touch mode.</summary>
public sealed class JoyStickOnOffCtrl : Behaviour
{
    public static readonly Vector2 LeftJoyStickPos = new(-150f, -520f);
    public static readonly Vector2 RightJoyStickPos = new(150f, -520f);

    public RectTransform[] JoyStickTransforms = [];
    public RectTransform[] LightBoxButtonTransforms = [];

    protected override void Start()
    {
        ValueManager value = ValueManager.GetInstance();
        Vector2 stick = value.IsJoyStickLeft ? LeftJoyStickPos : RightJoyStickPos;
        Vector2 button = value.IsJoyStickLeft ? new Vector2(250f, -520f) : new Vector2(-250f, -520f);
        foreach (RectTransform part in JoyStickTransforms)
        {
            part.anchoredPosition = stick;
        }
        foreach (RectTransform part in LightBoxButtonTransforms)
        {
            part.anchoredPosition = button;
        }
        if (!value.IsJoystickOn)
        {
            gameObject.SetActive(false);
        }
    }
}

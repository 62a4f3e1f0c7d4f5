using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// The large picture of a skin above the collection. Pressing a skin shows it here, bright
/// with its glow when owned (and then it becomes the chosen one), dark with a question
/// mark when not; while no popup is open it shows the chosen skin. The glow breathes.
/// </summary>
public sealed class CurrentChoiceSkineCtrl : Behaviour
{
    public const float PulseWait = 0.04f;
    public const float PulseStep = 0.01f;
    public const float PulseSmallest = 0.85f;
    public const float PulseLargest = 0.9f;
    public static readonly Color Unowned = new(0.2f, 0.2f, 0.2f, 1f);

    private const string PulseSequence = "LightPulse";

    public Image? CurrentSkineImage;
    public Sprite[] Skines = [];
    public GameObject? Light;
    public GameObject? WhatIs;
    public GameObject? StartUI;
    public GameObject? ChoiceUI;

    /// <summary>The chosen skin's name under the picture; a popup shows the pressed skin's own there instead.</summary>
    public Text? SkineName;

    protected override void Start()
    {
        ChoiceUIOpenAction();
        StartSequence(PulseSequence, Pulse());
    }

    /// <summary>Shows the skin last pressed; an owned one becomes the chosen skin.</summary>
    public void ChoiceUIOpenAction()
    {
        ValueManager value = ValueManager.GetInstance();
        int skin = value.CurrentSkineNum;
        Picture(skin);
        switch (SkineOwnership.Of(skin))
        {
            case SKINE_OWN.OWNED:
                Tint(Color.white);
                WhatIs?.SetActive(false);
                Light?.SetActive(true);
                value.PastChoiceSkineNum = skin;
                break;
            case SKINE_OWN.NOT_OWNED:
                Tint(Unowned);
                WhatIs?.SetActive(true);
                break;
        }
    }

    protected override void Update()
    {
        bool popup = IsShown(StartUI) || IsShown(ChoiceUI);
        SkineName?.gameObject.SetActive(!popup);
        if (popup)
        {
            return;
        }
        int chosen = ValueManager.GetInstance().PastChoiceSkineNum;
        Picture(chosen);
        Tint(Color.white);
        WhatIs?.SetActive(false);
        if (SkineName != null)
        {
            string name = SkinNames.For(chosen);
            if (!ReferenceEquals(name, SkineName.text))
            {
                SkineName.text = name;
            }
        }
    }

    private static bool IsShown(GameObject? panel) => panel != null && panel.activeSelf;

    private void Picture(int skin)
    {
        if (CurrentSkineImage != null && skin >= 0 && skin < Skines.Length)
        {
            CurrentSkineImage.sprite = Skines[skin];
        }
    }

    private void Tint(Color color)
    {
        if (CurrentSkineImage != null)
        {
            CurrentSkineImage.color = color;
        }
    }

    // Shrinks to 0.85, grows back to 0.9, and so on for as long as the scene lasts.
    private IEnumerator Pulse()
    {
        if (Light == null)
        {
            yield break;
        }
        Transform glow = Light.transform;
        while (true)
        {
            while (glow.localScale.X > PulseSmallest)
            {
                Resize(glow, -PulseStep);
                yield return Wait.Seconds(PulseWait);
            }
            while (glow.localScale.X < PulseLargest)
            {
                Resize(glow, PulseStep);
                yield return Wait.Seconds(PulseWait);
            }
        }
    }

    private static void Resize(Transform glow, float step)
    {
        Vector3 scale = glow.localScale;
        glow.localScale = new Vector3(scale.X + step, scale.Y + step, scale.Z);
    }
}

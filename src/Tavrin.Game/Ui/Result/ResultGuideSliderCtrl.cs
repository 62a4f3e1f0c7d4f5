namespace Tavrin.Game;

/// <summary>
/// The result screen's height bar: it replays how high Tavrin climbed, growing from the
/// stage's start height to the height reached, while its handle pulses.
/// </summary>
public sealed class ResultGuideSliderCtrl : Behaviour
{
    public const float GrowPerFrame = 0.3f;

    public Slider? slider;
    public float maxMoveValue;

    protected override void Awake() => slider ??= GetComponent<Slider>();

    protected override void Start()
    {
        ValueManager value = ValueManager.GetInstance();
        if (slider != null)
        {
            slider.minValue = value.CurrentIngameSliderMinValue;
            slider.maxValue = value.CurrentIngameSliderMaxValue;
            slider.value = slider.minValue;
            if (slider.handleRect != null)
            {
                StartSequence("HandlePulse", HandlePulse.Run(slider.handleRect.transform));
            }
        }
        maxMoveValue = value.CurrentIngameSliderValue;
        if (value.CurStage == Stages.Last)
        {
            gameObject.SetActive(false);
        }
    }

    protected override void Update()
    {
        // The slider keeps the value within its range.
        if (slider != null && slider.value < maxMoveValue)
        {
            slider.value += GrowPerFrame;
        }
    }
}

namespace Tavrin.Game;

/// <summary>
/// The progress slider: how high Tavrin has climbed between the stage's start and its top
/// (117 on the last stage). The bounds are taken once in the first late step, when the map
/// has published them; the value follows Tavrin every frame, and all three are kept for
/// the result screen's replay. The handle pulses for as long as the slider exists.
/// </summary>
public sealed class SliderCtrl : Behaviour
{
    public const float LastStageMaxY = 117f;
    private const string PulseSequence = "HandleScale";

    public Slider? slider;

    /// <summary>The stage picture at the slider's top, hidden with it outside the in-game scene.</summary>
    public GameObject? StageImageUI;

    /// <summary>The handle whose scale pulses.</summary>
    public Transform? Handle;

    private bool boundsSet;

    protected override void Awake() => slider ??= GetComponent<Slider>();

    protected override void Start()
    {
        if (Handle != null)
        {
            StartSequence(PulseSequence, HandlePulse.Run(Handle));
        }
        if (SceneManager.GetActiveScene().buildIndex != SceneNames.InGameIndex)
        {
            gameObject.SetActive(false);
            StageImageUI?.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (slider == null)
        {
            return;
        }
        ValueManager value = ValueManager.GetInstance();
        slider.value = value.playerPos.Y;
        value.CurrentIngameSliderValue = slider.value;
    }

    protected override void LateUpdate()
    {
        if (boundsSet || slider == null)
        {
            return;
        }
        boundsSet = true;
        ValueManager value = ValueManager.GetInstance();
        slider.minValue = value.startPos.Y;
        slider.maxValue = value.CurStage == Stages.Last ? LastStageMaxY : value.CurrentStageMaxY;
        value.CurrentIngameSliderMinValue = slider.minValue;
        value.CurrentIngameSliderMaxValue = slider.maxValue;
    }
}

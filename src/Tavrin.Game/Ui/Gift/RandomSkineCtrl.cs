using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// The meteor-shower gift: after a second, one of skins 1 to 12 is drawn (each one time in
/// twelve), owned from then on and saved at once, and shown on Tavrin with its name and
/// description while the camera zooms in. After the draw a touch that begins then, the
/// back button or the back key returns to the skin screen; a finger still held from the
/// skin screen does not.
/// </summary>
public sealed class RandomSkineCtrl : Behaviour
{
    public const float DrawDelay = 1f;
    public const float ZoomStep = 0.3f;
    public const float ZoomedSize = 5f;
    public const int FirstDrawn = 1;
    public const int LastDrawn = 12;

    private const string DrawSequence = "Draw";

    public SkeletonAnimation? animation;
    public Camera? camera;
    public GameObject? Effect;
    public Text? NameImage;
    public Text? skineInfoText;
    public string[] InfomationString = [];

    /// <summary>The way back, shown with the drawn skin.</summary>
    public GameObject? BackButton;

    public bool isStartAction;
    public int RandomIndex;
    public bool isChangeSceneCan;

    private bool isLeaving;

    // Before the first frame is drawn: nothing of the skin shows until the draw.
    protected override void Start()
    {
        if (animation != null)
        {
            animation.rendererEnabled = false;
        }
        NameImage?.gameObject.SetActive(false);
        skineInfoText?.gameObject.SetActive(false);
        BackButton?.SetActive(false);
        InfomationString = LanguageManager.GetInstance().SkineChangeSceneLanguage();
        Effect?.SetActive(false);
        StartSequence(DrawSequence, DrawAfterDelay());
    }

    protected override void Update()
    {
        if (!isChangeSceneCan)
        {
            return;
        }
        if (BackKey.Pressed)
        {
            BackToTheSkineScene();
            return;
        }
        for (int i = 0; i < Input.touchCount; i++)
        {
            if (Input.GetTouch(i).phase == TouchPhase.Began)
            {
                BackToTheSkineScene();
                return;
            }
        }
    }

    protected override void LateUpdate()
    {
        if (isStartAction && camera != null && camera.orthographicSize > ZoomedSize)
        {
            camera.orthographicSize -= ZoomStep;
        }
    }

    /// <summary>Back to the skin screen, once.</summary>
    public void BackToTheSkineScene()
    {
        if (isLeaving)
        {
            return;
        }
        isLeaving = true;
        LoadingSceneCtrl.LoadScene(SceneNames.SkineChange);
    }

    /// <summary>The back button: the same way back, with its click.</summary>
    public void BackButtonDown()
    {
        if (!isChangeSceneCan || isLeaving)
        {
            return;
        }
        ValueManager.GetInstance().UIButtonSound();
        BackToTheSkineScene();
    }

    private IEnumerator DrawAfterDelay()
    {
        yield return Wait.Seconds(DrawDelay);
        isStartAction = true;
        Effect?.SetActive(true);
        Draw();
    }

    private void Draw()
    {
        if (animation != null)
        {
            animation.rendererEnabled = true;
        }
        NameImage?.gameObject.SetActive(true);
        skineInfoText?.gameObject.SetActive(true);

        RandomIndex = GameRandom.Range(FirstDrawn, LastDrawn + 1);
        ValueManager value = ValueManager.GetInstance();
        // A skin drawn again is only shown again: nothing is added and nothing is written.
        if (RandomIndex < value.MySkines.Count && value.MySkines[RandomIndex] == 0)
        {
            value.MySkines[RandomIndex] = 1;
            value.WriteSkineData();
        }
        if (NameImage != null)
        {
            NameImage.text = SkinNames.For(RandomIndex);
        }
        if (skineInfoText != null && RandomIndex < InfomationString.Length)
        {
            skineInfoText.text = InfomationString[RandomIndex];
        }
        if (animation != null)
        {
            TavrinFigure.Wear(animation, RandomIndex);
        }
        BackButton?.SetActive(true);
        isChangeSceneCan = true;
    }
}

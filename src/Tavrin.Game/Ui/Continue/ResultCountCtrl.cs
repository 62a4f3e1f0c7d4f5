using System.Collections;
using System.Globalization;

namespace Tavrin.Game;

/// <summary>
/// The continue panel's countdown, shown the moment Tavrin dies. It counts 5 to 0, one
/// digit a second, and then leads to the result scene; meanwhile a life jam or the
/// continue offer brings Tavrin back where he fell. After a death by an empty budget
/// neither revives him: with no light box left he would die again in the next frame.
/// </summary>
public sealed class ResultCountCtrl : SpriteDigitCtrl
{
    public const int StartCount = 6;
    public const int OfferLimit = 3;

    private const string CountSequence = "CountDown";

    public int count = StartCount;
    public bool IsButtonOn;
    public List<GameObject> ADObjs = [];
    public List<GameObject>? managedObjs;
    public GameObject? InGameResultUI;

    /// <summary>The "Use 1" and the continue offer's buttons, dimmed when they cannot revive.</summary>
    public Button? LifeJamButton;
    public Button? ContinueButton;

    private readonly Action<bool> offerCompletion;
    private bool isLeaving;

    public ResultCountCtrl() => offerCompletion = WachingAD;

    // The countdown is its own one-place digit, shown whenever it changes.
    protected override int Places => 1;

    protected override bool EveryFrame => false;

    protected override int CurrentValue() => count;

    protected override void OnEnable()
    {
        isLeaving = false;
        ShowCount();
        StartCountdown();
        ChooseControls();
    }

    protected override void OnDisable()
    {
        StopSequence(CountSequence);
        count = StartCount;
        ShowCount();
        IsButtonOn = false;
    }

    protected override void Update()
    {
        bool canRevive = CanRevive();
        if (LifeJamButton != null)
        {
            LifeJamButton.interactable = canRevive && ValueManager.GetInstance().MyLifeJam > 0;
        }
        if (ContinueButton != null)
        {
            ContinueButton.interactable = canRevive && !IsButtonOn;
        }
    }

    /// <summary>"Use 1": spends one life jam, saved at once, and Tavrin comes back.</summary>
    public void LifeJamButtonDown()
    {
        ValueManager value = ValueManager.GetInstance();
        value.UIButtonSound();
        if (value.MyLifeJam <= 0 || !CanRevive())
        {
            return;
        }
        StopSequence(CountSequence);
        value.MyLifeJam = Math.Max(0, value.MyLifeJam - 1);
        value.WriteLifeJamData(value.MyLifeJam.ToString(CultureInfo.InvariantCulture));
        value.ReadLifeJamData();
        value.IsUserDie = false;
        value.IsRespwan = true;
        HidePanel();
    }

    /// <summary>The continue offer: requested once per showing of the panel; the countdown waits for the answer.</summary>
    public void OnClickContinueWachingAD()
    {
        if (IsButtonOn || !CanRevive())
        {
            return;
        }
        IsButtonOn = true;
        StopSequence(CountSequence);
        if (!ADsManager.GetInstance().ShowRewardedAD(offerCompletion))
        {
            StartCountdown();
        }
    }

    /// <summary>The continue offer's answer: granted, Tavrin comes back; otherwise the countdown goes on.</summary>
    public void WachingAD(bool bGetReward)
    {
        // An answer that comes after "Exit" finds the run already over.
        if (isLeaving)
        {
            return;
        }
        if (!bGetReward)
        {
            StartCountdown();
            return;
        }
        ValueManager value = ValueManager.GetInstance();
        value.UIButtonSound();
        value.ReStartCurrentStage();
        HidePanel();
    }

    /// <summary>"Exit" and the end of the countdown: the run ends on the result scene.</summary>
    public void GoToStartScene()
    {
        if (isLeaving)
        {
            return;
        }
        isLeaving = true;
        StopSequence(CountSequence);
        ValueManager value = ValueManager.GetInstance();
        value.isNeerUser = false;
        // Through the record's own transition, so the stage reached is stored too.
        value.GotoResultScene();
    }

    // A revival needs light boxes: with none left Tavrin would die again at once.
    private static bool CanRevive() => ValueManager.GetInstance().boxSize > 0;

    // Starting again never leaves two countdowns running.
    private void StartCountdown()
    {
        StopSequence(CountSequence);
        StartSequence(CountSequence, CountDown());
    }

    private IEnumerator CountDown()
    {
        Wait second = Wait.Seconds(1f);
        while (true)
        {
            if (count <= 0)
            {
                GoToStartScene();
                yield break;
            }
            count--;
            ShowCount();
            yield return second;
        }
    }

    private void ChooseControls()
    {
        ValueManager value = ValueManager.GetInstance();
        if (value.CurStage == Stages.Last)
        {
            SetAll(ADObjs, false);
            SetAll(managedObjs, false);
            return;
        }
        SetAll(managedObjs, true);
        if (value.InGameRewardADCount == 0)
        {
            SetAll(ADObjs, true);
        }
        else if (value.InGameRewardADCount >= OfferLimit)
        {
            SetAll(ADObjs, false);
            value.InGameRewardADCount = 0;
        }
    }

    private void ShowCount() => Show(count);

    private void HidePanel()
    {
        InGameResultUI?.SetActive(false);
        gameObject.SetActive(false);
    }

    private static void SetAll(List<GameObject>? objects, bool shown)
    {
        if (objects == null)
        {
            return;
        }
        foreach (GameObject obj in objects)
        {
            obj.SetActive(shown);
        }
    }
}

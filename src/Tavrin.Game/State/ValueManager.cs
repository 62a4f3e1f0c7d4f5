namespace Tavrin.Game;

/// <summary>
/// The one record of game state for the whole run of the application: wallet and
/// collection, the current run, positions the stage map publishes, input state, sound
/// switches and the reward timer. Every part reads and writes its fields directly.
/// The save files are read when the record is created (see the SaveFile operations).
/// </summary>
public sealed partial class ValueManager : Behaviour
{
    public const int BaseBoxSize = 70;
    public const int SkinBoxSize = 80;
    public const int MaxUpgradeLevel = 30;
    public const int SkinCount = 13;
    public const string ButtonClipKey = "sfx/ui/click";

    private static SingletonSlot<ValueManager> Slot => SingletonSlot<ValueManager>.Current;
    private bool initialised;
    private AudioSource? clickSource;

    // Run and stage progress.
    public int CurStage;
    public int boxSize;
    public bool IsStarPlus;
    public int MyStarNum;
    public int MyBestStage;
    public bool IsUserDie;
    public bool IsRespwan;
    public bool IsBossDie;
    public bool IsUserGetBigStar;
    public bool isNeerUser;
    public bool IsHoleEnemySpawn;
    public bool IsBlackHoleBreak;
    public bool IsInPassMap;
    public bool IsPassStage;
    public bool IsButtonDown;

    // Positions published by the stage map.
    public Vector3 startPos;
    public Vector3 playerPos;
    public Vector3 floorPos;
    public Vector3 rightWallStartPos;
    public Vector3 BlackHoleStartPos;
    public Vector3 EnemyHoleSpawnPos;
    public Vector3 NextStageTilePos;
    public float LeftX;
    public float RightX;
    public float CurrentStageMaxY;

    // Player input state.
    public bool IsBoxColl;
    public bool IsleftPush;
    public bool IsRightPush;
    public Vector2 JoyStickDirection;
    public bool IsJoyStickTouch;
    public bool IsLeftDirection;
    public bool IsRightDirection = true;
    public bool IsUpDirection;
    public bool IsJoystickOn;
    public bool IsJoyStickLeft = true;
    public int JoystickData;
    public int FirstJoyStickOption;

    // Wallet and collection.
    public int MyGameStar;
    public int InGameMyStar;
    public int InGameMyUsedStar;
    public List<int> MySkines = [];
    public int CurrentSkineNum;
    public int PastChoiceSkineNum;
    public int MyLifeJam;
    public int UpgradeBoxSize;
    public int UpAndDownBoxSizeNum = 1;

    // Sound: in memory only, on at every start.
    public bool IsBGM = true;
    public bool IsEFFET = true;
    public AudioClip? audioClipButton;

    // Flow flags.
    public bool IsShowOpening;
    public bool IsTutorialDone = true;
    public bool IsAddDone;

    /// <summary>Set by the player's death, for the death screen's fade.</summary>
    public bool InGameFadeInStart;

    // Rewards.
    public RewordTimeData m_RewardData = new();
    public int InGameRewardADCount;

    // The in-game progress slider, kept for the result screen's replay.
    public float CurrentIngameSliderValue;
    public float CurrentIngameSliderMinValue;
    public float CurrentIngameSliderMaxValue;

    /// <summary>The owner of the run's items; the item manager sets itself here.</summary>
    public IRunItems? RunItems { get; set; }

    /// <summary>The shared record, or null before any scene made one.</summary>
    public static ValueManager? Instance => Slot.Instance;

    /// <summary>
    /// The shared record. A scene that does not hold one (a test, a stage started from
    /// the command line) gets one made on the spot, with the save files read.
    /// </summary>
    public static ValueManager GetInstance()
    {
        ValueManager? live = Slot.Instance;
        if (live != null)
        {
            return live;
        }
        var holder = new GameObject(nameof(ValueManager));
        holder.AddComponent<AudioSource>();
        ValueManager made = holder.AddComponent<ValueManager>();
        made.Initialise();
        return made;
    }

    protected override void Awake() => Initialise();

    /// <summary>Plays the button click once, unless sound effects are off.</summary>
    public void UIButtonSound()
    {
        if (IsEFFET && audioClipButton != null && clickSource != null)
        {
            clickSource.PlayOneShot(audioClipButton);
        }
    }

    /// <summary>Price of box-size upgrade level n: 5n² + 15n + 50 for 0 ≤ n &lt; 30, else 0.</summary>
    public static int GetNextUpgradePrice(int level) =>
        level is >= 0 and < MaxUpgradeLevel ? (5 * level * level) + (15 * level) + 50 : 0;

    /// <summary>
    /// The bought levels as play uses them, 0 to 30: a stored level outside that range (a
    /// damaged or hand-edited file) is kept in its file but never gives a budget of its own.
    /// </summary>
    public int UpgradeLevel => Mathf.Clamp(UpgradeBoxSize, 0, MaxUpgradeLevel);

    /// <summary>Price of the next upgrade level.</summary>
    public int UpgradePrice() => GetNextUpgradePrice(UpgradeBoxSize);

    /// <summary>Price of <paramref name="levels"/> levels bought at once, never beyond level 30.</summary>
    public int GetUpgradePriceSum(int levels)
    {
        int sum = 0;
        // In long: a stored level near int.MaxValue must not wrap round below 30. Levels below
        // 0 cost nothing, so the sum starts at 0 at the earliest.
        long last = Math.Min((long)UpgradeBoxSize + levels, MaxUpgradeLevel);
        for (long level = Math.Max(UpgradeBoxSize, 0); level < last; level++)
        {
            sum += GetNextUpgradePrice((int)level);
        }
        return sum;
    }

    /// <summary>The starting budget of the chosen skin plus the bought upgrade levels.</summary>
    public void ApplyBaseBoxSize()
    {
        ApplySkinBoxSize();
        boxSize += UpgradeLevel;
    }

    /// <summary>The starting budget of the chosen skin alone, with the skin's shield or magnet.</summary>
    public void ApplySkinBoxSize()
    {
        boxSize = BaseBoxSize;
        switch (PastChoiceSkineNum)
        {
            case ExtraSkines.InAppSkine:
                boxSize = SkinBoxSize;
                break;
            case ExtraSkines.InAppPackage:
                boxSize = SkinBoxSize;
                RunItems?.GiveSkinShield();
                break;
            case ExtraSkines.InAppPackage2:
                boxSize = SkinBoxSize;
                RunItems?.GiveSkinMagnet();
                break;
        }
    }

    /// <summary>A collected star: the wallet (doubled in a double-star run), the stage count and the budget.</summary>
    public void CollectStar()
    {
        // A wallet stored near the top of the range stays there rather than wrapping negative.
        MyGameStar = Mathf.AddSaturating(MyGameStar, IsStarPlus ? 2 : 1);
        InGameMyStar = Mathf.AddSaturating(InGameMyStar, 1);
        boxSize = Mathf.AddSaturating(boxSize, 1);
    }

    /// <summary>
    /// Quitting a stage to the lobby gives back the stars collected in it, but never takes
    /// the wallet below 0: a purchase may already have spent them.
    /// </summary>
    public void TakeBackStageStars()
    {
        MyGameStar = Math.Max(0, Mathf.ClampToInt((long)MyGameStar - InGameMyStar));
        InGameMyStar = 0;
        InGameMyUsedStar = 0;
    }

    /// <summary>
    /// A stage scene starts: Tavrin alive (a death, a respawn or a boss's end left over from
    /// an earlier scene would freeze it) and the stage's star counters at 0.
    /// </summary>
    public void BeginStageScene()
    {
        IsUserDie = false;
        IsRespwan = false;
        IsBossDie = false;
        InGameMyStar = 0;
        InGameMyUsedStar = 0;
    }

    /// <summary>The values of a new run at stage 1, without the scene change; Tavrin starts it alive.</summary>
    public void SetUpNewRun()
    {
        IsUserDie = false;
        IsRespwan = false;
        IsButtonDown = false;
        isNeerUser = false;
        MyStarNum = 0;
        CurStage = (int)STAGE.STAGE_1;
        ApplyBaseBoxSize();
    }

    /// <summary>Starts a new run at stage 1 through the loading scene.</summary>
    public void NewRunReset()
    {
        SetUpNewRun();
        LoadingSceneCtrl.LoadScene(SceneNames.InGame);
    }

    /// <summary>
    /// The start of a run from the lobby, the skins screen and the tutorial's exit: the items of the
    /// last run are put away first, so that the chosen skin's shield or magnet survives.
    /// </summary>
    public void StartNewRun()
    {
        RunItems?.ALLItemReset();
        NewRunReset();
    }

    /// <summary>The lobby's entry: a fresh budget and stage 1; a wallet above 0 means the tutorial is behind.</summary>
    public void LobbyEntry()
    {
        boxSize = BaseBoxSize;
        CurStage = (int)STAGE.STAGE_1;
        IsStarPlus = false;
        if (MyGameStar > 0)
        {
            IsTutorialDone = true;
        }
    }

    /// <summary>A new run in which every star counts double.</summary>
    public void StarDublePlus()
    {
        IsStarPlus = true;
        IsUserDie = false;
        NewRunReset();
    }

    /// <summary>A new run after a finished one; the skin's shield or magnet is given after the item reset.</summary>
    public void ReStartStage()
    {
        IsUserDie = false;
        RunItems?.ALLItemReset();
        SetUpNewRun();
        MyBestStage = CurStage;
        WriteStageData(MyBestStage.ToString(System.Globalization.CultureInfo.InvariantCulture));
        ResetDirections();
        LoadingSceneCtrl.LoadScene(SceneNames.InGame);
    }

    /// <summary>Continues the current stage after the continue offer; no scene change.</summary>
    public void ReStartCurrentStage()
    {
        IsRespwan = true;
        IsUserDie = false;
        InGameRewardADCount += 1;
    }

    /// <summary>Ends the run and shows the result screen.</summary>
    public void GotoResultScene()
    {
        RunItems?.ALLItemReset();
        MyBestStage = CurStage;
        WriteStageData(MyBestStage.ToString(System.Globalization.CultureInfo.InvariantCulture));
        ResetDirections();
        LoadingSceneCtrl.LoadScene(SceneNames.Result);
    }

    /// <summary>Facing right, not climbing: the state every scene change starts from.</summary>
    public void ResetDirections()
    {
        IsLeftDirection = false;
        IsRightDirection = true;
        IsUpDirection = false;
    }

    private void Initialise()
    {
        if (initialised)
        {
            return;
        }
        initialised = true;
        if (!Slot.Claim(this))
        {
            return;
        }
        clickSource = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        audioClipButton ??= AudioClips.Get(ButtonClipKey);
        ReadAllSaveFiles();
    }
}

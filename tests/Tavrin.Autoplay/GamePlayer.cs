namespace Tavrin.Autoplay;

/// <summary>
/// Plays the whole game with the keys, scene by scene, as a keyboard player would: in the
/// lobby the tutorial first (options, tutorial, yes) when asked to, then Return on the
/// start once it can be pressed; the stages and the tutorial with the
/// <see cref="StagePlayer"/>; in the pass map a walk along the floor, a light box into the
/// best item the wallet pays for, then the exit; the continue panel's life jam or continue
/// offer by its button (none on offer: the countdown runs out); the result screen's
/// roulette spun once when asked (its skin gift taken); the back key on the result screen,
/// back to the lobby, and a look at the skins scene when asked. A stage that gets no higher
/// for <see cref="GiveUpFrames"/> is given up: no more continues, light boxes until the
/// budget is spent, so the run ends on the result screen as a player's would (or, when they
/// will not run out, back to the lobby from the pause). It also counts what happened and
/// notes the numbers the screens showed.
/// </summary>
public sealed class GamePlayer
{
    /// <summary>Frames a given-up stage spends light boxes before it is left from the pause instead.</summary>
    private const int QuitAfter = 60 * 60 * 5;

    /// <summary>Frames in the lobby before its buttons have faded in.</summary>
    private const int SpinFrom = 450;

    /// <summary>Frames between two uses of an item against shadows (a light boom runs 5.5 s).</summary>
    private const int RescueSpacing = 60 * 6;

    /// <summary>Room round a shadow's box and Tavrin's in which it counts as about to meet him.</summary>
    private const float RescueMargin = 0.25f;

    private static readonly KeyCode[] SpendKeys =
        [KeyCode.UpArrow, KeyCode.Z, KeyCode.Z, KeyCode.LeftArrow, KeyCode.Z, KeyCode.RightArrow, KeyCode.Z];

    private readonly StagePlayer stage = new();
    private readonly Pilot passPilot = new();
    private readonly WorldMemory passWorld = new();
    private readonly List<ITEMKIND> offered = [];
    private string scene = "";
    private int sceneFrames;
    private int frame;
    private PlayerControl? passTavrin;
    private bool bought;
    private bool sweptFloor;
    private bool wasDead;
    private bool tutorialAsked;
    private bool givingUp;
    private bool holeBroken;
    private bool afterResult;
    private bool spinDone;
    private bool lobbySpun;
    private RulretPrize? spinPrize;
    private int spinFrames;
    private int prizeSeen;
    private int giftSeen;
    private bool skinsSeen;
    private int bestRow;
    private int bestAt;
    private int wallet = -1;
    private int stageValue;
    private int rescuedAt = -RescueSpacing;
    private bool hadShield;

    /// <summary>Scenes in the order they were entered, with the frame each began.</summary>
    public List<(string Scene, int Frame)> Scenes { get; } = [];

    /// <summary>Stage values cleared (the gate reached), in order.</summary>
    public List<int> Cleared { get; } = [];

    /// <summary>Items bought in the pass maps.</summary>
    public List<ITEMKIND> Bought { get; } = [];

    public int Deaths { get; private set; }

    public int Continues { get; private set; }

    /// <summary>Deadly hits a shield took.</summary>
    public int ShieldHits { get; private set; }

    /// <summary>Times the power light or a light boom was used against a shadow about to meet Tavrin.</summary>
    public int Rescues { get; private set; }

    /// <summary>Whether the continue panel's continue is taken (else the countdown is let run out).</summary>
    public bool TakeContinues { get; init; } = true;

    /// <summary>Whether the first lobby sends it to the tutorial (through the options) before the start.</summary>
    public bool TutorialFirst { get; init; }

    /// <summary>Whether the first lobby's free roulette spin is taken before anything else (a prize for the run starts it at once).</summary>
    public bool LobbySpin { get; init; }

    /// <summary>A skin chosen in the skins scene before the first run (the extra skins give more light boxes, and a shield or the magnet).</summary>
    public int? Skin { get; init; }

    /// <summary>Whether the result screen's roulette is spun once (its prize seen, the panel closed) before leaving.</summary>
    public bool SpinOnResult { get; init; }

    /// <summary>Back in the lobby after the result, no new run is started (else the start is pressed again).</summary>
    public bool StopAfterRun { get; init; }

    /// <summary>Back in the lobby after the result, the skins scene is opened to read the wallet and the skins it shows, then left.</summary>
    public bool VisitSkinsAfterResult { get; init; }

    /// <summary>With <see cref="StopAfterRun"/>, the run is over: back in the lobby after the result (and the skins scene, when asked), or left from the pause.</summary>
    public bool Finished => StopAfterRun && scene == SceneNames.Start && (QuitToLobby || (afterResult && (!VisitSkinsAfterResult || skinsSeen)));

    /// <summary>Frames without a new height (the black hole not yet broken) after which a stage is given up; 0 never.</summary>
    public int GiveUpFrames { get; init; }

    /// <summary>Stage values given up.</summary>
    public List<int> GaveUp { get; } = [];

    /// <summary>From this stage value on, a stage is given up as soon as it begins (a short run that still ends on the result screen).</summary>
    public int? GiveUpFrom { get; init; }

    /// <summary>A stage given up where the budget would not run out was left for the lobby from the pause's options.</summary>
    public bool QuitToLobby { get; private set; }

    /// <summary>The wallet when play began.</summary>
    public int? FirstWallet { get; private set; }

    /// <summary>Stars collected: every rise of the wallet.</summary>
    public int Collected { get; private set; }

    /// <summary>The stage value when the result screen came (where the run ended).</summary>
    public int? EndedOn { get; private set; }

    /// <summary>What the screens showed: the result's star total and stage, the in-game wallet last seen.</summary>
    public ShownNumbers Shown { get; } = new();

    public StagePlayer Stage => stage;

    public TextWriter? Log
    {
        get => stage.Log;
        set => stage.Log = value;
    }

    /// <summary>Plays one frame; call before the host steps it.</summary>
    public void Frame(GameHost host)
    {
        frame++;
        string now = SceneManager.GetActiveScene().name;
        if (ValueManager.Instance is { } record)
        {
            FirstWallet ??= record.MyGameStar;
            Collected += wallet >= 0 && record.MyGameStar > wallet ? record.MyGameStar - wallet : 0;
            wallet = record.MyGameStar;
            if (now is SceneNames.InGame or SceneNames.Ending)
            {
                stageValue = record.CurStage;
            }
        }
        if (now != scene)
        {
            if (now == SceneNames.Result)
            {
                EndedOn = stageValue;
                afterResult = true;
            }
            // A stage is cleared when it is left for its pass map, or the last one for the ending.
            if (scene == SceneNames.InGame && (now == SceneNames.Ending || (now == SceneNames.Loading && LoadingSceneCtrl.nextScene == SceneNames.Pass))
                && ValueManager.Instance is { } v)
            {
                Cleared.Add(v.CurStage);
            }
            if (now is SceneNames.InGame or SceneNames.Tutorial)
            {
                // A run has begun: the first lobby's spin and tutorial are behind.
                (lobbySpun, tutorialAsked) = (true, true);
            }
            scene = now;
            sceneFrames = 0;
            (spinPrize, spinFrames) = (null, 0);
            rescuedAt = -RescueSpacing;
            Scenes.Add((now, frame));
            bought = false;
            sweptFloor = false;
            passTavrin = null;
            givingUp = false;
            holeBroken = false;
            bestRow = int.MinValue;
            bestAt = 0;
            Log?.WriteLine($"{frame,6} scene {now}");
        }
        sceneFrames++;
        InputState input = host.Input;
        switch (now)
        {
            case SceneNames.Start:
                Lobby(input);
                break;
            case SceneNames.InGame:
            case SceneNames.Tutorial:
                Play(input);
                break;
            case SceneNames.Pass:
                PassMap(input);
                break;
            case SceneNames.Result:
                Result(input);
                break;
            case SceneNames.SkineChange:
                Skins(input);
                break;
            case SceneNames.RandomSkineChoice:
                // The drawn skin as it is shown, then the back key to the skins scene.
                if (GameObject.Find(RandomSkineChoiceScene.TavrinName)?.GetComponent<RandomSkineCtrl>() is { isChangeSceneCan: true } gift)
                {
                    if (Shown.GiftSkin == null)
                    {
                        Shown.GiftSkin = gift.RandomIndex;
                        giftSeen = sceneFrames;
                    }
                    if (sceneFrames - giftSeen >= 90 && sceneFrames % 30 == 0)
                    {
                        input.TapKey(KeyCode.Escape);
                    }
                }
                break;
        }
    }

    private void Lobby(InputState input)
    {
        Selectable? focused = GameHost.Current.Ui.Focus.current;
        if (sceneFrames % 30 != 0)
        {
            return;
        }
        if (Skin is int skin && ValueManager.GetInstance().PastChoiceSkineNum != skin && !afterResult)
        {
            // To the skins scene to choose it first.
            MenuKeys.Toward(input, MenuKeys.Button("SkinButton"));
            return;
        }
        if (LobbySpin && !lobbySpun && sceneFrames >= SpinFrom)
        {
            // The free spin, once the intro has faded the buttons in.
            (lobbySpun, Shown.LobbyPrize) = Spin(input, ButtonActionCtrl.LobbyRulretName, "RewardButton", startWithPrize: true);
            return;
        }
        if (TutorialFirst && !tutorialAsked)
        {
            // Once the intro has faded the buttons in.
            if (sceneFrames < SpinFrom)
            {
                return;
            }
            // The options panel, its tutorial row, then yes on the question.
            GameObject? question = GameObject.Find(OptionRows.TutorialPanelName);
            GameObject? options = GameObject.Find("LobyOption");
            Selectable? next = question is { activeInHierarchy: true } ? MenuKeys.Button("YesButton", question)
                : options is { activeInHierarchy: true } ? MenuKeys.Button("TutorialButton", options)
                : MenuKeys.Button("OptionButton");
            if (question is { activeInHierarchy: true } && ReferenceEquals(focused, next))
            {
                tutorialAsked = true;
            }
            MenuKeys.Toward(input, next);
            return;
        }
        if (afterResult && StopAfterRun)
        {
            if (VisitSkinsAfterResult && !skinsSeen && sceneFrames >= 60)
            {
                MenuKeys.Toward(input, MenuKeys.Button("SkinButton"));
            }
            return;
        }
        if (focused != null && focused.gameObject.name == "StartButton" && focused.interactable)
        {
            input.TapKey(KeyCode.Return);
        }
        else if (sceneFrames % 300 == 0)
        {
            // A panel in front of the start: the back key closes it.
            input.TapKey(KeyCode.Escape);
        }
    }

    private void Play(InputState input)
    {
        ValueManager value = ValueManager.GetInstance();
        if (value.IsUserDie)
        {
            if (!wasDead)
            {
                wasDead = true;
                Deaths++;
                Log?.WriteLine($"{frame,6} died on stage {value.CurStage} ({(value.boxSize <= 0 ? "no boxes" : "hit")})");
            }
            // The continue the panel offers, by the keys, once it is up; without one (none left, or
            // the last stage) the countdown is let run out.
            if (TakeContinues && !givingUp && value.boxSize > 0 && sceneFrames % 15 == 0
                && ((value.MyLifeJam > 0 ? MenuKeys.Button("LifeJamButton") : null) ?? MenuKeys.Button("ContinueButton")) is Selectable go)
            {
                bool press = ReferenceEquals(GameHost.Current.Ui.Focus.current, go);
                MenuKeys.Toward(input, go);
                Continues += press ? 1 : 0;
            }
            return;
        }
        wasDead = false;
        bool shielded = ItemManager.GetInstance().IsSHIELD;
        if (hadShield && !shielded)
        {
            ShieldHits++;
            Log?.WriteLine($"{frame,6} the shield took a hit on stage {value.CurStage}");
        }
        hadShield = shielded;
        Shown.InGameWallet = ScreenNumber.Read(InGameStarCtrl.Prefix, 5) ?? Shown.InGameWallet;
        if (GameObject.Find(PlayerSceneParts.PlayerName)?.GetComponent<PlayerControl>() is PlayerControl tavrin && !value.IsBossDie)
        {
            if (GiveUp(tavrin, input))
            {
                return;
            }
            stage.Frame(tavrin, input);
            Rescue(tavrin, input);
            if (Log != null && sceneFrames % 3000 == 0)
            {
                (int pc, int pr) = stage.World.Frame.CellOf(tavrin.transform.position);
                Log.WriteLine($"{frame,6} stage {value.CurStage} {stage.Doing} at ({pc},{pr}), boxes {value.boxSize}");
                Log.Write(stage.World.Dump(pc, pr, pr - 5, pr + 7));
            }
        }
    }

    // A stage that gets no higher is given up: light boxes until the budget is spent.
    private bool GiveUp(PlayerControl tavrin, InputState input)
    {
        if ((GiveUpFrames <= 0 && GiveUpFrom == null) || SceneManager.GetActiveScene().name != SceneNames.InGame)
        {
            return false;
        }
        int row = stage.World.Frame.Columns == 0 ? 0 : stage.World.Frame.Row(tavrin.transform.position.Y);
        // Progress is a new height, or the black hole broken; the way to the gate after it gets twice the time.
        if (row > bestRow || (stage.World.BlackHoleBroken && !holeBroken))
        {
            (bestRow, bestAt) = (Math.Max(row, bestRow), sceneFrames);
            holeBroken = stage.World.BlackHoleBroken;
        }
        if (!givingUp && (sceneFrames - bestAt > (holeBroken ? 2 * GiveUpFrames : GiveUpFrames) || ValueManager.GetInstance().CurStage >= GiveUpFrom))
        {
            givingUp = true;
            GaveUp.Add(ValueManager.GetInstance().CurStage);
            Log?.WriteLine($"{frame,6} giving up stage {ValueManager.GetInstance().CurStage} at row {row}");
        }
        if (givingUp && sceneFrames - bestAt > GiveUpFrames + QuitAfter)
        {
            // The boxes will not run out: the pause, then back to the lobby from its options.
            if (sceneFrames % 20 == 0 && !MenuKeys.Toward(input, MenuKeys.Button("LobbyButton")))
            {
                input.TapKey(KeyCode.Escape);
            }
            QuitToLobby = true;
        }
        else if (givingUp && sceneFrames % 10 == 0)
        {
            // Boxes up, to the left and to the right in turn, wherever there is room for one.
            input.TapKey(SpendKeys[sceneFrames / 10 % SpendKeys.Length]);
            if (sceneFrames % 600 == 0)
            {
                Log?.WriteLine($"{frame,6} spending: boxes {ValueManager.GetInstance().boxSize}, at {tavrin.transform.position}, {tavrin.m_State}");
            }
        }
        return givingUp;
    }

    // The power light, else a light boom, when a shadow is about to meet Tavrin: both kill
    // the shadows they touch (the power light those within its glow, the boom those that meet
    // its eight boxes round him).
    private void Rescue(PlayerControl tavrin, InputState input)
    {
        ItemManager items = ItemManager.GetInstance();
        if ((!items.IsPOWERLIGHT && !items.IsLIGHTBOOM) || sceneFrames - rescuedAt < RescueSpacing)
        {
            return;
        }
        var at = new Vector2(tavrin.transform.position.X, tavrin.transform.position.Y);
        foreach (Threat t in stage.World.Threats)
        {
            if (t.Layer == GameLayers.DeadlyEnemy && Meets(t, at))
            {
                input.TapKey(items.IsPOWERLIGHT ? PowerLightItemCtrl.PowerLightKey : PowerLightItemCtrl.LightBoomKey);
                rescuedAt = sceneFrames;
                Rescues++;
                Log?.WriteLine($"{frame,6} {(items.IsPOWERLIGHT ? "power light" : "light boom")} against {t.Object.name} at {t.Centre}");
                return;
            }
        }
    }

    // Whether the shadow's box, on its course, comes within reach of Tavrin's in the next half second.
    private static bool Meets(Threat t, Vector2 at)
    {
        for (float s = 0f; s <= 0.5f; s += 0.125f)
        {
            Vector2 d = t.At(s) - at;
            if (MathF.Abs(d.X) < t.HalfSize.X + Danger.TavrinHalf.X + RescueMargin && MathF.Abs(d.Y) < t.HalfSize.Y + Danger.TavrinHalf.Y + RescueMargin)
            {
                return true;
            }
        }
        return false;
    }

    private void Result(InputState input)
    {
        // What the screen shows once it has settled; a spin of its roulette when asked, then
        // the back key: the run is over, back to the lobby.
        if (sceneFrames == 30)
        {
            Shown.ResultWallet = ScreenNumber.Read(ResultMystarCtrl.Prefix, 5);
            Shown.ResultStage = ScreenNumber.Read(ResultStageNumCtrl.Prefix, 2);
            Shown.ResultBossBadge = MenuKeys.Shown("BossBadge");
        }
        if (sceneFrames < 60)
        {
            return;
        }
        if (SpinOnResult && !spinDone)
        {
            if (sceneFrames % 15 == 0)
            {
                (spinDone, Shown.RoulettePrize) = Spin(input, ButtonActionCtrl.ResultRulretName, "RouletteButton", startWithPrize: false);
            }
            return;
        }
        if (sceneFrames % 120 == 60)
        {
            Shown.ResultWalletAtExit = ScreenNumber.Read(ResultMystarCtrl.Prefix, 5);
            input.TapKey(KeyCode.Escape);
        }
    }

    // The roulette by its buttons: open it, start, stop a second later, see the prize, then
    // leave it: the skin gift is taken (to the gift, then the skins scene); in the lobby a
    // prize for the run by its "Start", which begins the run with it; any other prize let go.
    // Null while spinning, else the prize (or none, when the wheel would not open).
    private (bool Done, RulretPrize? Prize) Spin(InputState input, string wheelName, string openButton, bool startWithPrize)
    {
        RulretCtrl? wheel = GameObject.Find(wheelName)?.GetComponent<RulretCtrl>();
        GameObject? panel = wheel?.RuleretCanvas_0;
        if (wheel == null || panel is not { activeInHierarchy: true })
        {
            if (spinPrize != null || sceneFrames > 60 * 20 + SpinFrom)
            {
                return (true, spinPrize);
            }
            MenuKeys.Toward(input, MenuKeys.Button(openButton));
            return (false, null);
        }
        if (wheel.StartButton is { activeInHierarchy: true } start)
        {
            MenuKeys.Toward(input, start.GetComponent<Selectable>());
        }
        else if (wheel.StopButton is { activeInHierarchy: true } stop)
        {
            spinFrames += 15;
            if (spinFrames >= 60)
            {
                MenuKeys.Toward(input, stop.GetComponent<Selectable>());
            }
        }
        else
        {
            if (spinPrize == null)
            {
                spinPrize = (RulretPrize)wheel.ChoiceIndex;
                prizeSeen = sceneFrames;
            }
            if (sceneFrames - prizeSeen < 60)
            {
                return (false, spinPrize);
            }
            Selectable? leave = spinPrize == RulretPrize.MeteorShower ? MenuKeys.Button("RndSkineChoiceSceneButton", panel)
                : startWithPrize && wheel.GameStartButton is { activeInHierarchy: true } ? MenuKeys.Button("GameStartButton", panel)
                : MenuKeys.Button("Close", panel);
            MenuKeys.Toward(input, leave);
        }
        return (false, spinPrize);
    }

    private void Skins(InputState input)
    {
        if (Skin is int skin && ValueManager.GetInstance().PastChoiceSkineNum != skin)
        {
            // Its cell makes it the chosen one (its start popup then shows; the back key closes it).
            if (sceneFrames >= 60 && sceneFrames % 15 == 0)
            {
                MenuKeys.Toward(input, MenuKeys.Button("Skine" + TavrinAnimations.SkinName(skin)));
            }
            return;
        }
        if (sceneFrames == 60 && afterResult)
        {
            Shown.SkinsWallet = ScreenNumber.Read(MyGameStarNumCtrl.Prefix, 5);
            Shown.SkinsOwned = ScreenNumber.Read(CurrentSkineCountCtrl.Prefix, 2);
            skinsSeen = true;
        }
        if (sceneFrames % 120 == 90 || (sceneFrames % 30 == 0 && MenuKeys.Shown("StartUI")))
        {
            input.TapKey(KeyCode.Escape);
        }
    }

    private void PassMap(InputState input)
    {
        if (GameObject.Find(PlayerSceneParts.PlayerName)?.GetComponent<PlayerControl>() is not PlayerControl tavrin)
        {
            return;
        }
        if (!ReferenceEquals(tavrin, passTavrin))
        {
            passTavrin = tavrin;
            passPilot.Attach(tavrin, input);
        }
        passPilot.Frame = frame;
        passPilot.Watch();
        passWorld.Look(tavrin);
        passPilot.Cells = passWorld.Frame;
        if (passPilot.Busy)
        {
            passPilot.Tick();
            return;
        }
        // Let the shower of stars land first.
        if (sceneFrames < 90 || !passPilot.Settled || passWorld.Frame.Columns == 0)
        {
            return;
        }
        (int c, int r) = passWorld.Frame.CellOf(tavrin.transform.position);
        int goal = passWorld.Frame.Columns - 1;
        // First along the floor to the last cell before the exit, picking up the stars that
        // fell there, and a moment for the late ones; then the item; then the exit.
        if (!sweptFloor)
        {
            if (c < goal - 1)
            {
                passPilot.Start(new PlanStep(Move.Walk, 1, c + 1, r));
                return;
            }
            sweptFloor = true;
            passPilot.StartWait(120);
            return;
        }
        if (!bought && Choice() is (int ic, ITEMKIND kind))
        {
            if (c == ic)
            {
                passPilot.StartFrontBox(0, (ic, r + 1));
                bought = true;
                Bought.Add(kind);
                Log?.WriteLine($"{frame,6} buying {kind} for {ItemManager.Prices[(int)kind]} of {ValueManager.GetInstance().MyGameStar}, {ValueManager.GetInstance().boxSize} boxes");
                return;
            }
            goal = ic;
        }
        else
        {
            bought = true;
        }
        if (c != goal)
        {
            passPilot.Start(new PlanStep(Move.Walk, goal > c ? 1 : -1, c + (goal > c ? 1 : -1), r));
        }
        else if (c == passWorld.Frame.Columns - 1)
        {
            passPilot.StartWait(30);
        }
    }

    // The item to buy on show, with its column.
    private (int Column, ITEMKIND Kind)? Choice()
    {
        ItemManager items = ItemManager.GetInstance();
        ValueManager value = ValueManager.GetInstance();
        offered.Clear();
        foreach (GAMEITEM item in items.Items)
        {
            if (item.Obj.activeInHierarchy && !items.IsItemBuys[(int)item.ItemKind])
            {
                offered.Add(item.ItemKind);
            }
        }
        if (ItemChoice.Pick(offered, value.MyGameStar, value.boxSize, items.IsSHIELD, value.CurStage) is not ITEMKIND kind)
        {
            return null;
        }
        foreach (GAMEITEM item in items.Items)
        {
            if (item.ItemKind == kind && item.Obj.activeInHierarchy)
            {
                return (passWorld.Frame.Column(item.Obj.transform.position.X), kind);
            }
        }
        return null;
    }
}

/// <summary>Numbers as the screens drew them during a run (null: not seen).</summary>
public sealed class ShownNumbers
{
    /// <summary>The star counter of the last stage frame seen.</summary>
    public int? InGameWallet { get; set; }

    /// <summary>The result screen's star total.</summary>
    public int? ResultWallet { get; set; }

    /// <summary>The result screen's stage number (1..12), hidden after the last stage.</summary>
    public int? ResultStage { get; set; }

    /// <summary>Whether the result screen showed the boss badge.</summary>
    public bool ResultBossBadge { get; set; }

    /// <summary>The result screen's star total as it was left (after the roulette's prize).</summary>
    public int? ResultWalletAtExit { get; set; }

    /// <summary>The prize the first lobby's free spin gave.</summary>
    public RulretPrize? LobbyPrize { get; set; }

    /// <summary>The prize the result screen's roulette gave.</summary>
    public RulretPrize? RoulettePrize { get; set; }

    /// <summary>The skin the roulette's skin gift drew.</summary>
    public int? GiftSkin { get; set; }

    /// <summary>The skins scene's wallet, after the run.</summary>
    public int? SkinsWallet { get; set; }

    /// <summary>The skins scene's count of skins owned, after the run.</summary>
    public int? SkinsOwned { get; set; }
}

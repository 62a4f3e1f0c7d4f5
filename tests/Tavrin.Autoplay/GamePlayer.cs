namespace Tavrin.Autoplay;

/// <summary>
/// Plays the whole game with the keys, scene by scene, as a keyboard player would: Return on
/// the lobby's start once it can be pressed; the stages and the tutorial with the
/// <see cref="StagePlayer"/>; in the pass map a walk along the floor, a light box into the
/// best item the wallet pays for, then the exit; Z on the continue panel's continue; the
/// back key on the result screen, back to the lobby. It also counts what happened.
/// </summary>
public sealed class GamePlayer
{
    private static readonly ITEMKIND[] Wanted =
    [
        ITEMKIND.LANTURN40, ITEMKIND.LANTURN, ITEMKIND.SHIELD, ITEMKIND.LANTURN10, ITEMKIND.MAGNET,
        ITEMKIND.POWERLIGHT, ITEMKIND.LIGHTBOOM, ITEMKIND.MAGICPHOTION,
    ];

    private readonly StagePlayer stage = new();
    private readonly Pilot passPilot = new();
    private readonly WorldMemory passWorld = new();
    private string scene = "";
    private int sceneFrames;
    private int frame;
    private PlayerControl? passTavrin;
    private bool bought;
    private bool sweptFloor;
    private bool wasDead;

    /// <summary>Scenes in the order they were entered, with the frame each began.</summary>
    public List<(string Scene, int Frame)> Scenes { get; } = [];

    /// <summary>Stage values cleared (the gate reached), in order.</summary>
    public List<int> Cleared { get; } = [];

    /// <summary>Items bought in the pass maps.</summary>
    public List<ITEMKIND> Bought { get; } = [];

    public int Deaths { get; private set; }

    public int Continues { get; private set; }

    /// <summary>Whether the continue panel's continue is taken (else the countdown is let run out).</summary>
    public bool TakeContinues { get; init; } = true;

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
        if (now != scene)
        {
            if (scene == SceneNames.InGame && now != SceneNames.InGame && ValueManager.Instance is { } v && !v.IsUserDie && Scenes.Count > 0)
            {
                Cleared.Add(v.CurStage);
            }
            scene = now;
            sceneFrames = 0;
            Scenes.Add((now, frame));
            bought = false;
            sweptFloor = false;
            passTavrin = null;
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
                // The back key: the run is over, back to the lobby.
                if (sceneFrames % 120 == 60)
                {
                    input.TapKey(KeyCode.Escape);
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
            // Z takes the continue the panel offers (once it is up).
            if (TakeContinues && value.boxSize > 0 && sceneFrames % 30 == 0 && GameHost.Current.Ui.Focus.current != null)
            {
                input.TapKey(KeyCode.Z);
                Continues++;
            }
            return;
        }
        wasDead = false;
        if (GameObject.Find(PlayerSceneParts.PlayerName)?.GetComponent<PlayerControl>() is PlayerControl tavrin && !value.IsBossDie)
        {
            stage.Frame(tavrin, input);
            if (Log != null && sceneFrames % 3000 == 0)
            {
                (int pc, int pr) = stage.World.Frame.CellOf(tavrin.transform.position);
                Log.WriteLine($"{frame,6} stage {value.CurStage} {stage.Doing} at ({pc},{pr}), boxes {value.boxSize}");
                Log.Write(stage.World.Dump(pc, pr, pr - 5, pr + 7));
            }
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
                Log?.WriteLine($"{frame,6} buying {kind} for {ItemManager.Prices[(int)kind]}");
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

    // The item to buy: the first of the wanted kinds on show that the wallet pays for, with its column.
    private (int Column, ITEMKIND Kind)? Choice()
    {
        ItemManager items = ItemManager.GetInstance();
        int wallet = ValueManager.GetInstance().MyGameStar;
        foreach (ITEMKIND kind in Wanted)
        {
            foreach (GAMEITEM item in items.Items)
            {
                if (item.ItemKind == kind && item.Obj.activeInHierarchy && !items.IsItemBuys[(int)kind] && item.Price <= wallet)
                {
                    return (passWorld.Frame.Column(item.Obj.transform.position.X), kind);
                }
            }
        }
        return null;
    }
}

namespace Tavrin.Autoplay;

/// <summary>
/// The soak's input, turn by turn: the autoplayer for a while (it starts runs, plays stages
/// and pass maps, takes continues, leaves the result screen), then the <see cref="Monkey"/>
/// (every button, panel and screen), then the autoplayer again. A turn of the autoplayer
/// that stays long in one scene gives way to the monkey early. It also tells which scene is
/// on and for how long.
/// </summary>
public sealed class SoakDriver
{
    private const int AutoplayStuck = 12000;

    private static readonly KeyCode[] SpendArrows = [KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.UpArrow];

    private readonly Random random;
    private readonly TextWriter? log;
    private int turnSceneFrames;
    private readonly Monkey monkey;
    private readonly LobbyReturn back;
    private GamePlayer player = new();
    private int turnLeft = 4000;
    private int frame;
    private string? panel;

    public SoakDriver(int seed, TextWriter? log = null)
    {
        random = new Random(seed);
        monkey = new Monkey(seed + 7919);
        back = new LobbyReturn(monkey);
        this.log = log;
    }

    /// <summary>Whose turn it is.</summary>
    public enum Turn
    {
        /// <summary>The autoplayer plays runs.</summary>
        Autoplay,

        /// <summary>Random input everywhere.</summary>
        Monkey,

        /// <summary>Light boxes made one after another until none are left and the run ends on the result screen, explored at random; elsewhere the autoplayer.</summary>
        Spend,
    }

    public Turn Now { get; private set; } = Turn.Autoplay;

    private bool Autoplay => Now == Turn.Autoplay;

    public string Scene { get; private set; } = "";

    /// <summary>The scene and, in a stage or a pass map, its stage value.</summary>
    public string Place { get; private set; } = "";

    /// <summary>Frames since the scene began (0 on its first).</summary>
    public int SceneFrames { get; private set; }

    /// <summary>Scene name → how many times it was entered.</summary>
    public SortedDictionary<string, int> Entered { get; } = new(StringComparer.Ordinal);

    /// <summary>Scene name → the frame it was last entered.</summary>
    public SortedDictionary<string, int> LastEntered { get; } = new(StringComparer.Ordinal);

    /// <summary>Scene name → the longest stay in it, in frames.</summary>
    public SortedDictionary<string, int> LongestStay { get; } = new(StringComparer.Ordinal);

    /// <summary>Trapping panel name → how many times it came on top (the continue panel, pause, options, questions...).</summary>
    public SortedDictionary<string, int> Panels { get; } = new(StringComparer.Ordinal);

    /// <summary>Stage values the autoplayer cleared, over all its turns.</summary>
    public int StagesCleared { get; private set; }

    public int ButtonTaps => monkey.ButtonTaps;

    /// <summary>Gives this frame's input; call before the host steps it.</summary>
    public void Frame(GameHost host, List<Touch> touches)
    {
        frame++;
        string now = SceneManager.GetActiveScene().name;
        if (now != Scene)
        {
            Scene = now;
            SceneFrames = 0;
            Entered[now] = Entered.GetValueOrDefault(now) + 1;
            LastEntered[now] = frame;
        }
        else
        {
            SceneFrames++;
        }
        turnSceneFrames = SceneFrames == 0 ? 0 : turnSceneFrames + 1;
        LongestStay[now] = Math.Max(LongestStay.GetValueOrDefault(now), SceneFrames);
        string? top = host.Ui.Focus.topPanel?.gameObject.name;
        if (top != panel)
        {
            panel = top;
            if (top != null)
            {
                Panels[top] = Panels.GetValueOrDefault(top) + 1;
            }
        }
        Place = now is SceneNames.InGame or SceneNames.Pass && ValueManager.Instance is { } v ? $"{now} {v.CurStage}" : now;
        if (--turnLeft <= 0 || (Autoplay && turnSceneFrames > AutoplayStuck))
        {
            Switch(host, touches);
        }
        switch (Now)
        {
            case Turn.Autoplay when now == SceneNames.Start && turnSceneFrames > 900:
                // The autoplayer presses the start by the key, once the focus is on it; the
                // monkey may have left the focus elsewhere, so the finger helps.
                if (!monkey.Lifting(touches) && turnSceneFrames % 120 == 0 && !monkey.TapNamed(host, touches, "StartButton"))
                {
                    host.Input.TapKey(KeyCode.Escape);
                }
                break;
            case Turn.Autoplay or Turn.Spend when now is SceneNames.SkineChange or SceneNames.RandomSkineChoice or SceneNames.UpgradeBoxsize:
                // Screens the autoplayer has no part in: back to the lobby, where it starts a run.
                back.Frame(host, touches);
                break;
            case Turn.Autoplay:
                player.Frame(host);
                break;
            case Turn.Monkey:
                monkey.Frame(host, touches);
                break;
            case Turn.Spend when now == SceneNames.InGame:
                // Z, now and then, makes a box wherever it can; dead, the countdown is let run out.
                if (!ValueManager.GetInstance().IsUserDie && SceneFrames > 120)
                {
                    if (SceneFrames % 12 == 0)
                    {
                        host.Input.TapKey(KeyCode.Z);
                    }
                    else if (SceneFrames % 12 == 6)
                    {
                        host.Input.TapKey(SpendArrows[random.Next(SpendArrows.Length)]);
                    }
                }
                break;
            case Turn.Spend when now == SceneNames.Result:
                monkey.Frame(host, touches);
                break;
            default:
                player.Frame(host);
                break;
        }
    }

    /// <summary>Lifts any finger and key the random player still holds (before other input takes over).</summary>
    public void Release(GameHost host, List<Touch> touches) => monkey.Release(host, touches);

    private void Switch(GameHost host, List<Touch> touches)
    {
        StagesCleared += player.Cleared.Count;
        Turn was = Now;
        int roll = random.Next(100);
        Now = was != Turn.Autoplay ? Turn.Autoplay : roll < 70 ? Turn.Monkey : Turn.Spend;
        turnLeft = Now == Turn.Monkey ? random.Next(1200, 4000) : random.Next(3000, 9000);
        turnSceneFrames = 0;
        // The autoplayer only taps keys; the monkey may still hold one or a finger.
        monkey.Release(host, touches);
        if (Now == Turn.Autoplay)
        {
            // Half the turns let the continue countdown run out, so runs end on the result screen.
            player = new GamePlayer { TakeContinues = random.Next(2) == 0 };
            monkey.KeysInWorld = false;
        }
        else
        {
            player = new GamePlayer();
            // Half the turns play the world with keys and bare taps only, not the HUD's pause.
            monkey.KeysInWorld = random.Next(2) == 0;
        }
        log?.WriteLine($"{frame,7} {Now} for {turnLeft} frames in {Place}, {ValueManager.Instance?.boxSize} boxes");
    }
}

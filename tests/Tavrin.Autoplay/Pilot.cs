namespace Tavrin.Autoplay;

/// <summary>
/// Presses the keys for one move at a time, as a player would: an arrow to turn, the same
/// arrow to step, Z once for a light box ahead, Z twice for one here; then waits, watching
/// Tavrin, until he stands still again (or the move plainly failed). Each call of
/// <see cref="Tick"/> is one frame, before the host steps it.
/// </summary>
public sealed class Pilot
{
    private const int SettleFrames = 2;

    private IEnumerator<bool>? running;
    private PlayerControl player = null!;
    private InputState input = null!;
    private int stillFor;

    /// <summary>A move is under way.</summary>
    public bool Busy => running != null;

    /// <summary>Frame count of the current run of the host, for the light boxes' ages.</summary>
    public int Frame { get; set; }

    /// <summary>Light boxes this player made, by cell, with the frame they were asked for.</summary>
    public Dictionary<(int Column, int Row), int> MadeBoxes { get; } = [];

    /// <summary>Frames a light box standing in (c, r) has left; one he did not make counts a second.</summary>
    public int BoxLeft(int c, int r) => MadeBoxes.TryGetValue((c, r), out int madeAt) ? Planner.BoxLife + Planner.JumpFrames - (Frame - madeAt) : 60;

    /// <summary>Where the last move ended, and whether it went as planned.</summary>
    public bool LastFailed { get; private set; }

    public int Presses { get; private set; }

    public void Attach(PlayerControl player, InputState input)
    {
        this.player = player;
        this.input = input;
        running = null;
    }

    /// <summary>Tavrin stands idle, not moving, and has done so for a couple of frames.</summary>
    public bool Settled => stillFor >= SettleFrames;

    /// <summary>Watches Tavrin this frame; call once per frame before anything else.</summary>
    public void Watch()
    {
        stillFor = player.IsIdle && player.m_MoveSpeed == 0f ? stillFor + 1 : 0;
    }

    /// <summary>The cells of the scene being played.</summary>
    public GridFrame Cells { get; set; }

    /// <summary>
    /// Asked just before the walk that ends a box step or a break: whether that walk is still
    /// safe now. Something may have come in view since the move was chosen; then the move is
    /// broken off there (the light box stands, and may still serve).
    /// </summary>
    public Func<PlanStep, bool>? StillSafe { get; set; }

    /// <summary>What the move under way is, for the account of light boxes.</summary>
    public string Current { get; private set; } = "";

    public void Start(PlanStep step)
    {
        Current = step.Move.ToString();
        Start(Run(step));
    }

    /// <summary>A light box ahead, facing <paramref name="direction"/> (−1 left, 1 right, 0 up).</summary>
    public void StartFrontBox(int direction, (int, int) cell)
    {
        Current = "FrontBox";
        Start(FrontBox(direction, cell));
    }

    /// <summary>Does nothing for a while.</summary>
    public void StartWait(int frames) => Start(Wait(frames));

    /// <summary>Turns only.</summary>
    public void StartFace(int direction) => Start(Face(direction));

    /// <summary>Presses a key once (menus).</summary>
    public void StartKey(KeyCode key, int thenWait) => Start(Key(key, thenWait));

    private void Start(IEnumerable<bool> move)
    {
        LastFailed = false;
        running = move.GetEnumerator();
        Tick();
    }

    /// <summary>Advances the move by one frame.</summary>
    public void Tick()
    {
        if (running != null && !running.MoveNext())
        {
            running = null;
        }
    }

    public void Abort() => running = null;

    private IEnumerable<bool> Run(PlanStep step)
    {
        foreach (bool f in Act(step))
        {
            yield return f;
        }
        // Under a stalactite it has set off: a light box over his head, which it shatters on.
        if (step.Umbrella)
        {
            foreach (bool f in FrontBox(0, (step.Column, step.Row + 1)))
            {
                yield return f;
            }
        }
    }

    private IEnumerable<bool> Act(PlanStep step)
    {
        switch (step.Move)
        {
            case Move.Walk:
                foreach (bool f in Walk(step.Direction))
                {
                    yield return f;
                }
                break;
            case Move.BreakWalk:
                foreach (bool f in FrontBox(step.Direction, (step.Column, step.Row)))
                {
                    yield return f;
                }
                if (StillSafe?.Invoke(step with { Move = Move.Walk }) == false)
                {
                    LastFailed = true;
                    yield break;
                }
                foreach (bool f in Walk(step.Direction))
                {
                    yield return f;
                }
                break;
            case Move.Lift:
                foreach (bool f in Lift())
                {
                    yield return f;
                }
                break;
            case Move.Crystal:
                foreach (bool f in Lift(Planner.FlightFrames(step.Row - Cells.Row(player.transform.position.Y)) + 60))
                {
                    yield return f;
                }
                break;
            case Move.BreakLift:
                foreach (bool f in FrontBox(0, (step.Column, step.Row)))
                {
                    yield return f;
                }
                foreach (bool f in Lift())
                {
                    yield return f;
                }
                break;
            case Move.BoxStep:
                foreach (bool f in FrontBox(step.Direction, (step.Column, step.Row - 1)))
                {
                    yield return f;
                }
                // No light box came (refused, or something broke it at once): the walk would be a fall.
                if (Physics2D.OverlapPoint(Cells.Centre(step.Column, step.Row - 1), 1 << GameLayers.LightTile) == null
                    || StillSafe?.Invoke(step) == false)
                {
                    LastFailed = true;
                    yield break;
                }
                foreach (bool f in Walk(step.Direction))
                {
                    yield return f;
                }
                break;
        }
    }

    private IEnumerable<bool> Face(int direction)
    {
        PLAYER_STATE want = direction < 0 ? PLAYER_STATE.LEFT_IDLE : direction > 0 ? PLAYER_STATE.RIGHT_IDLE : PLAYER_STATE.UP_IDLE;
        if (player.m_State == want)
        {
            yield break;
        }
        Press(direction < 0 ? KeyCode.LeftArrow : direction > 0 ? KeyCode.RightArrow : KeyCode.UpArrow);
        yield return true;
        // The probes look the new way from the frame after the turn.
        yield return true;
        if (player.m_State != want)
        {
            LastFailed = true;
        }
    }

    private IEnumerable<bool> Walk(int direction)
    {
        foreach (bool f in Face(direction))
        {
            yield return f;
        }
        Vector3 from = player.transform.position;
        Press(direction < 0 ? KeyCode.LeftArrow : KeyCode.RightArrow);
        yield return true;
        foreach (bool f in UntilSettled(150))
        {
            yield return f;
        }
        if (Vector3.Distance(from, player.transform.position) < 0.5f)
        {
            LastFailed = true;
        }
    }

    private IEnumerable<bool> Lift(int settle = 120)
    {
        Vector3 from = player.transform.position;
        MadeBoxes[Cells.CellOf(from)] = Frame + Planner.PressFrames;
        Press(KeyCode.Z);
        yield return true;
        Press(KeyCode.Z);
        yield return true;
        int wait = 0;
        while (!player.IsJumping && wait++ < Planner.PressFrames + 8)
        {
            yield return true;
        }
        foreach (bool f in UntilSettled(settle))
        {
            yield return f;
        }
        if (player.transform.position.Y < from.Y + 1f)
        {
            LastFailed = true;
        }
    }

    private IEnumerable<bool> FrontBox(int direction, (int Column, int Row) cell)
    {
        foreach (bool f in Face(direction))
        {
            yield return f;
        }
        MadeBoxes[cell] = Frame + Planner.PressFrames;
        Press(KeyCode.Z);
        for (int i = 0; i < Planner.PressFrames + 2; i++)
        {
            yield return true;
        }
    }

    private static IEnumerable<bool> Wait(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            yield return true;
        }
    }

    private IEnumerable<bool> Key(KeyCode key, int thenWait)
    {
        Press(key);
        for (int i = 0; i <= thenWait; i++)
        {
            yield return true;
        }
    }

    private IEnumerable<bool> UntilSettled(int limit)
    {
        // Give the press a frame to be read, then wait for stillness.
        yield return true;
        int waited = 0;
        while (!(player.IsIdle && player.m_MoveSpeed == 0f && stillFor >= SettleFrames) && waited++ < limit)
        {
            yield return true;
        }
        if (waited >= limit)
        {
            LastFailed = true;
        }
    }

    private void Press(KeyCode key)
    {
        input.TapKey(key);
        Presses++;
    }
}

namespace Tavrin.Autoplay;

/// <summary>
/// Plays a stage (and the pass map, whose floor is a small stage): climbs towards the top
/// through what it has seen, breaks the black hole with a light box once it sees it, walks
/// into the gate once it opens. Between moves it looks at what moves: it waits rather than
/// step into a drop, a puff or a shadow, and puts a light box between Tavrin and a shadow
/// or a bullet coming along his row.
/// </summary>
public sealed class StagePlayer
{
    /// <summary>What one row of height is worth against a light box (240) and frames (1 each).</summary>
    public const int RowValue = 4000;

    private readonly WorldMemory world = new();
    private readonly Planner planner;
    private readonly Danger danger;
    private readonly Pilot pilot = new();
    private PlayerControl? player;
    private (int Column, int Row) lastTarget = (-1, -1);
    private int bushSince = -1;
    private (int, int) bushCell = (-1, -1);
    private int frame;

    public StagePlayer()
    {
        planner = new Planner(world);
        danger = new Danger(world);
    }

    public WorldMemory World => world;

    public Pilot Pilot => pilot;

    /// <summary>The last plan, for reports and tests.</summary>
    public List<PlanStep>? LastPlan { get; private set; }

    public string Doing { get; private set; } = "";

    /// <summary>Where each move is written, when someone wants to read them.</summary>
    public TextWriter? Log { get; set; }

    /// <summary>Moves that failed in a row; a stage where this grows is stuck.</summary>
    public int Failures { get; private set; }

    /// <summary>Plays one frame: call before the host steps.</summary>
    public void Frame(PlayerControl tavrin, InputState input)
    {
        frame++;
        if (!ReferenceEquals(player, tavrin))
        {
            player = tavrin;
            pilot.Attach(tavrin, input);
            pilot.MadeBoxes.Clear();
            lastTarget = (-1, -1);
            Failures = 0;
        }
        pilot.Frame = frame;
        pilot.Cells = world.Frame;
        pilot.Watch();
        world.Look(tavrin);
        if (world.Frame.Columns == 0)
        {
            return;
        }
        if (pilot.Busy)
        {
            pilot.Tick();
            if (!pilot.Busy)
            {
                Failures = pilot.LastFailed ? Failures + 1 : 0;
            }
            return;
        }
        if (!pilot.Settled || ValueManager.GetInstance().IsUserDie)
        {
            return;
        }
        Decide(tavrin);
    }

    private void Decide(PlayerControl tavrin)
    {
        ValueManager value = ValueManager.GetInstance();
        (int c, int r) = world.Frame.CellOf(tavrin.transform.position);
        Dictionary<(int, int), int> boxes = LiveBoxes();
        int hold = Hold(c, r, boxes);
        danger.Predict();
        planner.Blocked.Clear();
        if (Defend(c, r, tavrin))
        {
            return;
        }

        Func<int, int, int, int, int?> score;
        if (world.Gate is { } gate)
        {
            Doing = gate.Open ? "to the gate" : "waiting for the gate";
            score = (gc, gr, h, cost) => Touches(gate.Bounds, gc, gr) ? 100000 - cost : GateWait(gate.Bounds, gc, gr, h, cost);
            if (Touches(gate.Bounds, c, r) || (!gate.Open && GateWait(gate.Bounds, c, r, hold, 0) != null))
            {
                pilot.StartWait(10);
                return;
            }
        }
        else if (world.BlackHole is { } hole)
        {
            Doing = "to the black hole";
            score = (gc, gr, h, cost) => h > Planner.PressFrames + 6 && FacingHole(hole, gc, gr) != null ? 100000 - cost : null;
            if (hold > Planner.PressFrames + 6 && FacingHole(hole, c, r) is int dir)
            {
                pilot.StartFrontBox(dir, hole);
                return;
            }
        }
        else
        {
            Doing = "climbing";
            (int, int) keep = lastTarget == (c, r) ? (-1, -1) : lastTarget;
            score = (gc, gr, h, cost) => h == Planner.Permanent ? (gr * RowValue) - cost + (keep == (gc, gr) ? 100 : 0) + Stars(gc, gr) : null;
        }

        List<PlanStep>? plan = planner.Search(c, r, hold, value.boxSize, boxes, score, out (int Column, int Row) target);
        LastPlan = plan;
        if (plan == null || plan.Count == 0)
        {
            // Nowhere better to be: stand (or, on failing ground, at least keep moving up).
            pilot.StartWait(15);
            return;
        }
        lastTarget = target;
        PlanStep first = plan[0];
        if (!Safe(first, c, r))
        {
            // Another way round what is coming; else stand if standing is safe; else go anyway.
            foreach ((int, int) cell in danger.Cells(1.2f))
            {
                if (cell != (c, r))
                {
                    planner.Blocked.Add(cell);
                }
            }
            List<PlanStep>? round = planner.Search(c, r, hold, value.boxSize, boxes, score, out (int Column, int Row) roundTarget);
            planner.Blocked.Clear();
            Vector2 here = world.Frame.Centre(c, r);
            if (round is { Count: > 0 } && Safe(round[0], c, r))
            {
                (plan, first, target) = (round, round[0], roundTarget);
            }
            else if (!danger.Hits(here, 0f, 0.5f) && hold > 30)
            {
                pilot.StartWait(3);
                return;
            }
        }
        Log?.WriteLine($"{frame,6} {Doing}: {first.Move}{(first.Umbrella ? "+umbrella" : "")} {first.Direction} to ({first.Column},{first.Row}) of {plan.Count} towards {target}, boxes {value.boxSize}");
        pilot.Start(first);
    }

    /// <summary>A shadow or bullet coming along Tavrin's row, close: a light box ahead of it kills or stops it.</summary>
    private bool Defend(int c, int r, PlayerControl tavrin)
    {
        Vector2 me = new(tavrin.transform.position.X, tavrin.transform.position.Y);
        foreach (Threat t in world.Threats)
        {
            if (t.Layer is not (GameLayers.DeadlyEnemy or GameLayers.DeadlyBullet))
            {
                continue;
            }
            float dy = MathF.Abs(t.Centre.Y - me.Y);
            float dx = t.Centre.X - me.X;
            if (dy > 0.7f || MathF.Abs(dx) > 2.9f || MathF.Abs(dx) < 0.6f)
            {
                continue;
            }
            int side = dx < 0 ? -1 : 1;
            bool coming = t.Velocity.X * side < -0.1f || MathF.Abs(dx) < 1.9f;
            (int, int) cell = (c + side, r);
            if (!coming || CellKinds.IsSolid(world[c + side, r]) || ValueManager.GetInstance().boxSize <= 2)
            {
                continue;
            }
            Doing = "defending";
            Log?.WriteLine($"{frame,6} defend {side} against {t.Object.name} at {t.Centre} v {t.Velocity}");
            pilot.StartFrontBox(side, cell);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Nothing deadly will be in the cells the move passes through while it lasts, nor at its
    /// end while he stays there (on a light box, only until the next lift).
    /// </summary>
    private bool Safe(PlanStep step, int c, int r)
    {
        float seconds = step.Move switch
        {
            Move.Walk => 0.35f,
            Move.BreakWalk => 0.6f,
            Move.BoxStep => 1.0f,
            Move.BreakLift => 1.0f,
            _ => 0.75f,
        };
        Vector2 from = world.Frame.Centre(c, r);
        Vector2 to = world.Frame.Centre(step.Column, step.Row);
        bool onBox = step.Move is Move.Lift or Move.BreakLift or Move.BoxStep;
        float start = step.Move is Move.BreakWalk or Move.BoxStep or Move.BreakLift ? 0.25f : 0f;
        if (danger.Hits(from, from, 0f, 0f, 0f, start))
        {
            return false;
        }
        if (danger.Hits(from, to, start, seconds, start, seconds + (onBox ? 0.9f : 0.3f)))
        {
            Log?.WriteLine($"{frame,6} unsafe {step.Move} to ({step.Column},{step.Row})");
            return false;
        }
        return true;
    }

    private int Stars(int c, int r)
    {
        Vector2 at = world.Frame.Centre(c, r);
        int bonus = 0;
        foreach (Vector2 star in world.Stars)
        {
            if (Vector2.Distance(star, at) < StarHpCtrl.NoticeDistance)
            {
                bonus += 60;
            }
        }
        return bonus;
    }

    private Dictionary<(int, int), int> LiveBoxes()
    {
        var live = new Dictionary<(int, int), int>();
        foreach ((int bc, int br, GameObject _) in world.LightBoxes)
        {
            int left = pilot.MadeBoxes.TryGetValue((bc, br), out int madeAt) ? Planner.BoxLife + Planner.JumpFrames - (frame - madeAt) : 60;
            if (left > 0)
            {
                live[(bc, br)] = left;
            }
        }
        return live;
    }

    private int Hold(int c, int r, Dictionary<(int, int), int> boxes)
    {
        if (boxes.TryGetValue((c, r - 1), out int left))
        {
            return left;
        }
        if (world[c, r - 1] == CellKind.Bush)
        {
            if (bushCell != (c, r - 1))
            {
                bushCell = (c, r - 1);
                bushSince = frame;
            }
            return Math.Max(1, Planner.BushLife - (frame - bushSince));
        }
        return Planner.Permanent;
    }

    /// <summary>The direction to face from (c, r) for a light box to land on the hole: −1, 1, 0 (up), or null.</summary>
    private static int? FacingHole((int Column, int Row) hole, int c, int r)
    {
        if (r == hole.Row && c == hole.Column - 1)
        {
            return 1;
        }
        if (r == hole.Row && c == hole.Column + 1)
        {
            return -1;
        }
        return c == hole.Column && r == hole.Row - 1 ? 0 : null;
    }

    private bool Touches(Bounds2D gate, int c, int r)
    {
        Vector2 at = world.Frame.Centre(c, r);
        return at.X + 0.5f > gate.min.X && at.X - 0.5f < gate.max.X && at.Y + 0.3f > gate.min.Y && at.Y - 0.3f < gate.max.Y;
    }

    // While the gate is still opening, the cell beside it is the place to wait.
    private int? GateWait(Bounds2D gate, int c, int r, int hold, int cost)
    {
        Vector2 at = world.Frame.Centre(c, r);
        return hold == Planner.Permanent && MathF.Abs(at.Y - gate.center.Y) < 0.7f && MathF.Abs(at.X - gate.center.X) < 2.0f ? 50000 - cost : null;
    }
}

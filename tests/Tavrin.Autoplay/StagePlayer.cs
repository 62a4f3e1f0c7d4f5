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
    /// <summary>The most a star is worth going out of the way for: a light box and a few seconds.</summary>
    public const int StarDetour = Planner.BoxCost + 200;

    /// <summary>Seconds a light box takes to lift Tavrin most of a cell (it throws him up fast, then he settles).</summary>
    private const float Rise = 0.22f;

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
    private int waited;
    private (int, int) waitedAt = (-1, -1);

    public StagePlayer()
    {
        planner = new Planner(world);
        danger = new Danger(world);
    }

    public WorldMemory World => world;

    public Pilot Pilot => pilot;

    public Danger Danger => danger;

    /// <summary>What the stage asks beyond the climb; null on ordinary stages.</summary>
    public IStageGoal? Goal { get; set; }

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
            Goal = BossStagePlayer.For(this);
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
        Goal?.Forbid(planner.Blocked, c, r);
        // With the boss's shots about, what comes first is getting out of their way.
        if (Goal?.Dodge(c, r, hold) is PlanStep dodge)
        {
            Log?.WriteLine($"{frame,6} dodge: {dodge.Move} {dodge.Direction} to ({dodge.Column},{dodge.Row})");
            pilot.Start(dodge);
            return;
        }
        if (Defend(c, r, tavrin))
        {
            return;
        }
        if (Goal != null && Goal.Hunt(c, r, pilot))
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
        else if (world.BlackHoleBroken)
        {
            // The gate opens somewhere beside: walk across the top until it comes into view.
            Doing = "looking for the gate";
            // It opens in the black hole's area, never far below where the hole stood.
            int lowest = world.BrokenHole.Row - 12;
            score = (gc, gr, h, cost) => h == Planner.Permanent && gr >= lowest ? (Unseen(gc, gr) * 120) - cost : null;
        }
        else if (Goal?.Aim(c, r, hold) is { } aim)
        {
            (Doing, score) = aim;
            if (!danger.Hits(world.Frame.Centre(c, r), 0f, 0.5f) && Goal.ActHere(c, r, hold, pilot))
            {
                return;
            }
        }
        else
        {
            Doing = "climbing";
            (int, int) keep = lastTarget == (c, r) ? (-1, -1) : lastTarget;
            score = (gc, gr, h, cost) => h == Planner.Permanent && (Goal?.Accepts(gc, gr) ?? true) ? (gr * RowValue) - cost + (keep == (gc, gr) ? 100 : 0) + Stars(gc, gr) : null;
        }

        List<PlanStep>? plan = planner.Search(c, r, hold, value.boxSize, boxes, score, out (int Column, int Row) target);
        // A star a short way off is worth the walk: each one is a light box back.
        if (world.Stars.Count > 0 && (hold == Planner.Permanent || (Goal != null && hold > 90)) && world.Gate == null && (Goal?.WantsStars ?? true))
        {
            List<PlanStep>? detour = planner.Search(c, r, hold, value.boxSize, boxes,
                (gc, gr, h, cost) => Stars(gc, gr) is int stars && stars > 0 && (Goal?.Accepts(gc, gr) ?? true)
                    ? Goal != null ? Goal.StarScore(gr - r, h, stars, cost) : h == Planner.Permanent && cost < StarDetour ? stars - cost : null
                    : null,
                out (int Column, int Row) starCell);
            if (detour is { Count: > 0 })
            {
                Doing = "to a star";
                (plan, target) = (detour, starCell);
            }
        }
        LastPlan = plan;
        if (plan == null || plan.Count == 0)
        {
            // Nowhere better to be: stand (or, on failing ground, at least keep moving up),
            // unless something deadly is coming here.
            // On a light box about to go, with the boss below, anything that keeps him up.
            if (Goal != null && hold < BossStagePlayer.FadingHold && Goal.Dodge(c, r, hold) is PlanStep off)
            {
                Log?.WriteLine($"{frame,6} off the fading box: {off.Move} {off.Direction} to ({off.Column},{off.Row})");
                pilot.Start(off);
                return;
            }
            if (danger.Hits(world.Frame.Centre(c, r), 0f, 0.8f) && Escape(c, r, hold) is PlanStep away)
            {
                Log?.WriteLine($"{frame,6} escape: {away.Move} {away.Direction} to ({away.Column},{away.Row})");
                pilot.Start(away);
                return;
            }
            Log?.WriteLine($"{frame,6} staying at ({c},{r}) hold {hold} plan {(plan == null ? "none" : "empty")}");
            pilot.StartWait(Goal == null ? 15 : 4);
            return;
        }
        lastTarget = target;
        PlanStep first = plan[0];
        // Kept waiting at one place, he takes more of a chance: after five seconds the first
        // move alone must be safe, after ten he goes.
        waited = (c, r) == waitedAt ? waited : 0;
        waitedAt = (c, r);
        // With the boss below, a light box under him is no place to wait on till it goes.
        bool patient = waited < 300 && (Goal == null || hold > 110);
        if (waited >= 600)
        {
            Log?.WriteLine($"{frame,6} tired of waiting at ({c},{r})");
            waited = 0;
        }
        else if (patient ? !Safe(plan, c, r) : SafeFrom(first, c, r, 0f) == null)
        {
            // Another way round what is coming, if there is one; else stand if standing is safe;
            // else any move that gets him clear; else go anyway.
            Vector2 here = world.Frame.Centre(c, r);
            foreach ((int, int) cell in danger.Cells(2.0f))
            {
                if (cell != (c, r))
                {
                    planner.Blocked.Add(cell);
                }
            }
            List<PlanStep>? round = planner.Search(c, r, hold, value.boxSize, boxes, score, out (int Column, int Row) roundTarget);
            planner.Blocked.Clear();
            bool canStay = !danger.Hits(here, 0f, 0.6f) && hold > (Goal == null ? 40 : 80);
            if (round is { Count: > 0 } && Safe(round, c, r) && (!canStay || roundTarget.Row >= target.Row - 1))
            {
                (plan, first, target) = (round, round[0], roundTarget);
            }
            else if (canStay)
            {
                waited += 4;
                pilot.StartWait(3);
                return;
            }
            else if (Escape(c, r, hold) is PlanStep away)
            {
                Log?.WriteLine($"{frame,6} escape: {away.Move} {away.Direction} to ({away.Column},{away.Row})");
                pilot.Start(away);
                return;
            }
        }
        if (Log != null)
        {
            foreach (Threat t in world.Threats)
            {
                if (Vector2.Distance(t.Centre, world.Frame.Centre(c, r)) < 4f)
                {
                    Log.WriteLine($"        near: {t.Object.name} at {t.Centre} v {t.Velocity}");
                }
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
            // A light box stops no boss bullet: it flies through everything.
            if (t.Layer is not (GameLayers.DeadlyEnemy or GameLayers.DeadlyBullet) || t.Object.GetComponent<BlackHoleBulletCollider>() != null)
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
            if (!coming || CellKinds.IsSolid(world[c + side, r]) || ValueManager.GetInstance().boxSize <= 2 || LiveBoxes().ContainsKey(cell))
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
    /// <summary>The plan's first moves, one after the other, up to firm ground: each is safe in its time.</summary>
    private bool Safe(List<PlanStep> plan, int c, int r)
    {
        float t = 0f;
        (int pc, int pr) = (c, r);
        for (int i = 0; i < plan.Count && t < 2.2f; i++)
        {
            PlanStep step = plan[i];
            // Past the first move, only as long as he stands on a light box or a bush: until
            // firm ground, he cannot stop and let a danger pass.
            if (i > 0 && plan[i - 1].Hold == Planner.Permanent)
            {
                break;
            }
            float? end = SafeFrom(step, pc, pr, t);
            if (end == null)
            {
                return false;
            }
            t = end.Value;
            (pc, pr) = (step.Column, step.Row);
        }
        return true;
    }

    /// <summary>Any one move from here that nothing meets: a walk, a lift, a box step.</summary>
    private PlanStep? Escape(int c, int r, int hold)
    {
        ValueManager value = ValueManager.GetInstance();
        var moves = new List<PlanStep>();
        for (int d = -1; d <= 1; d += 2)
        {
            if (!CellKinds.IsSolid(world[c + d, r]))
            {
                int land = r;
                while (!CellKinds.Supports(world[c + d, land - 1]))
                {
                    land--;
                }
                moves.Add(new PlanStep(Move.Walk, d, c + d, land));
            }
        }
        if (value.boxSize > 2 && world[c, r] != CellKind.Crystal && !CellKinds.IsSolid(world[c, r + 1]) && hold > Planner.PressFrames + 4)
        {
            moves.Add(new PlanStep(Move.Lift, 0, c, r + 1));
        }
        foreach (PlanStep move in moves)
        {
            if (SafeFrom(move, c, r, 0f) != null)
            {
                return move;
            }
        }
        return null;
    }

    /// <summary>
    /// The move as its parts (the wait for a light box, the walk, the quick rise, any fall):
    /// null when something deadly meets one, else the time the move ends.
    /// </summary>
    public float? SafeFrom(PlanStep step, int c, int r, float start)
    {
        Vector2 here = world.Frame.Centre(c, r);
        Vector2 end = world.Frame.Centre(step.Column, step.Row);
        var parts = new List<(Vector2 A, Vector2 B, float Seconds)>();
        const float press = Planner.PressFrames / 60f, walk = Planner.WalkFrames / 60f, jump = Planner.JumpFrames / 60f;
        switch (step.Move)
        {
            case Move.Walk:
            case Move.BreakWalk:
                Vector2 beside = world.Frame.Centre(step.Column, r);
                if (step.Move == Move.BreakWalk)
                {
                    parts.Add((here, here, press));
                }
                parts.Add((here, beside, walk));
                parts.Add((beside, end, Planner.FallFrames(r - step.Row) / 60f));
                break;
            case Move.BoxStep:
                Vector2 box = world.Frame.Centre(step.Column, r);
                parts.Add((here, here, press));
                parts.Add((here, box, walk));
                parts.Add((box, end, Rise));
                parts.Add((end, end, jump - Rise));
                break;
            default:
                parts.Add((here, here, step.Move == Move.BreakLift ? 2 * press : press));
                parts.Add((here, end, Rise));
                parts.Add((end, end, jump - Rise));
                break;
        }
        // The stay until the next move gets going.
        parts.Add((end, end, 0.05f));
        float t = start;
        foreach ((Vector2 a, Vector2 b, float seconds) in parts)
        {
            if (danger.Hits(a, b, t, t + seconds, t, t + seconds))
            {
                Log?.WriteLine($"{frame,6} unsafe {step.Move} to ({step.Column},{step.Row}) at {t:F2} s");
                return null;
            }
            t += seconds;
        }
        return t - 0.05f;
    }

    // Cells round (c, r), as far as the view reaches, not looked at since the black hole broke.
    private int Unseen(int c, int r)
    {
        int n = 0;
        for (int dc = -2; dc <= 2; dc++)
        {
            for (int dr = -3; dr <= 5; dr++)
            {
                n += world.SeenSinceBreak(c + dc, r + dr) ? 0 : 1;
            }
        }
        return n;
    }

    private int Stars(int c, int r)
    {
        Vector2 at = world.Frame.Centre(c, r);
        int bonus = 0;
        foreach (Vector2 star in world.Stars)
        {
            if (Vector2.Distance(star, at) < (Goal?.StarReach ?? StarHpCtrl.NoticeDistance))
            {
                bonus += Planner.BoxCost;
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
        foreach ((int bc, int br, GameObject _) in world.LightBoxes)
        {
            // A light box still under him past its expected life: it goes any moment.
            if ((bc, br) == (c, r - 1))
            {
                return 1;
            }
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

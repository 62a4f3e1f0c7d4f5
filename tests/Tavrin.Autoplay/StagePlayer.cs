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

    /// <summary>
    /// What the last target is worth over another: two ways through unseen cells often cost
    /// about the same, and without it he would turn from one to the other at every step.
    /// </summary>
    private const int KeepBonus = 600;

    /// <summary>The most a look along the floor may cost: a few steps, no light box.</summary>
    private const int ScoutCost = 200;

    /// <summary>Unseen cells above a place that make it worth the look.</summary>
    private const int ScoutCells = 5;

    /// <summary>How long the end of a move that led round a loop stays out of bounds.</summary>
    private const int TabuFrames = 60 * 12;

    /// <summary>Decisions spent standing by a star that does not come before it is let be.</summary>
    private const int StarPatience = 4;

    /// <summary>What one row of height is worth against a light box (240) and frames (1 each).</summary>
    public const int RowValue = 4000;

    /// <summary>
    /// The most a shadow is worth going out of the way for: a few steps along his row, no light
    /// box spent on the way (it holds three to five stars, each a light box back, for the one
    /// light box that kills it).
    /// </summary>
    private const int HuntDetour = Planner.BoxCost - 60;

    /// <summary>Moves spent going after one shadow before it is let be.</summary>
    private const int HuntPatience = 10;

    /// <summary>
    /// How far off (in x) a shadow on his row is still met by a light box ahead: the box's cell
    /// is one cell off, and the two overlap while the shadow is within the box's half and its own.
    /// </summary>
    private const float StrikeReach = 2.3f;

    /// <summary>How far off (in x) a shadow on his row touches him.</summary>
    private const float ContactReach = 1.0f;

    /// <summary>How far below the broken hole the gate is looked for.</summary>
    private const int GateDepth = 8;

    /// <summary>How far above the broken hole the gate is looked for.</summary>
    private const int GateHeight = 4;

    private readonly WorldMemory world = new();
    private readonly Planner planner;
    private readonly Danger danger;
    private readonly MoveSafety safety;
    private readonly Pilot pilot = new();
    private readonly Commitment commitment = new();
    private PlayerControl? player;
    private (int Column, int Row) lastTarget = (-1, -1);
    private int bushSince = -1;
    private (int, int) bushCell = (-1, -1);
    private int frame;
    private int waited;
    private int starWait;

    /// <summary>
    /// The tutorial (one room whose way on is along its floor) or a stage with a goal of its
    /// own: no drops to spare, no looks ahead, no plans followed without planning anew.
    /// </summary>
    private bool special;

    /// <summary>Cells out of bounds until a frame: where a move led round a loop.</summary>
    private readonly Dictionary<(int, int), int> tabu = [];
    private (int, int)? rideFrom;

    /// <summary>Stars that did not come when he stood by them, by cell: no more detours for them.</summary>
    private readonly HashSet<(int, int)> lostStars = [];
    private (int, int) waitedAt = (-1, -1);

    /// <summary>Cells beside a shadow in view, from which a light box ahead lands on it, with the shadow.</summary>
    private readonly Dictionary<(int, int), GameObject> huntCells = [];

    /// <summary>Moves made towards each shadow: one that keeps out of reach is let be.</summary>
    private readonly Dictionary<GameObject, int> hunted = new(ReferenceEqualityComparer.Instance);

    public StagePlayer()
    {
        planner = new Planner(world);
        danger = new Danger(world);
        safety = new MoveSafety(world, danger);
        pilot.StillSafe = StillSafe;
    }

    public WorldMemory World => world;

    public Pilot Pilot => pilot;

    public Danger Danger => danger;

    /// <summary>What the stage asks beyond the climb; null on ordinary stages.</summary>
    public IStageGoal? Goal { get; set; }

    public string Doing { get; private set; } = "";

    /// <summary>Where each move is written, when someone wants to read them.</summary>
    public TextWriter? Log { get; set; }

    /// <summary>Light boxes spent, by what he was doing and the move (for looking into a stage's budget).</summary>
    public Dictionary<string, int> Spent { get; } = [];

    private int lastBudget = -1;
    private int lastStars;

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
            lostStars.Clear();
            hunted.Clear();
            planner.Way.Clear();
            planner.CrystalTops.Clear();
            planner.DeadCrystals.Clear();
            rideFrom = null;
            commitment.Clear();
            tabu.Clear();
        }
        pilot.Frame = frame;
        pilot.Cells = world.Frame;
        safety.Frame = frame;
        safety.Log = Log;
        pilot.Watch();
        Account();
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

    // Every light box gone from the budget (stars collected put one back each) goes to the move under way.
    private void Account()
    {
        ValueManager value = ValueManager.GetInstance();
        int spent = lastBudget < 0 ? 0 : lastBudget - value.boxSize + (value.InGameMyStar - lastStars);
        if (spent > 0)
        {
            string what = $"{Doing}/{(pilot.Busy ? pilot.Current : "idle")}";
            Spent[what] = Spent.GetValueOrDefault(what) + spent;
        }
        (lastBudget, lastStars) = (value.boxSize, value.InGameMyStar);
    }

    private void Decide(PlayerControl tavrin)
    {
        ValueManager value = ValueManager.GetInstance();
        (int c, int r) = world.Frame.CellOf(tavrin.transform.position);
        special = Goal != null || SceneManager.GetActiveScene().name == SceneNames.Tutorial;
        planner.Plain = !special;
        (int, int)? rode = null;
        if (rideFrom is (int rc, int rr))
        {
            // Where the ride ended is where that crystal leads (a ride cut short tells nothing).
            if (c == rc && r > rr + 1)
            {
                planner.CrystalTops[(rc, rr)] = r;
                rode = (rc, rr);
            }
            rideFrom = null;
        }
        Dictionary<(int, int), int> boxes = LiveBoxes();
        int hold = Hold(c, r, boxes);
        danger.Predict();
        planner.Blocked.Clear();
        AddTabu();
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
        if (!special && commitment.Next(c, r) is PlanStep next && safety.SafeFrom(next, c, r, 0f) != null && !UnderStalactite(next))
        {
            Log?.WriteLine($"{frame,6} {Doing}, going on: {next.Move} {next.Direction} to ({next.Column},{next.Row}), boxes {value.boxSize}");
            pilot.Start(next);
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
            // It opens in the black hole's area, about the hole's height (a few rows above it at
            // most) and never far below: a way away from that height is dear.
            int holeRow = world.BrokenHole.Row;
            score = (gc, gr, h, cost) => h == Planner.Permanent && gr >= holeRow - GateDepth
                ? (world.UnseenSinceBreak(gc, gr, holeRow - GateDepth, holeRow + GateHeight) * 120) - cost - ((Math.Max(0, holeRow - 2 - gr) + Math.Max(0, gr - holeRow - GateHeight)) * 300) : null;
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
            // Rows above what has been seen are only hoped for: they are worth no more than the
            // first of them, or the plan would chase whichever far row the budget just reaches.
            int hoped = special ? int.MaxValue / RowValue : world.HighestSeen + 1;
            score = (gc, gr, h, cost) => h == Planner.Permanent && (Goal?.Accepts(gc, gr) ?? true) ? (Math.Min(gr, hoped) * RowValue) - cost + (keep == (gc, gr) ? KeepBonus : 0) + Stars(gc, gr) : null;
        }

        planner.DropCost = Doing == "climbing" && !special ? Planner.BoxCost : 0;
        // A goal short of boxes for what is left to climb has every light box weighed dear.
        planner.Frugal = Goal?.Frugal ?? false;
        List<PlanStep>? plan = planner.Search(c, r, hold, value.boxSize, boxes, score, out (int Column, int Row) target);
        planner.Frugal = false;
        if (plan == null && !special)
        {
            // Out of reach for the boxes left along the quick way: perhaps along a slow one.
            planner.Frugal = true;
            plan = planner.Search(c, r, hold, value.boxSize, boxes, score, out target);
            planner.Frugal = false;
        }
        if (plan == null && world.BlackHole != null)
        {
            // No way to the hole through what is known: climb and look further.
            Doing = "climbing round the hole";
            int hoped = world.HighestSeen + 1;
            plan = planner.Search(c, r, hold, value.boxSize, boxes,
                (gc, gr, h, cost) => h == Planner.Permanent ? (Math.Min(gr, hoped) * RowValue) - cost : null, out target);
        }
        // A star a short way off is worth the walk: each one is a light box back.
        if (world.Stars.Count > 0 && (hold == Planner.Permanent || (Goal != null && hold > 90)) && world.Gate == null && (Goal?.WantsStars ?? true))
        {
            // A star is not worth height given up.
            planner.DropCost = special ? 0 : Planner.BoxCost;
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
            else if (!special && detour != null && Stars(c, r) > 0 && ++starWait > StarPatience)
            {
                // Stood by it and it did not come (it is still settling or out of reach): let it be.
                ForgetStarsNear(c, r);
            }
        }
        if (Doing == "climbing" && !special && hold == Planner.Permanent && value.boxSize > 4 && FindHuntCells(c, r) > 0)
        {
            // A shadow a short way off is worth more than a star: a light box into it lets its stars out.
            planner.DropCost = Planner.BoxCost;
            List<PlanStep>? hunt = planner.Search(c, r, hold, value.boxSize, boxes,
                (gc, gr, h, cost) => h == Planner.Permanent && cost < HuntDetour && huntCells.ContainsKey((gc, gr)) ? HuntDetour - cost : null,
                out (int Column, int Row) huntAt);
            if (hunt is { Count: > 0 })
            {
                GameObject prey = huntCells[huntAt];
                hunted[prey] = hunted.GetValueOrDefault(prey) + 1;
                Doing = "hunting";
                (plan, target) = (hunt, huntAt);
            }
        }
        if (plan is { Count: > 0 } && Doing == "climbing" && hold == Planner.Permanent && plan[0].Move != Move.Walk && !special)
        {
            // Before a light box goes into a climb, a few steps along the floor may show what
            // is above there: boxes spent on a way that turns out shut are lost.
            List<PlanStep>? look = planner.Search(c, r, hold, value.boxSize, boxes,
                (gc, gr, h, cost) => h == Planner.Permanent && cost < ScoutCost && gr >= r && world.NeverSeen(gc, gr, 2, 1, 5) >= ScoutCells
                    ? (world.NeverSeen(gc, gr, 2, 1, 5) * 40) - cost : null, out (int Column, int Row) lookAt);
            if (look is { Count: > 0 })
            {
                Doing = "looking ahead";
                (plan, target) = (look, lookAt);
            }
        }
        if ((plan == null || plan.Count == 0) && Doing is "climbing" or "climbing round the hole" && !special)
        {
            // Nothing higher within reach: the hole may be off to a side never in view.
            Doing = "looking round";
            plan = planner.Search(c, r, hold, value.boxSize, boxes,
                (gc, gr, h, cost) => h == Planner.Permanent && gr >= r - 6 ? (world.NeverSeen(gc, gr, 3, -3, 5) * 120) - cost : null, out target);
        }
        if (rode is (int, int) crystal && !special && (plan is not { Count: > 0 } || plan[0].Row < crystal.Item2 + 2))
        {
            // The ride led nowhere but back down: that crystal is not ridden again.
            Log?.WriteLine($"{frame,6} the crystal at {crystal} leads nowhere");
            planner.DeadCrystals.Add(crystal);
        }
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
            if (danger.Hits(world.Frame.Centre(c, r), 0f, 0.8f) && safety.Escape(c, r, hold) is PlanStep away)
            {
                Log?.WriteLine($"{frame,6} escape: {away.Move} {away.Direction} to ({away.Column},{away.Row})");
                pilot.Start(away);
                return;
            }
            if (frame % 300 < 15 || Goal != null)
            {
                Log?.WriteLine($"{frame,6} {Doing}: {(plan == null ? "no way" : "staying")} at ({c},{r}) hold {hold}, {planner.Reached} places reached");
            }
            pilot.StartWait(Goal == null ? 15 : 4);
            return;
        }
        lastTarget = target;
        planner.Way.Clear();
        foreach (PlanStep step in special ? [] : plan)
        {
            planner.Way.Add((step.Column, step.Row));
        }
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
        else if (patient ? !safety.Safe(plan, c, r) : safety.SafeFrom(first, c, r, 0f) == null)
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
            AddTabu();
            bool canStay = !danger.Hits(here, 0f, 0.6f) && hold > (Goal == null ? 40 : 80);
            // Where standing is safe, no way round that first gives up height: waiting costs less.
            if (round is { Count: > 0 } && safety.Safe(round, c, r) && (!canStay || (roundTarget.Row >= target.Row - 1 && round[0].Row >= r)))
            {
                (plan, first, target) = (round, round[0], roundTarget);
            }
            else if (canStay)
            {
                waited += 4;
                pilot.StartWait(3);
                return;
            }
            else if (safety.Escape(c, r, hold) is PlanStep away)
            {
                Log?.WriteLine($"{frame,6} escape: {away.Move} {away.Direction} to ({away.Column},{away.Row})");
                pilot.Start(away);
                return;
            }
            else if (!special)
            {
                // Nothing is safe: what is met last, standing included.
                PlanStep? least = safety.LeastBad(c, r, hold, first);
                Log?.WriteLine($"{frame,6} nothing safe: {(least is PlanStep m ? $"{m.Move} {m.Direction} to ({m.Column},{m.Row})" : "standing")}");
                if (least is not PlanStep chosen)
                {
                    waited += 3;
                    pilot.StartWait(2);
                    return;
                }
                (plan, first) = ([chosen], chosen);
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
        if (!special && commitment.Looping(c, r))
        {
            // Round and round through here: where this move leads is out of bounds for a while.
            Log?.WriteLine($"{frame,6} looping at ({c},{r}): not to ({first.Column},{first.Row}) for a while");
            tabu[(first.Column, first.Row)] = frame + TabuFrames;
            pilot.StartWait(2);
            return;
        }
        if (!special && commitment.Wavering(c, r))
        {
            // Back here again: go on along this plan for a while, and no more star detours here.
            Log?.WriteLine($"{frame,6} wavering at ({c},{r}): following the plan");
            ForgetStarsNear(c, r);
            commitment.Follow(plan[0] == first ? plan : [first]);
        }
        if (first.Move == Move.Crystal)
        {
            rideFrom = (c, r);
        }
        pilot.Start(first);
    }

    /// <summary>
    /// The move as its parts (the wait for a light box, the walk, the quick rise, any fall):
    /// null when something deadly meets one, else the time the move ends.
    /// </summary>
    public float? SafeFrom(PlanStep step, int c, int r, float start) => safety.SafeFrom(step, c, r, start);

    // The rest of a move under way, from where he stands now, against what is in view now:
    // the walk into the light box just made (and the rise on it), or into the broken cell.
    private bool StillSafe(PlanStep step)
    {
        if (player == null || special)
        {
            return true;
        }
        danger.Predict();
        (int c, int r) = world.Frame.CellOf(player.transform.position);
        PlanStep rest = step.Move == Move.BoxStep ? new PlanStep(Move.Walk, step.Direction, step.Column, r) : step;
        bool safe = safety.SafeFrom(rest, c, r, 0f) != null;
        if (!safe)
        {
            Log?.WriteLine($"{frame,6} broke off {step.Move} to ({step.Column},{step.Row}): no longer safe");
        }
        return safe;
    }

    /// <summary>The move ends close under a hanging stalactite with no light box over his head planned.</summary>
    private bool UnderStalactite(PlanStep step)
    {
        foreach ((int sc, int sr) in world.Stalactites)
        {
            if (!step.Umbrella && sc == step.Column && sr > step.Row && sr - step.Row <= 3)
            {
                return true;
            }
        }
        return false;
    }

    private void AddTabu()
    {
        foreach (KeyValuePair<(int, int), int> cell in tabu)
        {
            if (cell.Value > frame)
            {
                planner.Blocked.Add(cell.Key);
            }
        }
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
            // Near enough for the light box ahead to land on it, it is struck at once, coming or
            // not: a charger standing there sets off the moment it sees him.
            bool coming = t.Velocity.X * side < -0.1f || MathF.Abs(dx) < StrikeReach;
            (int, int) cell = (c + side, r);
            if (!coming || CellKinds.IsSolid(world[c + side, r]) || ValueManager.GetInstance().boxSize <= 2 || LiveBoxes().ContainsKey(cell))
            {
                continue;
            }
            // Too close and too fast for the box to stand before it meets him: away, if that is safe.
            float closing = -t.Velocity.X * side;
            int facing = tavrin.m_State == (side < 0 ? PLAYER_STATE.LEFT_IDLE : PLAYER_STATE.RIGHT_IDLE) ? 0 : Planner.TurnFrames;
            if (closing > 0.1f && (MathF.Abs(dx) - ContactReach) / closing * 60f < Planner.PressFrames + 2 + facing
                && safety.Escape(c, r, Hold(c, r, LiveBoxes())) is PlanStep away)
            {
                Doing = "defending";
                Log?.WriteLine($"{frame,6} too close to strike {t.Object.name} at {t.Centre} v {t.Velocity}: {away.Move} {away.Direction} to ({away.Column},{away.Row})");
                pilot.Start(away);
                return true;
            }
            Doing = "defending";
            Log?.WriteLine($"{frame,6} defend {side} against {t.Object.name} at {t.Centre} v {t.Velocity}");
            pilot.StartFrontBox(side, cell);
            return true;
        }
        return Goal == null && DefendAbove(c, r, me);
    }

    /// <summary>A shadow right over his head, where he would climb: a light box above kills it (and it drops its stars).</summary>
    private bool DefendAbove(int c, int r, Vector2 me)
    {
        foreach (Threat t in world.Threats)
        {
            float dy = t.Centre.Y - me.Y;
            if (t.Layer != GameLayers.DeadlyEnemy || MathF.Abs(t.Centre.X - me.X) > 0.7f || dy < 0.6f || dy > 2.0f
                || CellKinds.IsSolid(world[c, r + 1]) || world[c, r] == CellKind.Crystal || ValueManager.GetInstance().boxSize <= 2)
            {
                continue;
            }
            Doing = "defending";
            Log?.WriteLine($"{frame,6} defend above against {t.Object.name} at {t.Centre} v {t.Velocity}");
            pilot.StartFrontBox(0, (c, r + 1));
            return true;
        }
        return false;
    }

    /// <summary>
    /// Fills <see cref="huntCells"/>: the free cells beside each shadow in view on his own row
    /// (where the defence puts a light box into it), but not for a shadow that kept out of reach.
    /// One on another row is let be: landing or rising by it, he has no time to turn before it
    /// comes at him.
    /// </summary>
    private int FindHuntCells(int c, int r)
    {
        huntCells.Clear();
        foreach (Threat t in world.Threats)
        {
            if (t.Layer != GameLayers.DeadlyEnemy || hunted.GetValueOrDefault(t.Object) >= HuntPatience)
            {
                continue;
            }
            (int ec, int er) = world.Frame.CellOf(new Vector3(t.Centre, 0f));
            if (er != r || CellKinds.IsSolid(world[ec, er]))
            {
                continue;
            }
            for (int side = -1; side <= 1; side += 2)
            {
                (int, int) cell = (ec + side, er);
                if (!CellKinds.IsSolid(world[ec + side, er]) && world[ec + side, er] != CellKind.Crystal && cell != (c, r))
                {
                    huntCells[cell] = t.Object;
                }
            }
        }
        return huntCells.Count;
    }

    private void ForgetStarsNear(int c, int r)
    {
        Vector2 at = world.Frame.Centre(c, r);
        foreach (Vector2 star in world.Stars)
        {
            if (Vector2.Distance(star, at) < StarHpCtrl.NoticeDistance)
            {
                lostStars.Add(world.Frame.CellOf(new Vector3(star, 0f)));
            }
        }
        starWait = 0;
    }

    private int Stars(int c, int r)
    {
        Vector2 at = world.Frame.Centre(c, r);
        int bonus = 0;
        foreach (Vector2 star in world.Stars)
        {
            if (Vector2.Distance(star, at) < (Goal?.StarReach ?? StarHpCtrl.NoticeDistance) && !lostStars.Contains(world.Frame.CellOf(new Vector3(star, 0f))))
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
            int left = pilot.BoxLeft(bc, br);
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

namespace Tavrin.Autoplay;

/// <summary>
/// The last stage as a player beats it: climb the tall map while the boss follows from
/// below (the stage player's climb, with every star worth a detour: each one is a light box
/// and staggers the boss), and, once the big star above the map comes into view, hit it with
/// three light boxes a second apart from a cell beside or below it. Its burst throws star
/// bullets that fall onto the boss and destroy it; until then he stands clear of the boss's
/// shots and leaves the stars alone (a staggered boss throws the bullets back up). After the
/// boss's end the game takes Tavrin to the ending gate by itself.
/// </summary>
public sealed class BossStagePlayer : IStageGoal
{
    /// <summary>Frames between two hits: the big star takes one hit a second.</summary>
    public const int HitSpacing = 70;

    /// <summary>A star on the last stage is worth two light boxes and a few seconds.</summary>
    public const int LastStageStarDetour = Planner.BoxCost + 200;

    /// <summary>What a row of the climb costs the planner: a light box and its lift.</summary>
    public const int RowCost = Planner.BoxCost + Planner.PressFrames + Planner.JumpFrames;

    /// <summary>Frames a light box under him has left when he must get off it, whatever else.</summary>
    public const int FadingHold = 90;

    /// <summary>The rank a move takes on when something may meet it on the way.</summary>
    private const int Risky = 10;

    /// <summary>Seconds from which a risky move's end must be clear: when he would stand there.</summary>
    private const float RiskFrom = 0.8f;

    private readonly StagePlayer stage;
    private readonly List<(int Column, int Row)> targets = [];
    private BigStarCtrl? bigStar;
    private BossEnemy? boss;
    private int lastHitFrame = -HitSpacing;
    private (int, int, PlanStep) lastDodge;
    private int lastDodgeAt;

    private BossStagePlayer(StagePlayer stage) => this.stage = stage;

    /// <summary>The goal for the stage being played: this one on the last stage, none elsewhere.</summary>
    public static IStageGoal? For(StagePlayer stage) =>
        SceneManager.GetActiveScene().name == SceneNames.InGame && ValueManager.GetInstance().CurStage == Stages.Last ? new BossStagePlayer(stage) : null;

    /// <summary>
    /// Frames a light box under him at a star must still hold to end a detour there: many stars
    /// hang in the air here (one thrown up sticks where it first touches stone), and a fresh
    /// light box in that cell takes it and still lifts him on.
    /// </summary>
    public const int StarHold = FadingHold + 20;

    /// <summary>
    /// What each row a star lies further up takes off its score: the lower star first, as the
    /// higher one can still be taken after it, but not the other way round (the boss waits below).
    /// </summary>
    public const int LowerFirst = 300;

    public bool WantsStars => !Burst;

    /// <summary>
    /// Height is won on the way to a star above: each row of it is a light box the climb spends
    /// anyway, so only what the detour costs beyond that counts.
    /// </summary>
    public int? StarScore(int rise, int hold, int stars, int cost)
    {
        // Rows given up for it are boxes spent again on the way back up.
        int extra = cost - (rise * RowCost);
        // A star in his own cell is being taken already: the next one is what counts.
        // A few stars together (a shadow's purse) are worth as many boxes' more way.
        if (cost == 0 || (hold != Planner.Permanent && hold <= StarHold) || extra >= LastStageStarDetour + stars - Planner.BoxCost)
        {
            return null;
        }
        return stars - extra - (Math.Max(0, rise) * LowerFirst);
    }

    /// <summary>
    /// Every row up to the big star costs a light box (no stone here steps up), and its three
    /// hits want two more at least: with fewer than that to spare, each one counts.
    /// </summary>
    public bool Frugal
    {
        get
        {
            if (stage.World.Frame.Columns == 0 || GameObject.Find(PlayerSceneParts.PlayerName) is not { } tavrin)
            {
                return false;
            }
            int row = stage.World.Frame.Row(tavrin.transform.position.Y);
            return ValueManager.GetInstance().boxSize < Math.Max(0, StarRow - row) + BigStarCtrl.Hits + 1 + FrugalSpare;
        }
    }

    /// <summary>The row he hits the big star from, as its place in the map puts it.</summary>
    private int StarRow => stage.World.Frame.Row(BigStarCtrl.Place.Y) - 1;

    /// <summary>Boxes beyond the bare need below which the climb turns frugal.</summary>
    public const int FrugalSpare = 10;

    /// <summary>Here no star comes to Tavrin: he takes one by touching it, in its cell.</summary>
    public float StarReach => 0.8f;

    /// <summary>Light boxes that hit the big star so far, as its counter shows them.</summary>
    public int Hits
    {
        get
        {
            if (FindStar() is not { countNum: { enabled: true } count } star)
            {
                return 0;
            }
            // The counter shows the hits left: counts[2] after the first, counts[0] after the third.
            for (int left = 0; left < star.counts.Length; left++)
            {
                if (ReferenceEquals(count.sprite, star.counts[left]))
                {
                    return BigStarCtrl.Hits - left;
                }
            }
            return 0;
        }
    }

    /// <summary>The big star has burst: its picture and its trigger are gone.</summary>
    public bool Burst => FindStar() is { collider2D.enabled: false };

    public (string Doing, Func<int, int, int, int, int?> Score)? Aim(int c, int r, int hold)
    {
        if (FindBoss() is { isDeath: true })
        {
            return null;
        }
        if (Burst)
        {
            // The star bullets are on their way down to the boss: stand on firm ground meanwhile.
            return ("waiting for the star bullets", (gc, gr, h, cost) => h == Planner.Permanent && gr >= r - 1 ? -cost : null);
        }
        if (!StarInView())
        {
            return null;
        }
        Targets();
        return ("to the big star", (gc, gr, h, cost) => h > Planner.PressFrames + 6 && Facing(gc, gr) != null ? 100000 - cost : null);
    }

    public bool ActHere(int c, int r, int hold, Pilot pilot)
    {
        // The last light box is never spent: it would end the stage.
        if (Burst || pilot.Frame - lastHitFrame < HitSpacing || hold <= Planner.PressFrames + 6 || FindStar() is { isHit: true }
            || ValueManager.GetInstance().boxSize <= 1)
        {
            return false;
        }
        Targets();
        if (Facing(c, r) is not { } aim)
        {
            return false;
        }
        lastHitFrame = pilot.Frame;
        stage.Log?.WriteLine($"{pilot.Frame,6} big star: light box {aim.Direction} into ({aim.Cell.Column},{aim.Cell.Row}) after {Hits} hits");
        pilot.StartFrontBox(aim.Direction, aim.Cell);
        return true;
    }

    /// <summary>
    /// A shadow along his row heading his way (or close by) walks into a light box ahead of
    /// him within the box's life: one box for a purse of three to five stars, each a box back.
    /// </summary>
    public bool Hunt(int c, int r, Pilot pilot)
    {
        WorldMemory world = stage.World;
        if (Burst)
        {
            return false;
        }
        if (StandByPile(c, r, pilot))
        {
            return true;
        }
        if (ValueManager.GetInstance().boxSize <= 1)
        {
            return false;
        }
        Vector2 me = world.Frame.Centre(c, r);
        foreach (Threat t in world.Threats)
        {
            if (t.Layer != GameLayers.DeadlyEnemy)
            {
                continue;
            }
            if (Beside(t, c, r) is (int way, (int, int) at))
            {
                stage.Log?.WriteLine($"{pilot.Frame,6} hunt {way} at {t.Object.name} {t.Centre} (beside)");
                pilot.StartFrontBox(way, at);
                return true;
            }
            if (Across(t, c, r) is (int dir, (int, int) target))
            {
                stage.Log?.WriteLine($"{pilot.Frame,6} hunt {dir} at {t.Object.name} {t.Centre} v {t.Velocity} (flying)");
                pilot.StartFrontBox(dir, target);
                return true;
            }
            if (Overhead(t, c, r) is (int, int) over)
            {
                stage.Log?.WriteLine($"{pilot.Frame,6} hunt 0 at {t.Object.name} {t.Centre} v {t.Velocity} (overhead)");
                pilot.StartFrontBox(0, over);
                return true;
            }
            if (MathF.Abs(t.Centre.Y - me.Y) > 0.7f)
            {
                continue;
            }
            float dx = t.Centre.X - me.X;
            int side = dx < 0 ? -1 : 1;
            float gap = MathF.Abs(dx) - GridFrame.Cell;
            bool towards = t.Velocity.X * side < -0.05f;
            // The box stands about four seconds; it must meet the shadow in that time.
            bool meets = gap < 0.6f || (towards && gap < MathF.Abs(t.Velocity.X) * 3f);
            (int, int) cell = (c + side, r);
            if (!meets || MathF.Abs(dx) > 4.5f || CellKinds.IsSolid(world[c + side, r]) || HasLightBox(c + side, r) || !ClearBetween(c, c + side + (int)MathF.Round(dx / GridFrame.Cell) - side, r))
            {
                continue;
            }
            stage.Log?.WriteLine($"{pilot.Frame,6} hunt {side} at {t.Object.name} {t.Centre} v {t.Velocity}");
            pilot.StartFrontBox(side, cell);
            return true;
        }
        return false;
    }

    /// <summary>Stars in a light box's cell worth standing by for: each is a light box back.</summary>
    public const int PileStars = 1;

    /// <summary>
    /// A shadow's stars land in the cell of the light box that killed it and wait there till
    /// the box goes (up to four seconds): beside that cell, under it or a step above it he stands by, while
    /// nothing comes for him (a dodge goes first) and his ground outlasts the box, and takes
    /// them as soon as the way in is open.
    /// </summary>
    private bool StandByPile(int c, int r, Pilot pilot)
    {
        WorldMemory world = stage.World;
        int below = HasLightBox(c, r - 1) ? BoxLeft(c, r - 1) : CellKinds.Supports(world[c, r - 1]) && world[c, r - 1] != CellKind.Bush ? int.MaxValue : 0;
        foreach ((int pc, int pr) in (ReadOnlySpan<(int, int)>)[(c - 1, r), (c + 1, r), (c, r + 1), (c - 1, r - 1), (c + 1, r - 1)])
        {
            int left = BoxLeft(pc, pr);
            // One below beside him is reached by a step off the edge, through the cell over it.
            if (left <= 0 || below < left + 20 || StarsIn(pc, pr) < PileStars || (pr < r && CellKinds.IsSolid(world[pc, r])))
            {
                continue;
            }
            stage.Log?.WriteLine($"{pilot.Frame,6} standing by the stars in ({pc},{pr}), its light box goes in {left}");
            pilot.StartWait(4);
            return true;
        }
        return false;
    }

    // Loose stars inside the cell (c, r).
    private int StarsIn(int c, int r)
    {
        Vector2 cell = stage.World.Frame.Centre(c, r);
        int n = 0;
        foreach (Vector2 star in stage.World.Stars)
        {
            n += MathF.Abs(star.X - cell.X) < GridFrame.Cell / 2 && MathF.Abs(star.Y - cell.Y) < GridFrame.Cell / 2 ? 1 : 0;
        }
        return n;
    }

    // A shadow in the cell beside him or above his head: a light box made there meets it at once.
    private (int Direction, (int Column, int Row) Cell)? Beside(Threat t, int c, int r)
    {
        WorldMemory world = stage.World;
        foreach ((int d, int ac, int ar) in (ReadOnlySpan<(int, int, int)>)[(1, c + 1, r), (-1, c - 1, r), (0, c, r + 1)])
        {
            Vector2 cell = world.Frame.Centre(ac, ar);
            if (MathF.Abs(t.Centre.X - cell.X) < 0.45f && MathF.Abs(t.Centre.Y - cell.Y) < 0.65f && !CellKinds.IsSolid(world[ac, ar]) && !HasLightBox(ac, ar))
            {
                return (d, (ac, ar));
            }
        }
        return null;
    }

    // A shadow walking along the row over his head towards his column: a light box over his
    // head stands in its way (and keeps it off him), and the way up is his again once it is gone.
    private (int Column, int Row)? Overhead(Threat t, int c, int r)
    {
        WorldMemory world = stage.World;
        Vector2 cell = world.Frame.Centre(c, r + 1);
        float dx = t.Centre.X - cell.X;
        if (MathF.Abs(t.Centre.Y - cell.Y) > 0.7f || MathF.Abs(dx) > 4.5f || CellKinds.IsSolid(world[c, r + 1]) || HasLightBox(c, r + 1))
        {
            return null;
        }
        bool towards = t.Velocity.X * dx < -0.05f;
        float gap = MathF.Abs(dx) - GridFrame.Cell;
        bool meets = gap < 0.6f || (towards && gap < MathF.Abs(t.Velocity.X) * 3f);
        return meets && ClearBetween(c, world.Frame.Column(t.Centre.X), r + 1) ? (c, r + 1) : null;
    }

    // A shadow flying up or down the column beside him (or his own, from above) that will
    // pass the cell next to him (or over his head) while a light box stands there.
    private (int Direction, (int Column, int Row) Cell)? Across(Threat t, int c, int r)
    {
        WorldMemory world = stage.World;
        int tc = world.Frame.Column(t.Centre.X);
        if (MathF.Abs(t.Centre.X - world.Frame.Centre(tc, r).X) > 0.3f || MathF.Abs(t.Velocity.Y) < 0.05f || MathF.Abs(t.Velocity.X) > 0.05f)
        {
            return null;
        }
        (int Direction, (int, int) Cell) aim = tc == c + 1 ? (1, (c + 1, r)) : tc == c - 1 ? (-1, (c - 1, r)) : tc == c ? (0, (c, r + 1)) : (0, (-1, -1));
        if (aim.Cell == (-1, -1))
        {
            return null;
        }
        (int ac, int ar) = aim.Cell;
        Vector2 box = world.Frame.Centre(ac, ar);
        float dy = box.Y - t.Centre.Y;
        bool towards = dy * t.Velocity.Y > 0f;
        if (!towards || MathF.Abs(dy) > MathF.Abs(t.Velocity.Y) * 3f || MathF.Abs(dy) > 4f || CellKinds.IsSolid(world[ac, ar]) || HasLightBox(ac, ar))
        {
            return null;
        }
        // Nothing solid between the shadow and the box: it flies through open cells only.
        int from = world.Frame.Row(t.Centre.Y);
        for (int row = Math.Min(from, ar); row <= Math.Max(from, ar); row++)
        {
            if (CellKinds.IsSolid(world[ac, row]))
            {
                return null;
            }
        }
        return aim;
    }

    // No stone in the row between the two columns: the shadow can walk to the box.
    private bool ClearBetween(int from, int to, int r)
    {
        for (int col = Math.Min(from, to); col <= Math.Max(from, to); col++)
        {
            if (CellKinds.IsSolid(stage.World[col, r]))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// No place to stop at is a pocket with no way on up but a drop: with the boss below, a
    /// drop is closed to him, and the next shot would find him there.
    /// </summary>
    public bool Accepts(int c, int r) => WayUp(c, r);

    /// <summary>
    /// Below a cell or two under Tavrin the boss waits (it stands still while he is within its
    /// seven units): a plan that drops him lower runs into it.
    /// </summary>
    public void Forbid(HashSet<(int Column, int Row)> cells, int c, int r)
    {
        GridFrame frame = stage.World.Frame;
        for (int row = Math.Max(0, r - 3); row <= r + 4; row++)
        {
            for (int col = 0; col < frame.Columns; col++)
            {
                // A shot that passes a cell before he could get there is no bar to it.
                if ((col, row) != (c, r) && OnShotLine(frame.Centre(col, row), Arrival(c, r, col, row)))
                {
                    cells.Add((col, row));
                }
            }
        }
        for (int row = Math.Max(1, r - DeepestDrop); row <= r + TrapRows; row++)
        {
            for (int col = 0; col < frame.Columns; col++)
            {
                if ((col, row) != (c, r) && Trap(col, row))
                {
                    cells.Add((col, row));
                }
            }
        }
        if (BossBody() is not (Vector2 centre, float reach))
        {
            return;
        }
        for (int row = 0; row <= r; row++)
        {
            for (int col = 0; col < frame.Columns; col++)
            {
                if (row < r - DeepestDrop || Vector2.Distance(frame.Centre(col, row), centre) < reach)
                {
                    cells.Add((col, row));
                }
            }
        }
    }

    /// <summary>
    /// Out of the way of a shot: when a boss bullet's line runs through his cell (it flies
    /// straight on through everything), something else is about to meet him or the light box
    /// under him is about to go (the boss waits below), a move to a
    /// cell off every line: up first (a light box here, or beside and into it), then a walk
    /// that keeps his row, then a short drop that stays off the boss. Each must stay clear
    /// while it lasts and for a second after; a cell with a way on up is better than a pocket.
    /// </summary>
    public PlanStep? Dodge(int c, int r, int hold)
    {
        WorldMemory world = stage.World;
        Vector2 here = world.Frame.Centre(c, r);
        // Nothing coming, and the ground holds: no need.
        if (hold >= FadingHold && !OnShotLine(here) && !stage.Danger.Hits(here, 0f, 1.0f))
        {
            return null;
        }
        int boxes = ValueManager.GetInstance().boxSize;
        var moves = new List<PlanStep>();
        bool canBox = boxes > 2 && hold > Planner.PressFrames + 4;
        if (canBox && world[c, r] != CellKind.Crystal && !CellKinds.IsSolid(world[c, r + 1]) && !HasLightBox(c, r + 1))
        {
            moves.Add(new PlanStep(Move.Lift, 0, c, r + 1));
        }
        for (int d = -1; d <= 1; d += 2)
        {
            CellKind beside = world[c + d, r];
            if (canBox && !CellKinds.IsSolid(beside) && beside is not CellKind.Crystal and not CellKind.BlackHole && !CellKinds.IsSolid(world[c + d, r + 1]) && !HasLightBox(c + d, r))
            {
                moves.Add(new PlanStep(Move.BoxStep, d, c + d, r + 1));
            }
        }
        var drops = new List<PlanStep>();
        for (int d = -1; d <= 1; d += 2)
        {
            if (!CellKinds.IsSolid(world[c + d, r]) && hold > Planner.TurnFrames + 2)
            {
                int land = r;
                while (land > 0 && !CellKinds.Supports(world[c + d, land - 1]) && BoxLeft(c + d, land - 1) < 90)
                {
                    land--;
                }
                // A drop must keep him off the boss, which stands still while he is near.
                if (r - land <= 1 || (r - land <= 3 && !NearBoss(world.Frame.Centre(c + d, land))))
                {
                    (land == r ? moves : drops).Add(new PlanStep(Move.Walk, d, c + d, land));
                }
            }
        }
        moves.AddRange(drops);
        PlanStep? best = null;
        int bestRank = int.MaxValue;
        foreach (PlanStep move in moves)
        {
            // The same move from here just failed (its light box did not come): not again at once.
            if (stage.Pilot.LastFailed && lastDodge == (c, r, move) && stage.Pilot.Frame - lastDodgeAt < 60)
            {
                continue;
            }
            Vector2 end = world.Frame.Centre(move.Column, move.Row);
            // Off the lines and with a way on up is best; a pocket or a cell a line crosses later is a last resort.
            int rank = (OnShotLine(end) ? 2 : 0) + (WayUp(move.Column, move.Row) ? 0 : 1);
            if (stage.SafeFrom(move, c, r, 0f) is not float done || stage.Danger.Hits(end, done, done + 1f))
            {
                // Where staying is sure to end him, a move that something may meet on the way
                // but whose end is clear once he is there is still a chance.
                if (!OnShotLine(end) && !stage.Danger.Hits(end, RiskFrom, RiskFrom + 1f))
                {
                    rank += Risky;
                }
                else
                {
                    continue;
                }
            }
            if (rank < bestRank)
            {
                (best, bestRank) = (move, rank);
            }
        }
        bool doomed = OnShotLine(here) || hold < FadingHold / 2;
        if (bestRank >= Risky && !doomed)
        {
            best = null;
        }
        if (best is PlanStep chosen)
        {
            (lastDodge, lastDodgeAt) = ((c, r, chosen), stage.Pilot.Frame);
            stage.Log?.WriteLine($"{stage.Pilot.Frame,6} dodging: {chosen.Move} {chosen.Direction} to ({chosen.Column},{chosen.Row}), rank {bestRank}");
        }
        return best;
    }

    /// <summary>Seconds a shot may pass a cell before he could be there and still count: his moves are no quicker than that.</summary>
    private const float ShotSlack = 0.4f;

    // About the soonest he could stand in (col, row) from (c, r): a walk per column, a lift per row.
    private static float Arrival(int c, int r, int col, int row) =>
        ((Math.Abs(col - c) * Planner.WalkFrames) + (Math.Max(0, row - r) * (Planner.PressFrames + Planner.JumpFrames))) / 60f;

    /// <summary>
    /// A boss bullet will pass through Tavrin standing at <paramref name="at"/> (it flies
    /// straight on through everything), not sooner than <paramref name="notBefore"/> seconds
    /// from now (less a little room).
    /// </summary>
    public bool OnShotLine(Vector2 at, float notBefore = 0f)
    {
        foreach (Threat t in stage.World.Threats)
        {
            if (t.Velocity.LengthSquared() < 0.5f || t.Object.GetComponent<BlackHoleBulletCollider>() == null)
            {
                continue;
            }
            // The nearest point of its path ahead, within the next three seconds.
            Vector2 to = at - t.Centre;
            float along = Math.Clamp(Vector2.Dot(to, t.Velocity) / t.Velocity.LengthSquared(), 0f, 3f);
            if (along < notBefore - ShotSlack)
            {
                continue;
            }
            Vector2 miss = to - (t.Velocity * along);
            if (MathF.Abs(miss.X) < t.HalfSize.X + Danger.TavrinHalf.X + 0.3f && MathF.Abs(miss.Y) < t.HalfSize.Y + Danger.TavrinHalf.Y + 0.3f)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Room kept off the boss's body: it stands still while he is within its distance and
    /// never comes nearer on its own, so a little is enough.
    /// </summary>
    private const float BossRoom = 0.25f;

    /// <summary>The most rows a plan may take him down with the boss below (when it is far enough off).</summary>
    public const int DeepestDrop = 6;

    private bool NearBoss(Vector2 at) => BossBody() is (Vector2 centre, float reach) && Vector2.Distance(at, centre) < reach;

    // The living boss's centre, and how near Tavrin's centre may come to it.
    private (Vector2 Centre, float Reach)? BossBody()
    {
        if (FindBoss() is not { isDeath: false } enemy || enemy.circleCollider is not { } body)
        {
            return null;
        }
        return (new Vector2(enemy.transform.position.X, enemy.transform.position.Y) + body.offset, body.radius + Danger.TavrinHalf.Y + BossRoom);
    }

    /// <summary>Rows above him where dead ends are kept out of the plans.</summary>
    private const int TrapRows = 12;

    /// <summary>
    /// A dead end: stone under it and over it and no way up beside, and no ground to walk to
    /// along its row; the only way out is a drop, and a shadow or the boss below may shut that.
    /// Standing there when the boss shoots is the end of him.
    /// </summary>
    private bool Trap(int c, int r)
    {
        WorldMemory world = stage.World;
        if (CellKinds.IsSolid(world[c, r]) || !CellKinds.IsSolid(world[c, r - 1]) || world[c, r - 1] == CellKind.Unknown || WayUp(c, r))
        {
            return false;
        }
        for (int d = -1; d <= 1; d += 2)
        {
            if (world.Frame.Inside(c + d, r) && !CellKinds.IsSolid(world[c + d, r]) && CellKinds.Supports(world[c + d, r - 1]))
            {
                return false;
            }
        }
        return true;
    }

    // A light box here or beside lifts him on from (c, r).
    private bool WayUp(int c, int r)
    {
        WorldMemory world = stage.World;
        if (!CellKinds.IsSolid(world[c, r + 1]) && world[c, r] != CellKind.Crystal)
        {
            return true;
        }
        for (int d = -1; d <= 1; d += 2)
        {
            if (!CellKinds.IsSolid(world[c + d, r]) && !CellKinds.IsSolid(world[c + d, r + 1]))
            {
                return true;
            }
        }
        return false;
    }

    // The way to face from (c, r) for a light box ahead to land in a cell that touches the big
    // star and holds no light box now, with that cell.
    private (int Direction, (int Column, int Row) Cell)? Facing(int c, int r)
    {
        foreach ((int tc, int tr) in targets)
        {
            int? direction = tr == r && tc == c + 1 ? 1 : tr == r && tc == c - 1 ? -1 : tr == r + 1 && tc == c ? 0 : null;
            if (direction is int d && !CellKinds.IsSolid(stage.World[tc, tr]) && !HasLightBox(tc, tr))
            {
                return (d, (tc, tr));
            }
        }
        return null;
    }

    // Frames the light box standing in (c, r) has left (0: none there); one he did not make counts a second.
    private int BoxLeft(int c, int r)
    {
        if (!HasLightBox(c, r))
        {
            return 0;
        }
        return stage.Pilot.BoxLeft(c, r);
    }

    private bool HasLightBox(int c, int r)
    {
        foreach ((int bc, int br, GameObject _) in stage.World.LightBoxes)
        {
            if (bc == c && br == r)
            {
                return true;
            }
        }
        return false;
    }

    // The cells where a light box touches the big star wherever it is in its bob.
    private void Targets()
    {
        targets.Clear();
        if (FindStar() is not { } star || star.collider2D is not CircleCollider2D circle)
        {
            return;
        }
        GridFrame frame = stage.World.Frame;
        Vector3 at = star.transform.position;
        (int sc, int sr) = frame.CellOf(at);
        float half = PlayerTemplates.LightBoxSize / 2f;
        for (int c = sc - 2; c <= sc + 2; c++)
        {
            for (int r = sr - 2; r <= sr + 2; r++)
            {
                Vector2 box = frame.Centre(c, r);
                bool touches = true;
                foreach (float y in (ReadOnlySpan<float>)[star.MinY, star.MaxY])
                {
                    float dx = MathF.Max(0f, MathF.Abs(at.X - box.X) - half);
                    float dy = MathF.Max(0f, MathF.Abs(y - box.Y) - half);
                    touches &= MathF.Sqrt((dx * dx) + (dy * dy)) < circle.radius - 0.05f;
                }
                if (touches && frame.Inside(c, r))
                {
                    targets.Add((c, r));
                }
            }
        }
    }

    private bool StarInView()
    {
        if (FindStar() is not { } star || !star.gameObject.activeInHierarchy)
        {
            return false;
        }
        Bounds2D view = stage.World.View;
        Vector3 at = star.transform.position;
        return at.X >= view.min.X && at.X <= view.max.X && at.Y >= view.min.Y && at.Y <= view.max.Y;
    }

    private BigStarCtrl? FindStar() => bigStar ??= GameObject.Find(WorldSceneParts.BigStarName)?.GetComponent<BigStarCtrl>();

    private BossEnemy? FindBoss() => boss ??= GameObject.Find(EnemySceneParts.BossName)?.GetComponent<BossEnemy>();
}

namespace Tavrin.Autoplay;

/// <summary>One thing Tavrin is told to do, in the order a player presses the keys for it.</summary>
public enum Move
{
    /// <summary>Walk one cell left or right (and fall if nothing holds him there).</summary>
    Walk,
    /// <summary>Break the solid cell beside with a light box, then walk into it.</summary>
    BreakWalk,
    /// <summary>A light box here: it lifts him one cell.</summary>
    Lift,
    /// <summary>Break the cell above with a light box, then a light box here.</summary>
    BreakLift,
    /// <summary>A light box in the free cell beside, then walk into it: it lifts him there.</summary>
    BoxStep,
    /// <summary>
    /// Standing in a crystal, a light box here: the box sets the crystal's beam off and he
    /// rides it up until stone stops him, where a second box is left under him.
    /// </summary>
    Crystal,
}

/// <summary>One move of a plan; <see cref="Umbrella"/>: it ends under a stalactite it sets off, so a light box goes over his head at once.</summary>
public readonly record struct PlanStep(Move Move, int Direction, int Column, int Row, bool Umbrella = false)
{
    /// <summary>How long the ground holds him where the move ends (<see cref="Planner.Permanent"/> for good).</summary>
    public int Hold { get; init; } = Planner.Permanent;
}

/// <summary>
/// Finds the cheapest way through the cells seen so far: light boxes are dear (they are the
/// stage's life line), time is cheap, and a place a hazard sweeps costs extra. Cells never
/// seen are hoped to be open and to hold. A light box holds Tavrin four seconds, a bush two,
/// so the search carries how long the ground under him still holds.
/// </summary>
public sealed class Planner
{
    public const int BoxCost = 240;
    public const int FrugalBoxCost = BoxCost * 8;
    public const int WalkFrames = 19;
    public const int TurnFrames = 2;
    public const int PressFrames = 14;
    public const int JumpFrames = 30;
    public const int BoxLife = 236;
    public const int BushLife = 110;
    public const int Permanent = int.MaxValue;
    private const int Buckets = 32;

    /// <summary>Frames ahead within which a shadow's present place is worth avoiding.</summary>
    private const int EnemyHorizon = 150;

    /// <summary>Frames a light box must still have when he lands on it from a walk.</summary>
    private const int LandingMargin = 45;

    /// <summary>What a step on the way being followed is cheaper by.</summary>
    private const int WayDiscount = 18;

    private readonly WorldMemory world;
    private readonly Dictionary<(int, int), int> boxLife = [];
    private readonly HashSet<(int, int)> waterColumns = [];
    private readonly Dictionary<(int, int), int> stalactiteZone = [];
    private readonly HashSet<(int, int)> smokeCells = [];
    private readonly HashSet<(int, int)> enemyCells = [];

    private Node[] nodes = [];
    private int columns;
    private int rows;

    public Planner(WorldMemory world) => this.world = world;

    /// <summary>The cells of the plan being followed: a little cheaper, so that he keeps to it.</summary>
    public HashSet<(int Column, int Row)> Way { get; } = [];

    /// <summary>
    /// What each row of a fall past the second costs: while climbing, height given up is
    /// boxes spent again, and the cells hoped open above may not be.
    /// </summary>
    public int DropCost { get; set; }

    /// <summary>Crystals ridden already, with the row the ride ended at: where the beam leads is known.</summary>
    public Dictionary<(int Column, int Row), int> CrystalTops { get; } = [];

    /// <summary>Crystals whose ride led nowhere but back down: not ridden again.</summary>
    public HashSet<(int Column, int Row)> DeadCrystals { get; } = [];

    /// <summary>
    /// Light boxes count many times dearer in this search: the cheapest way by time and risk
    /// may spend more boxes than are left, where a slower one would do.
    /// </summary>
    public bool Frugal { get; set; }

    /// <summary>
    /// An ordinary stage: a light box near its end is no landing, and a shadow's present place
    /// matters only for the next moves. Off for stages that bring their own rules.
    /// </summary>
    public bool Plain { get; set; } = true;

    /// <summary>Cells not to go into in this search (something deadly is about to pass there).</summary>
    public HashSet<(int Column, int Row)> Blocked { get; } = [];

    /// <summary>The settled places of the last search.</summary>
    public int Reached { get; private set; }

    private struct Node
    {
        public int Cost;
        public int Boxes;
        public int Frames;
        public int Parent;
        public PlanStep Step;
        public int Hold;
        public bool Done;
        public bool Open;
    }

    /// <summary>
    /// Searches from Tavrin's cell, standing on ground that holds <paramref name="hold"/> more
    /// frames, with <paramref name="boxes"/> light boxes to spend (the last one is never spent:
    /// it would end the stage). Then every place reached is offered to <paramref name="score"/>
    /// (higher is better, null refuses); the best one's plan is returned, empty when the best
    /// is to stay.
    /// </summary>
    public List<PlanStep>? Search(int column, int row, int hold, int boxes, IReadOnlyDictionary<(int, int), int> liveBoxes,
        Func<int, int, int, int, int?> score, out (int Column, int Row) target)
    {
        Prepare(liveBoxes);
        target = (column, row);
        columns = world.Frame.Columns;
        rows = world.Frame.Rows;
        int size = columns * rows * Buckets;
        if (nodes.Length < size)
        {
            nodes = new Node[size];
        }
        Array.Clear(nodes, 0, size);
        var open = new PriorityQueue<int, int>();
        int start = Index(column, row, hold);
        if (start < 0)
        {
            return null;
        }
        nodes[start] = new Node { Cost = 0, Parent = -1, Hold = hold, Open = true };
        open.Enqueue(start, 0);
        int best = -1, bestScore = int.MinValue;
        Reached = 0;
        while (open.TryDequeue(out int at, out int cost))
        {
            ref Node n = ref nodes[at];
            if (n.Done || cost != n.Cost)
            {
                continue;
            }
            n.Done = true;
            Reached++;
            (int c, int r) = CellOf(at);
            if (score(c, r, n.Hold, n.Cost) is int s && s > bestScore)
            {
                bestScore = s;
                best = at;
            }
            int budgetLeft = boxes - 1 - n.Boxes;
            Expand(at, c, r, n, budgetLeft, open);
        }
        if (best < 0)
        {
            return null;
        }
        target = CellOf(best);
        var steps = new List<PlanStep>();
        for (int i = best; nodes[i].Parent >= 0; i = nodes[i].Parent)
        {
            steps.Add(nodes[i].Step);
        }
        steps.Reverse();
        return steps;
    }

    private void Expand(int at, int c, int r, Node n, int budgetLeft, PriorityQueue<int, int> open)
    {
        int hold = n.Hold;
        for (int d = -1; d <= 1; d += 2)
        {
            int tc = c + d;
            CellKind beside = world[tc, r];
            if (hold > TurnFrames + 2 && !CellKinds.IsSolid(beside) && !HasBox(tc, r, n.Frames))
            {
                Land(at, new PlanStep(Move.Walk, d, tc, r), tc, r, n, 0, WalkFrames + TurnFrames, Penalty(tc, r, walking: true, n.Frames), open);
            }
            if (hold > PressFrames + 4 && budgetLeft >= 1 && CellKinds.IsBreakable(beside))
            {
                Land(at, new PlanStep(Move.BreakWalk, d, tc, r), tc, r, n, 1, PressFrames + WalkFrames + 6, Penalty(tc, r, walking: true, n.Frames) - Berries(beside), open);
            }
            if (hold > PressFrames + 4 && budgetLeft >= 1 && !CellKinds.IsSolid(beside) && beside is not CellKind.Crystal and not CellKind.BlackHole
                && !CellKinds.IsSolid(world[tc, r + 1]) && !HasBox(tc, r, n.Frames))
            {
                int frames = PressFrames + WalkFrames + JumpFrames;
                Relax(at, new PlanStep(Move.BoxStep, d, tc, r + 1), tc, r + 1, n, 1, frames, BoxLife - WalkFrames - JumpFrames, Penalty(tc, r, walking: false, n.Frames), open, r);
            }
        }
        if (hold > PressFrames + 4 && world[c, r] == CellKind.Crystal && budgetLeft >= 2 && !world.FiringCrystals.Contains((c, r)) && !DeadCrystals.Contains((c, r))
            && CrystalTop(c, r) is int top && top >= r + 2)
        {
            int frames = PressFrames + FlightFrames(top - r) + 10;
            // A crystal ridden before led somewhere it did not go on from: other ways first.
            int again = CrystalTops.ContainsKey((c, r)) ? 3 * BoxCost : 0;
            Relax(at, new PlanStep(Move.Crystal, 0, c, top), c, top, n, 2, frames, BoxLife - 20, Penalty(c, r, walking: false, n.Frames) + again, open);
        }
        if (hold > PressFrames + 4 && world[c, r] != CellKind.Crystal && world[c, r + 1] != CellKind.Stone && !HasBox(c, r, n.Frames))
        {
            CellKind above = world[c, r + 1];
            if (!CellKinds.IsSolid(above) && budgetLeft >= 1)
            {
                Relax(at, new PlanStep(Move.Lift, 0, c, r + 1), c, r + 1, n, 1, PressFrames + JumpFrames, BoxLife - JumpFrames, Penalty(c, r, walking: false, n.Frames), open);
            }
            else if (CellKinds.IsBreakable(above) && budgetLeft >= 2)
            {
                Relax(at, new PlanStep(Move.BreakLift, 0, c, r + 1), c, r + 1, n, 2, (2 * PressFrames) + JumpFrames + 6, BoxLife - JumpFrames, Penalty(c, r, walking: false, n.Frames) - Berries(above), open);
            }
        }
    }

    // What breaking a cell gives back: a bush with golden berries lets out two stars on the
    // average, each a light box (he stands by them as they come, the way goes through there).
    private static int Berries(CellKind broken) => broken == CellKind.StarBush ? 2 * BoxCost : 0;

    // After a walk into (c, r): he falls until something holds him.
    private void Land(int from, PlanStep step, int c, int r, Node n, int boxes, int frames, int penalty, PriorityQueue<int, int> open)
    {
        int fall = 0;
        int hold = Permanent;
        while (true)
        {
            CellKind below = world[c, r - 1];
            int arrival = n.Frames + frames + FallFrames(fall);
            // A light box near its end is no ground to land on: it may be gone as he gets there.
            int margin = Plain ? LandingMargin : 0;
            if (HasBox(c, r - 1, arrival + margin, out int left))
            {
                left += margin;
                hold = left;
                break;
            }
            if (CellKinds.Supports(below))
            {
                hold = below == CellKind.Bush ? BushLife : Permanent;
                break;
            }
            r--;
            fall++;
        }
        Relax(from, step with { Row = r }, c, r, n, boxes, frames + FallFrames(fall), hold, penalty + (fall * 4) + (Math.Max(0, fall - 2) * DropCost), open, r + fall, FallFrames(fall));
    }

    private void Relax(int from, PlanStep step, int c, int r, Node n, int boxes, int frames, int hold, int penalty, PriorityQueue<int, int> open,
        int entryRow = -1, int fallFrames = 0)
    {
        int to = Index(c, r, hold);
        if (to < 0 || Blocked.Contains((c, r)))
        {
            return;
        }
        // Coming under a stalactite brings it down: a light box over his head takes the blow if
        // it is there before the stalactite reaches him (unless he was under it already).
        if (stalactiteZone.TryGetValue((c, r), out int above))
        {
            (int fc, int fr) = CellOf(from);
            bool under = stalactiteZone.ContainsKey((fc, fr)) && fc == c;
            if (!under)
            {
                if (CellKinds.IsSolid(world[c, r + 1]) || StalactiteFrames(above) < UmbrellaFrames(step.Move, c, entryRow < 0 ? r : entryRow, fallFrames) + 6)
                {
                    return;
                }
                step = step with { Umbrella = true };
                boxes++;
                frames += PressFrames + TurnFrames + 2;
            }
        }
        else if (entryRow > r)
        {
            // A fall through a stalactite's column and out below it: it follows him down.
            for (int y = entryRow; y > r; y--)
            {
                if (stalactiteZone.ContainsKey((c, y)))
                {
                    return;
                }
            }
        }
        // A slow move out of a smoke's row gives the puff time to come round.
        if (step.Move is Move.BreakLift or Move.BoxStep or Move.BreakWalk && smokeCells.Contains(CellOf(from)))
        {
            penalty += 400;
        }
        // A move that pays for itself (a berry bush broken) still costs a little: the search needs it.
        int cost = Math.Max(n.Cost + 1, n.Cost + (boxes * (Frugal ? FrugalBoxCost : BoxCost)) + frames + penalty);
        if (Way.Contains((c, r)))
        {
            // The way already taken is kept when another costs about the same.
            cost = Math.Max(n.Cost + 1, cost - WayDiscount);
        }
        step = step with { Hold = hold };
        ref Node t = ref nodes[to];
        if (t.Done || (t.Open && t.Cost <= cost))
        {
            return;
        }
        t = new Node
        {
            Cost = cost,
            Boxes = n.Boxes + boxes,
            Frames = n.Frames + frames,
            Parent = from,
            Step = step,
            Hold = hold,
            Open = true,
        };
        open.Enqueue(to, cost);
    }

    /// <summary>Frames a stalactite this many rows above Tavrin's cell takes to reach his head, falling its fastest.</summary>
    public static int StalactiteFrames(int rowsAbove) => (int)MathF.Sqrt(800f * MathF.Max(0.05f, (rowsAbove * GridFrame.Cell) - 0.85f));

    // Frames from setting it off to the light box over his head: the rest of the walk (or the
    // jump), any fall, settling, facing up and the light box's own wait.
    private int UmbrellaFrames(Move move, int c, int entryRow, int fallFrames)
    {
        int trigger = move switch
        {
            Move.Walk or Move.BreakWalk => (WalkFrames / 2) + fallFrames,
            Move.BoxStep => stalactiteZone.ContainsKey((c, entryRow)) ? (WalkFrames / 2) + JumpFrames : JumpFrames / 2,
            _ => JumpFrames / 2,
        };
        return trigger + 4 + PressFrames;
    }

    /// <summary>Frames a crystal's beam takes to carry him this many rows.</summary>
    public static int FlightFrames(int rows) => (int)(rows * GridFrame.Cell / PlayerControl.FlySpeed * 60f) + 4;

    // The row a crystal's beam carries him to: under the first solid cell above. It is never
    // hoped longer than what has been seen: the ride stops at the first cell never seen.
    private int CrystalTop(int c, int r)
    {
        if (CrystalTops.TryGetValue((c, r), out int known))
        {
            return known;
        }
        int top = r;
        while (top + 1 < rows && !CellKinds.IsSolid(world[c, top + 1]) && world[c, top + 1] != CellKind.Unknown)
        {
            top++;
        }
        return top;
    }

    public static int FallFrames(int cells) => cells <= 0 ? 0 : (int)(MathF.Sqrt(2f * cells * GridFrame.Cell / 8f) * 60f) + 3;

    private int Index(int c, int r, int hold)
    {
        if (c < 0 || c >= columns || r < 0 || r >= rows)
        {
            return -1;
        }
        int bucket = hold == Permanent ? 0 : Math.Clamp(1 + (hold / 8), 1, Buckets - 1);
        return (((r * columns) + c) * Buckets) + bucket;
    }

    private (int Column, int Row) CellOf(int index)
    {
        int cell = index / Buckets;
        return (cell % columns, cell / columns);
    }

    private bool HasBox(int c, int r, int atFrames) => HasBox(c, r, atFrames, out _);

    private bool HasBox(int c, int r, int atFrames, out int left)
    {
        left = 0;
        if (boxLife.TryGetValue((c, r), out int life) && life - atFrames > 4)
        {
            left = life - atFrames;
            return true;
        }
        return false;
    }

    private void Prepare(IReadOnlyDictionary<(int, int), int> liveBoxes)
    {
        boxLife.Clear();
        foreach (KeyValuePair<(int, int), int> box in liveBoxes)
        {
            boxLife[box.Key] = box.Value;
        }
        waterColumns.Clear();
        foreach ((int pc, int pr) in world.KnownPipes)
        {
            for (int r = pr - 1; r >= 0 && !CellKinds.IsSolid(world[pc, r]); r--)
            {
                waterColumns.Add((pc, r));
            }
        }
        stalactiteZone.Clear();
        foreach ((int sc, int sr) in world.Stalactites)
        {
            // It falls for Tavrin from its warning's row up; without a warning in sight, down to the floor.
            int lowest = 0;
            foreach ((int wc, int wr) in world.Warnings)
            {
                if (wc == sc && wr < sr && wr > lowest)
                {
                    lowest = wr;
                }
            }
            for (int r = sr - 1; r >= lowest && !CellKinds.IsSolid(world[sc, r]); r--)
            {
                stalactiteZone[(sc, r)] = sr - r;
            }
        }
        smokeCells.Clear();
        foreach ((int row, int from, int to) in world.Smokes)
        {
            for (int c = from; c < to; c++)
            {
                smokeCells.Add((c, row));
            }
        }
        enemyCells.Clear();
        foreach (Threat t in world.Threats)
        {
            (int ec, int er) = world.Frame.CellOf(new Vector3(t.Centre, 0f));
            for (int dc = -1; dc <= 1; dc++)
            {
                enemyCells.Add((ec + dc, er));
            }
        }
    }

    private int Penalty(int c, int r, bool walking, int atFrames)
    {
        int p = 0;
        if (waterColumns.Contains((c, r)))
        {
            p += walking ? 30 : 200;
        }
        if (stalactiteZone.ContainsKey((c, r)))
        {
            p += walking ? 20 : 60;
        }
        if (smokeCells.Contains((c, r)))
        {
            p += walking ? 20 : 120;
        }
        // A shadow moves on: where it is now matters only for the next moves.
        if ((atFrames < EnemyHorizon || !Plain) && enemyCells.Contains((c, r)))
        {
            p += 150;
        }
        return p;
    }
}

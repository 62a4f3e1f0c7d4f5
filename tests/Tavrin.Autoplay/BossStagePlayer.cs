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
    public const int LastStageStarDetour = (2 * Planner.BoxCost) + 300;

    private readonly StagePlayer stage;
    private readonly List<(int Column, int Row)> targets = [];
    private BigStarCtrl? bigStar;
    private BossEnemy? boss;
    private int lastHitFrame = -HitSpacing;

    private BossStagePlayer(StagePlayer stage) => this.stage = stage;

    /// <summary>The goal for the stage being played: this one on the last stage, none elsewhere.</summary>
    public static IStageGoal? For(StagePlayer stage) =>
        SceneManager.GetActiveScene().name == SceneNames.InGame && ValueManager.GetInstance().CurStage == Stages.Last ? new BossStagePlayer(stage) : null;

    public int StarDetour => Burst ? 0 : LastStageStarDetour;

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
        if (Burst || pilot.Frame - lastHitFrame < HitSpacing || hold <= Planner.PressFrames + 6 || FindStar() is { isHit: true })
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
        if (Burst || ValueManager.GetInstance().boxSize <= 3)
        {
            return false;
        }
        Vector2 me = world.Frame.Centre(c, r);
        foreach (Threat t in world.Threats)
        {
            if (t.Layer != GameLayers.DeadlyEnemy || MathF.Abs(t.Centre.Y - me.Y) > 0.7f)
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
    /// Below a cell or two under Tavrin the boss waits (it stands still while he is within its
    /// seven units): a plan that drops him lower runs into it.
    /// </summary>
    public void Forbid(HashSet<(int Column, int Row)> cells, int c, int r)
    {
        if (FindBoss() is not { isDeath: false } enemy || enemy.circleCollider is not { } body)
        {
            return;
        }
        GridFrame frame = stage.World.Frame;
        Vector2 centre = new Vector2(enemy.transform.position.X, enemy.transform.position.Y) + body.offset;
        float reach = body.radius + Danger.TavrinHalf.Y + 0.6f;
        for (int row = Math.Max(0, r - 6); row <= r; row++)
        {
            for (int col = 0; col < frame.Columns; col++)
            {
                if (row < r - 2 || Vector2.Distance(frame.Centre(col, row), centre) < reach)
                {
                    cells.Add((col, row));
                }
            }
        }
    }

    /// <summary>
    /// Out of the way of a shot: up first (a light box here, or beside and into it), then a
    /// walk that keeps his row, then one that drops him; each must stay clear while it lasts
    /// and for a second after. Never down onto the boss.
    /// </summary>
    public PlanStep? Dodge(int c, int r, int hold)
    {
        WorldMemory world = stage.World;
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
                while (land > 0 && !CellKinds.Supports(world[c + d, land - 1]) && !HasLightBox(c + d, land - 1))
                {
                    land--;
                }
                // A drop of more than a cell brings him down to the boss.
                if (r - land <= 1)
                {
                    (land == r ? moves : drops).Add(new PlanStep(Move.Walk, d, c + d, land));
                }
            }
        }
        moves.AddRange(drops);
        foreach (PlanStep move in moves)
        {
            if (stage.SafeFrom(move, c, r, 0f) is float end && !stage.Danger.Hits(world.Frame.Centre(move.Column, move.Row), end, end + 1f))
            {
                stage.Log?.WriteLine($"{stage.Pilot.Frame,6} dodging the boss's shot: {move.Move} {move.Direction} to ({move.Column},{move.Row})");
                return move;
            }
        }
        return null;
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

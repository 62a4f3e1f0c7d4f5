namespace Tavrin.Game;

// The rules the kinds decide by: sight on the row, the chase, turns, random changes and attack counters.
public abstract partial class Enemy
{
    /// <summary>
    /// Counts a step toward the random change of state; true once more than
    /// <paramref name="limit"/> steps have passed, and the count starts over.
    /// </summary>
    protected static bool RandomChangeDue(Attributes a, int limit)
    {
        a.timeCount++;
        if (a.timeCount <= limit)
        {
            return false;
        }
        a.timeCount = 0;
        a.IsChangeAni = true;
        return true;
    }

    /// <summary>After more than <paramref name="limit"/> steps: idle, walk left or walk right at random.</summary>
    protected static void RandomIdleOrWalk(Attributes a, int limit)
    {
        if (RandomChangeDue(a, limit))
        {
            a.State = GameRandom.Range(0, 3) switch
            {
                0 => E_STATE.MID_IDLE,
                1 => E_STATE.LEFT_WALK,
                _ => E_STATE.RIGHT_WALK,
            };
        }
    }

    /// <summary>A tile or gap ahead sends an enemy in one of two opposite states into the other.</summary>
    protected static void TurnBack(Attributes a, bool blocked, E_STATE one, E_STATE other)
    {
        if (!blocked)
        {
            return;
        }
        if (a.State == one)
        {
            a.State = other;
            a.IsChangeAni = true;
        }
        else if (a.State == other)
        {
            a.State = one;
            a.IsChangeAni = true;
        }
    }

    /// <summary>Tavrin is nearer than <paramref name="sight"/> and strictly on the enemy's row.</summary>
    protected static bool SeesOnRow(Attributes a, float sight)
    {
        Vector3 p = a.Position;
        Vector3 player = Value.playerPos;
        return Vector3.Distance(p, player) < sight && player.Y > p.Y - RowBand && player.Y < p.Y + RowBand;
    }

    /// <summary>Tavrin is more than 0.64 above or below: a chase on the row is lost.</summary>
    protected static bool LeftRow(Attributes a)
    {
        float y = a.Position.Y;
        float playerY = Value.playerPos.Y;
        return playerY < y - RowBand || playerY > y + RowBand;
    }

    /// <summary>
    /// A chase on the row begins: the state for Tavrin's side (kept when Tavrin stands
    /// straight above or below), to be animated on this step.
    /// </summary>
    protected static void ChaseInState(Attributes a, E_STATE whenRight, E_STATE whenLeft)
    {
        float x = a.Position.X;
        float playerX = Value.playerPos.X;
        if (playerX > x)
        {
            a.State = whenRight;
        }
        else if (playerX < x)
        {
            a.State = whenLeft;
        }
        a.IsFindUser = true;
        a.IsChangeAni = true;
    }

    /// <summary>
    /// The discovery of the kinds that pause before they move (hitter, fleer, sideways
    /// flyer): seen on the row, the chase begins in the state for Tavrin's side and the
    /// pause is counted from 0.
    /// </summary>
    protected static void PauseOnSight(Attributes a, float sight, E_STATE whenRight, E_STATE whenLeft)
    {
        if (SeesOnRow(a, sight))
        {
            ChaseInState(a, whenRight, whenLeft);
            a.timeCount = 0;
        }
    }

    /// <summary>
    /// The pause of a chase: held still by a tile ahead, else off at <paramref name="speed"/>
    /// once the counter passes <paramref name="pause"/>.
    /// </summary>
    protected static void ChaseStep(Attributes a, int pause, float speed)
    {
        a.timeCount++;
        if (a.DirRaycastHit2D)
        {
            a.Speed = 0f;
        }
        else if (a.timeCount > pause)
        {
            a.Speed = speed;
        }
    }

    /// <summary>The chase ends with the counter at the random change's limit, so a new state is drawn on the next step.</summary>
    protected static void LoseToRandomChange(Attributes a, int limit)
    {
        a.timeCount = limit;
        a.IsFindUser = false;
    }

    /// <summary>
    /// The chase of the kinds that go at Tavrin along its row (hitter, sideways flyer): the
    /// pause, then the walking speed, until Tavrin leaves the row.
    /// </summary>
    protected static void ChaseAlongRow(Attributes a, int pause, int randomChangeAt)
    {
        if (!a.IsFindUser)
        {
            return;
        }
        ChaseStep(a, pause, a.OriginSpeed);
        if (LeftRow(a))
        {
            LoseToRandomChange(a, randomChangeAt);
        }
    }

    /// <summary>
    /// Counts a step of a chase without an attack under way; true once more than
    /// <paramref name="after"/> steps have passed, and the count starts over.
    /// </summary>
    protected static bool AttackDue(Attributes a, int after)
    {
        if (a.IsFire)
        {
            return false;
        }
        a.attCount++;
        if (a.attCount <= after)
        {
            return false;
        }
        a.attCount = 0;
        return true;
    }

    /// <summary>
    /// Counts a step of an attack under way (the step it began on counts as 1); true on
    /// step <paramref name="shotStep"/>, when its shot leaves and the attack is over.
    /// </summary>
    protected static bool ShotDue(Attributes a, int shotStep)
    {
        if (!a.IsFire)
        {
            return false;
        }
        a.attCount++;
        if (a.attCount != shotStep)
        {
            return false;
        }
        a.attCount = 0;
        a.IsFire = false;
        return true;
    }
}

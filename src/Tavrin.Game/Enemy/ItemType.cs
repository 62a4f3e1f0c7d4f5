namespace Tavrin.Game;

/// <summary>
/// The fleer: carries the biggest purse and dies at Tavrin's touch. Seeing Tavrin on its
/// row it pauses, then walks away until Tavrin is more than 5 units off.
/// </summary>
public sealed class ItemType : GroundEnemy
{
    public const float Sight = 3.84f;
    public const float LoseDistance = 5f;

    public override void Init(E_TYPE kind, Template template, int size, float speed, List<Vector3> grid)
    {
        PlaceByScan(kind, template, size, speed, grid, fromStage: 0, EnemyPlacement.CellTest.Ground, run: 2,
            start: grid.Count - (4 * size) - 1, stepRows: 12, purse: 5, bullets: 0);
    }

    /// <summary>Seeing Tavrin it turns away from it.</summary>
    public override void SearchUser(int i) =>
        PauseOnSight(m_Attributes![i], Sight, whenRight: E_STATE.LEFT_WALK, whenLeft: E_STATE.RIGHT_WALK);

    /// <summary>Stands 20 steps, then flees until Tavrin is more than 5 units off, on its row or not.</summary>
    public override void UnSearchUser(int i)
    {
        Attributes a = m_Attributes![i];
        if (!a.IsFindUser)
        {
            return;
        }
        ChaseStep(a, 20, a.OriginSpeed);
        if (Vector3.Distance(a.Position, Value.playerPos) > LoseDistance)
        {
            LoseToRandomChange(a, 500);
        }
    }

    public override void RandomStateChangeing(int i) => RandomIdleOrWalk(m_Attributes![i], 500);

    protected override void Animate(int i, Attributes a) => WalkOrIdleAnimation(i, a);
}

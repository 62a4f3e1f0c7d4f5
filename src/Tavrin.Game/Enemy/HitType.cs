namespace Tavrin.Game;

/// <summary>The hitter: walks its floor; seeing Tavrin on its row, it pauses, then walks at it.</summary>
public sealed class HitType : GroundEnemy
{
    public const float Sight = 3.84f;

    protected override bool SkipsInactive => true;

    public override void Init(E_TYPE kind, Template template, int size, float speed, List<Vector3> grid)
    {
        PlaceByScan(kind, template, size, speed, grid, fromStage: 0, EnemyPlacement.CellTest.Ground, run: 2,
            start: grid.Count - (18 * size) - 1, stepRows: 10, purse: 3, bullets: 0);
    }

    public override void SearchUser(int i) =>
        PauseOnSight(m_Attributes![i], Sight, whenRight: E_STATE.RIGHT_WALK, whenLeft: E_STATE.LEFT_WALK);

    /// <summary>Stands 40 steps, then walks at Tavrin until Tavrin leaves its row.</summary>
    public override void UnSearchUser(int i) => ChaseAlongRow(m_Attributes![i], pause: 40, randomChangeAt: 500);

    public override void RandomStateChangeing(int i) => RandomIdleOrWalk(m_Attributes![i], 500);

    protected override void Animate(int i, Attributes a) => WalkOrIdleAnimation(i, a);
}

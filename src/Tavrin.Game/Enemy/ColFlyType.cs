namespace Tavrin.Game;

/// <summary>
/// The moth-winged flyer: flies left and right along a free row and, like the hitter,
/// pauses when it sees Tavrin on its row, then flies at it.
/// </summary>
public sealed class ColFlyType : FlyingEnemy
{
    public const float Sight = 3.84f;

    public override void Init(E_TYPE kind, Template template, int size, float speed, List<Vector3> grid)
    {
        PlaceByScan(kind, template, size, speed, grid, fromStage: 8, EnemyPlacement.CellTest.Row, run: 0,
            start: grid.Count - (4 * size) - 1, stepRows: 12, purse: 3, bullets: 0);
    }

    public override void SearchUser(int i) =>
        PauseOnSight(m_Attributes![i], Sight, whenRight: E_STATE.RIGHT_WALK, whenLeft: E_STATE.LEFT_WALK);

    public override void RandomStateChangeing(int i) => RandomIdleOrWalk(m_Attributes![i], 600);

    /// <summary>Hovers 40 steps, then flies at Tavrin until Tavrin leaves its row.</summary>
    public override void UnSearchUser(int i) => ChaseAlongRow(m_Attributes![i], pause: 40, randomChangeAt: 600);

    protected override void TurnAtTile(Attributes a) =>
        TurnBack(a, HitLayer(a.DirRaycastHit2D) == GameLayers.FloorOrTile, E_STATE.RIGHT_WALK, E_STATE.LEFT_WALK);

    protected override void Animate(int i, Attributes a) => WalkOrIdleAnimation(i, a);
}

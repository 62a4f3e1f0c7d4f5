namespace Tavrin.Game;

/// <summary>
/// Builds the stage map when the in-game scene starts and tears it down with the scene.
/// Stands in for the full stage driver until that one holds the enemies and the gate too.
/// </summary>
public sealed class StageDriverStandIn : Behaviour
{
    public StageManager m_StageManager = new();

    public static void Build() => new GameObject("GameManager").AddComponent<StageDriverStandIn>();

    protected override void Start() => m_StageManager.Init();

    protected override void OnDestroy() => m_StageManager.Delete();

    protected override void OnApplicationQuit() => m_StageManager.Delete();
}

namespace Tavrin.Game;

/// <summary>
/// Lays the in-game floor where the stage map published it. Its object must come after
/// the stage driver in the scene, so that the map is built when this starts.
/// </summary>
public sealed class FPS : Behaviour
{
    protected override void Start()
    {
        GameObject? floor = GameObject.Find(WorldNames.NoneTilesAndFloor);
        if (floor != null)
        {
            floor.transform.position = ValueManager.GetInstance().floorPos;
        }
    }
}

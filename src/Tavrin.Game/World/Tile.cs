namespace Tavrin.Game;

/// <summary>
/// One placed tile: its kind, its scene object (owned by the pool it came from) and the
/// grid cell it was put on (0 until set).
/// </summary>
public sealed class Tile
{
    public TILE_TYPE type;
    public GameObject gameObject = null!;
    public int gridIndex;

    public void Init(TILE_TYPE kind, GameObject obj)
    {
        type = kind;
        gameObject = obj;
        gridIndex = 0;
    }

    public void SetPosition(Vector3 pos) => gameObject.transform.position = pos;

    public Vector3 GetPosition() => gameObject.transform.position;

    public int GetGridIndex() => gridIndex;

    public void SetGridIndex(int index) => gridIndex = index;

    /// <summary>Active in its own right; a pool object that was put away is not.</summary>
    public bool IsActive => gameObject.activeSelf;

    public void SetActive(bool value) => gameObject.SetActive(value);
}

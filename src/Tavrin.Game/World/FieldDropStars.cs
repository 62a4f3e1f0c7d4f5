namespace Tavrin.Game;

/// <summary>
/// The stars scattered over the free cells of the stage when it starts, two per stage
/// value; the lowest cells of the grid never get one.
/// </summary>
public sealed class FieldDropStars
{
    public Template? starRescources;
    public MemoryPool? pool;
    public List<GameObject> stars = [];

    public void ResourcesInit() => starRescources = Resources.Load(StarHP.TemplatePath);

    public void Init(List<Vector3> grid, int curStage)
    {
        Transform? holder = GameObject.Find(EnemySceneParts.FieldStars)?.transform;
        ResourcesInit();
        if (starRescources == null)
        {
            return;
        }
        int n = 2 * curStage;
        pool = new MemoryPool();
        pool.InitPool(starRescources, n);
        for (int k = 0; k < n; k++)
        {
            // Cells n to (entries − 2), both included; the same cell may get two stars.
            int idx = EnemyPlacement.RandomOpenCell(grid, n, grid.Count - 1);
            GameObject? star = pool.PushObject();
            if (idx < 0 || star == null)
            {
                return;
            }
            if (holder != null)
            {
                star.transform.SetParent(holder, true);
            }
            star.transform.position = grid[idx];
        }
    }
}

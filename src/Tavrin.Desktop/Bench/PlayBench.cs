using System.Diagnostics;
using Tavrin.Content;
using Tavrin.Engine;
using Tavrin.Game;

namespace Tavrin.Desktop.Bench;

/// <summary>
/// Stage 16: its first frame when started directly (the map, the enemies, their purses and
/// bullets all built in it); a whole frame of the stage (map, Tavrin, field stars, every
/// field enemy awake within reach of Tavrin and every tile behaviour awake), and the
/// enemies' own frame step. Every 60 frames, outside the timing, the enemies are gathered
/// again onto cells 2 to 9 units from Tavrin where their kind can stand, so that none
/// drifts out of its 10-unit wake range; the warm-up gathers them the same way. Tavrin's
/// colliders are off, so that neither side dies and the scene keeps the same work. The
/// tiles are woken once, outside the timing: every crystal fires, and a waterfall, a smoke
/// pair and a star tile stand near Tavrin, where their gates let them run.
/// Last, the stage entered as the game enters it, through the loading scene, which builds
/// the map ahead in one of its frames: the stage's first frame and the worst loading frame.
/// </summary>
internal sealed class PlayBench : IBenchmark
{
    private const int Stage = 16;
    private const int Frames = 600;
    private const int Regather = 60;

    public void Run(BenchReport report)
    {
        using HeadlessHost headless = new(seed: 16);
        GameHost host = headless.Host;
        GameSetup.Install(host);
        ContentLoader.Install(host);
        ValueManager value = ValueManager.GetInstance();
        value.CurStage = Stage;
        value.boxSize = 500;
        host.Start(SceneNames.InGameIndex);
        host.Run(3);
        // Started directly, the stage's first frame builds the map, the enemies, their purses and bullets.
        double[] direct = new double[5];
        for (int i = 0; i < direct.Length; i++)
        {
            host.Start(SceneNames.InGameIndex);
            long begin = Stopwatch.GetTimestamp();
            host.Step();
            direct[i] = Stopwatch.GetElapsedTime(begin).TotalMilliseconds;
        }
        report.Figure("play.stage16.direct_start_frame_ms", Median(direct), "ms");
        host.Run(2);

        GameManager driver = GameObject.Find("GameManager")!.GetComponent<GameManager>()!;
        EnemyManager enemies = driver.m_EnemyManager!;
        List<Attributes> awake = FieldEnemies(enemies);
        GameObject? tavrin = GameObject.Find(PlayerSceneParts.PlayerName);
        if (tavrin != null)
        {
            foreach (Collider2D c in tavrin.GetComponentsInChildren<Collider2D>(includeInactive: true))
            {
                c.enabled = false;
            }
        }
        List<Vector3> grid = driver.m_StageManager!.GetGrid();
        Gather(awake, grid, value.playerPos);
        int tiles = WakeTiles(host, driver.m_StageManager.m_TileMap!, grid, value.playerPos);
        // Warmed the way it is measured: the gatherings' new contacts fill the physics pools first.
        for (int i = 0; i < 4 * Regather; i++)
        {
            if (i % Regather == 0)
            {
                Gather(awake, grid, value.playerPos);
            }
            host.Step();
        }

        (double median, long bytes) = FrameTiming.Measure(host, Frames, frame =>
        {
            if (frame % Regather == 0)
            {
                Gather(awake, grid, value.playerPos);
            }
            // The headless sound output keeps a list of what played; empty it outside the timing.
            headless.Audio.Played.Clear();
        });
        report.Figure("play.stage16.frame_ms", median, "ms");
        report.Figure("play.stage16.frame_fraction", median / BenchReport.FrameMilliseconds, "");
        report.Figure("play.stage16.alloc_bytes_per_frame", bytes, "B");

        double[] steps = new double[Frames];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Frames; i++)
        {
            headless.Audio.Played.Clear();
            long start = Stopwatch.GetTimestamp();
            enemies.Update();
            steps[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        long stepBytes = (GC.GetAllocatedBytesForCurrentThread() - before) / Frames;
        Array.Sort(steps);
        report.Figure("play.stage16.enemy_step_ms", steps[Frames / 2], "ms");
        report.Figure("play.stage16.enemy_step_alloc_bytes", stepBytes, "B");
        report.Note($"stage 16: {awake.Count} field enemies awake, {Awake(awake, value.playerPos)} within 10 units at the end; {tiles} tile behaviours");

        // Last, as the game enters it, through the loading scene, which builds the map ahead (one round to warm up).
        double[] starts = new double[5];
        double[] loading = new double[5];
        for (int i = -1; i < starts.Length; i++)
        {
            double worst = 0;
            LoadingSceneCtrl.LoadScene(SceneNames.InGame);
            host.Step();
            while (host.Scenes.ActiveScene.name != SceneNames.InGame)
            {
                long frame = Stopwatch.GetTimestamp();
                host.Step();
                worst = Math.Max(worst, Stopwatch.GetElapsedTime(frame).TotalMilliseconds);
            }
            long begin = Stopwatch.GetTimestamp();
            host.Step();
            if (i >= 0)
            {
                starts[i] = Stopwatch.GetElapsedTime(begin).TotalMilliseconds;
                loading[i] = worst;
            }
        }
        report.Figure("play.stage16.start_frame_ms", Median(starts), "ms");
        report.Figure("play.stage16.loading_frame_max_ms", Median(loading), "ms");
    }

    private static double Median(double[] values)
    {
        double[] sorted = [.. values];
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }

    /// <summary>
    /// Fires every crystal (a light-box-layer square on each for two frames) and puts a
    /// waterfall, a smoke pair and a star tile on free cells near Tavrin; answers how many
    /// tile behaviours the scene then runs.
    /// </summary>
    private static int WakeTiles(GameHost host, TileMap map, List<Vector3> grid, Vector3 player)
    {
        List<GameObject> sparks = [];
        host.Build(() =>
        {
            foreach (List<Tile> crystals in (List<Tile>[])[map.m_CrystalTiles, map.m_BlackHoleCrystalTiles])
            {
                foreach (Tile crystal in crystals)
                {
                    if (crystal.IsActive)
                    {
                        var spark = new GameObject("Spark") { layer = GameLayers.LightTile };
                        spark.transform.position = crystal.GetPosition();
                        spark.AddComponent<BoxCollider2D>().size = new Vector2(1.2f, 1.2f);
                        spark.AddComponent<Rigidbody2D>().isKinematic = true;
                        sparks.Add(spark);
                    }
                }
            }
            int run = FreeRun(grid, Stage, player, 4);
            if (run >= 0)
            {
                Place(TileKinds.SmokeStart, grid[run]);
                Place(TileKinds.SmokeEnd, grid[run + 3]);
            }
            int high = FreeRun(grid, Stage, player + new Vector3(0f, 4f, 0f), 1);
            if (high >= 0)
            {
                Place(TileKinds.Waterfall, grid[high]);
            }
            int star = FreeRun(grid, Stage, player + new Vector3(3f, 2f, 0f), 1);
            if (star >= 0)
            {
                Place(TileKinds.Star, grid[star]);
            }
        });
        host.Run(2);
        foreach (GameObject spark in sparks)
        {
            GameObject.Destroy(spark);
        }
        host.Run(1);
        int count = 0;
        foreach (GameObject root in host.Scenes.ActiveScene.GetRootGameObjects())
        {
            foreach (Behaviour b in root.GetComponentsInChildren<Behaviour>())
            {
                if (b is BreakableTile or WaterfullCtrl or SmokeCtrl or StalactiteCtrl or WarningOnOff or CrystalCtrl or BobbingStar or BlackHoleTile)
                {
                    count++;
                }
            }
        }
        return count;
    }

    private static void Place(TileKind kind, Vector3 at) =>
        GameObject.Instantiate(Resources.Load(kind.TemplatePath())!).transform.position = at;

    /// <summary>The cell starting a row of <paramref name="length"/> free cells nearest to the point; −1 when there is none.</summary>
    private static int FreeRun(List<Vector3> grid, int width, Vector3 near, int length)
    {
        int best = -1;
        float bestDistance = float.MaxValue;
        for (int idx = 0; idx + length <= grid.Count; idx++)
        {
            if ((idx % width) + length > width)
            {
                continue;
            }
            bool free = true;
            for (int k = 0; k < length && free; k++)
            {
                free = TileMap.IsFree(grid[idx + k]);
            }
            float d = Vector3.Distance(grid[idx], near);
            if (free && d < bestDistance)
            {
                best = idx;
                bestDistance = d;
            }
        }
        return best;
    }

    private static List<Attributes> FieldEnemies(EnemyManager m)
    {
        List<Attributes> all = [];
        Enemy?[] groups = [m.m_HitTypeEnemy, m.m_ItemTypeEnemy, m.m_RushTypeEnemy, m.m_RowFlyTypeEnemy, m.m_ColFlyTypeEnemy, m.m_PatrolTypeEnemy, m.m_FourTypeEnemy];
        foreach (Enemy? group in groups)
        {
            if (group?.m_Attributes != null)
            {
                all.AddRange(group.m_Attributes);
            }
        }
        return all;
    }

    /// <summary>
    /// Cells between 2 and 9 units from Tavrin where each kind can be: walkers on a free
    /// cell above a tile, the column flyer at the top of a free column, the others on any
    /// free cell.
    /// </summary>
    private static List<Vector3> NearCells(List<Vector3> grid, int width, Vector3 player, E_TYPE kind)
    {
        List<Vector3> cells = [];
        for (int idx = 5 * width; idx < grid.Count; idx++)
        {
            Vector3 cell = grid[idx];
            float d = Vector3.Distance(cell, player);
            if (!EnemyPlacement.IsFreeAndOpen(cell) || d < 2f || d > 9f)
            {
                continue;
            }
            bool fits = kind switch
            {
                E_TYPE.HIT or E_TYPE.ITEM or E_TYPE.RUSH or E_TYPE.PATROL => !EnemyPlacement.IsFree(grid[idx - width]),
                E_TYPE.ROWFLY => EnemyPlacement.ColumnTest(grid, width, idx),
                _ => true,
            };
            if (fits)
            {
                cells.Add(cell);
            }
        }
        return cells;
    }

    private static void Gather(List<Attributes> awake, List<Vector3> grid, Vector3 player)
    {
        for (int i = 0; i < awake.Count; i++)
        {
            List<Vector3> cells = NearCells(grid, Stage, player, awake[i].Type);
            if (cells.Count > 0)
            {
                awake[i].Obj.transform.position = cells[i * 7 % cells.Count];
            }
        }
    }

    private static int Awake(List<Attributes> awake, Vector3 player)
    {
        int n = 0;
        foreach (Attributes a in awake)
        {
            if (Vector3.Distance(a.Obj.transform.position, player) <= Enemy.FrozenDistance)
            {
                n++;
            }
        }
        return n;
    }
}

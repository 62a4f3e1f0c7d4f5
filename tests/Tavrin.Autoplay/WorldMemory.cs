namespace Tavrin.Autoplay;

/// <summary>
/// What the player has seen of the scene: the cells inside the camera's view, remembered as
/// they were last seen, and the moving things (enemies, bullets, hazards, light boxes,
/// stars) inside the view now. Nothing here changes the game: it only reads the objects
/// that are drawn, where they are and what they look like.
/// </summary>
public sealed class WorldMemory
{
    /// <summary>How far past the view's edges a cell still counts as seen (a cell half on screen is seen).</summary>
    private const float ViewMargin = 0.5f;

    private readonly List<Collider2D> colliders = [];
    private readonly Dictionary<Collider2D, Vector2> lastCentres = new(ReferenceEqualityComparer.Instance);
    private Scene? scene;
    private int refreshIn;
    private CellKind[,] cells = new CellKind[0, 0];
    private CellKind[,] seen = new CellKind[0, 0];
    private bool[,] marked = new bool[0, 0];
    private bool[,] seenSinceBreak = new bool[0, 0];

    /// <summary>The look the black hole was seen broken at.</summary>
    private int brokenAt;

    /// <summary>
    /// Looks after the break until the gate can be seen: it opens with the break but takes
    /// its shape (its collider) only some seconds later, so what was in view before then may
    /// have hidden it.
    /// </summary>
    private const int GateShownLooks = (int)(NextStageTile.OpenSeconds * 60f) + 10;

    public GridFrame Frame { get; private set; }

    /// <summary>Moving deadly things in view this frame.</summary>
    public List<Threat> Threats { get; } = [];

    /// <summary>Light boxes standing (collider on) in view, by cell.</summary>
    public List<(int Column, int Row, GameObject Box)> LightBoxes { get; } = [];

    /// <summary>Loose stars in view.</summary>
    public List<Vector2> Stars { get; } = [];

    /// <summary>Warning markers under stalactites, by cell.</summary>
    public List<(int Column, int Row)> Warnings { get; } = [];

    /// <summary>Hanging stalactites (not yet falling), by cell.</summary>
    public List<(int Column, int Row)> Stalactites { get; } = [];

    /// <summary>Crystals in view whose beam shines (a box now would turn it), by cell.</summary>
    public HashSet<(int Column, int Row)> FiringCrystals { get; } = [];

    /// <summary>Waterfall pipes, by cell.</summary>
    public List<(int Column, int Row)> Pipes { get; } = [];

    /// <summary>Every waterfall pipe seen so far, in view now or not: a pipe stays where it is.</summary>
    public HashSet<(int Column, int Row)> KnownPipes { get; } = [];

    /// <summary>
    /// Waterfall drops hanging in view, ready to fall: where they hang and in how many frames
    /// they fall (0 when it could be any moment: no landing of theirs seen yet).
    /// </summary>
    public List<(Vector2 At, int FallsIn)> Drops { get; } = [];

    private readonly Dictionary<Collider2D, (bool Falling, int LandedAt)> dropState = new(ReferenceEqualityComparer.Instance);
    private int looks;

    /// <summary>Drops seen falling in view, by column: a landing of theirs is watched for.</summary>
    private readonly Dictionary<Collider2D, int> fallingInView = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Columns where a drop was seen falling and landing, with the look it landed at and its
    /// row: its pipe (above the view, perhaps) lets the next one go a splash and a wait later.
    /// </summary>
    public Dictionary<int, (int LandedAt, int Row)> DropLandings { get; } = [];

    /// <summary>Looks so far in this scene: the clock <see cref="DropLandings"/> is counted on.</summary>
    public int Looks => looks;

    /// <summary>Smoke spans: the row, the start column and the end column.</summary>
    public List<(int Row, int From, int To)> Smokes { get; } = [];

    /// <summary>The black hole's cell once seen standing; null before, or once broken.</summary>
    public (int Column, int Row)? BlackHole { get; private set; }

    /// <summary>Where the black hole stood before it broke.</summary>
    public (int Column, int Row) BrokenHole { get; private set; }

    /// <summary>The black hole has been seen and is gone now.</summary>
    public bool BlackHoleBroken { get; private set; }

    /// <summary>The next-stage gate once shown, with whether it lets Tavrin through yet.</summary>
    public (Bounds2D Bounds, bool Open)? Gate { get; private set; }

    /// <summary>Bought or buyable items of the pass map in view, by cell (their buy trigger is on).</summary>
    public List<(int Column, int Row, GameObject Item)> Items { get; } = [];

    /// <summary>
    /// For looking into a stage that is not cleared only: the whole stage counts as in view,
    /// so a failure that remains is the planner's or the map's, not the view's.
    /// </summary>
    public static bool SeeAll { get; set; }

    /// <summary>The highest row that has been in view.</summary>
    public int HighestSeen { get; private set; }

    /// <summary>The view rectangle of the last look, in world units.</summary>
    public Bounds2D View { get; private set; }

    public CellKind this[int column, int row]
    {
        get
        {
            if (row < 0 || column < 0 || column >= Frame.Columns)
            {
                return CellKind.Stone;
            }
            return row >= Frame.Rows ? CellKind.Stone : cells[column, row];
        }
    }

    /// <summary>Forgets everything (a new scene).</summary>
    public void Reset()
    {
        scene = null;
        colliders.Clear();
        lastCentres.Clear();
        dropState.Clear();
        fallingInView.Clear();
        DropLandings.Clear();
        BlackHole = null;
        BlackHoleBroken = false;
        Gate = null;
        HighestSeen = 0;
        KnownPipes.Clear();
    }

    /// <summary>Looks at the scene: every frame for the moving things, the cells in view too.</summary>
    public void Look(PlayerControl player)
    {
        Scene active = SceneManager.GetActiveScene();
        if (!ReferenceEquals(active, scene) || refreshIn-- <= 0)
        {
            if (!ReferenceEquals(active, scene))
            {
                Reset();
                scene = active;
            }
            Collect(active);
            refreshIn = 60;
        }
        View = SeeAll && Frame.Columns > 0
            ? new Bounds2D(Frame.Centre(0, 0) - new Vector2(GridFrame.Cell), Frame.Centre(Frame.Columns - 1, Frame.Rows - 1) + new Vector2(GridFrame.Cell))
            : ViewOf(player);
        looks++;
        Threats.Clear();
        Drops.Clear();
        LightBoxes.Clear();
        Stars.Clear();
        Warnings.Clear();
        Stalactites.Clear();
        Pipes.Clear();
        FiringCrystals.Clear();
        Smokes.Clear();
        Items.Clear();
        Array.Clear(seen);
        Array.Clear(marked);
        List<(int, int)> smokeStarts = [];
        List<(int, int)> smokeEnds = [];
        foreach (Collider2D c in colliders)
        {
            if (c.gameObject.IsDestroyed || !c.gameObject.activeInHierarchy)
            {
                lastCentres.Remove(c);
                continue;
            }
            GameObject go = c.gameObject;
            Bounds2D b = c.bounds;
            Vector2 centre = b.center;
            bool inView = Overlaps(b, View);
            int layer = go.layer;
            if (layer == GameLayers.DeadlyHazard && go.GetComponent<WaterfullCtrl>() is { Water: null })
            {
                // A drop: it waits five seconds after the second its last splash ends.
                (bool wasFalling, int landedAt) = dropState.TryGetValue(c, out var known) ? known : (false, -1);
                if (wasFalling && !c.enabled)
                {
                    landedAt = looks;
                }
                dropState[c] = (c.enabled, landedAt);
                if (c.enabled && inView)
                {
                    fallingInView[c] = Frame.Column(centre.X);
                }
                else if (!c.enabled && fallingInView.Remove(c, out int dropColumn) && inView && Frame.Inside(dropColumn, 0))
                {
                    // Seen to land: where it fell from is known by its column, if not its pipe.
                    DropLandings[dropColumn] = (looks, Frame.Row(lastCentres.GetValueOrDefault(c, centre).Y));
                }
                if (!c.enabled && inView)
                {
                    int fallsIn = landedAt < 0 ? 0 : Math.Max(0, landedAt + (int)((WaterfullCtrl.SplashSeconds + WaterfullCtrl.DropWait) * 60f) - looks);
                    Drops.Add((centre, fallsIn));
                }
            }
            if (IsDeadly(layer))
            {
                Vector2 velocity = lastCentres.TryGetValue(c, out Vector2 last) ? (centre - last) / (1f / 60f) : Vector2.Zero;
                lastCentres[c] = centre;
                if (c.enabled && inView)
                {
                    Threats.Add(new Threat(go, layer, centre, b.size * 0.5f, velocity));
                    if (go.CompareTag(WorldTags.StalactiteTile) && velocity.LengthSquared() < 1e-6f)
                    {
                        (int sc, int sr) = Frame.CellOf(new Vector3(centre, 0f));
                        Stalactites.Add((sc, sr));
                        Note(sc, sr, CellKind.Stalactite);
                    }
                }
                continue;
            }
            if (!inView)
            {
                continue;
            }
            (int col, int row) = Frame.CellOf(new Vector3(centre, 0f));
            switch (layer)
            {
                case GameLayers.FloorOrTile when c.enabled:
                    MarkSolid(b, KindOf(go));
                    if (go.GetComponent<WaterfullCtrl>() != null)
                    {
                        Pipes.Add((col, row));
                        KnownPipes.Add((col, row));
                    }
                    if (go.CompareTag(WorldTags.Finish))
                    {
                        smokeEnds.Add((col, row));
                    }
                    break;
                case GameLayers.NoneTile:
                    if (Frame.Inside(col, row))
                    {
                        marked[col, row] = true;
                    }
                    break;
                case GameLayers.LightTile when c.enabled:
                    LightBoxes.Add((col, row, go));
                    break;
                case GameLayers.Crystal:
                    Note(col, row, CellKind.Crystal);
                    if (go.GetComponent<CrystalCtrl>() is { m_IsFire: true })
                    {
                        FiringCrystals.Add((col, row));
                    }
                    break;
                case WorldTileTemplates.BlackHoleLayer:
                    if (go.GetComponent<BlackHoleTile>() is { } hole)
                    {
                        if (hole.IsShown)
                        {
                            BlackHole = (col, row);
                            Note(col, row, CellKind.BlackHole);
                        }
                        else if (BlackHole is { } was)
                        {
                            BrokenHole = was;
                            BlackHole = null;
                            BlackHoleBroken = true;
                            brokenAt = looks;
                        }
                    }
                    break;
                case GameLayers.NextStageGate:
                    Gate = (b, c.enabled);
                    break;
                case GameLayers.WarnningTile:
                    Warnings.Add((col, row));
                    break;
                default:
                    if (go.GetComponent<StarHpCtrl>() != null && c.enabled)
                    {
                        Stars.Add(centre);
                    }
                    else if (go.GetComponent<ItemBuyCollider>() != null && c.enabled)
                    {
                        Items.Add((col, row, go));
                    }
                    else if (go.GetComponentInChildren<SmokeCtrl>(includeInactive: true) != null)
                    {
                        smokeStarts.Add((col, row));
                    }
                    break;
            }
        }
        foreach ((int sc, int sr) in smokeStarts)
        {
            int best = -1;
            foreach ((int ec, int er) in smokeEnds)
            {
                if (er == sr && ec > sc && (best < 0 || ec < best))
                {
                    best = ec;
                }
            }
            Smokes.Add((sr, sc, best < 0 ? Frame.Columns - 1 : best));
        }
        Remember();
    }

    /// <summary>The cell has been in view since the black hole broke (the gate may have opened there).</summary>
    public bool SeenSinceBreak(int column, int row) => !Frame.Inside(column, row) || seenSinceBreak[column, row];

    /// <summary>
    /// Cells never in view among those <paramref name="halfWidth"/> columns either side of
    /// (c, r) and from row r + <paramref name="fromRow"/> to r + <paramref name="toRow"/>.
    /// </summary>
    public int NeverSeen(int c, int r, int halfWidth, int fromRow, int toRow)
    {
        int n = 0;
        for (int dc = -halfWidth; dc <= halfWidth; dc++)
        {
            for (int dr = fromRow; dr <= toRow; dr++)
            {
                n += Frame.Inside(c + dc, r + dr) && this[c + dc, r + dr] == CellKind.Unknown ? 1 : 0;
            }
        }
        return n;
    }

    /// <summary>
    /// Cells round (c, r), as far as the view reaches, not in view since the black hole broke,
    /// counting only the rows from <paramref name="fromRow"/> to <paramref name="toRow"/>.
    /// </summary>
    public int UnseenSinceBreak(int c, int r, int fromRow, int toRow)
    {
        int n = 0;
        for (int dc = -2; dc <= 2; dc++)
        {
            for (int dr = Math.Max(-3, fromRow - r); dr <= Math.Min(5, toRow - r); dr++)
            {
                n += SeenSinceBreak(c + dc, r + dr) ? 0 : 1;
            }
        }
        return n;
    }

    /// <summary>The cell is in the view rectangle of the last look.</summary>
    public bool InView(int column, int row)
    {
        Vector2 p = Frame.Centre(column, row);
        return p.X >= View.min.X - ViewMargin && p.X <= View.max.X + ViewMargin && p.Y >= View.min.Y - ViewMargin && p.Y <= View.max.Y + ViewMargin;
    }

    public static bool IsDeadly(int layer) => layer is GameLayers.DeadlyEnemy or GameLayers.DeadlyBoxBreaker or GameLayers.DeadlyBullet
        or GameLayers.DeadlyHazard or GameLayers.DeadlyBoss;

    private static CellKind KindOf(GameObject go)
    {
        if (go.CompareTag(WorldTags.BreakBoxTile))
        {
            return CellKind.WoodBox;
        }
        if (go.CompareTag(WorldTags.BreakTile))
        {
            return go.GetComponent<BushCtrl>() != null ? CellKind.Bush : go.GetComponent<ItemBushCtrl>() != null ? CellKind.StarBush : CellKind.Brick;
        }
        return CellKind.Stone;
    }

    private void Collect(Scene active)
    {
        colliders.Clear();
        foreach (GameObject root in active.GetRootGameObjects())
        {
            colliders.AddRange(root.GetComponentsInChildren<Collider2D>(includeInactive: true));
        }
        // The pass map's items belong to the item manager, which outlives the scenes.
        foreach (GameObject root in GameHost.Current.Scenes.PersistentScene.GetRootGameObjects())
        {
            colliders.AddRange(root.GetComponentsInChildren<Collider2D>(includeInactive: true));
        }
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (Collider2D c in colliders)
        {
            if (c.gameObject.layer == GameLayers.NoneTile && c.gameObject.activeInHierarchy)
            {
                Vector3 p = c.transform.position;
                minX = MathF.Min(minX, p.X);
                minY = MathF.Min(minY, p.Y);
                maxX = MathF.Max(maxX, p.X);
                maxY = MathF.Max(maxY, p.Y);
            }
        }
        if (minX > maxX)
        {
            return;
        }
        GridFrame frame = new(new Vector2(minX, minY), (int)MathF.Round((maxX - minX) / GridFrame.Cell) + 1, (int)MathF.Round((maxY - minY) / GridFrame.Cell) + 1);
        if (frame != Frame)
        {
            Frame = frame;
            cells = new CellKind[frame.Columns, frame.Rows];
            seen = new CellKind[frame.Columns, frame.Rows];
            marked = new bool[frame.Columns, frame.Rows];
            seenSinceBreak = new bool[frame.Columns, frame.Rows];
        }
    }

    private static Bounds2D ViewOf(PlayerControl player)
    {
        Camera? camera = Camera.main;
        Vector3 at = camera?.transform.position ?? player.transform.position;
        float half = camera?.orthographicSize ?? PlayerSceneParts.StageOrthographicSize;
        float width = half * 9f / 16f;
        return new Bounds2D(new Vector2(at.X - width, at.Y - half), new Vector2(at.X + width, at.Y + half));
    }

    private static bool Overlaps(Bounds2D a, Bounds2D b) =>
        a.min.X <= b.max.X + ViewMargin && a.max.X >= b.min.X - ViewMargin && a.min.Y <= b.max.Y + ViewMargin && a.max.Y >= b.min.Y - ViewMargin;

    private void MarkSolid(Bounds2D b, CellKind kind)
    {
        int c0 = Frame.Column(b.min.X + 0.2f), c1 = Frame.Column(b.max.X - 0.2f);
        int r0 = Frame.Row(b.min.Y + 0.2f), r1 = Frame.Row(b.max.Y - 0.2f);
        for (int c = Math.Max(0, c0); c <= Math.Min(Frame.Columns - 1, c1); c++)
        {
            for (int r = Math.Max(0, r0); r <= Math.Min(Frame.Rows - 1, r1); r++)
            {
                Note(c, r, kind);
            }
        }
    }

    private void Note(int column, int row, CellKind kind)
    {
        if (!Frame.Inside(column, row))
        {
            return;
        }
        // The strongest sight of a cell wins: anything solid over a crystal or the hole over free.
        if (seen[column, row] == CellKind.Unknown || CellKinds.IsSolid(kind))
        {
            seen[column, row] = kind;
        }
    }

    private void Remember()
    {
        for (int c = 0; c < Frame.Columns; c++)
        {
            for (int r = 0; r < Frame.Rows; r++)
            {
                if (!InView(c, r))
                {
                    continue;
                }
                CellKind k = seen[c, r];
                if (k == CellKind.Unknown)
                {
                    k = marked[c, r] ? CellKind.Free : CellKind.Stone;
                }
                cells[c, r] = k;
                seenSinceBreak[c, r] |= BlackHoleBroken && looks - brokenAt >= GateShownLooks;
                HighestSeen = Math.Max(HighestSeen, r);
            }
        }
    }

    /// <summary>The remembered cells as text, top row first, with Tavrin as @ (for logs).</summary>
    public string Dump(int tavrinColumn, int tavrinRow, int fromRow, int toRow)
    {
        var text = new System.Text.StringBuilder();
        for (int r = Math.Min(toRow, Frame.Rows - 1); r >= Math.Max(0, fromRow); r--)
        {
            text.Append(r.ToString("D3", System.Globalization.CultureInfo.InvariantCulture)).Append(' ');
            for (int c = 0; c < Frame.Columns; c++)
            {
                char ch = this[c, r] switch
                {
                    CellKind.Unknown => '?',
                    CellKind.Free => '.',
                    CellKind.Stone => '#',
                    CellKind.Brick => 'b',
                    CellKind.Bush => 'w',
                    CellKind.StarBush => 'g',
                    CellKind.WoodBox => 'x',
                    CellKind.Crystal => 'C',
                    CellKind.BlackHole => 'H',
                    CellKind.Stalactite => 'S',
                    _ => '!',
                };
                if (Stalactites.Contains((c, r)))
                {
                    ch = 'S';
                }
                else if (Warnings.Contains((c, r)))
                {
                    ch = '!';
                }
                foreach (Threat t in Threats)
                {
                    if (Frame.CellOf(new Vector3(t.Centre, 0f)) == (c, r) && !t.Object.CompareTag(WorldTags.StalactiteTile))
                    {
                        ch = 'E';
                    }
                }
                if (c == tavrinColumn && r == tavrinRow)
                {
                    ch = '@';
                }
                text.Append(ch);
            }
            text.Append('\n');
        }
        return text.ToString();
    }
}

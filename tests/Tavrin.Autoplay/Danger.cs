namespace Tavrin.Autoplay;

/// <summary>
/// Where the deadly things in view will be in the next second or two, as a player reads
/// them: a bullet or a shadow keeps its course, a smoke puff slows to its drift and starts
/// over at its start tile, a falling stalactite or drop speeds up until it meets stone.
/// </summary>
public sealed class Danger
{
    /// <summary>Half of Tavrin's hurt shape, and a little room.</summary>
    public static readonly Vector2 TavrinHalf = new(0.5f, 0.53f);

    private const float Step = 1f / 60f;

    /// <summary>Where a thing that has shattered is put: far off every cell.</summary>
    private static readonly Vector2 Gone = new(-1000f, -1000f);
    private readonly WorldMemory world;
    private readonly List<(Vector2 Centre, Vector2 Half)>[] samples;

    public const int Samples = 48;

    /// <summary>Frames after a drop's wait ends that one falling from above the view may still come.</summary>
    private const int DropColumnWindow = 130;

    /// <summary>Seconds between two samples.</summary>
    public const float SampleSeconds = 0.05f;

    public Danger(WorldMemory world)
    {
        this.world = world;
        samples = new List<(Vector2, Vector2)>[Samples];
        for (int i = 0; i < Samples; i++)
        {
            samples[i] = [];
        }
    }

    /// <summary>Works out every threat's path for the next <see cref="Samples"/> tenths of a second.</summary>
    public void Predict()
    {
        foreach (List<(Vector2, Vector2)> s in samples)
        {
            s.Clear();
        }
        PredictDrops();
        PredictDropColumns();
        foreach (Threat t in world.Threats)
        {
            Vector2 p = t.Centre;
            Vector2 v = t.Velocity;
            Vector2 half = t.HalfSize;
            if (t.IsEnemy)
            {
                // Shadows turn and charge: a little room all round.
                half += new Vector2(0.2f, 0.1f);
            }
            if (t.Object.GetComponent<BlackHoleBulletCollider>() is not null)
            {
                // The boss's shot is aimed at him: room for the turn and the press before a move.
                half += new Vector2(0.3f);
            }
            bool puff = t.Object.GetComponent<SmokeCtrl>() is not null;
            if (puff)
            {
                // It spins: its box reaches half its diagonal.
                half = new Vector2(WorldHazardTemplates.PuffSize * 0.64f);
            }
            if (t.Object.GetComponent<WaterfullCtrl>() is not null && v.Y < -0.01f)
            {
                FallBand(p, -v.Y, half, 0, anyTime: false);
                continue;
            }
            bool falling = t.Object.CompareTag(WorldTags.StalactiteTile) && v.Y < -0.01f;
            float speed = MathF.Abs(v.X);
            (float startX, float endX)? span = puff ? SpanOf(p) : null;
            int frame = 0;
            Vector2 ghost = Gone;
            int ghostUntil = -1;
            for (int i = 0; i < Samples; i++)
            {
                samples[i].Add((p, half));
                if (frame <= ghostUntil)
                {
                    samples[i].Add((ghost, half));
                }
                int until = (int)MathF.Round((i + 1) * SampleSeconds * 60f);
                for (; frame < until; frame++)
                {
                    if (puff)
                    {
                        speed = MathF.Max(SmokeCtrl.SteadySpeed, speed - SmokeCtrl.SpeedDrop);
                        p.X += speed * Step;
                        if (span is (float sx, float ex) && p.X >= ex)
                        {
                            // It starts over about here; until it surely has, it may still be at the end too.
                            ghost = new Vector2(p.X, p.Y);
                            ghostUntil = frame + 4;
                            p.X = sx;
                            speed = SmokeCtrl.StartSpeed;
                        }
                    }
                    else if (falling)
                    {
                        v.Y -= 0.15f;
                        p += v * Step;
                        if (Lands(p, half))
                        {
                            // Shattered on stone: gone.
                            p = Gone;
                            falling = false;
                            v = Vector2.Zero;
                        }
                    }
                    else
                    {
                        p += v * Step;
                    }
                }
            }
        }
    }

    // A drop seen to land in a column whose hanging drop is out of view: the next one comes a
    // splash and a wait later, from above, fast; the column down to that landing is watched
    // from a little before until it has surely passed.
    private void PredictDropColumns()
    {
        const int cycle = (int)((WaterfullCtrl.SplashSeconds + WaterfullCtrl.DropWait) * 60f);
        foreach (KeyValuePair<int, (int LandedAt, int Row)> landing in world.DropLandings)
        {
            int column = landing.Key;
            if (HangingIn(column))
            {
                continue;
            }
            float x = world.Frame.Centre(column, 0).X;
            float bottom = world.Frame.Centre(column, landing.Value.Row).Y - (GridFrame.Cell / 2f);
            float top = MathF.Max(world.View.max.Y + GridFrame.Cell, bottom + GridFrame.Cell);
            var band = (new Vector2(x, (top + bottom) / 2f), new Vector2(WorldHazardTemplates.DropSize.X / 2f, (top - bottom) / 2f));
            for (int i = 0; i < Samples; i++)
            {
                int since = world.Looks + (int)(i * SampleSeconds * 60f) - landing.Value.LandedAt;
                if (since >= cycle - 15 && since < cycle + DropColumnWindow)
                {
                    samples[i].Add(band);
                }
            }
        }
    }

    private bool HangingIn(int column)
    {
        foreach ((Vector2 at, int _) in world.Drops)
        {
            if (world.Frame.Column(at.X) == column)
            {
                return true;
            }
        }
        return false;
    }

    // A hanging drop falls when its wait is over (or, not yet seen to land, at any moment).
    private void PredictDrops()
    {
        foreach ((Vector2 at, int fallsIn) in world.Drops)
        {
            // Not yet seen to land: it may come any time, so its whole column is watched.
            FallBand(at, 0f, WorldHazardTemplates.DropSize / 2f, fallsIn, anyTime: fallsIn == 0);
        }
    }

    // A drop speeds up each frame by its own factor, drawn afresh each fall: it is somewhere
    // between the slowest and the fastest fall until it meets stone, and the whole band is
    // watched (a slow drop stays over his head longer than a fast one would).
    private void FallBand(Vector2 at, float speed, Vector2 half, int delay, bool anyTime)
    {
        Vector2 slow = at, fast = at;
        float slowSpeed = speed, fastSpeed = speed;
        bool fastDown = false, gone = false;
        int frame = 0;
        for (int i = 0; i < Samples && !gone; i++)
        {
            int until = (int)MathF.Round((i + 1) * SampleSeconds * 60f);
            if (frame >= delay || anyTime)
            {
                float top = slow.Y, bottom = fast.Y;
                samples[i].Add((new Vector2(at.X, (top + bottom) / 2f), new Vector2(half.X, half.Y + ((top - bottom) / 2f))));
            }
            for (; frame < until && !gone; frame++)
            {
                if (frame < delay && !anyTime)
                {
                    continue;
                }
                slowSpeed += WaterfullCtrl.MinRandFactor;
                slow.Y -= slowSpeed * Step;
                gone = Lands(slow, half);
                if (!fastDown)
                {
                    fastSpeed += WaterfullCtrl.MaxRandFactor;
                    fast.Y -= fastSpeed * Step;
                    fastDown = Lands(fast, half);
                }
            }
        }
    }

    private bool Lands(Vector2 p, Vector2 half)
    {
        CellKind below = world[world.Frame.Column(p.X), world.Frame.Row(p.Y - half.Y)];
        return CellKinds.Supports(below) && below != CellKind.Unknown;
    }

    /// <summary>Whether Tavrin at <paramref name="at"/> from <paramref name="from"/> to <paramref name="to"/> seconds is hit.</summary>
    public bool Hits(Vector2 at, float from, float to) => Hits(at, at, from, to, from, to);

    /// <summary>Whether Tavrin moving from <paramref name="a"/> (at <paramref name="moveFrom"/>) to <paramref name="b"/> (at <paramref name="moveTo"/>) is hit between <paramref name="from"/> and <paramref name="to"/> seconds.</summary>
    public bool Hits(Vector2 a, Vector2 b, float moveFrom, float moveTo, float from, float to) => FirstHit(a, b, moveFrom, moveTo, from, to) != null;

    /// <summary>As <see cref="Hits(Vector2, Vector2, float, float, float, float)"/>, the time of the first hit (null: none).</summary>
    public float? FirstHit(Vector2 a, Vector2 b, float moveFrom, float moveTo, float from, float to)
    {
        int i0 = Math.Clamp((int)(from / SampleSeconds), 0, Samples - 1), i1 = Math.Clamp((int)MathF.Ceiling(to / SampleSeconds), 0, Samples - 1);
        for (int i = i0; i <= i1; i++)
        {
            float t = i * SampleSeconds;
            float k = moveTo > moveFrom ? Math.Clamp((t - moveFrom) / (moveTo - moveFrom), 0f, 1f) : 1f;
            Vector2 me = Vector2.Lerp(a, b, k);
            foreach ((Vector2 c, Vector2 h) in samples[i])
            {
                if (MathF.Abs(c.X - me.X) < h.X + TavrinHalf.X && MathF.Abs(c.Y - me.Y) < h.Y + TavrinHalf.Y)
                {
                    return t;
                }
            }
        }
        return null;
    }

    /// <summary>The cells something deadly sweeps within <paramref name="seconds"/>.</summary>
    public HashSet<(int Column, int Row)> Cells(float seconds)
    {
        var cells = new HashSet<(int, int)>();
        int last = Math.Clamp((int)MathF.Ceiling(seconds / SampleSeconds), 0, Samples - 1);
        for (int i = 0; i <= last; i++)
        {
            foreach ((Vector2 c, Vector2 h) in samples[i])
            {
                int c0 = world.Frame.Column(c.X - h.X - TavrinHalf.X + 0.65f), c1 = world.Frame.Column(c.X + h.X + TavrinHalf.X - 0.65f);
                int r0 = world.Frame.Row(c.Y - h.Y - TavrinHalf.Y + 0.65f), r1 = world.Frame.Row(c.Y + h.Y + TavrinHalf.Y - 0.65f);
                if (c1 - c0 > 4 || r1 - r0 > 4 || !world.Frame.Inside(Math.Clamp(c0, 0, world.Frame.Columns - 1), Math.Clamp(r0, 0, world.Frame.Rows - 1))
                    || c1 < 0 || r1 < 0 || c0 >= world.Frame.Columns || r0 >= world.Frame.Rows)
                {
                    continue;
                }
                for (int x = c0; x <= c1; x++)
                {
                    for (int y = r0; y <= r1; y++)
                    {
                        cells.Add((x, y));
                    }
                }
            }
        }
        return cells;
    }

    // The puff flies right from its start tile and starts over where it meets its end tile.
    private (float, float)? SpanOf(Vector2 puff)
    {
        int row = world.Frame.Row(puff.Y);
        int col = world.Frame.Column(puff.X);
        foreach ((int r, int from, int to) in world.Smokes)
        {
            if (r == row && col >= from - 1 && col <= to)
            {
                // It starts over when it meets the end tile (a little before, while it spins).
                return (world.Frame.Centre(from, r).X, world.Frame.Centre(to, r).X - (GridFrame.Cell / 2f) - (WorldHazardTemplates.PuffSize * 0.6f));
            }
        }
        return null;
    }
}

namespace Tavrin.Engine;

/// <summary>
/// A small procedural effect: <see cref="count"/> soft dots fly out from the object at up to
/// <see cref="speed"/> units/s and fade over <see cref="lifetime"/> seconds. A burst emits
/// all at once; a looping one emits them evenly over each lifetime, so it never stops.
/// The state is a start time only: each particle is a pure function of time, index and
/// seed (<see cref="GetParticle"/>), so nothing is simulated per frame and a paused game
/// (time scale 0) freezes the effect.
/// </summary>
public sealed class ParticleBurst : Renderer
{
    private float startTime;
    private bool playing;

    public ParticleBurst() => sortingLayerName = SortingLayers.Effect;

    public Color color { get; set; } = Color.white;

    public int count { get; set; } = 12;

    /// <summary>Fastest particle speed in world units per second; each gets 40–100 % of it.</summary>
    public float speed { get; set; } = 1.5f;

    public float lifetime { get; set; } = 0.6f;

    /// <summary>Diameter of a dot in world units at birth; it shrinks to half as it fades.</summary>
    public float size { get; set; } = 0.12f;

    public bool loop { get; set; }

    /// <summary>Downward pull in units/s² (0 floats, 9.81 falls like a body).</summary>
    public float gravity { get; set; }

    /// <summary>Spread of directions in degrees around <see cref="direction"/>; 360 is a full ring.</summary>
    public float spreadAngle { get; set; } = 360f;

    /// <summary>The middle of the spread, degrees anticlockwise from +x.</summary>
    public float direction { get; set; } = 90f;

    /// <summary>Plays whenever the object becomes active.</summary>
    public bool playOnEnable { get; set; } = true;

    public bool useUnscaledTime { get; set; }

    public int seed { get; set; } = 17;

    public bool isPlaying => playing && (loop || elapsed < lifetime);

    /// <summary>Seconds since the last <see cref="Play"/>.</summary>
    public float elapsed => playing ? Now - startTime : 0f;

    private float Now => useUnscaledTime ? gameObject.Host.Time.unscaledTime : gameObject.Host.Time.time;

    public void Play()
    {
        startTime = Now;
        playing = true;
    }

    public void Stop() => playing = false;

    /// <summary>
    /// Where particle <paramref name="index"/> is now, relative to the object, with its alpha
    /// (0..1, times <see cref="color"/>) and diameter; false when it is not alive.
    /// </summary>
    public bool GetParticle(int index, out Vector2 offset, out float alpha, out float diameter)
    {
        offset = Vector2.Zero;
        alpha = 0f;
        diameter = 0f;
        if (!playing || index < 0 || index >= count || lifetime <= 0f)
        {
            return false;
        }
        float t = elapsed;
        int cycle = 0;
        if (loop)
        {
            float birth = lifetime * index / count;
            if (t < birth)
            {
                return false;
            }
            float since = t - birth;
            cycle = (int)(since / lifetime);
            t = since - (cycle * lifetime);
        }
        else if (t >= lifetime)
        {
            return false;
        }
        uint h = Hash((uint)seed, (uint)index, (uint)cycle);
        float angle = (direction + (((h & 0xFFFF) / 65535f) - 0.5f) * spreadAngle) * Mathf.Deg2Rad;
        float v = speed * (0.4f + (0.6f * ((h >> 16) / 65535f)));
        float life = t / lifetime;
        offset = new Vector2(MathF.Cos(angle) * v * t, (MathF.Sin(angle) * v * t) - (0.5f * gravity * t * t));
        alpha = 1f - life;
        diameter = size * (1f - (0.5f * life));
        return true;
    }

    private protected override void OnActivated()
    {
        if (playOnEnable)
        {
            Play();
        }
    }

    private static uint Hash(uint a, uint b, uint c)
    {
        uint h = (a * 0x9E3779B1u) ^ (b * 0x85EBCA77u) ^ (c * 0xC2B2AE3Du);
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        return h ^ (h >> 15);
    }
}

namespace Tavrin.Engine;

/// <summary>
/// An animated figure on an object: a <see cref="skeleton"/> of the rig named by
/// <see cref="rigKey"/> and the <see cref="state"/> that poses it. Every Update advances
/// the state by the frame time × <see cref="timeScale"/> (scaled time, so a paused game
/// freezes it, unless <see cref="unscaledTime"/>) and poses the skeleton.
/// <see cref="AnimationName"/> is the default looping animation on track 0.
/// </summary>
public sealed class SkeletonAnimation : Behaviour, IWorldDrawable
{
    private static readonly RigData NoRig = new("");
    private string? key;
    private string layerName = SortingLayers.Default;

    public SkeletonAnimation()
    {
        skeleton = new Skeleton(NoRig);
        state = new AnimationState(NoRig);
    }

    /// <summary>
    /// The rig in the host's library. Setting it builds a new skeleton (default skin, set-up
    /// pose) and an empty state; an unknown key gives an empty figure.
    /// </summary>
    public string? rigKey
    {
        get => key;
        set
        {
            key = value;
            RigData rig = value == null ? NoRig : gameObject.Host.Rigs.Get(value);
            skeleton = new Skeleton(rig);
            state = new AnimationState(rig);
        }
    }

    public Skeleton skeleton { get; private set; }

    public AnimationState state { get; private set; }

    /// <summary>
    /// The animation on track 0. Setting a name plays it looping on track 0 unless it is
    /// already the current one there; null clears track 0.
    /// </summary>
    public string? AnimationName
    {
        get => state.GetCurrent(0)?.AnimationName;
        set
        {
            if (value == null)
            {
                state.ClearTrack(0);
                return;
            }
            if (state.GetCurrent(0)?.AnimationName != value)
            {
                state.SetAnimation(0, value, loop);
            }
        }
    }

    /// <summary>Whether <see cref="AnimationName"/> loops.</summary>
    public bool loop { get; set; } = true;

    public float timeScale { get; set; } = 1f;

    /// <summary>Advances by unscaled time, for figures that move while the game is paused.</summary>
    public bool unscaledTime { get; set; }

    /// <summary>False hides the figure; it still animates.</summary>
    public bool rendererEnabled { get; set; } = true;

    public string sortingLayerName
    {
        get => layerName;
        set
        {
            layerName = value ?? SortingLayers.Default;
            sortingLayerID = SortingLayers.IndexOf(layerName);
        }
    }

    public int sortingLayerID { get; private set; } = SortingLayers.IndexOf(SortingLayers.Default);

    public int sortingOrder { get; set; }

    public bool isVisible => rendererEnabled && gameObject.activeInHierarchy;

    public int DrawSequence { get; private set; }

    internal bool IsRegistered { get; set; }

    /// <summary>Poses the skeleton from the state now, without advancing time.</summary>
    public void ApplyPose()
    {
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
    }

    /// <summary>A figure taken from a pool shows its current pose on the frame it appears.</summary>
    protected internal override void OnEnable() => ApplyPose();

    protected internal override void Update()
    {
        float delta = unscaledTime ? gameObject.Host.Time.unscaledDeltaTime : gameObject.Host.Time.deltaTime;
        state.Update(delta * timeScale);
        ApplyPose();
    }

    internal override void OnOwnerActivated()
    {
        base.OnOwnerActivated();
        if (!IsRegistered && !gameObject.IsDestroyed)
        {
            DrawSequence = gameObject.Host.Rendering.Add(this);
        }
    }

    internal override void OnOwnerDestroyed()
    {
        base.OnOwnerDestroyed();
        gameObject.Host.Rendering.Remove(this);
    }
}

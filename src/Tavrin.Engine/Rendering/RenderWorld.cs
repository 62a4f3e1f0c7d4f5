namespace Tavrin.Engine;

/// <summary>
/// What the desktop draws: every camera and world drawable that has been active, in the
/// order each first became active. Destroyed ones are dropped in one pass, when a list is
/// next read or at the end of the frame they went in, whichever comes first, so a host that
/// never draws keeps none of them.
/// </summary>
public sealed class RenderWorld
{
    private readonly List<Camera> cameras = [];
    private readonly List<IWorldDrawable> drawables = [];
    private int sequence;
    private bool camerasDirty;
    private bool drawablesDirty;

    internal RenderWorld()
    {
    }

    /// <summary>Every live camera, active or not, in registration order.</summary>
    public IReadOnlyList<Camera> Cameras
    {
        get
        {
            DropDestroyedCameras();
            return cameras;
        }
    }

    /// <summary>Every live world drawable, visible or not, in registration order.</summary>
    public IReadOnlyList<IWorldDrawable> Drawables
    {
        get
        {
            DropDestroyedDrawables();
            return drawables;
        }
    }

    /// <summary>Cameras held, destroyed ones not yet dropped included (for tests).</summary>
    internal int HeldCameraCount => cameras.Count;

    /// <summary>Drawables held, destroyed ones not yet dropped included (for tests).</summary>
    internal int HeldDrawableCount => drawables.Count;

    /// <summary>Fills <paramref name="into"/> with the visible drawables, back to front.</summary>
    public void CollectVisible(List<IWorldDrawable> into)
    {
        into.Clear();
        IReadOnlyList<IWorldDrawable> all = Drawables;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i].isVisible)
            {
                into.Add(all[i]);
            }
        }
        into.Sort(DrawOrder);
    }

    /// <summary>Fills <paramref name="into"/> with the visible cameras by ascending depth.</summary>
    public void CollectCameras(List<Camera> into)
    {
        into.Clear();
        IReadOnlyList<Camera> all = Cameras;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i].isVisible)
            {
                into.Add(all[i]);
            }
        }
        // Insertion sort: few cameras, and equal depths keep their registration order.
        for (int i = 1; i < into.Count; i++)
        {
            Camera c = into[i];
            int j = i - 1;
            while (j >= 0 && into[j].depth > c.depth)
            {
                into[j + 1] = into[j];
                j--;
            }
            into[j + 1] = c;
        }
    }

    /// <summary>Drops what was destroyed during the frame, whoever reads the lists.</summary>
    internal void EndOfFrame()
    {
        DropDestroyedCameras();
        DropDestroyedDrawables();
    }

    internal Camera? MainCamera()
    {
        IReadOnlyList<Camera> all = Cameras;
        Camera? first = null;
        for (int i = 0; i < all.Count; i++)
        {
            Camera c = all[i];
            if (!c.isVisible)
            {
                continue;
            }
            if (c.gameObject.CompareTag(Camera.MainCameraTag))
            {
                return c;
            }
            first ??= c;
        }
        return first;
    }

    internal int Add(Renderer renderer)
    {
        renderer.IsRegistered = true;
        drawables.Add(renderer);
        return ++sequence;
    }

    internal int Add(SkeletonAnimation skeleton)
    {
        skeleton.IsRegistered = true;
        drawables.Add(skeleton);
        return ++sequence;
    }

    internal void Add(Camera camera)
    {
        camera.IsRegistered = true;
        cameras.Add(camera);
    }

    internal void Remove(Renderer renderer)
    {
        if (renderer.IsRegistered)
        {
            renderer.IsRegistered = false;
            drawablesDirty = true;
        }
    }

    internal void Remove(SkeletonAnimation skeleton)
    {
        if (skeleton.IsRegistered)
        {
            skeleton.IsRegistered = false;
            drawablesDirty = true;
        }
    }

    internal void Remove(Camera camera)
    {
        if (camera.IsRegistered)
        {
            camera.IsRegistered = false;
            camerasDirty = true;
        }
    }

    private void DropDestroyedCameras()
    {
        if (camerasDirty)
        {
            camerasDirty = false;
            cameras.RemoveAll(static c => c.gameObject.IsDestroyed);
        }
    }

    private void DropDestroyedDrawables()
    {
        if (drawablesDirty)
        {
            drawablesDirty = false;
            drawables.RemoveAll(static d => d.gameObject.IsDestroyed);
        }
    }

    // A cached delegate: sorting through an IComparer would allocate one per call.
    private static readonly Comparison<IWorldDrawable> DrawOrder = static (x, y) =>
    {
        int c = x.sortingLayerID.CompareTo(y.sortingLayerID);
        if (c != 0)
        {
            return c;
        }
        c = x.sortingOrder.CompareTo(y.sortingOrder);
        return c != 0 ? c : x.DrawSequence.CompareTo(y.DrawSequence);
    };
}

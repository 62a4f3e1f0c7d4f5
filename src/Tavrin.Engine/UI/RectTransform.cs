namespace Tavrin.Engine;

/// <summary>
/// Places an interface element inside its parent's rectangle (the nearest ancestor with a
/// RectTransform, or the canvas). Anchors are fractions of the parent's rectangle; the
/// element's size is the anchors' span plus <see cref="sizeDelta"/>; its pivot lands at the
/// pivot-weighted point between the anchors plus <see cref="anchoredPosition"/>. The
/// object's transform adds rotation (localAngleZ) and scale (localScale) about the pivot;
/// its localPosition is not used. All values are in canvas units (720 × 1280). Canvas
/// coordinates have their origin at the lower left; an element's own space has its origin
/// at its pivot, and the canvas's pivot is its centre. An element on the canvas object
/// itself is the whole canvas.
/// </summary>
public sealed class RectTransform : Component
{
    private bool traps;

    public Vector2 anchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 anchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 anchoredPosition { get; set; }

    public Vector2 sizeDelta { get; set; } = new(100f, 100f);

    /// <summary>
    /// A modal panel: while it is shown, and no trapping panel drawn over it is, the UI focus
    /// stays on the selectables inside it and the arrows and Z belong to the interface.
    /// </summary>
    public bool trapsFocus
    {
        get => traps;
        set
        {
            if (value != traps)
            {
                traps = value;
                gameObject.Host.Ui.Focus.SetTrap(this, value);
            }
        }
    }

    /// <summary>The rectangle in the element's own space: the pivot is the origin.</summary>
    public Rect rect
    {
        get
        {
            Layout(out Rect own, out _, out _, out _);
            return own;
        }
    }

    /// <summary>The element's pivot in canvas units.</summary>
    public Vector2 canvasPosition
    {
        get
        {
            Layout(out _, out Matrix3x2 toCanvas, out _, out _);
            return new Vector2(toCanvas.M31, toCanvas.M32);
        }
        set
        {
            Layout(out _, out _, out _, out Matrix3x2 parentToCanvas);
            if (Matrix3x2.Invert(parentToCanvas, out Matrix3x2 canvasToParent))
            {
                localPosition = Vector2.Transform(value, canvasToParent);
            }
        }
    }

    /// <summary>The pivot relative to the parent's pivot (the canvas's centre for a top element).</summary>
    public Vector2 localPosition
    {
        get
        {
            Layout(out _, out _, out Rect parent, out _);
            return PivotInParent(parent);
        }
        set
        {
            Layout(out _, out _, out Rect parent, out _);
            anchoredPosition += value - PivotInParent(parent);
        }
    }

    /// <summary>The smallest canvas-aligned rectangle holding the element, in canvas units.</summary>
    public Rect canvasRect
    {
        get
        {
            Layout(out Rect r, out Matrix3x2 m, out _, out _);
            Vector2 a = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
            Vector2 b = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
            Vector2 c = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
            Vector2 d = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
            Vector2 min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            Vector2 max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    /// <summary>Sets both anchors to one point (the usual fixed-size element).</summary>
    public void SetAnchors(Vector2 point)
    {
        anchorMin = point;
        anchorMax = point;
    }

    /// <summary>Stretches over the whole parent with no margin.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
    }

    /// <summary>Element space (origin at the pivot) to canvas units, row vectors: p × M.</summary>
    public Matrix3x2 GetCanvasMatrix()
    {
        Layout(out _, out Matrix3x2 toCanvas, out _, out _);
        return toCanvas;
    }

    /// <summary>The element's rectangle and matrix with its parent's, in one walk up the chain.</summary>
    public void Layout(out Rect own, out Matrix3x2 toCanvas, out Rect parent, out Matrix3x2 parentToCanvas)
    {
        if (IsCanvasRoot)
        {
            CanvasSpace(out own, out toCanvas);
            parent = own;
            parentToCanvas = toCanvas;
            return;
        }
        RectTransform? up = ParentElement();
        if (up != null)
        {
            up.Layout(out parent, out parentToCanvas, out _, out _);
        }
        else
        {
            CanvasSpace(out parent, out parentToCanvas);
        }
        Vector2 size = new(((anchorMax.X - anchorMin.X) * parent.width) + sizeDelta.X, ((anchorMax.Y - anchorMin.Y) * parent.height) + sizeDelta.Y);
        own = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        Vector2 p = PivotInParent(parent);
        Transform t = transform;
        Vector3 s = t.localScale;
        Matrix3x2 local = Matrix3x2.CreateScale(s.X, s.Y);
        float angle = t.localAngleZ;
        if (angle != 0f)
        {
            local *= Matrix3x2.CreateRotation(angle * Mathf.Deg2Rad);
        }
        local.M31 += p.X;
        local.M32 += p.Y;
        toCanvas = local * parentToCanvas;
    }

    /// <summary>A canvas point in element space; false when the element is squashed to nothing.</summary>
    public bool CanvasToLocal(Vector2 canvasPoint, out Vector2 local)
    {
        if (Matrix3x2.Invert(GetCanvasMatrix(), out Matrix3x2 inverse))
        {
            local = Vector2.Transform(canvasPoint, inverse);
            return true;
        }
        local = Vector2.Zero;
        return false;
    }

    /// <summary>True when the canvas point lies inside the element's rectangle.</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint)
    {
        Layout(out Rect own, out Matrix3x2 toCanvas, out _, out _);
        return Matrix3x2.Invert(toCanvas, out Matrix3x2 inverse) && own.Contains(Vector2.Transform(canvasPoint, inverse));
    }

    /// <summary>The canvas as a parent: its origin (pivot) is its centre.</summary>
    private static void CanvasSpace(out Rect own, out Matrix3x2 toCanvas)
    {
        own = new Rect(-Canvas.ReferenceWidth / 2f, -Canvas.ReferenceHeight / 2f, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        toCanvas = Matrix3x2.CreateTranslation(Canvas.ReferenceWidth / 2f, Canvas.ReferenceHeight / 2f);
    }

    private bool IsCanvasRoot => gameObject.GetComponent<Canvas>() != null;

    private Vector2 PivotInParent(Rect parent)
    {
        float minX = parent.x + (anchorMin.X * parent.width);
        float maxX = parent.x + (anchorMax.X * parent.width);
        float minY = parent.y + (anchorMin.Y * parent.height);
        float maxY = parent.y + (anchorMax.Y * parent.height);
        return new Vector2(minX + ((maxX - minX) * pivot.X), minY + ((maxY - minY) * pivot.Y)) + anchoredPosition;
    }

    /// <summary>The nearest ancestor element below the canvas, if any.</summary>
    private RectTransform? ParentElement()
    {
        for (Transform? t = transform.parent; t != null; t = t.parent)
        {
            RectTransform? r = t.gameObject.GetComponent<RectTransform>();
            if (r != null)
            {
                return r;
            }
            if (t.gameObject.GetComponent<Canvas>() != null)
            {
                return null;
            }
        }
        return null;
    }
}

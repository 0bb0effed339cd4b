using System.Numerics;
using Marivel.Engine.Timing;
using Marivel.Engine.Tweening;

namespace Marivel.Engine.UI;

/// <summary>
/// A node of the screen tree. Positions follow the anchored-rectangle model: the anchors
/// pick a span of the parent (0..1 each way, y up), the pivot is the element's own
/// reference point, and the anchored position moves the pivot from the anchors.
/// </summary>
public sealed class Element
{
    private readonly List<Element> children = [];
    private readonly List<Component> components = [];
    private readonly List<SequenceHandle> sequences = [];
    private readonly List<Tween> tweens = [];
    private List<Element>? sortedChildren;
    private Element? parent;
    private bool activeSelf = true;
    private int sortOrder;
    private float alpha = 1f;
    private bool clipChildren;
    internal Stage? OwnerStage;

    public Element(string name)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
    }

    public string Name { get; set; }
    public string? Tag { get; set; }

    public Element? Parent => parent;
    public ListView<Element> Children => new(children);
    public ListView<Component> Components => new(components);

    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 size = new(100, 100);
    private float rotation;
    private Vector2 scale = Vector2.One;

    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }
    public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Change(ref anchoredPosition, value); }

    /// <summary>The size when both anchors meet; added to the anchored span when they do not.</summary>
    public Vector2 Size { get => size; set => Change(ref size, value); }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation
    {
        get => rotation;
        set
        {
            if (rotation == value)
                return;
            rotation = value;
            MarkLayoutDirty();
            MarkDrawnChanged();
        }
    }

    public Vector2 Scale { get => scale; set => Change(ref scale, value); }

    // Layout is redone only where something moved: this element's own transform changed,
    // or one below it did.
    internal bool LayoutDirty { get; set; } = true;
    internal bool ChildLayoutDirty { get; set; } = true;

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        MarkLayoutDirty();
        MarkDrawnChanged();
    }

    internal void MarkLayoutDirty()
    {
        LayoutDirty = true;
        for (Element? p = parent; p is not null && !p.ChildLayoutDirty; p = p.parent)
            p.ChildLayoutDirty = true;
    }

    /// <summary>A subtree whose alpha is at or below this is not drawn at all.</summary>
    public const float InvisibleAlpha = 0.002f;

    /// <summary>Group opacity, multiplied down the tree.</summary>
    public float Alpha
    {
        get => alpha;
        set
        {
            if (alpha.Equals(value))
                return;
            alpha = value;
            MarkPlaceChanged();
        }
    }

    /// <summary>Nothing in this subtree takes presses (a decoration), so hit tests skip it whole.</summary>
    public bool IgnoresInput { get; set; }

    /// <summary>Children are drawn and hit only inside this element's rectangle.</summary>
    public bool ClipChildren
    {
        get => clipChildren;
        set
        {
            if (clipChildren == value)
                return;
            clipChildren = value;
            MarkDrawnChanged();
        }
    }

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder == value)
                return;
            sortOrder = value;
            parent?.InvalidateOrder();
            MarkDrawnChanged();
        }
    }

    public bool IsDestroyed { get; private set; }

    public Stage? Stage
    {
        get
        {
            Element e = this;
            while (e.parent is not null)
                e = e.parent;
            return e.OwnerStage;
        }
    }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (Element? e = this; e is not null; e = e.parent)
            {
                if (!e.activeSelf || e.IsDestroyed)
                    return false;
            }
            return true;
        }
    }

    // Filled by the stage's layout pass each frame; canvas pixels, y down.
    public Matrix3x2 WorldMatrix { get; internal set; } = Matrix3x2.Identity;
    public Vector2 RectSize { get; internal set; }

    /// <summary>The element's own rectangle corner (bottom-left, in its local space).</summary>
    public Vector2 RectMin => -Pivot * RectSize;

    public Element Add(Element child)
    {
        ArgumentNullException.ThrowIfNull(child);
        child.SetParent(this);
        return child;
    }

    /// <summary>Creates a child with this name.</summary>
    public Element Child(string name) => Add(new Element(name));

    public void SetParent(Element? newParent, int? index = null)
    {
        if (newParent == parent && index is null)
            return;
        for (Element? p = newParent; p is not null; p = p.parent)
        {
            if (p == this)
                throw new InvalidOperationException("An element cannot be its own ancestor.");
        }
        bool wasActive = ActiveInHierarchy && parent is not null;
        Stage? oldStage = Stage;
        // Drawn where it leaves and where it lands, whichever of the two shows it.
        MarkDrawnChanged();
        parent?.children.Remove(this);
        parent?.InvalidateOrder();
        parent = newParent;
        if (newParent is not null)
        {
            if (index is int i)
                newParent.children.Insert(Math.Clamp(i, 0, newParent.children.Count), this);
            else
                newParent.children.Add(this);
            newParent.InvalidateOrder();
        }
        MarkLayoutDirty();
        MarkDrawnChanged();
        Stage? newStage = Stage;
        if (oldStage != newStage)
        {
            oldStage?.Forget(this);
            newStage?.Adopt(this);
        }
        bool isActive = ActiveInHierarchy && parent is not null;
        if (wasActive && !isActive)
            NotifyHidden(Stage);
        else if (!wasActive && isActive)
            NotifyShown();
    }

    public void SetSiblingIndex(int index) => SetParent(parent, index);

    public void SetAsLastSibling() => SetParent(parent, parent?.children.Count);

    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        if (value)
            MarkLayoutDirty();
        MarkPlaceChanged();
        bool isActive = ActiveInHierarchy;
        if (wasActive && !isActive)
            NotifyHidden(Stage);
        else if (!wasActive && isActive)
            NotifyShown();
    }

    public T Add<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.IsAttached)
            throw new InvalidOperationException("The component already belongs to an element.");
        component.Attach(this);
        components.Add(component);
        MarkDrawnChanged();
        if (component is Behaviour b)
        {
            Stage?.Register(b);
            if (ActiveInHierarchy)
                b.RunEnable();
        }
        return component;
    }

    public T? Get<T>() where T : Component
    {
        foreach (Component c in components)
        {
            if (c is T t)
                return t;
        }
        return null;
    }

    public T Require<T>() where T : Component =>
        Get<T>() ?? throw new InvalidOperationException($"Element '{Name}' has no {typeof(T).Name}.");

    /// <summary>Starts a timed sequence owned by this element; it stops when the element is hidden or destroyed.</summary>
    public SequenceHandle Run(IEnumerator<Wait> sequence)
    {
        Stage stage = Stage ?? throw new InvalidOperationException($"Element '{Name}' is not on a stage.");
        return stage.Scheduler.Start(this, sequence);
    }

    public void StopAllSequences()
    {
        // Each stop takes the sequence off this list.
        while (sequences.Count > 0)
            sequences[^1].Stop();
    }

    public void KillTweens()
    {
        while (tweens.Count > 0)
            tweens[^1].Kill();
    }

    public IReadOnlyList<Tween> Tweens => tweens;

    public void Destroy()
    {
        if (IsDestroyed)
            return;
        bool wasActive = ActiveInHierarchy;
        MarkDrawnChanged();
        if (wasActive)
            NotifyHidden(Stage);
        MarkDestroyed();
        Stage? stage = Stage;
        stage?.Forget(this);
        parent?.children.Remove(this);
        parent?.InvalidateOrder();
        parent = null;
    }

    public void DestroyChildren()
    {
        foreach (Element c in children.ToArray())
            c.Destroy();
    }

    /// <summary>Children in drawing order: by sort order, then by position among siblings.</summary>
    public ListView<Element> DrawOrder
    {
        get
        {
            if (sortedChildren is not null)
                return new(sortedChildren);
            bool uniform = true;
            foreach (Element c in children)
            {
                if (c.sortOrder != 0)
                {
                    uniform = false;
                    break;
                }
            }
            if (uniform)
                return new(children);
            // A stable insertion sort: siblings of equal order keep their places.
            var sorted = new List<Element>(children.Count);
            foreach (Element c in children)
            {
                int at = sorted.Count;
                while (at > 0 && sorted[at - 1].sortOrder > c.sortOrder)
                    at--;
                sorted.Insert(at, c);
            }
            sortedChildren = sorted;
            return new(sorted);
        }
    }

    /// <summary>Depth-first search of this subtree (this element included).</summary>
    public Element? Find(string name)
    {
        if (Name == name)
            return this;
        foreach (Element c in children)
        {
            Element? found = c.Find(name);
            if (found is not null)
                return found;
        }
        return null;
    }

    public IEnumerable<Element> SelfAndDescendants()
    {
        yield return this;
        foreach (Element c in children)
        {
            foreach (Element d in c.SelfAndDescendants())
                yield return d;
        }
    }

    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Size = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Maps a canvas point into this element's local space.</summary>
    public bool TryToLocal(Vector2 canvasPoint, out Vector2 local)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out Matrix3x2 inverse))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(canvasPoint, inverse);
        return true;
    }

    public bool Contains(Vector2 canvasPoint)
    {
        if (!TryToLocal(canvasPoint, out Vector2 p))
            return false;
        Vector2 min = RectMin;
        Vector2 max = min + RectSize;
        return p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;
    }

    /// <summary>The centre of the rectangle in canvas pixels.</summary>
    public Vector2 CanvasCenter => Vector2.Transform(RectMin + (RectSize / 2), WorldMatrix);

    public override string ToString() => Name;

    internal void RememberSequence(SequenceHandle h) => sequences.Add(h);
    internal void ForgetSequence(SequenceHandle h) => sequences.Remove(h);
    internal void RememberTween(Tween t) => tweens.Add(t);
    internal void ForgetTween(Tween t) => tweens.Remove(t);

    private void InvalidateOrder() => sortedChildren = null;

    /// <summary>Something this element draws changed: its stage draws again, if it shows the element.</summary>
    internal void MarkDrawnChanged() => DrawnOn(this)?.CountDrawnChange();

    // Its own alpha or activity changed, so only the elements above decide whether it shows.
    private void MarkPlaceChanged() => (parent is null ? OwnerStage : DrawnOn(parent))?.CountDrawnChange();

    // The stage that draws this element, or none when it is off stage, hidden or faded
    // out: nothing drawn depends on it then, and whatever shows it again counts that change.
    private static Stage? DrawnOn(Element e)
    {
        while (true)
        {
            if (!e.activeSelf || e.alpha <= InvisibleAlpha)
                return null;
            if (e.parent is null)
                return e.OwnerStage;
            e = e.parent;
        }
    }

    private void MarkDestroyed()
    {
        foreach (Element c in children)
            c.MarkDestroyed();
        IsDestroyed = true;
        StopAllSequences();
        KillTweens();
        foreach (Component comp in components)
        {
            if (comp is Behaviour b)
                b.RunDestroy();
        }
    }

    // Called on the element whose change hid its subtree; skips parts already hidden.
    private void NotifyHidden(Stage? stage)
    {
        StopAllSequences();
        KillTweens();
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b)
                b.RunDisable();
        }
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].activeSelf)
                children[i].NotifyHidden(stage);
        }
        stage?.OnHidden(this);
    }

    private void NotifyShown()
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b)
                b.RunEnable();
        }
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].activeSelf)
                children[i].NotifyShown();
        }
    }
}

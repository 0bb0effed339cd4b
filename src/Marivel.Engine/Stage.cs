using System.Numerics;
using Marivel.Engine.Scenes;
using Marivel.Engine.Services;
using Marivel.Engine.Timing;
using Marivel.Engine.Tweening;
using Marivel.Engine.UI;

namespace Marivel.Engine;

/// <summary>
/// The running world: clock, screen tree, sequences, tweens, input, screens and toasts.
/// The host calls <see cref="Tick"/> once a frame; tests call it with a fixed step.
/// </summary>
public sealed class Stage
{
    public const float FixedStep = 1f / 60f;

    private readonly List<Behaviour> behaviours = [];
    private readonly List<Behaviour> behaviourSnapshot = [];
    private long treeChanges;

    /// <param name="canvasSize">The game's reference resolution, in canvas pixels.</param>
    public Stage(Vector2 canvasSize)
    {
        if (!(canvasSize.X > 0 && canvasSize.Y > 0))
            throw new ArgumentOutOfRangeException(nameof(canvasSize), "The canvas needs a width and a height.");
        CanvasSize = canvasSize;
        Clock = new GameClock();
        Scheduler = new Scheduler(Clock);
        Tweens = new TweenRunner(Clock);
        Toasts = new ToastCenter(Clock);
        Input = new InputRouter(this);
        Root = new Element("Stage") { OwnerStage = this, Pivot = Vector2.Zero };
        Root.AnchorMin = Root.AnchorMax = Vector2.Zero;
        Root.Size = canvasSize;
        Scenes = new SceneManager(this);
        Layout();
    }

    public GameClock Clock { get; }
    public Scheduler Scheduler { get; }
    public TweenRunner Tweens { get; }
    public ToastCenter Toasts { get; }
    public InputRouter Input { get; }
    public SceneManager Scenes { get; }
    public MainThreadQueue MainThread { get; } = new();

    /// <summary>The canvas size in reference pixels, as the game asked for it.</summary>
    public Vector2 CanvasSize { get; }

    public float CanvasWidth => CanvasSize.X;
    public float CanvasHeight => CanvasSize.Y;

    /// <summary>The canvas, <see cref="CanvasSize"/> reference pixels.</summary>
    public Element Root { get; }

    /// <summary>
    /// Whether each frame ends with a layout pass. A headless simulation turns it off and
    /// lays out only when something is about to be hit or drawn.
    /// </summary>
    public bool LayoutEveryFrame { get; set; } = true;

    /// <summary>
    /// Goes up with every change to what the screen shows: a drawn value of a shown element
    /// or component, the tree itself, or the toasts. A renderer that saw the same count
    /// last frame has nothing new to draw.
    /// </summary>
    public long DrawnChanges => treeChanges + Toasts.ShownChanges;

    internal void CountDrawnChange() => treeChanges++;

    /// <summary>Set when the game asks to be closed; the host ends its loop after the frame.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>
    /// Whether the application is out of the player's sight (on the desktop: the window is
    /// minimised or hidden). The host reports it; the game keeps running meanwhile.
    /// </summary>
    public bool ApplicationPaused { get; private set; }

    /// <summary>Raised with true when the application is paused and with false when it comes back.</summary>
    public event Action<bool>? ApplicationPauseChanged;

    public void SetApplicationPaused(bool paused)
    {
        if (paused == ApplicationPaused)
            return;
        ApplicationPaused = paused;
        ApplicationPauseChanged?.Invoke(paused);
    }

    /// <summary>Runs each frame after the behaviours' updates.</summary>
    public event Action? AfterUpdate;

    public void Tick(float realSeconds)
    {
        Clock.Advance(realSeconds);
        MainThread.Drain();
        Input.Process();
        UpdateBehaviours();
        Scheduler.Tick();
        Tweens.Tick();
        AfterUpdate?.Invoke();
        Scenes.Tick();
        Toasts.Tick();
        if (LayoutEveryFrame)
            Layout();
    }

    /// <summary>The shown element of that name drawn last (the one on top), if any.</summary>
    public Element? FindTopmost(string name)
    {
        Element? found = null;
        Visit(Root);
        return found;

        void Visit(Element e)
        {
            if (!e.ActiveSelf || e.IsDestroyed)
                return;
            if (e.Name == name)
                found = e;
            foreach (Element c in e.DrawOrder)
                Visit(c);
        }
    }

    /// <summary>Computes the rectangle and canvas transform of every shown element that moved.</summary>
    public void Layout()
    {
        if (!Root.ChildLayoutDirty && !Root.LayoutDirty)
            return;
        bool rootChanged = Root.LayoutDirty;
        if (rootChanged)
        {
            Root.RectSize = Root.Size;
            // Canvas space is y up like anchored positions; the screen is y down.
            Root.WorldMatrix = Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(0, CanvasHeight);
        }
        Root.LayoutDirty = false;
        Root.ChildLayoutDirty = false;
        var top = Root.Children;
        for (int i = 0; i < top.Count; i++)
            LayoutElement(top[i], Root, rootChanged);
    }

    private static void LayoutElement(Element e, Element parent, bool parentChanged)
    {
        if (!e.ActiveSelf)
            return;
        bool changed = parentChanged || e.LayoutDirty;
        if (!changed && !e.ChildLayoutDirty)
            return;
        if (changed)
        {
            Vector2 parentSize = parent.RectSize;
            Vector2 parentMin = parent.RectMin;
            Vector2 a0 = parentMin + (e.AnchorMin * parentSize);
            Vector2 a1 = parentMin + (e.AnchorMax * parentSize);
            Vector2 size = a1 - a0 + e.Size;
            Vector2 pivotAt = a0 + ((a1 - a0) * e.Pivot) + e.AnchoredPosition;
            e.RectSize = size;
            Matrix3x2 local = Matrix3x2.CreateScale(e.Scale);
            if (e.Rotation != 0)
                local *= Matrix3x2.CreateRotation(e.Rotation * MathF.PI / 180f);
            local *= Matrix3x2.CreateTranslation(pivotAt);
            e.WorldMatrix = local * parent.WorldMatrix;
        }
        e.LayoutDirty = false;
        e.ChildLayoutDirty = false;
        var children = e.Children;
        for (int i = 0; i < children.Count; i++)
            LayoutElement(children[i], e, changed);
    }

    internal void Register(Behaviour b)
    {
        if (b.NeedsFrames && !behaviours.Contains(b))
            behaviours.Add(b);
    }

    internal void Adopt(Element e)
    {
        foreach (Element d in e.SelfAndDescendants())
        {
            foreach (Component c in d.Components)
            {
                if (c is Behaviour b)
                    Register(b);
            }
        }
    }

    internal void Forget(Element e)
    {
        foreach (Element d in e.SelfAndDescendants())
        {
            foreach (Component c in d.Components)
            {
                if (c is Behaviour b)
                    behaviours.Remove(b);
            }
        }
    }

    internal void OnHidden(Element e) => Input.Forget(e);

    private void UpdateBehaviours()
    {
        behaviourSnapshot.Clear();
        behaviourSnapshot.AddRange(behaviours);
        foreach (Behaviour b in behaviourSnapshot)
        {
            if (!b.IsAttached || b.Element.IsDestroyed || !b.Element.ActiveInHierarchy)
                continue;
            if (!b.Started)
            {
                b.Started = true;
                b.RunStart();
            }
        }
        foreach (Behaviour b in behaviourSnapshot)
        {
            if (b.Started && b.IsAttached && !b.Element.IsDestroyed && b.Element.ActiveInHierarchy)
                b.RunUpdate();
        }
    }
}

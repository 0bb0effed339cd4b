/*
 * Times one fixed step of a stage, its layout alone, and a set of hit tests, on a generated screen
 * of 500 or 2000 elements. Setup registers a scene whose root Build fills with panels of cells,
 * loads it and ticks it until the animations are under way. The stage is not reset between calls,
 * so each Tick carries on from the last. The sequences loop without end and the tween chain
 * restarts itself, which keeps the load steady.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Marivel.Engine;
using Marivel.Engine.Timing;
using Marivel.Engine.Tweening;
using Marivel.Engine.UI;

namespace Marivel.Bench;

/// <summary>
/// One frame of a busy screen: a grid of panels full of pictures and labels, with
/// sequences, looping tweens and behaviours running on some of them.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    /// <summary>
    /// Fills a 7 by 7 grid. With the panel itself that makes 50 elements, so 500 gives 10 panels
    /// and 2000 gives 40, with no remainder.
    /// </summary>
    private const int ChildrenPerPanel = 49;
    private const int PanelsPerRow = 5;
    private const float PanelWidth = ReferenceCanvas.Width / PanelsPerRow;
    private const float PanelHeight = 240f;
    private const int CellsPerRow = 7;
    private const int Sequences = 100;
    private const int LoopingTweens = 100;
    private const int Behaviours = 100;

    // Prebuilt so the sequences measure the engine, not string formatting.
    private static readonly string[] Labels = [.. Enumerable.Range(0, 16).Select(i => $"Item {i}")];

    // Canvas pixels, y down: some land on cells (one in a clipped panel), some in gaps.
    private static readonly Vector2[] Probes =
    [
        new(ReferenceCanvas.Width / 2, ReferenceCanvas.Height / 2),
        new(PanelWidth / 2, PanelHeight / 2),
        new(ReferenceCanvas.Width - 5, 5),
        new(ReferenceCanvas.Width / 3, ReferenceCanvas.Height - 5),
    ];

    private Stage stage = null!;

    /// <summary>Elements in the screen tree: panels plus their children.</summary>
    [Params(500, 2000)]
    public int Elements { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        stage = new Stage(ReferenceCanvas.Size);
        stage.Scenes.Register("Bench", scene => Build(scene.Root, Elements));
        stage.Scenes.Load("Bench");
        // Past the first frames every tween has begun and every sequence is waiting.
        for (int i = 0; i < 120; i++)
            stage.Tick(Stage.FixedStep);
    }

    [Benchmark]
    public void Tick() => stage.Tick(Stage.FixedStep);

    [Benchmark]
    public void LayoutOnly() => stage.Layout();

    /// <summary>
    /// One call covers every probe, so the figure is for four lookups. Returning the count keeps
    /// the work from being optimised away.
    /// </summary>
    [Benchmark]
    public int HitTest()
    {
        int hits = 0;
        foreach (Vector2 p in Probes)
        {
            if (stage.Input.HitTest(p) is not null)
                hits++;
        }
        return hits;
    }

    private static void Build(Element root, int elements)
    {
        int panels = Math.Max(1, elements / (ChildrenPerPanel + 1));
        var cells = new List<Element>(panels * ChildrenPerPanel);
        for (int p = 0; p < panels; p++)
        {
            Element panel = root.Child($"Panel{p}");
            panel.AnchorMin = panel.AnchorMax = new Vector2(0, 1);
            panel.Pivot = new Vector2(0, 1);
            panel.Size = new Vector2(PanelWidth - 8, PanelHeight - 8);
            // The anchor is the panel's top left, so rows go down through negative y: panel 7 is
            // column 2, row 1, at (2 * PanelWidth, -240).
            panel.AnchoredPosition = new Vector2(p % PanelsPerRow * PanelWidth, -(p / PanelsPerRow) * PanelHeight);
            panel.ClipChildren = p % 8 == 0;
            panel.Add(new Image { Color = new Rgba(40, 40, 60) });
            for (int c = 0; c < ChildrenPerPanel; c++)
                cells.Add(BuildCell(panel, c));
        }

        // Spreads the animated cells over the whole screen. 490 cells give a stride of 4 and 1960
        // give 19; the loops below start at offsets 0, 1 and 2, so a stride of at least 3 keeps
        // them on different cells.
        int stride = Math.Max(1, cells.Count / Math.Max(Sequences, Math.Max(LoopingTweens, Behaviours)));
        for (int i = 0; i < Sequences && (i * stride) < cells.Count; i++)
        {
            Element e = cells[i * stride];
            e.Run(i % 2 == 0 ? Recolour(e, 0.1f + (0.05f * (i % 5))) : Spin(e));
        }
        for (int i = 0; i < LoopingTweens && (i * stride) + 1 < cells.Count; i++)
        {
            Element e = cells[(i * stride) + 1];
            Loop(e, e.AnchoredPosition, 0.3f + (0.1f * (i % 6)));
        }
        for (int i = 0; i < Behaviours && (i * stride) + 2 < cells.Count; i++)
            cells[(i * stride) + 2].Add(new Pulse(i * 0.1f));
    }

    private static Element BuildCell(Element panel, int index)
    {
        Element cell = panel.Child($"Cell{index}");
        cell.AnchorMin = cell.AnchorMax = new Vector2(0, 1);
        float w = (PanelWidth - 8) / CellsPerRow;
        float h = (PanelHeight - 8) / CellsPerRow;
        // The half steps aim at the middle of a grid slot: index 10 is column 3, row 1, so 3.5 w
        // across and 1.5 h down.
        cell.AnchoredPosition = new Vector2(((index % CellsPerRow) + 0.5f) * w, -((index / CellsPerRow) + 0.5f) * h);
        cell.Size = new Vector2(w - 4, h - 4);
        // Tilts the whole middle column; the scale below falls on cells 5, 16, 27 and 38.
        if (index % 7 == 3)
            cell.Rotation = 15f;
        if (index % 11 == 5)
            cell.Scale = new Vector2(1.2f);
        cell.Add(new Image { Sprite = "UI/Cell", Color = new Rgba(200, 180, (byte)(index * 5)) });
        if (index % 4 == 0)
            cell.Add(new Text { Value = Labels[index % Labels.Length], FontSize = 18f });
        return cell;
    }

    private static IEnumerator<Wait> Recolour(Element e, float seconds)
    {
        Image image = e.Require<Image>();
        // Only every fourth cell has a label, so null is normal here.
        Text? label = e.Get<Text>();
        for (int n = 0; ; n++)
        {
            yield return Wait.Seconds(seconds);
            image.Color = new Rgba((byte)(n * 13), 120, 200);
            if (label is not null)
                label.Value = Labels[n % Labels.Length];
        }
    }

    private static IEnumerator<Wait> Spin(Element e)
    {
        while (true)
        {
            yield return Wait.NextFrame;
            e.Rotation = (e.Rotation + 1f) % 360f;
        }
    }

    /// <summary>
    /// Each round starts a new chain from OnComplete. Passing the same home along keeps the cell
    /// from drifting, and a tilted cell ends its first round at 0 degrees.
    /// </summary>
    private static void Loop(Element e, Vector2 home, float seconds) =>
        e.MoveTo(home + new Vector2(20, 10), seconds, Ease.InOutSine)
            .Then(x => x.RotateTo(30f, seconds, Ease.OutBack))
            .Then(x => x.MoveTo(home, seconds, Ease.InOutSine))
            .Then(x => x.RotateTo(0f, seconds))
            .OnComplete(() => Loop(e, home, seconds));
}

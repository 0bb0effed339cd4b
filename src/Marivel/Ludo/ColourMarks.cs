using System.Globalization;
using System.Numerics;
using Marivel.Core;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Ludo;

/// <summary>
/// With the colour-marks setting on, every side's colour also wears its shape (blue
/// circle, green triangle, red square, yellow star): on each pawn, in the middle of its
/// yard and along its home column. The shape follows the colour the pawns are drawn in,
/// whatever the colour choice or pawn design, and a side that does not play shows none.
/// </summary>
public sealed class ColourMarks : Behaviour
{
    public const float PawnMarkUnits = 15f;
    public const float YardMarkUnits = 34f;
    public const float ColumnMarkUnits = 17f;

    public required GameRun Run { get; init; }

    /// <summary>The yard and column shapes, drawn on the board under the pawns.</summary>
    public required Element BoardLayer { get; init; }

    /// <summary>Per side 1–4 (index 0–3): the pawns' pictures, whose colour the shapes follow.</summary>
    public required Image[][] PawnLooks { get; init; }
    public required Image[][] PawnMarks { get; init; }
    public required Image[] YardMarks { get; init; }
    public required Image[][] ColumnMarks { get; init; }

    public bool IsOn => Run.Data.GetInt(Keys.ColourMarks) == 1;

    /// <summary>Adds the shapes to the board and its pawns; the layer must lie between the board picture and the pawns.</summary>
    public static ColourMarks Build(GameRun run, Element layer, PawnController[][] pawns)
    {
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(layer);
        ArgumentNullException.ThrowIfNull(pawns);
        layer.IgnoresInput = true;
        var yards = new Image[4];
        var columns = new Image[4][];
        for (int side = 1; side <= 4; side++)
        {
            IReadOnlyList<Vector2> slots = BoardGeometry.YardSlots(side);
            Vector2 middle = slots.Aggregate(Vector2.Zero, (a, b) => a + b) / slots.Count;
            yards[side - 1] = Mark(layer, $"YardMark:{side}", YardMarkUnits, middle, 0.9f);
            IReadOnlyList<(int, int)> column = BoardGeometry.HomeColumn(side);
            columns[side - 1] = [.. Enumerable.Range(0, column.Count).Select(i => Mark(layer, $"ColumnMark:{side}:{i}", ColumnMarkUnits, BoardGeometry.CellCenter(column[i]), 0.75f))];
        }
        Image[][] onPawns = [.. pawns.Select(side => side.Select(p => Mark(p.Element, "ColourMark", PawnMarkUnits, new Vector2(0, -3), 1f)).ToArray())];
        return layer.Add(new ColourMarks
        {
            Run = run,
            BoardLayer = layer,
            PawnLooks = [.. pawns.Select(side => side.Select(p => p.Element.Require<Image>()).ToArray())],
            PawnMarks = onPawns,
            YardMarks = yards,
            ColumnMarks = columns,
        });
    }

    private static Image Mark(Element parent, string name, float units, Vector2 at, float alpha)
    {
        Element e = parent.Child(name);
        e.Size = new Vector2(units);
        e.AnchoredPosition = at;
        e.IgnoresInput = true;
        e.SetActive(false);
        return e.Add(new Image { RaycastTarget = false, PreserveAspect = true, Color = Rgba.White.WithAlpha(alpha) });
    }

    /// <summary>The colour index in a pawn picture's path ("Pawns/design/colour"), if it has one.</summary>
    public static int? ColourOf(string? pawnSprite)
    {
        if (pawnSprite is null || !pawnSprite.StartsWith("Pawns/", StringComparison.Ordinal))
            return null;
        string last = pawnSprite[(pawnSprite.LastIndexOf('/') + 1)..];
        return int.TryParse(last, NumberStyles.None, CultureInfo.InvariantCulture, out int c) && c is >= 0 and < PicturePaths.PawnColours ? c : null;
    }

    private readonly Dictionary<string, string?> marksOf = new(StringComparer.Ordinal);

    // Read each frame: the setting can change from the pause card, and the pawns' colours
    // are set after this screen is built. Unchanged values cost nothing to set again.
    protected override void Update()
    {
        bool on = IsOn;
        for (int s = 0; s < 4; s++)
        {
            Image[] looks = PawnLooks[s];
            bool playing = false;
            foreach (Image look in looks)
                playing |= look.Element.ActiveSelf;
            string? mark = MarkFor(looks[0].Sprite);
            bool show = on && playing && mark is not null;
            Show(YardMarks[s], show, mark);
            foreach (Image m in ColumnMarks[s])
                Show(m, show, mark);
            for (int k = 0; k < PawnMarks[s].Length; k++)
                Show(PawnMarks[s][k], on && mark is not null, MarkFor(looks[k].Sprite) ?? mark);
        }
    }

    // The few pawn pictures a match shows, each read once.
    private string? MarkFor(string? pawnSprite)
    {
        if (pawnSprite is null)
            return null;
        if (!marksOf.TryGetValue(pawnSprite, out string? mark))
        {
            mark = ColourOf(pawnSprite) is int c ? PicturePaths.ColourMark(c) : null;
            marksOf[pawnSprite] = mark;
        }
        return mark;
    }

    private static void Show(Image mark, bool show, string? sprite)
    {
        if (show && sprite is not null)
            mark.Sprite = sprite;
        mark.Element.SetActive(show);
    }
}

/*
 * Holds the look of the twelve board finishes as data. BuildSchemes returns one Scheme for each
 * Motif value, and the drawing code reads colours and amounts from it and branches on its Motif to
 * choose the patterns. A Scheme can be set only while it is being created, and whatever an entry
 * leaves out keeps the default declared on the property. A Color without a declared default is
 * then fully transparent, not black, so such a gap shows up as something missing.
 */
using Raylib_cs;
using static Marivel.Desktop.Art.ArtPainter;

namespace Marivel.Desktop.Art.Families;

public sealed partial class BoardArt
{
    // ---- The twelve finishes

    private enum Motif
    {
        /// <summary>
        /// Has no case in FrameMotif, BandMotif or InnerMotif, so it falls to their defaults and
        /// leaves the base painting as it is.
        /// </summary>
        Plain,
        Wood,
        /// <summary>
        /// Shares its frame line with Royal, and so needs Accent to be set.
        /// </summary>
        Marble,
        /// <summary>
        /// Takes the glow of its frame from Accent, but the tubes on the yard bands from the side's
        /// own colour.
        /// </summary>
        Neon,
        Candy,
        /// <summary>
        /// Shares the scattered frame marks with Ice and Galaxy, though as rings where the other
        /// two get sparkles.
        /// </summary>
        Ocean,
        Jungle,
        /// <summary>
        /// The only motif handled twice in FrameMotif: once for the line and again for the studs.
        /// </summary>
        Royal,
        Ice,
        /// <summary>
        /// Uses the same crack pattern on bands and panels, but with a glow on the panels only.
        /// </summary>
        Lava,
        Retro,
        Galaxy,
    }

    /// <summary>
    /// Palette and tuning of one finish. To add a value, give it a default that suits the existing
    /// entries, since they pick it up without being edited.
    /// </summary>
    private sealed class Scheme
    {
        /// <summary>
        /// Chooses the pattern code. It is independent of the colours, so an entry must also set
        /// the colours that its motif reads.
        /// </summary>
        public Motif Motif { get; init; }

        /// <summary>Blue, green, red, yellow: the game's colour order.</summary>
        public Color[] Sides { get; init; } = [];

        public Color FrameTop { get; init; }
        /// <summary>
        /// Also the base for darker details on the frame: the Wood rings, the Jungle joints and the
        /// shadows under the Royal studs are shades of it. Changing it moves those too.
        /// </summary>
        public Color FrameBottom { get; init; }
        public Color FrameRim { get; init; }
        public Color FrameLine { get; init; }
        /// <summary>
        /// Entries range from 0.12 on Lava to 0.6 on Ice, with the dark frames of Neon and Lava
        /// lowest.
        /// </summary>
        public float FrameShine { get; init; } = 0.35f;
        /// <summary>
        /// Read by the motif code for Marble, Neon, Royal and Lava, and those four entries set it.
        /// The others leave it transparent, so a motif that starts to read Accent needs a value
        /// added to its entry, or its lines will not show.
        /// </summary>
        public Color Accent { get; init; }
        public Color BodyTop { get; init; }
        public Color BodyBottom { get; init; }
        public Color CellTop { get; init; }
        public Color CellBottom { get; init; }
        /// <summary>
        /// Set by Neon, Royal and Ice, each time with some transparency; elsewhere it stays at
        /// alpha 0.
        /// </summary>
        public Color CellEdge { get; init; }
        /// <summary>
        /// Set by Wood and Marble only, at alpha 0.22 and 0.35; elsewhere it stays at alpha 0.
        /// </summary>
        public Color CellGrain { get; init; }
        /// <summary>
        /// All twelve entries give their own value, from 1.8 on Classic to 3 on Marble, so changing
        /// this default alters none of them.
        /// </summary>
        public float CellGap { get; init; } = 2.2f;
        /// <summary>
        /// Also set by each entry, from 4 on Wood and Marble to 10 on Candy and Retro.
        /// </summary>
        public float CellRadius { get; init; } = 7f;
        /// <summary>
        /// Neon goes down to 0.14 and Ice up to 0.7; Classic, Ocean, Jungle, Royal and Galaxy keep
        /// the default.
        /// </summary>
        public float CellGloss { get; init; } = 0.5f;
        /// <summary>
        /// This and the dark amount below are signed. Neon is the one entry that changes them, to
        /// -0.05 and -0.4, so code using the pair must not assume that the light one is positive.
        /// </summary>
        public float ColourCellLight { get; init; } = 0.12f;
        public float ColourCellDark { get; init; } = -0.14f;
        /// <summary>
        /// Turned on by the Neon entry alone. It is a separate flag, so setting the motif to Neon
        /// does not switch it on.
        /// </summary>
        public bool NeonEdges { get; init; }
        /// <summary>
        /// Stays above BandDark in every entry, though both are negative on Neon (-0.35 and -0.62)
        /// and Galaxy (-0.02 and -0.38).
        /// </summary>
        public float BandLight { get; init; } = 0.1f;
        public float BandDark { get; init; } = -0.18f;
        /// <summary>
        /// Classic is the only entry that keeps this default, so a change here shows on that board
        /// alone.
        /// </summary>
        public float Gloss { get; init; } = 0.3f;
        public Color InnerTop { get; init; }
        public Color InnerBottom { get; init; }
        /// <summary>
        /// White suits the five entries that leave it out: Classic, Marble, Candy, Ocean and Ice.
        /// </summary>
        public Color SeatRim { get; init; } = Color.White;
        /// <summary>
        /// On for Neon, Lava and Galaxy, whose inner panels are very dark.
        /// </summary>
        public bool SeatGlow { get; init; }
        /// <summary>
        /// No entry overrides this, so one change here reaches all twelve boards.
        /// </summary>
        public float SeatFloor { get; init; } = 0.35f;
        /// <summary>
        /// Has no default, like StarEdge and Medallion, and each entry sets all three; a new entry
        /// that forgets one gets a transparent colour.
        /// </summary>
        public Color StarFill { get; init; }
        public Color StarEdge { get; init; }
        /// <summary>
        /// Only Wood, Neon, Lava and Retro set it, and Neon's value is white as well.
        /// </summary>
        public Color ArrowColour { get; init; } = Color.White;
        /// <summary>
        /// Classic, Marble and Ice keep white. Neon and Galaxy go the other way and use a dark tone
        /// that repeats their own BodyTop and FrameBottom.
        /// </summary>
        public Color CentreLine { get; init; } = Color.White;
        public Color Medallion { get; init; }
    }

    /// <summary>
    /// Each call creates all the schemes and parses their colours again, so the result is worth
    /// keeping. The number in each comment is the array index, and it matches the order of the
    /// Motif values. Keep the two in step when adding or moving an entry. Sides must list four
    /// colours in the order given on the property, because a swap would recolour the players
    /// without any error.
    /// </summary>
    private static Scheme[] BuildSchemes() =>
    [
        // 0 Classic: bright colours on white cells and a thin grey grid.
        new Scheme
        {
            // Accent, CellEdge and CellGrain are left out here and stay transparent. For Accent
            // this does no harm, as no motif code runs for Plain. Shine, band amounts and gloss
            // come from the defaults, which makes this entry the one most affected when a default
            // changes.
            Motif = Motif.Plain,
            Sides = [Rgb("#2F7DF6"), Rgb("#2DBE60"), Rgb("#F0433A"), Rgb("#FFD02B")],
            FrameTop = Rgb("#F4F5FA"), FrameBottom = Rgb("#C9CDDB"), FrameRim = Rgb("#2A1B6B"), FrameLine = Rgb("#9A9FB5"),
            BodyTop = Rgb("#C6CAD6"), BodyBottom = Rgb("#B5B9C8"),
            CellTop = Rgb("#FFFFFF"), CellBottom = Rgb("#EEF0F5"), CellGap = 1.8f, CellRadius = 5f,
            InnerTop = Rgb("#FFFFFF"), InnerBottom = Rgb("#ECEEF4"),
            StarFill = Rgb("#C3C8D8"), StarEdge = Rgb("#8C92A8"), Medallion = Rgb("#FFC93C"),
        },
        // 1 Wood: stained corners on warm maple, walnut between.
        new Scheme
        {
            Motif = Motif.Wood,
            Sides = [Rgb("#2F6BC2"), Rgb("#2F9650"), Rgb("#C93A2E"), Rgb("#E9B526")],
            FrameTop = Rgb("#9A6130"), FrameBottom = Rgb("#5E3417"), FrameRim = Rgb("#2E1808"), FrameLine = Rgb("#C89458"),
            BodyTop = Rgb("#5A3418"), BodyBottom = Rgb("#43250F"),
            CellTop = Rgb("#F6E6C6"), CellBottom = Rgb("#E7CFA2"), CellGrain = WithAlpha(Rgb("#B07E48"), 0.22f), CellGloss = 0.3f, CellGap = 2.4f, CellRadius = 4f,
            BandLight = 0.05f, BandDark = -0.25f, Gloss = 0.18f,
            InnerTop = Rgb("#F1DDB4"), InnerBottom = Rgb("#DDBF8A"), SeatRim = Rgb("#F6E6C6"),
            StarFill = Rgb("#B98A55"), StarEdge = Rgb("#7A5128"), ArrowColour = Rgb("#FFF6E0"), CentreLine = Rgb("#F1DDB4"), Medallion = Rgb("#D9A44A"),
        },
        // 2 Marble: polished stone with veins, black marble frame with a gold line.
        new Scheme
        {
            Motif = Motif.Marble,
            Sides = [Rgb("#2A5FC0"), Rgb("#1E8F55"), Rgb("#C2343A"), Rgb("#E8B02E")],
            FrameTop = Rgb("#3C404C"), FrameBottom = Rgb("#16181E"), FrameRim = Rgb("#0A0B0E"), FrameLine = Rgb("#D9B55A"), Accent = Rgb("#D9B55A"),
            BodyTop = Rgb("#2E313A"), BodyBottom = Rgb("#1A1C22"),
            CellTop = Rgb("#FCFCFE"), CellBottom = Rgb("#E6E8EE"), CellGrain = WithAlpha(Rgb("#9AA0B4"), 0.35f), CellGloss = 0.6f, CellGap = 3f, CellRadius = 4f,
            Gloss = 0.4f,
            InnerTop = Rgb("#F3F1EC"), InnerBottom = Rgb("#D9D6CF"),
            StarFill = Rgb("#E8D08A"), StarEdge = Rgb("#A8863A"), Medallion = Rgb("#E8C25A"),
        },
        // 3 Night neon: dark glass with glowing tubes.
        new Scheme
        {
            Motif = Motif.Neon,
            Sides = [Rgb("#2FA0FF"), Rgb("#22F07E"), Rgb("#FF3552"), Rgb("#FFE02E")],
            FrameTop = Rgb("#1D1840"), FrameBottom = Rgb("#0B0920"), FrameRim = Rgb("#05040F"), FrameLine = Rgb("#FF4FD8"), FrameShine = 0.15f, Accent = Rgb("#FF4FD8"),
            BodyTop = Rgb("#0C0A22"), BodyBottom = Rgb("#07061A"),
            CellTop = Rgb("#2A2560"), CellBottom = Rgb("#1C1846"), CellEdge = WithAlpha(Rgb("#6FE3FF"), 0.75f), CellGloss = 0.14f, CellGap = 2.8f, CellRadius = 7f,
            ColourCellLight = -0.05f, ColourCellDark = -0.4f, NeonEdges = true,
            BandLight = -0.35f, BandDark = -0.62f, Gloss = 0.12f,
            InnerTop = Rgb("#161338"), InnerBottom = Rgb("#0D0B26"), SeatRim = Rgb("#E8F9FF"), SeatGlow = true,
            StarFill = Rgb("#FF6FE0"), StarEdge = Rgb("#FFD1F6"), ArrowColour = Rgb("#FFFFFF"), CentreLine = Rgb("#0C0A22"), Medallion = Rgb("#5FE6FF"),
        },
        // 4 Candy: striped sugar rim, pink icing, sprinkles.
        new Scheme
        {
            Motif = Motif.Candy,
            Sides = [Rgb("#3E9BFF"), Rgb("#3CCF6E"), Rgb("#FF4563"), Rgb("#FFD23F")],
            FrameTop = Rgb("#FF6FA8"), FrameBottom = Rgb("#E23E84"), FrameRim = Rgb("#8E1F52"), FrameLine = Rgb("#FFFFFF"),
            BodyTop = Rgb("#FFB3D4"), BodyBottom = Rgb("#FF94C2"),
            CellTop = Rgb("#FFFBF4"), CellBottom = Rgb("#FFEBDD"), CellGap = 2.6f, CellRadius = 10f, CellGloss = 0.6f,
            BandLight = 0.15f, BandDark = -0.12f, Gloss = 0.4f,
            InnerTop = Rgb("#FFF8EE"), InnerBottom = Rgb("#FFE7D6"),
            StarFill = Rgb("#FF9EC7"), StarEdge = Rgb("#E0518E"), CentreLine = Rgb("#FFF8EE"), Medallion = Rgb("#FF8FC0"),
        },
        // 5 Ocean: deep water between pale aqua cells, waves and bubbles.
        new Scheme
        {
            Motif = Motif.Ocean,
            Sides = [Rgb("#1F7BE8"), Rgb("#20BE72"), Rgb("#F2504A"), Rgb("#FFD23F")],
            FrameTop = Rgb("#2BB5D8"), FrameBottom = Rgb("#0B5F8E"), FrameRim = Rgb("#06324F"), FrameLine = Rgb("#BDF3FF"),
            BodyTop = Rgb("#0A4F80"), BodyBottom = Rgb("#073A62"),
            CellTop = Rgb("#F2FDFF"), CellBottom = Rgb("#CDEFF8"), CellGap = 2.6f, CellRadius = 8f,
            Gloss = 0.32f,
            InnerTop = Rgb("#9BE6F5"), InnerBottom = Rgb("#3AA5D6"),
            StarFill = Rgb("#7FD3EA"), StarEdge = Rgb("#2B8FB8"), CentreLine = Rgb("#E9FAFF"), Medallion = Rgb("#3DE0C8"),
        },
        // 6 Jungle: bamboo frame, deep leaves, sand cells.
        new Scheme
        {
            Motif = Motif.Jungle,
            Sides = [Rgb("#2C84D8"), Rgb("#3AAA3C"), Rgb("#E5473A"), Rgb("#F5C42F")],
            FrameTop = Rgb("#C9C46A"), FrameBottom = Rgb("#8C8A34"), FrameRim = Rgb("#3C3A10"), FrameLine = Rgb("#E8E4A0"),
            BodyTop = Rgb("#235A2A"), BodyBottom = Rgb("#183F1E"),
            CellTop = Rgb("#F7F4DE"), CellBottom = Rgb("#E7E1BE"), CellGap = 2.4f, CellRadius = 6f,
            BandLight = 0.08f, BandDark = -0.22f, Gloss = 0.25f,
            InnerTop = Rgb("#3E7A3A"), InnerBottom = Rgb("#1F4A22"), SeatRim = Rgb("#FBF8E6"),
            StarFill = Rgb("#9CC26A"), StarEdge = Rgb("#4E7A2C"), CentreLine = Rgb("#F2F2D8"), Medallion = Rgb("#F5C42F"),
        },
        // 7 Royal gold: plum velvet, gold trim and studs.
        new Scheme
        {
            Motif = Motif.Royal,
            Sides = [Rgb("#2456CC"), Rgb("#1D9B54"), Rgb("#D62A3B"), Rgb("#F6C22E")],
            FrameTop = Rgb("#FFE08A"), FrameBottom = Rgb("#C5871A"), FrameRim = Rgb("#5A3A06"), FrameLine = Rgb("#7A4E0A"), FrameShine = 0.55f, Accent = Rgb("#FFD35A"),
            BodyTop = Rgb("#3A2484"), BodyBottom = Rgb("#2A1B6B"),
            CellTop = Rgb("#FFF8E6"), CellBottom = Rgb("#F3E3BC"), CellEdge = WithAlpha(Rgb("#D9A84A"), 0.55f), CellGap = 2.4f, CellRadius = 6f,
            BandLight = 0.08f, BandDark = -0.25f, Gloss = 0.35f,
            InnerTop = Rgb("#FFF6E0"), InnerBottom = Rgb("#F1DFB4"), SeatRim = Rgb("#FFD35A"),
            StarFill = Rgb("#FFD35A"), StarEdge = Rgb("#A8700E"), CentreLine = Rgb("#FFD35A"), Medallion = Rgb("#FFC93C"),
        },
        // 8 Ice: frosted blue, faceted corners, snowflakes.
        new Scheme
        {
            Motif = Motif.Ice,
            Sides = [Rgb("#2E8FF0"), Rgb("#2FC48A"), Rgb("#EE4D63"), Rgb("#FFD84A")],
            FrameTop = Rgb("#F4FBFF"), FrameBottom = Rgb("#8CC4EA"), FrameRim = Rgb("#2F6A9E"), FrameLine = Rgb("#FFFFFF"), FrameShine = 0.6f,
            BodyTop = Rgb("#5FA8DA"), BodyBottom = Rgb("#3F86C0"),
            CellTop = Rgb("#FFFFFF"), CellBottom = Rgb("#D6EEFF"), CellEdge = WithAlpha(Color.White, 0.9f), CellGap = 2.6f, CellRadius = 8f, CellGloss = 0.7f,
            BandLight = 0.02f, BandDark = -0.2f, Gloss = 0.35f,
            InnerTop = Rgb("#E6F6FF"), InnerBottom = Rgb("#A9D8F5"),
            StarFill = Rgb("#BFE6FF"), StarEdge = Rgb("#5FA8DC"), Medallion = Rgb("#BFE9FF"),
        },
        // 9 Lava: basalt with glowing cracks and embers.
        new Scheme
        {
            Motif = Motif.Lava,
            Sides = [Rgb("#2F72E0"), Rgb("#34B84A"), Rgb("#FF3A1E"), Rgb("#FFC21A")],
            FrameTop = Rgb("#3A2A26"), FrameBottom = Rgb("#140C0A"), FrameRim = Rgb("#050303"), FrameLine = Rgb("#FF7A1A"), FrameShine = 0.12f, Accent = Rgb("#FF8A1E"),
            BodyTop = Rgb("#2A1A16"), BodyBottom = Rgb("#170E0C"),
            CellTop = Rgb("#F7EAE0"), CellBottom = Rgb("#E6CDBD"), CellGap = 2.6f, CellRadius = 6f, CellGloss = 0.35f,
            BandLight = 0.06f, BandDark = -0.3f, Gloss = 0.2f,
            InnerTop = Rgb("#3A2C28"), InnerBottom = Rgb("#1E1412"), SeatRim = Rgb("#FFB347"), SeatGlow = true,
            StarFill = Rgb("#FF9A3C"), StarEdge = Rgb("#B23A0A"), ArrowColour = Rgb("#FFF1D6"), CentreLine = Rgb("#FFB347"), Medallion = Rgb("#FF8A1E"),
        },
        // 10 Retro: seventies stripes, chocolate and cream.
        new Scheme
        {
            Motif = Motif.Retro,
            Sides = [Rgb("#2E6CB8"), Rgb("#4E9A3E"), Rgb("#D9442F"), Rgb("#F2B32A")],
            FrameTop = Rgb("#8A4A22"), FrameBottom = Rgb("#5A2C12"), FrameRim = Rgb("#2A1206"), FrameLine = Rgb("#F7E3B5"), FrameShine = 0.25f,
            BodyTop = Rgb("#4A2A18"), BodyBottom = Rgb("#3A2012"),
            CellTop = Rgb("#FFF4DA"), CellBottom = Rgb("#F5E0B4"), CellGap = 2.6f, CellRadius = 10f, CellGloss = 0.35f,
            BandLight = 0.04f, BandDark = -0.16f, Gloss = 0.2f,
            InnerTop = Rgb("#FFF1D2"), InnerBottom = Rgb("#F2DAA8"), SeatRim = Rgb("#FFF4DA"),
            StarFill = Rgb("#E9A23B"), StarEdge = Rgb("#8A4A22"), ArrowColour = Rgb("#FFF4DA"), CentreLine = Rgb("#FFF1D2"), Medallion = Rgb("#F08A24"),
        },
        // 11 Galaxy: deep space between lavender cells, starry corners.
        new Scheme
        {
            Motif = Motif.Galaxy,
            Sides = [Rgb("#4A8CFF"), Rgb("#34D07E"), Rgb("#FF4B6B"), Rgb("#FFD447")],
            FrameTop = Rgb("#4B2A9E"), FrameBottom = Rgb("#1B1450"), FrameRim = Rgb("#0A0622"), FrameLine = Rgb("#B9A8FF"), FrameShine = 0.3f,
            BodyTop = Rgb("#160F45"), BodyBottom = Rgb("#0D0930"),
            CellTop = Rgb("#F6F3FF"), CellBottom = Rgb("#DCD5F7"), CellGap = 2.6f, CellRadius = 8f,
            BandLight = -0.02f, BandDark = -0.38f, Gloss = 0.28f,
            InnerTop = Rgb("#231A5E"), InnerBottom = Rgb("#0F0B33"), SeatRim = Rgb("#EDE8FF"), SeatGlow = true,
            StarFill = Rgb("#FFE27A"), StarEdge = Rgb("#C79A1E"), CentreLine = Rgb("#1B1450"), Medallion = Rgb("#3DE0C8"),
        },
    ];
}

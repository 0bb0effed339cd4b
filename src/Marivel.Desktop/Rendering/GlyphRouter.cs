namespace Marivel.Desktop.Rendering;

/// <summary>
/// Decides which face draws each character: the game's own face (0) when it has it, else
/// a fallback face (1, 2, …) found for it, else none (<see cref="Missing"/>: the
/// placeholder box). The starting characters are the own face's without asking; any
/// other is settled once, when <see cref="Settle"/> meets it, and only then is a fallback
/// searched for, so Latin text never asks or loads anything more.
/// </summary>
public sealed class GlyphRouter
{
    public const int Missing = -1;
    public const int MaxFallbacks = 8;

    private readonly Dictionary<int, int> faceOf = [];
    private readonly List<HashSet<int>> charactersOf = [[]];
    private readonly List<(FallbackFace Regular, FallbackFace Bold)> fallbacks = [];
    private readonly Func<int, bool> ownFaceHas;
    private readonly IFallbackFinder? finder;
    private readonly int maxCharacters;
    private int placed;

    /// <param name="starting">Characters the own face is loaded with from the start.</param>
    /// <param name="ownFaceHas">Whether the own face has a character beyond those (asked only for such).</param>
    /// <param name="finder">Where fallback faces are found (none: every character the own face lacks is missing).</param>
    /// <param name="maxCharacters">How many characters all atlases hold together; beyond it characters are missing.</param>
    public GlyphRouter(IEnumerable<int> starting, Func<int, bool> ownFaceHas, IFallbackFinder? finder, int maxCharacters)
    {
        ArgumentNullException.ThrowIfNull(starting);
        ArgumentNullException.ThrowIfNull(ownFaceHas);
        this.ownFaceHas = ownFaceHas;
        this.finder = finder;
        this.maxCharacters = maxCharacters;
        foreach (int c in starting)
            Place(c, 0);
    }

    /// <summary>Faces that draw: the own face and each fallback found.</summary>
    public int FaceCount => charactersOf.Count;

    /// <summary>The face of a character settled already, else <see cref="Missing"/>.</summary>
    public int FaceOf(int codepoint) => faceOf.TryGetValue(codepoint, out int face) ? face : Missing;

    public bool IsSettled(int codepoint) => faceOf.ContainsKey(codepoint);

    /// <summary>The characters a face draws, for its atlas.</summary>
    public IReadOnlyCollection<int> CharactersOf(int face) => charactersOf[face];

    /// <summary>The files of a fallback face (1 or more).</summary>
    public (FallbackFace Regular, FallbackFace Bold) Fallback(int face) => fallbacks[face - 1];

    /// <summary>
    /// Settles each character not settled yet; returns the faces that gained characters.
    /// At most <paramref name="lookups"/> searches for a fallback face are made (each runs
    /// fontconfig): characters that would need more are left unsettled for a later call.
    /// </summary>
    public IReadOnlySet<int> Settle(IEnumerable<int> codepoints, int lookups = int.MaxValue)
    {
        ArgumentNullException.ThrowIfNull(codepoints);
        var grown = new HashSet<int>();
        foreach (int c in codepoints)
        {
            if (IsSettled(c))
                continue;
            if (lookups <= 0 && NeedsLookup(c))
                continue;
            if (NeedsLookup(c))
                lookups--;
            int face = Choose(c);
            Place(c, face);
            if (face != Missing)
                grown.Add(face);
        }
        return grown;
    }

    // Whether settling a character would search for a new fallback face.
    private bool NeedsLookup(int c) =>
        placed < maxCharacters && finder is not null && fallbacks.Count < MaxFallbacks && !ownFaceHas(c) && !fallbacks.Exists(f => Covers(f, c));

    private int Choose(int c)
    {
        if (placed >= maxCharacters)
            return Missing;
        if (ownFaceHas(c))
            return 0;
        for (int i = 0; i < fallbacks.Count; i++)
        {
            if (Covers(fallbacks[i], c))
                return i + 1;
        }
        if (finder is null || fallbacks.Count >= MaxFallbacks)
            return Missing;
        FallbackFace? regular = finder.Find(c, bold: false);
        if (regular is null || !regular.Charset.Contains(c))
            return Missing;
        int known = fallbacks.FindIndex(f => f.Regular.File == regular.File && f.Regular.Index == regular.Index);
        if (known >= 0)
            return Missing; // A face already in use that lacks it.
        FallbackFace? bold = finder.Find(c, bold: true);
        // Bold only from a face that has the character; else bold text uses the regular face.
        fallbacks.Add((regular, bold is not null && bold.Charset.Contains(c) ? bold : regular));
        charactersOf.Add([]);
        return fallbacks.Count;
    }

    // A fallback draws a character only when both its faces have it, so bold and regular text agree.
    private static bool Covers((FallbackFace Regular, FallbackFace Bold) f, int c) => f.Regular.Charset.Contains(c) && f.Bold.Charset.Contains(c);

    private void Place(int c, int face)
    {
        if (!faceOf.TryAdd(c, face) || face == Missing)
            return;
        charactersOf[face].Add(c);
        placed++;
    }
}

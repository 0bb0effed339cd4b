namespace Marivel.Ludo;

/// <summary>
/// The fixed decision list of the computer opponent and of auto-play: rules tried in
/// order, each requesting the pawns that satisfy it (scanned 0 to 3). The first request
/// that finds its pawn marked and fitting the roll makes the move; the roll is then spent
/// and every later request does nothing.
/// </summary>
public static class ComputerOpponent
{
    /// <summary>
    /// Runs the list for a side's pawns and roll. Immediate requests move at once
    /// (the computer); delayed ones move 2 s later (auto-play).
    /// </summary>
    public static void Decide(IReadOnlyList<PawnController> pawns, int n, bool immediate)
    {
        ArgumentNullException.ThrowIfNull(pawns);
        void Request(PawnController p)
        {
            if (immediate)
                p.MakePawnMove();
            else
                p.MakePawnMovee();
        }
        foreach (PawnController p in Requests(pawns, n))
            Request(p);
    }

    /// <summary>The pawns the list requests, in order (a pawn may come more than once).</summary>
    public static IEnumerable<PawnController> Requests(IReadOnlyList<PawnController> pawns, int n)
    {
        ArgumentNullException.ThrowIfNull(pawns);
        string side = pawns[0].Pawncolor;
        int T(PawnController p) => p.TotalStepsCount + n;
        bool Eligible(PawnController p) => T(p) <= BoardGeometry.LastIndex && p.canmove;
        PathObject? Dest(PawnController p) => T(p) is int t && t >= 0 && t <= BoardGeometry.LastIndex ? p.Path[t] : null;

        // 1. All in the yard.
        if (pawns.All(p => p.ishome))
        {
            foreach (PawnController p in pawns.Where(Eligible))
                yield return p;
        }

        // 2. Capture.
        foreach (PawnController p in pawns)
        {
            if (Eligible(p) && Dest(p) is { ProtectedPlace: false, pawnsOnIt: 1 } cell && cell.PawnColor[0] != side)
                yield return p;
        }

        // 3. Reach the end.
        foreach (PawnController p in pawns)
        {
            if (Eligible(p) && Dest(p) is { EndPoint: true })
                yield return p;
        }

        // 4. Leave the yard.
        foreach (PawnController p in pawns)
        {
            if (Eligible(p) && p.ishome && n == 6)
                yield return p;
        }
        if (n == 6)
        {
            for (int k = 1; k < 4; k++)
            {
                if (pawns[k].ishome)
                    yield return pawns[k];
            }
        }

        // 5. Safe cell.
        foreach (PawnController p in pawns)
        {
            if (Eligible(p) && Dest(p) is { ProtectedPlace: true })
                yield return p;
        }

        // 6. Most advanced, then stacked.
        foreach (PawnController p in pawns)
        {
            if (!Eligible(p))
                continue;
            PawnController? leader = null;
            for (int i = 0; i < pawns.Count; i++)
            {
                int t = T(pawns[i]);
                if (t <= BoardGeometry.LastIndex && pawns.All(o => T(o) <= t))
                {
                    leader = pawns[i];
                    break;
                }
            }
            if (leader is not null)
                yield return leader;
            else if (!p.ishome && p.canmove)
                yield return p;
            for (int k = 0; k < pawns.Count; k++)
            {
                int t = T(pawns[k]);
                if (t <= BoardGeometry.LastIndex && pawns.Where((_, j) => j != k).Any(o => T(o) == t))
                    yield return pawns[k];
            }
        }

        // 7. Anything marked.
        foreach (PawnController p in pawns)
        {
            if (Eligible(p) && p.IsMarked)
                yield return p;
        }
    }

    /// <summary>The pawn whose request would make the move now, if any (what a person following the list taps).</summary>
    public static PawnController? FirstThatMoves(IReadOnlyList<PawnController> pawns, int n) =>
        Requests(pawns, n).FirstOrDefault(p => WouldMove(p, n));

    public static bool WouldMove(PawnController p, int n)
    {
        ArgumentNullException.ThrowIfNull(p);
        if (n <= 0 || !p.IsMarked)
            return false;
        if (!p.ishome && p.canmove)
            return p.TotalStepsCount + n <= BoardGeometry.LastIndex;
        return n == 6 && p.ishome;
    }
}

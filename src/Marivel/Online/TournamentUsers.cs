using System.Globalization;
using Marivel.Content;
using Marivel.Core;
using Marivel.Engine.Services;
using Marivel.Engine.Timing;
using Marivel.Engine.UI;
using Microsoft.Extensions.Logging;

namespace Marivel.Online;

/// <summary>
/// The bracket: eight computer entrants take their places, then each match is decided
/// at random until a winner stands. It fills itself a step every 1.5 s while it is in
/// sight, and keeps where it got to while the menu stays open.
/// </summary>
public sealed class TournamentUsers : Behaviour
{
    public const float StepSeconds = 1.5f;
    public const string Finished = "Finished";
    public const int Steps = 15;

    // The entrants in the order they arrive: picture and badge number, and rank.
    private static readonly (int Picture, int Rank)[] Entrants =
        [(2, 5), (3, 7), (4, 9), (5, 10), (6, 22), (7, 40), (8, 27), (9, 29)];

    // Steps 9 to 14: the card a winner leaves, the card and slot it moves to, and that card's new status.
    private static readonly (int From, int To, int Slot, string Status)[] Moves =
    [
        (0, 4, 1, "Waiting"),
        (1, 4, 2, "In Progress"),
        (2, 5, 1, "Waiting"),
        (3, 5, 2, "In Progress"),
        (4, 6, 1, "Waiting"),
        (5, 6, 2, "In Progress"),
    ];

    public required GameRun Run { get; init; }
    public required Text TournamnetNum { get; init; }
    public required TournamentPlayerData QuaterFinal1 { get; init; }
    public required TournamentPlayerData QuaterFinal2 { get; init; }
    public required TournamentPlayerData QuaterFinal3 { get; init; }
    public required TournamentPlayerData QuaterFinal4 { get; init; }
    public required TournamentPlayerData SemiFinal1 { get; init; }
    public required TournamentPlayerData SemiFinal2 { get; init; }
    public required TournamentPlayerData Final { get; init; }
    public required Image WinnerProfile { get; init; }
    public required Image WinnerBadge { get; init; }
    public required Text WinnerName { get; init; }

    /// <summary>The winner's rank element; its text is <see cref="WinnerRankText"/>.</summary>
    public required Element WinnerRank { get; init; }
    public required Text WinnerRankText { get; init; }
    public required Text WinnerAmount { get; init; }

    /// <summary>The tournament number as fetched (and made safe to show), once it has come.</summary>
    public string? TorunamentNumberFromWeb { get; private set; }

    /// <summary>Whether step 15 has run: the final has a winner.</summary>
    public bool IsDecided { get; private set; }

    private TournamentPlayerData[] Cards => [QuaterFinal1, QuaterFinal2, QuaterFinal3, QuaterFinal4, SemiFinal1, SemiFinal2, Final];

    protected override void Start() => GetText();

    protected override void OnEnable()
    {
        WinnerAmount.Value = Run.Data.GetInt(Keys.TournamentAmount).ToString("n0", CultureInfo.CurrentCulture);
        if (!IsDecided)
            Element.Run(Advance());
    }

    // A player watches the bracket fill; once a winner stands it rests.
    private IEnumerator<Wait> Advance()
    {
        while (!IsDecided)
        {
            yield return Wait.Seconds(StepSeconds);
            addPlayernow();
        }
    }

    /// <summary>Asks the maker's server for the tournament number; without an address nothing is sent.</summary>
    public void GetText()
    {
        Uri? address = TournamentNumber.Address(Run.Settings.TournamentServiceAddress);
        if (address is null)
            return;
        Run.Platform.Http.Get(address, OnNumber);
    }

    private void OnNumber(HttpResult result)
    {
        if (!result.Succeeded)
        {
            Run.Log.LogInformation("No tournament number: {Error}", result.Error ?? "request failed");
            return;
        }
        if (TournamentNumber.Clean(result.Body) is not { } number)
        {
            Run.Log.LogInformation("The tournament number file held no line of text to show.");
            return;
        }
        TorunamentNumberFromWeb = number;
        if (!Element.IsDestroyed)
            TournamnetNum.Value = number;
    }

    public void addPlayernow() => AddPlayer();

    /// <summary>Runs the first step whose slot is still empty; after the final, draws its winner again.</summary>
    public void AddPlayer()
    {
        IReadOnlyList<string> names = TournamentContent.Load().entrants;
        TournamentPlayerData[] cards = Cards;
        for (int i = 0; i < Entrants.Length; i++)
        {
            int slot = (i % 2) + 1;
            if (cards[i / 2].IsAssigned(slot))
                continue;
            var (picture, rank) = Entrants[i];
            AssignDatatopanel(i / 2, slot, picture, picture, names[i], rank, slot == 1 ? "Searching" : "In progress");
            return;
        }
        foreach (var (from, to, slot, status) in Moves)
        {
            if (cards[to].IsAssigned(slot))
                continue;
            int won = Draw();
            var (picture, badge, name, rank) = cards[from].Player(won);
            AssignDatatopanel(to, slot, picture, badge, name, rank, status);
            cards[from].WonMarker(won).SetActive(true);
            cards[from].GameStatus.Value = Finished;
            return;
        }
        DecideFinal();
    }

    public void AssignDatatopanel(int PanelNum, int num, int Img, int Badge, string name, int rank, string status) =>
        Cards[PanelNum].Assign(num, Img, Badge, name, rank, status);

    public void AssignDatatopanel(int PanelNum, int num, string? Img, string? Badge, string name, string rank, string status) =>
        Cards[PanelNum].Assign(num, Img, Badge, name, rank, status);

    private void DecideFinal()
    {
        int won = Draw();
        var (picture, badge, name, rank) = Final.Player(won);
        WinnerProfile.Sprite = picture;
        WinnerBadge.Sprite = badge;
        WinnerName.Value = name;
        WinnerRank.SetActive(true);
        WinnerRankText.Value = rank;
        Final.WonMarker(won).SetActive(true);
        Final.GameStatus.Value = Finished;
        IsDecided = true;
    }

    private int Draw() => Run.Platform.Random.Range(0, 2) + 1;
}

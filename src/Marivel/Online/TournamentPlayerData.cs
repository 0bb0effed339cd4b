using System.Globalization;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Online;

/// <summary>
/// One match card of the bracket: two player slots with picture, badge, name and rank,
/// a "won" marker each, and on the quarter-finals a "searching" marker each.
/// </summary>
public sealed class TournamentPlayerData : Behaviour
{
    public enum State
    {
        Searching = 0,
        InProgress = 1,
        Waiting = 2,
    }

    public required Text GameStatus { get; init; }
    public required Text FirstPlayerName { get; init; }
    public required Text SecondPlayerName { get; init; }

    /// <summary>The rank elements; the texts in them are <see cref="FirstPlayerRankText"/> and <see cref="SecondPlayerRankText"/>.</summary>
    public required Element FirstPlayerRank { get; init; }
    public required Element SecondPlayerRank { get; init; }
    public required Text FirstPlayerRankText { get; init; }
    public required Text SecondPlayerRankText { get; init; }

    public required Image FirstPlayerBadge { get; init; }
    public required Image SecondPlayerBadge { get; init; }
    public required Image FirstPlayerProfile { get; init; }
    public required Image SecondPlayerProfile { get; init; }
    public required Element FirstPlayerWon { get; init; }
    public required Element SecondPlayerWon { get; init; }
    public Element? FirstPlayerSearching { get; init; }
    public Element? SecondPlayerSearching { get; init; }

    public bool IsQuarterfinal { get; init; }
    public bool IsFirstPlayerAssigned { get; private set; }
    public bool IsSecondPlayerAssigned { get; private set; }
    public State _state { get; private set; }

    private bool setUp;

    protected override void Start() => SetUp();

    /// <summary>
    /// The card's start. Also run by the first fill, so a bracket advanced before its
    /// cards were ever shown starts them first rather than being undone by their start.
    /// </summary>
    public void SetUp()
    {
        if (setUp)
            return;
        setUp = true;
        _state = IsQuarterfinal ? State.Searching : State.Waiting;
        bool searching = IsQuarterfinal && _state == State.Searching;
        FirstPlayerSearching?.SetActive(searching);
        SecondPlayerSearching?.SetActive(searching);
        GameStatus.Value = _state switch
        {
            State.Searching => "Searching",
            State.InProgress => "In Progress",
            _ => "Waiting",
        };
    }

    public bool IsAssigned(int num) => num == 1 ? IsFirstPlayerAssigned : IsSecondPlayerAssigned;

    /// <summary>Fills a quarter-final slot from an entrant's numbers.</summary>
    public void Assign(int num, int picture, int badge, string name, int rank, string status)
    {
        SetUp();
        GameStatus.Value = status;
        Slot(num, out Image profile, out Image badgeImage, out Text nameText, out Element rankElement, out Text rankText);
        profile.Sprite = PicturePaths.Portrait(picture);
        badgeImage.Sprite = PicturePaths.Badge(badge);
        rankElement.SetActive(true);
        rankText.Value = rank.ToString(CultureInfo.CurrentCulture);
        nameText.Value = name;
        Filled(num);
        if (IsQuarterfinal)
            (num == 1 ? FirstPlayerSearching : SecondPlayerSearching)?.SetActive(false);
    }

    /// <summary>Fills a semi-final or final slot with a winner copied from an earlier card.</summary>
    public void Assign(int num, string? picture, string? badge, string name, string rank, string status)
    {
        SetUp();
        GameStatus.Value = status;
        Slot(num, out Image profile, out Image badgeImage, out Text nameText, out Element rankElement, out Text rankText);
        profile.Sprite = picture;
        badgeImage.Sprite = badge;
        nameText.Value = name;
        rankText.Value = rank;
        rankElement.SetActive(true);
        Filled(num);
    }

    /// <summary>The slot's player as shown: picture, badge, name and rank text.</summary>
    public (string? Picture, string? Badge, string Name, string Rank) Player(int num) => num == 1
        ? (FirstPlayerProfile.Sprite, FirstPlayerBadge.Sprite, FirstPlayerName.Value, FirstPlayerRankText.Value)
        : (SecondPlayerProfile.Sprite, SecondPlayerBadge.Sprite, SecondPlayerName.Value, SecondPlayerRankText.Value);

    public Element WonMarker(int num) => num == 1 ? FirstPlayerWon : SecondPlayerWon;

    private void Filled(int num)
    {
        if (num == 1)
        {
            IsFirstPlayerAssigned = true;
            return;
        }
        IsSecondPlayerAssigned = true;
        if (_state == State.Searching)
            _state = State.InProgress;
    }

    private void Slot(int num, out Image profile, out Image badge, out Text name, out Element rank, out Text rankText)
    {
        if (num is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(num), num, "A card has slots 1 and 2.");
        bool first = num == 1;
        profile = first ? FirstPlayerProfile : SecondPlayerProfile;
        badge = first ? FirstPlayerBadge : SecondPlayerBadge;
        name = first ? FirstPlayerName : SecondPlayerName;
        rank = first ? FirstPlayerRank : SecondPlayerRank;
        rankText = first ? FirstPlayerRankText : SecondPlayerRankText;
    }
}

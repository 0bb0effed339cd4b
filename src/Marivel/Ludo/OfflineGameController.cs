using Marivel.Ads;
using Marivel.Audio;
using Marivel.Core;
using Marivel.Engine.Timing;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Ludo;

/// <summary>
/// The turn engine of a Ludo match: turn starts, rolls, which pawns may move, the rules
/// for sixes, passing the turn, the timer rings of online matches, and handing the
/// choice to the person, the computer or auto-play. Its timed steps run on its own
/// element, so a roll can end them all at once.
/// </summary>
public sealed partial class OfflineGameController : Behaviour
{
    public const float ResultSeconds = 0.45f;
    public const float PassSeconds = 0.5f;
    public const float AutoPlaySeconds = 0.25f;
    public const float RingTick = 0.0035f;
    public const float RingTickSeconds = 0.014f;

    public required GameRun Run { get; init; }
    public required AdsManager Ads { get; init; }
    public required AudioManager Audio { get; init; }
    public required LudoChoices Choices { get; init; }

    public required Element[] Players { get; init; }
    public required Element[] Playersprofilebtns { get; init; }
    public required Button[] Dice { get; init; }
    public required DiceParts[] DiceViews { get; init; }
    public required Image[] Timers { get; init; }
    public required Element[] NotInteractable { get; init; }
    public required Element AutoPlayPanel { get; init; }
    public required PawnController[] Pawn_1 { get; init; }
    public required PawnController[] Pawn_2 { get; init; }
    public required PawnController[] Pawn_3 { get; init; }
    public required PawnController[] Pawn_4 { get; init; }

    // The names and pictures around the board.
    public required Text myPlayerName { get; init; }
    public required Element Player2Avatar { get; init; }
    public required Element Player3Avatar { get; init; }
    public required Element Player2Name { get; init; }
    public required Element Player3Name { get; init; }
    public required Text botPlayerName { get; init; }
    public required Image botPic { get; init; }
    public required IReadOnlyList<string> botpics { get; init; }
    public required IReadOnlyList<string> botnames { get; init; }
    public required IReadOnlyList<string> OtherPlayerName { get; init; }
    public Element? Textchatbtn { get; init; }
    public Element? emogjchatbtn { get; init; }
    public Element? micbutton { get; init; }

    public OnlineModeController? QuickStart { get; init; }
    public OfflinePinSetter? PinSetter { get; init; }

    public int PlayerTurnNum { get; set; } = 1;
    public int TotalPlayers { get; private set; }
    public bool isbot { get; private set; }
    public bool isOnlinneMode { get; private set; }
    public bool MyAutoPlaybool { get; set; }
    public int steps { get; set; }
    public int turn { get; private set; }
    public int MytempSixes { get; set; }
    public int OthertempSixes { get; set; }

    /// <summary>The online opponent's dice skin, 1–16.</summary>
    public int rand { get; set; }

    /// <summary>How many rolls the match has seen; a delayed move belongs to one of them.</summary>
    public int RollCount { get; private set; }

    public int SixesRolled { get; private set; }

    /// <summary>Turn starts so far (extra rolls included).</summary>
    public int TurnStarts { get; private set; }
    public int CaptureCount { get; internal set; }

    /// <summary>Shows the winner's effect at a pawn that reached its end cell (the match screen's).</summary>
    public Action<PawnController>? WinParticleOn { get; set; }

    /// <summary>A side has brought its pawns home (or, in a quick online match, its first pawn): raised once.</summary>
    public event Action<int>? SideFinished;

    /// <summary>Raised when <see cref="HightlightPawn"/> has finished its marking.</summary>
    public event Action? Marked;

    public int? FinishedSide { get; private set; }

    public MatchKind Kind => !isbot ? MatchKind.PassAndPlay : isOnlinneMode ? MatchKind.Online : MatchKind.Computer;
    public bool IsPassAndPlay => Kind == MatchKind.PassAndPlay;

    private SequenceHandle? passHandle;
    private SequenceHandle? timerHandle;

    public PawnController[] PawnsOf(int side) => side switch
    {
        1 => Pawn_1,
        2 => Pawn_2,
        3 => Pawn_3,
        4 => Pawn_4,
        _ => throw new ArgumentOutOfRangeException(nameof(side)),
    };

    public IEnumerable<PawnController> AllPawns => Pawn_1.Concat(Pawn_2).Concat(Pawn_3).Concat(Pawn_4);

    public PawnController? FindPawn(int pawnIndexNum) => AllPawns.FirstOrDefault(p => p.PawnIndexNum == pawnIndexNum);

    protected override void Start() => MatchStarts();

    /// <summary>What the match screen does once, before the first turn, in this order.</summary>
    public void MatchStarts()
    {
        bool online = Ads.isOnlinneMode;
        foreach (PawnController p in AllPawns)
            p.SetUp(opponentUntouchable: online);
        QuickStart?.Begin();
        // Runs before the match screen dresses the corners (its controller starts after this one).
        PinSetter?.Apply();

        // 1. The reroll control.
        SetUpReroll(online && Run.Data.GetInt(Keys.UndoButton) == 1);

        // 3–4. The player's name and the online opponent's skin.
        myPlayerName.Value = Run.Data.GetString(Keys.PlayerName, "User");
        rand = Run.Platform.Random.Range(1, DiceSkins.Count + 1);

        // 5. The settings, and the first turn.
        playerSelector();
        startGame();

        // 6. Resting faces.
        SetDices();

        // 7–9. Who sits across the board.
        switch (Kind)
        {
            case MatchKind.PassAndPlay:
                foreach (Element e in new[] { Player2Avatar, Player3Avatar, Player2Name, Player3Name })
                    e.Rotation = 180;
                ShowChat(false);
                break;
            case MatchKind.Computer:
            {
                int persona = Math.Clamp(Ads.botSelectedNum, 1, botpics.Count) - 1;
                botPic.Sprite = botpics[persona];
                botPlayerName.Value = botnames[persona];
                ShowChat(false);
                break;
            }
            case MatchKind.Online:
            {
                int n = Run.Data.GetInt(Keys.OnlinePlayerNum);
                botPic.Sprite = PicturePaths.Portrait(n);
                if (n >= 0 && n < OtherPlayerName.Count)
                    botPlayerName.Value = OtherPlayerName[n];
                ShowChat(true);
                break;
            }
        }
    }

    /// <summary>The resting face of every dice for the match's skins.</summary>
    public void SetDices()
    {
        int skin = Run.Data.GetInt(Keys.DiceNum);
        if (isOnlinneMode)
        {
            DiceViews[2].ShowResting(rand);
            DiceViews[0].ShowResting(skin);
            return;
        }
        foreach (DiceParts dice in DiceViews)
            dice.ShowResting(skin);
    }

    private void ShowChat(bool shown)
    {
        Textchatbtn?.SetActive(shown);
        emogjchatbtn?.SetActive(shown);
        micbutton?.SetActive(shown);
    }

    /// <summary>Copies the match settings; the first side is side 1, or either side online.</summary>
    public void playerSelector()
    {
        TotalPlayers = Ads.playercount;
        isbot = Ads.isbot;
        isOnlinneMode = Ads.isOnlinneMode;
        PlayerTurnNum = 1;
        if (isOnlinneMode)
            PlayerTurnNum = Run.Platform.Random.Range(0, 2) == 0 ? 3 : 1;
    }

    /// <summary>Starts the turn of the side in <see cref="PlayerTurnNum"/>.</summary>
    public void startGame()
    {
        if (Ads.GameFinished)
            return;
        TurnStarts++;
        ShowSides();
        int s = PlayerTurnNum;
        switch (Kind)
        {
            case MatchKind.PassAndPlay:
            {
                int before = SideBefore(s);
                SetDice(s, interactable: true, overlay: false, indicator: true);
                if (before != s)
                    SetDice(before, interactable: false, overlay: true, indicator: false);
                if (s is 1 or 2)
                    Vibrate();
                break;
            }
            case MatchKind.Computer when s == 1:
            case MatchKind.Online when s == 1:
                SetDice(1, interactable: true, overlay: false, indicator: true);
                SetDice(3, interactable: false, overlay: true, indicator: false);
                Vibrate();
                if (Kind == MatchKind.Online)
                {
                    if (MyAutoPlaybool)
                    {
                        Element.Run(Sequences.After(AutoPlaySeconds, MyAutoPlayOnline));
                    }
                    else
                    {
                        ResetRings();
                        Timers[0].Element.SetActive(true);
                        StartTimer();
                    }
                }
                break;
            case MatchKind.Computer:
            case MatchKind.Online:
                Dice[0].Interactable = false;
                Dice[2].Interactable = false;
                NotInteractable[0].SetActive(true);
                NotInteractable[2].SetActive(false);
                DiceViews[0].Indicator.SetActive(false);
                if (Kind == MatchKind.Computer)
                {
                    BotDiceRoll(2);
                }
                else
                {
                    ResetRings();
                    Timers[2].Element.SetActive(true);
                    StartTimer();
                    OnlinePlayerDiceRoll(2);
                }
                break;
        }
        Audio.TurnChange();
    }

    /// <summary>The roll of the side of dice <paramref name="val"/> (0–3).</summary>
    public void RollDice(int val)
    {
        if (val is < 0 or > 3 || Ads.GameFinished)
            return;
        Dice[val].Interactable = false;
        Throw(val);
        if (RerollOffered(val))
            OpenRerollWindow(val);
        else
            StopDiceandShowResult(val, steps);
    }

    // The throw itself, shared by a roll and a paid reroll.
    private void Throw(int val)
    {
        DisableAllTimers();
        Element.StopAllSequences();
        Run.Data.SetInt(Keys.Playerdicenum, val);
        DiceViews[val].ShowRolling(RollSkin());
        steps = Run.Platform.Random.Range(1, 7);
        RollCount++;
        if (steps == 6)
            SixesRolled++;
        Audio.DiceRoll();
    }

    public void StopDiceandShowResult(int val, int rolled) => Element.Run(ShowResult(val, rolled));

    private IEnumerator<Wait> ShowResult(int val, int rolled)
    {
        RefreshGems();
        yield return Wait.Seconds(ResultSeconds);
        DiceViews[val].ShowFace(FaceSkin(), rolled);
        HightlightPawn();
    }

    /// <summary>Marks the pawns that may move for the roll, passes, or hands over the choice.</summary>
    public void HightlightPawn()
    {
        if (Ads.GameFinished)
            return;
        int s = PlayerTurnNum;
        PawnController[] pawns = PawnsOf(s);
        int n = steps;
        bool online = isOnlinneMode;
        if (n == 6)
        {
            foreach (PawnController p in pawns)
                p.SelectionMarker.SetActive(true);
            int sixes = AddSix(s);
            if (sixes >= 3)
            {
                changeTurnDelay();
                UnHightlight();
                SetSixes(s, 0);
            }
            if (s == 1 && online)
                StartTimerWhenPinsOn();
            if (pawns.All(p => p.ReturnPathIndex() > BoardGeometry.LastIndex))
            {
                changeTurnDelay();
                if (s == 3)
                {
                    Marked?.Invoke();
                    return;
                }
            }
        }
        else
        {
            foreach (PawnController p in pawns)
            {
                if (!p.ishome)
                    p.SelectionMarker.SetActive(true);
            }
            if (s == 1 && online && pawns.Any(p => !p.ishome))
                StartTimerWhenPinsOn();
            bool allHome = pawns.All(p => p.ishome);
            if (allHome)
            {
                changeTurnDelay();
                if (s != 1)
                {
                    Marked?.Invoke();
                    return;
                }
            }
            else
            {
                bool blocked = pawns.Any(p => !p.ishome && p.ReturnPathIndex() > BoardGeometry.LastIndex)
                    && pawns.All(p => p.ishome || p.ReturnPathIndex() > BoardGeometry.LastIndex);
                if (blocked)
                {
                    changeTurnDelay();
                    offpawnifcantmove(s);
                    Marked?.Invoke();
                    return;
                }
                var outside = pawns.Where(p => !p.ishome).ToList();
                if (outside.Count == 1 && outside[0].ReturnPathIndex() <= BoardGeometry.LastIndex)
                    outside[0].MakePawnMovee();
            }
            SetSixes(s, 0);
        }

        foreach (PawnController p in pawns)
        {
            p.canmove = p.ReturnPathIndex() <= BoardGeometry.LastIndex;
            if (!p.canmove)
                p.SelectionMarker.SetActive(false);
        }
        if (TotalPlayers == 2 && isbot && s == 3)
        {
            if (online)
                Element.Run(computerDesicions());
            else
                ComputerOpponent.Decide(pawns, n, immediate: true);
        }
        Element.Run(Sequences.After(AutoPlaySeconds, myautoplay));
        Marked?.Invoke();
    }

    /// <summary>Recomputes which pawns of a side fit the roll.</summary>
    public void offpawnifcantmove(int val)
    {
        if (val is < 1 or > 4)
            return;
        foreach (PawnController p in PawnsOf(val))
        {
            p.canmove = p.ReturnPathIndex() <= BoardGeometry.LastIndex;
            if (!p.canmove)
                p.SelectionMarker.SetActive(false);
        }
    }

    /// <summary>Passes the turn half a second from now; a pass already waiting is not doubled.</summary>
    public void changeTurnDelay()
    {
        if (passHandle is { IsRunning: true })
            return;
        passHandle = Element.Run(PassTurn());
    }

    private IEnumerator<Wait> PassTurn()
    {
        yield return Wait.Seconds(PassSeconds);
        int next = NextSide(PlayerTurnNum);
        if (next == PlayerTurnNum)
            yield break;
        PlayerTurnNum = next;
        ChangePawnSortOrder();
        startGame();
    }

    public int NextSide(int side) => (TotalPlayers, side) switch
    {
        (4, 1) => 2,
        (4, 2) => 3,
        (4, 3) => 4,
        (4, 4) => 1,
        (3, 1) => 2,
        (3, 2) => 3,
        (3, 3) => 1,
        (2, 1) => 3,
        (2, 3) => 1,
        _ => side,
    };

    public int SideBefore(int side) => (TotalPlayers, side) switch
    {
        (2, 1) => 3,
        (2, 3) => 1,
        (3, 1) => 3,
        (3, 2) => 1,
        (3, 3) => 2,
        (4, 1) => 4,
        (4, 2) => 1,
        (4, 3) => 2,
        (4, 4) => 3,
        _ => side,
    };

    public void BotDiceRoll(int val) => Element.Run(RollAfter(val, 0.4f, 1.5f, checkFinished: false));

    public void OnlinePlayerDiceRoll(int val)
    {
        if (Ads.GameFinished)
            return;
        Element.Run(RollAfter(val, 0.5f, 3f, checkFinished: true));
    }

    private IEnumerator<Wait> RollAfter(int val, float min, float max, bool checkFinished)
    {
        yield return Wait.Seconds(Run.Platform.Random.Range(min, max));
        if (checkFinished && Ads.GameFinished)
            yield break;
        Dice[val].Press();
    }

    private IEnumerator<Wait> computerDesicions()
    {
        yield return Wait.Seconds(Run.Platform.Random.Range(0.5f, 4f));
        ComputerOpponent.Decide(Pawn_3, steps, immediate: true);
    }

    /// <summary>Chooses side 1's move with delayed requests, while the player's auto-play is on.</summary>
    public void myautoplay()
    {
        if (!Ads.GameFinished && TotalPlayers == 2 && isbot && PlayerTurnNum == 1 && isOnlinneMode && MyAutoPlaybool)
            ComputerOpponent.Decide(Pawn_1, steps, immediate: false);
    }

    public void MyAutoPlayOnline()
    {
        if (Ads.GameFinished)
            return;
        MyAutoPlaybool = true;
        AutoPlayPanel.SetActive(true);
        Dice[0].Press();
    }

    public void DisableMyAutoPlay()
    {
        MyAutoPlaybool = false;
        AutoPlayPanel.SetActive(false);
    }

    public void diceval(int val) => steps = val;

    public void StartTimer() => StartRing(TurnTimer());

    public void StartTimerWhenPinsOn()
    {
        Timers[0].Element.SetActive(true);
        Timers[0].FillAmount = 1f;
        StartRing(PinsTimer());
    }

    /// <summary>
    /// The match is over: every timed step of the turn engine ends — rings, passes,
    /// automatic rolls, a result or a reroll window still to come — and its rings go.
    /// </summary>
    public void StopTimers()
    {
        Element.StopAllSequences();
        DisableAllTimers();
        // A reroll window cut short closes with nothing bought.
        RerollTimerObject?.SetActive(false);
        if (RerollTimerButton is not null)
            RerollTimerButton.Interactable = false;
    }

    public void DisableAllTimers()
    {
        foreach (Image ring in Timers)
            ring.Element.SetActive(false);
    }

    private void StartRing(IEnumerator<Wait> body)
    {
        timerHandle?.Stop();
        timerHandle = Element.Run(body);
    }

    // Every tick waits after lowering the ring, the last one included: the ring has run
    // out only once its last tick has passed.
    private IEnumerator<Wait> TurnTimer()
    {
        bool empty;
        do
        {
            turn = PlayerTurnNum - 1;
            empty = Drain(Timers[turn]);
            yield return Wait.Seconds(RingTickSeconds);
        }
        while (!empty);
        MytempSixes = 0;
        OthertempSixes = 0;
        if (PlayerTurnNum == 1)
        {
            yield return Wait.Seconds(AutoPlaySeconds);
            MyAutoPlayOnline();
        }
    }

    private IEnumerator<Wait> PinsTimer()
    {
        turn = 0;
        bool empty;
        do
        {
            empty = Drain(Timers[0]);
            yield return Wait.Seconds(RingTickSeconds);
        }
        while (!empty);
        MytempSixes = 0;
        OthertempSixes = 0;
        if (PlayerTurnNum == 1 && steps != 0)
        {
            MyAutoPlaybool = true;
            AutoPlayPanel.SetActive(true);
            yield return Wait.Seconds(AutoPlaySeconds);
            myautoplay();
        }
    }

    // One tick of a ring: true when it has run out. Snapped to whole ticks so float sums
    // neither add nor lose one.
    private static bool Drain(Image ring)
    {
        double ticksLeft = Math.Round(ring.FillAmount / (double)RingTick, 3) - 1;
        ring.FillAmount = (float)Math.Max(0.0, ticksLeft * RingTick);
        return ring.FillAmount <= 1e-6f;
    }

    private void ResetRings()
    {
        foreach (Image ring in Timers)
        {
            ring.Element.SetActive(false);
            ring.FillAmount = 1f;
        }
    }

    /// <summary>The side to play is drawn on top of the others.</summary>
    public void ChangePawnSortOrder()
    {
        foreach (PawnController p in AllPawns)
            p.Element.SortOrder = 1;
        foreach (PawnController p in PawnsOf(PlayerTurnNum))
            p.Element.SortOrder = 2;
    }

    public void UnHightlight()
    {
        for (int k = 0; k < 4; k++)
        {
            Pawn_1[k].SelectionMarker.SetActive(false);
            Pawn_2[k].SelectionMarker.SetActive(false);
            Pawn_3[k].SelectionMarker.SetActive(false);
            Pawn_4[k].SelectionMarker.SetActive(false);
        }
    }

    /// <summary>
    /// After a move in an offline match: the last pressed dice can be pressed again — this
    /// is how a pass-and-play side that captured gets its dice back. Only while that side
    /// still has the turn, with no pass waiting and no roll in progress: a dice handed back
    /// later would let its side roll out of turn and cancel the pass.
    /// </summary>
    public void ActivateDice()
    {
        int index = Run.Data.GetInt(Keys.Playerdicenum);
        if (index is < 0 or > 3)
            return;
        if (PlayerTurnNum != index + 1 || passHandle is { IsRunning: true } || steps != 0)
            return;
        Dice[index].Interactable = true;
    }

    /// <summary>The end of the match for a side; online it follows a second later.</summary>
    public void EndMatch(int side, PawnController pawn)
    {
        ArgumentNullException.ThrowIfNull(pawn);
        if (isOnlinneMode)
            pawn.Element.Run(Sequences.After(PawnController.OnlineEndDelay, () => RaiseFinished(side)));
        else
            RaiseFinished(side);
    }

    private void RaiseFinished(int side)
    {
        if (FinishedSide is not null)
            return;
        FinishedSide = side;
        SideFinished?.Invoke(side);
    }

    public void Vibrate()
    {
        if (Run.Data.GetInt(Keys.PlayerVibration) == 1)
            Run.Platform.Vibration.Confirm();
    }

    /// <summary>The skin the rolling dice shows: the opponent's own when it rolls online.</summary>
    public int RollSkin() => isOnlinneMode && PlayerTurnNum == 3 ? rand : Run.Data.GetInt(Keys.DiceNum);

    public int FaceSkin() => isOnlinneMode && PlayerTurnNum != 1 ? rand : Run.Data.GetInt(Keys.DiceNum);

    public string GemText() => Wallet.GetAbreviation(Run.Data.GetInt(Keys.Gems));

    private int AddSix(int side)
    {
        if (side == 1)
            return ++MytempSixes;
        return ++OthertempSixes;
    }

    private void SetSixes(int side, int value)
    {
        if (side == 1)
            MytempSixes = value;
        else
            OthertempSixes = value;
    }

    private void ShowSides()
    {
        bool three = TotalPlayers >= 3;
        bool four = TotalPlayers >= 4;
        bool[] shown = [true, three, true, four];
        for (int i = 0; i < 4; i++)
        {
            Players[i].SetActive(shown[i]);
            Playersprofilebtns[i].SetActive(shown[i]);
        }
        foreach (PawnController p in Pawn_2)
            p.Element.SetActive(three);
        foreach (PawnController p in Pawn_4)
            p.Element.SetActive(four);
    }

    private void SetDice(int side, bool interactable, bool overlay, bool indicator)
    {
        int i = side - 1;
        Dice[i].Interactable = interactable;
        NotInteractable[i].SetActive(overlay);
        DiceViews[i].Indicator.SetActive(indicator);
    }
}

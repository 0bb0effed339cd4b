using System.Globalization;

namespace Marivel.Ui;

/// <summary>
/// Every picture the game shows, by its path. The game asks for pictures only through this
/// table, and the art families draw exactly what it lists, so a path typed once here can
/// never drift from the picture drawn for it.
/// </summary>
public static class PicturePaths
{
    // ---- Shop and interface icons

    public const string Coin = "shop/coin";
    public const string Gem = "shop/gem";
    public const string Tick = "shop/Tick";
    public const string GoldenDie = "ui/GoldenDice";
    public const string Won = "ui/Won";
    public const string Lost = "ui/Lost";
    public const string SwitchOn = "ui/On";
    public const string SwitchOff = "ui/Off";

    // ---- The window's icon, and the shapes that tell the pawn colours apart without colour

    public const string AppIcon = "app/Icon";

    /// <summary>The shape a colour index wears: 0 blue circle, 1 green triangle, 2 red square, 3 yellow star.</summary>
    public static string ColourMark(int colour) => "marks/" + Number(colour);

    // ---- The golden dice board and its result banners

    public const string GoldenBoard = "golden/Board";
    public const string GoldenWin = "golden/Win";
    public const string GoldenLose = "golden/Lose";

    // ---- Snakes and Ladders: the board, its tokens and its menu

    public const string SnakesBoard = "snakes/Board";
    public const string SnakesStart = "snakes/Start";
    public const string SnakesEmoji = "snakes/Emoji";
    public const string SnakesLogo = "snakes/Logo";
    public const string SnakesComputer = "snakes/Computer";
    public const string SnakesFriend = "snakes/Friend";
    public const string SnakesOnline = "snakes/Online";
    public const string SnakesLucky = "snakes/Lucky";
    public const string SnakesTokenPrefix = "snakes/Token/";
    public const int SnakesTokenCount = 2;

    // ---- The main menu: mode tiles, round buttons and the rest of its pictures

    public const string OnlineTile = "menu/Online";
    public const string ComputerTile = "menu/Computer";
    public const string PassPlayTile = "menu/PassPlay";
    public const string SnakesTile = "menu/Snakes";

    public const string Trophy = "menu/Trophy";
    public const string Gift = "menu/Gift";
    public const string Wheel = "menu/Wheel";
    public const string Shop = "menu/Shop";
    public const string Gear = "menu/Gear";
    public const string Share = "menu/Share";
    public const string Star = "menu/Star";
    public const string Video = "menu/Video";
    public const string Ladder = "menu/Ladder";
    public const string Profile = "menu/Profile";
    public const string MoreGames = "menu/MoreGames";
    public const string Privacy = "menu/Privacy";
    public const string Quit = "menu/Quit";
    public const string Close = "menu/Close";
    public const string Achievements = "menu/Achievements";
    public const string Leaderboard = "menu/Leaderboard";

    /// <summary>One of the sparks that light in turn around the leaderboard button.</summary>
    public const string Spark = "menu/Spark";

    public const string NoInternet = "menu/NoInternet";
    public const string Guest = "menu/Guest";
    public const string Social = "menu/Social";
    public const string Versus = "menu/Versus";
    public const string Search = "menu/Search";
    public const string Logo = "menu/Logo";

    /// <summary>The radio's record, turned while music plays.</summary>
    public const string RadioDisc = "menu/Radio";

    /// <summary>The backdrop of the wait before an advertisement.</summary>
    public const string AdWait = "menu/AdWait";
    public const string Arrow = "menu/Arrow";
    public const string RewardLocked = "menu/RewardLocked";
    public const string RewardOpen = "menu/RewardOpen";
    public const string Day = "menu/Day";
    public const string DayDone = "menu/DayDone";
    public const string LastDay = "menu/LastDay";
    public const string LastDayDone = "menu/LastDayDone";
    public const string CheckEmpty = "menu/CheckEmpty";
    public const string Piggy = "menu/Piggy";
    public const string PiggyButton = "menu/PiggyButton";

    /// <summary>The online entry-fee cards, one per stake tier, smallest stake first.</summary>
    public const string MenuCardPrefix = "menu/Card/";
    public const int MenuCardCount = 11;

    // ---- The prize wheels: the spin wheel's parts, its prize pictures, the fortune wheel and its lights

    public const string WheelCircle = "wheel/Circle";
    public const string WheelPin = "wheel/Pin";
    public const string WheelPointer = "wheel/Pointer";
    public const string WheelRim = "wheel/Rim";
    public const string WheelCoins = "wheel/Coins";
    public const string WheelChest = "wheel/Chest";
    public const string FortuneFace = "wheel/Fortune";
    public const string BulbPink = "wheel/BulbPink";
    public const string BulbGreen = "wheel/BulbGreen";

    /// <summary>The disc that turns on the menu's spin button while a spin waits.</summary>
    public const string WheelIcon = "wheel/Icon";

    // ---- Numbered families

    public const string BoardPrefix = "shop/Boards/Boards/";
    public const int BoardCount = 12;

    /// <summary>The full-screen backgrounds.</summary>
    public const string ThemePrefix = "shop/Themes/Selected/";
    public const int ThemeCount = 16;

    public const string BadgePrefix = "shop/Badges/";
    public const int BadgeCount = 28;

    /// <summary>The opponents' portraits; the player's own default picture sits beside them.</summary>
    public const string PortraitPrefix = "Profile_images/";
    public const int PortraitCount = 240;
    public const string DefaultPortrait = "Profile_images/user";

    /// <summary>The built-in avatars a player can wear.</summary>
    public const string AvatarPrefix = "Avatars/";
    public const int AvatarCount = 24;

    public const int DiceSkinCount = 16;
    public const int PawnDesigns = 22;
    public const int PawnColours = 4;

    /// <summary>Side 1's token is 0, side 2's is 1.</summary>
    // ---- Chat on the match screen: the controls, the emoji and the stickers' first pictures
    public const string ChatPhrases = "chat/Phrases";
    public const string ChatEmoji = "chat/EmojiButton";
    public const string MicOn = "chat/MicOn";
    public const string MicOff = "chat/MicOff";
    public const string StickerLock = "chat/Lock";
    public const string EmojiPrefix = "chat/Emoji/";
    public const int EmojiCount = 60;
    public const string StickerPrefix = "chat/Sticker/";
    public const int StickerCount = 14;

    public static string Emoji(int number) => EmojiPrefix + Number(number);

    public static string Sticker(int number) => StickerPrefix + Number(number);

    public static string SnakesToken(int index) => SnakesTokenPrefix + Number(index);

    public static string MenuCard(int tier) => MenuCardPrefix + Number(tier);

    public static string Board(int number) => BoardPrefix + Number(number);

    public static string Theme(int number) => ThemePrefix + Number(number);

    public static string Badge(int number) => BadgePrefix + Number(number);

    public static string Portrait(int number) => PortraitPrefix + Number(number);

    public static string Avatar(int number) => AvatarPrefix + Number(number);

    /// <summary>A skin's resting face (skins are numbered from 1).</summary>
    public static string DiceRestingFace(int skin) => "DiceMainFace" + Number(skin);

    /// <summary>A skin's face showing a value 1–6.</summary>
    public static string DiceFace(int skin, int value) => "DiceFaces" + Number(skin) + "/" + Number(value - 1);

    /// <summary>A plain die's face showing a value 1–6.</summary>
    public static string DiceSide(int value) => "DiceSides/" + Number(value - 1);

    /// <summary>A pawn design in a colour index (0 blue, 1 green, 2 red, 3 yellow).</summary>
    public static string Pawn(int design, int colour) => "Pawns/" + Number(design) + "/" + Number(colour);

    // ---- The table by family, each in the order its contact sheet shows it

    public static IReadOnlyList<string> Icons { get; } = [Coin, Gem, Tick, GoldenDie, Won, Lost, SwitchOn, SwitchOff];

    public static IReadOnlyList<string> GoldenDice { get; } = [GoldenBoard, GoldenWin, GoldenLose];

    public static IReadOnlyList<string> Snakes { get; } =
        [SnakesBoard, SnakesStart, .. Numbered(SnakesToken, SnakesTokenCount), SnakesEmoji, SnakesLogo, SnakesComputer, SnakesFriend, SnakesOnline, SnakesLucky];

    public static IReadOnlyList<string> ModeTiles { get; } = [OnlineTile, ComputerTile, PassPlayTile, SnakesTile];

    public static IReadOnlyList<string> RoundButtons { get; } = [Trophy, Gift, Wheel, Shop, Gear, Share, Star, Video, Ladder, Profile, MoreGames, Privacy, Quit, Achievements, Leaderboard];

    public static IReadOnlyList<string> MenuCards { get; } = Numbered(MenuCard, MenuCardCount);

    public static IReadOnlyList<string> Menu { get; } =
    [
        .. ModeTiles, .. RoundButtons, Close, NoInternet, Guest, Social, Versus, Search, Logo, Arrow,
        RewardLocked, RewardOpen, Day, DayDone, LastDay, LastDayDone, CheckEmpty, Piggy, PiggyButton, .. MenuCards, AdWait, Spark,
        RadioDisc,
    ];

    public static IReadOnlyList<string> Wheels { get; } = [WheelCircle, WheelPin, WheelPointer, WheelRim, WheelCoins, WheelChest, FortuneFace, BulbPink, BulbGreen, WheelIcon];

    public static IReadOnlyList<string> Boards { get; } = Numbered(Board, BoardCount);

    public static IReadOnlyList<string> Themes { get; } = Numbered(Theme, ThemeCount);

    public static IReadOnlyList<string> Badges { get; } = Numbered(Badge, BadgeCount);

    public static IReadOnlyList<string> Portraits { get; } = Numbered(Portrait, PortraitCount);

    /// <summary>The portraits, then the default picture.</summary>
    public static IReadOnlyList<string> ProfileImages { get; } = [.. Portraits, DefaultPortrait];

    public static IReadOnlyList<string> Avatars { get; } = Numbered(Avatar, AvatarCount);

    /// <summary>Each skin's resting face followed by its six faces, skin by skin.</summary>
    public static IReadOnlyList<string> DiceSkins { get; } =
        [.. Enumerable.Range(1, DiceSkinCount).SelectMany(skin => Enumerable.Range(0, 7).Select(v => v == 0 ? DiceRestingFace(skin) : DiceFace(skin, v)))];

    public static IReadOnlyList<string> DiceSides { get; } = [.. Enumerable.Range(1, 6).Select(DiceSide)];

    /// <summary>Design by design, each in the four colours.</summary>
    public static IReadOnlyList<string> Pawns { get; } =
        [.. Enumerable.Range(0, PawnDesigns).SelectMany(d => Enumerable.Range(0, PawnColours).Select(c => Pawn(d, c)))];

    public static IReadOnlyList<string> Symbols { get; } = [AppIcon, .. Enumerable.Range(0, PawnColours).Select(ColourMark)];

    public static IReadOnlyList<string> ChatControls { get; } = [ChatPhrases, ChatEmoji, MicOn, MicOff, StickerLock];

    public static IReadOnlyList<string> Emojis { get; } = Numbered(Emoji, EmojiCount);

    public static IReadOnlyList<string> Stickers { get; } = Numbered(Sticker, StickerCount);

    /// <summary>The chat controls, then the emoji.</summary>
    public static IReadOnlyList<string> Chat { get; } = [.. ChatControls, .. Emojis];

    public static IReadOnlyList<string> All { get; } =
        [.. Boards, .. Themes, .. Pawns, .. Badges, .. ProfileImages, .. Avatars, .. DiceSkins, .. DiceSides, .. Icons, .. Menu, .. GoldenDice, .. Snakes, .. Wheels, .. Symbols, .. Chat, .. Stickers];

    private static readonly HashSet<string> Known = new(All, StringComparer.Ordinal);

    /// <summary>Whether the path names a picture of the table.</summary>
    public static bool Contains(string? path) => path is not null && Known.Contains(path);

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static string[] Numbered(Func<int, string> path, int count) => [.. Enumerable.Range(0, count).Select(path)];
}

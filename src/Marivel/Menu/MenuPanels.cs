/*
 * Builds the menu's panels as element trees under one shared root and attaches the components that
 * run them. A public method builds a single panel and returns its layer, or its main component,
 * and hands out through out parameters the buttons or scroll view the caller still needs. Colour
 * rows, mode rows, headings and closable cards come from the private helpers. The usual order is
 * elements first, then the component that receives them, while clicks find the launcher or
 * component only when they happen. Some panels take parts made earlier: the name panel needs the
 * mode selection, the finder needs the cover, and the rewards need the coin and gem texts.
 */
using System.Numerics;
using Marivel.Ads;
using Marivel.Content;
using Marivel.Core;
using Marivel.Engine.UI;
using Marivel.Ludo;
using Marivel.Online;
using Marivel.Ui;

namespace Marivel.Menu;

/// <summary>The menu's panels, each created hidden, with its buttons wired to the menu.</summary>
internal sealed class MenuPanels(Element root, GameRun run, Func<Launcher> launcher)
{
    // Colour buttons, in the order both colour panels number them, with the pawn colour they show.
    private static readonly (string Name, int Colour)[] ColourButtons = [("Red", 2), ("Green", 1), ("Yellow", 3), ("Blue", 0)];

    /// <summary>
    /// Runs the factory on each read. In this class it is read only inside click handlers, so the
    /// panels can be built before the launcher exists. Reading it directly in a building method
    /// would lose that freedom.
    /// </summary>
    private Launcher L => launcher();

    /// <summary>A hidden full-screen panel with a card, a title and a close button back to the menu.</summary>
    private (Element Layer, Element Card) Screen(string name, string title, Vector2 size, Vector2 at, Action? onClose = null)
    {
        // Declared ahead of the call because the close handler captures it, while its value comes
        // from that same call. The handler may therefore run only after UiKit.Screen has returned,
        // which holds for a click.
        Element? layer = null;
        (layer, Element card) = UiKit.Screen(root, name, title, size, at, LauncherScene.PanelLayer, "ClosePanel:" + name, () =>
        {
            // The panel's own clean-up runs before the launcher closes the layer. An exception
            // thrown here would leave the panel open. Pass & Play is the only panel that supplies
            // this step.
            onClose?.Invoke();
            L.ClosePanel(layer!);
        });
        return (layer, card);
    }

    /// <summary>
    /// Headings are centred across the card, so callers choose only the height. Wrapping is off,
    /// which keeps the text on one line even if it is wider than the 800 units given.
    /// </summary>
    private static Text Heading(Element card, string name, string value, float y)
    {
        Text t = UiKit.Label(card, name, value, 48, new Vector2(800, 70), new Vector2(0, y), Palette.Gold, bold: true);
        t.Wrap = false;
        return t;
    }

    /// <summary>Four pawn buttons with a ring marking the chosen one; returns the rings.</summary>
    private static Element[] ColourRow(Element card, float y, Action<int> choose)
    {
        // Ring i belongs to ColourButtons[i]. The callers pass this array on as pins, so its order
        // has to stay the order of the numbers given to choose.
        var rings = new Element[ColourButtons.Length];
        for (int i = 0; i < ColourButtons.Length; i++)
        {
            // A for loop has a single i that all its lambdas would share. Without this copy, a
            // click on any of the buttons would report 4, the value i holds once the loop has
            // ended.
            int index = i;
            var (name, colour) = ColourButtons[i];
            // The four centres fall at x = -285, -95, 95 and 285, which is symmetrical about the
            // middle of the card. With a width of 170 and a step of 190, 20 units stay free
            // between neighbours.
            Element holder = UiKit.Panel(card, name + ":" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), Palette.Night.WithAlpha(0.6f), new Vector2(170, 170), new Vector2(-285 + (i * 190), y), corner: 85);
            holder.Require<Image>().Shape = ImageShape.Ellipse;
            holder.Add(new Button()).Clicked += () => choose(index);
            // The ring is a clear panel with only an outline. At 184 against the holder's 170 it
            // reaches 7 units past the edge on each side, so it frames the pawn button instead of
            // covering it.
            Element ring = UiKit.Panel(holder, "pins:" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), Rgba.Clear, new Vector2(184, 184));
            Image ringImage = ring.Require<Image>();
            ringImage.Shape = ImageShape.Ellipse;
            ringImage.OutlineColor = Palette.Gold;
            ringImage.OutlineWidth = 9;
            // The ring lies over the whole holder that carries the button, so it is taken out of
            // hit testing to leave the click to the holder.
            ringImage.RaycastTarget = false;
            // The picture uses the pawn colour, not the button's position. The first button, Red,
            // reports 0 to choose but shows colour 2. Mixing up the two numbers would show one
            // colour and select another.
            UiKit.Picture(holder, name + " Pawn", PawnLook.Sprite(0, colour), new Vector2(110, 140), new Vector2(0, 4));
            rings[i] = ring;
        }
        return rings;
    }

    /// <summary>
    /// Hands out the buttons for two, three and four players in that order, so the list index is
    /// the player count minus 2.
    /// </summary>
    public Element PassAndPlay(out IReadOnlyList<Button> buttons)
    {
        // The selecter needs the finished rings, and the ring clicks need the selecter. Declaring
        // the variable first breaks that circle: the lambdas capture it now and read it on a
        // click, after it has been assigned further down.
        OfflinePinSelecter? pins = null;
        var (layer, card) = Screen("PlayerSelectorpanel", "Pass & Play", new Vector2(940, 1100), new Vector2(0, -40), () => pins?.CloseOfflineMode());
        Heading(card, "PinHeading", "First player's colour", 330);
        Element[] rings = ColourRow(card, 190, i =>
        {
            // These cases follow the order of ColourButtons, with default standing for index 3,
            // Blue. If that table is reordered, the cases must move with it, or a click would call
            // the method of another colour.
            switch (i)
            {
                case 0: pins!.Red(i); break;
                case 1: pins!.Green(i); break;
                case 2: pins!.Yellow(i); break;
                default: pins!.Blue(i); break;
            }
        });
        pins = layer.Add(new OfflinePinSelecter { Run = run, pins = rings });

        Heading(card, "CountHeading", "How many players?", 20);
        var list = new List<Button>();
        for (int n = 2; n <= 4; n++)
        {
            // Each button keeps its own count, because the lambda would otherwise see the loop's
            // final n, which is 5. The buttons stand at y = -110, -270 and -430 for 2, 3 and 4
            // players.
            int count = n;
            string label = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Button b = UiKit.Button(card, "PlayerSelectorOffline:" + label, label + " Players", new Vector2(620, 130), new Vector2(0, -110 - ((n - 2) * 160)), Palette.GoldDeep, () => L.PlayerSelectorOffline(count));
            list.Add(b);
        }
        buttons = list;
        return layer;
    }

    /// <summary>
    /// Hands out the Play button alone. The opponent, mode and colour controls are left out of the
    /// list and report to components on the layer.
    /// </summary>
    public Element Computer(out IReadOnlyList<Button> buttons)
    {
        var (layer, card) = Screen("computerpanel", "Vs Computer", new Vector2(960, 1400), new Vector2(0, -60));
        // The loop below reads entries 0 to 2 of both botpics and botnames, so each must hold at
        // least three entries, in the order Easy, Hard, Pro.
        LudoOpponents opponents = LudoOpponents.Load();
        Heading(card, "PersonaHeading", "Pick your opponent", 550);
        string[] levels = ["Easy", "Hard", "Pro"];
        var labels = new Text[3];
        for (int i = 0; i < 3; i++)
        {
            // Opponents are numbered from 1 towards ComputerPlayPanel but from 0 in the arrays.
            // The middle tile has i = 1, shows botpics[1] and calls ChangeBotSprite(2).
            int persona = i + 1;
            Element tile = UiKit.Panel(card, "ChangeBotSprite:" + persona.ToString(System.Globalization.CultureInfo.InvariantCulture), Palette.Night.WithAlpha(0.55f), new Vector2(270, 330), new Vector2(-290 + (i * 290), 340), corner: 36);
            // The component is looked up on the layer when the tile is clicked, since it is added
            // only after the loop has made the three labels it needs. Leaving out that later Add
            // would make this lookup fail on the first click.
            tile.Add(new Button()).Clicked += () => layer.Get<ComputerPlayPanel>()!.ChangeBotSprite(persona);
            Image face = UiKit.Portrait(tile, "BotPic" + persona.ToString(System.Globalization.CultureInfo.InvariantCulture), 170, new Vector2(0, 50));
            face.Sprite = opponents.botpics[i];
            Text botName = UiKit.Label(tile, "BotName" + persona.ToString(System.Globalization.CultureInfo.InvariantCulture), opponents.botnames[i], 38, new Vector2(250, 50), new Vector2(0, -75));
            botName.Wrap = false;
            labels[i] = UiKit.Label(tile, "Text" + levels[i], levels[i], 46, new Vector2(250, 60), new Vector2(0, -125), bold: true);
        }
        layer.Add(new ComputerPlayPanel { Run = run, TextEasy = labels[0], TextHard = labels[1], TextPro = labels[2] });

        Heading(card, "ModeHeading", "Game mode", 115);
        ModeRow(layer, card, 20);
        Heading(card, "ColourHeading", "Your colour", -115);
        // The rings are needed to create ColorSelectPanel, so the click looks the component up on
        // the layer instead of holding a reference. The Add on the next line must stay on this
        // same layer.
        Element[] rings = ColourRow(card, -245, i => layer.Get<ColorSelectPanel>()!.selectColor(i));
        layer.Add(new ColorSelectPanel { Run = run, pins = rings });

        // The button's own caption is empty because its face is made of two children: the title,
        // shifted left by 80, and the fee box, shifted right by 170.
        Button play = UiKit.Button(card, "PlayerSelectorComputer", "", new Vector2(640, 150), new Vector2(0, -500), Palette.Green, () => L.PlayerSelectorComputer());
        Text playText = UiKit.Label(play.Element, "PlayerSelectorComputer Title", "Play", 64, new Vector2(300, 100), new Vector2(-80, 0), bold: true);
        playText.Wrap = false;
        Element fee = UiKit.Panel(play.Element, "EntryFee", Palette.Night.WithAlpha(0.45f), new Vector2(230, 90), new Vector2(170, 0), corner: 45);
        UiKit.Picture(fee, "EntryFeeCoin", "shop/coin", new Vector2(64, 64), new Vector2(-70, 0));
        // The amount is fixed text, not read from a setting or table. If the entry fee for
        // computer games changes, this label has to be changed by hand.
        UiKit.Label(fee, "EntryFeeText", "500", 46, new Vector2(140, 80), new Vector2(30, 0), bold: true);
        buttons = [play];
        return layer;
    }

    /// <summary>The Quick / Classic / Master choice; the chosen one is outlined.</summary>
    private void ModeRow(Element layer, Element card, float y)
    {
        // The order gives the mode numbers used in the click switch and the places in marks: 0
        // Quick, 1 Classic, 2 Master. The names also form the element names, such as
        // OnQuickButtonClicked for the button and quick for its mark.
        string[] names = ["Quick", "Classic", "Master"];
        var marks = new Element[3];
        for (int i = 0; i < 3; i++)
        {
            int mode = i;
            Button b = UiKit.Button(card, "On" + names[i] + "ButtonClicked", names[i], new Vector2(260, 110), new Vector2(-290 + (i * 290), y), Palette.Blue, () =>
            {
                // Found at click time, because OnlineModeSelection is added after the loop, once
                // its three marks exist. The lookup uses the layer, so the computer panel and the
                // online panel each reach their own selection.
                OnlineModeSelection selection = layer.Get<OnlineModeSelection>()!;
                switch (mode)
                {
                    case 0: selection.OnQuickButtonClicked(); break;
                    case 1: selection.OnClassicButtonClicked(); break;
                    default: selection.OnMasterButtonClicked(); break;
                }
            });
            // The mark is 16 units larger than the button in both directions, leaving 8 on each
            // side, the same as its outline width. It has no fill, and hit testing skips it so
            // that the button beneath keeps its clicks.
            Element mark = UiKit.Panel(b.Element, names[i].ToLowerInvariant(), Rgba.Clear, new Vector2(276, 126), corner: 40);
            mark.Require<Image>().OutlineColor = Palette.Gold;
            mark.Require<Image>().OutlineWidth = 8;
            mark.Require<Image>().RaycastTarget = false;
            marks[i] = mark;
        }
        layer.Add(new OnlineModeSelection { Run = run, quick = marks[0], classic = marks[1], master = marks[2] });
    }

    /// <summary>
    /// Builds one page per entry of the card table, side by side in a scroll view. The buttons
    /// handed out are the Play buttons in table order; the arrows and the mode and colour buttons
    /// are not among them.
    /// </summary>
    public Element OnlineCards(out ScrollView carousel, out IReadOnlyList<Button> buttons)
    {
        var (layer, card) = Screen("OnlinePlaceBetPanel", "Play Online", new Vector2(1000, 1560), new Vector2(0, -90));
        // Replaces the name given to Screen, so the layer is found under the launcher's constant.
        // The close button was named from the earlier text and keeps it.
        layer.Name = Launcher.OnlineBetPanel;
        ModeRow(layer, card, 620);
        Element[] rings = ColourRow(card, 440, i => layer.Get<ColorSelectPanel>()!.selectColor(i));
        layer.Add(new ColorSelectPanel { Run = run, pins = rings });

        Heading(card, "TableHeading", "Pick a table", 272);
        Element view = card.Child("sp");
        view.Size = new Vector2(940, 900);
        view.AnchoredPosition = new Vector2(0, -235);
        view.ClipChildren = true;
        view.Add(new Image { Color = Rgba.Clear });
        Element content = view.Child("Content");
        content.Size = new Vector2(940, 900);
        // PageWidth has to equal the distance between the cards placed below, also 940. If the two
        // differ, the view would come to rest between cards, further off with each page.
        carousel = view.Add(new ScrollView { Content = content, PageWidth = 940 });
        var list = new List<Button>();
        // The type is written with its namespace because this method bears the same name, and
        // inside the class the plain name would mean the method.
        foreach (Online.OnlineCards.Card c in Online.OnlineCards.Table)
        {
            string index = c.Index.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Element page = content.Child("Card:" + index);
            page.Size = new Vector2(620, 820);
            // The position comes from the card's own Index, not from a loop count: index 2 stands
            // at x = 1880. Indexes must therefore run from 0 without gaps or repeats, or pages
            // would be empty or overlap.
            page.AnchoredPosition = new Vector2(c.Index * 940, 0);
            page.Add(new Image { Sprite = "menu/Card/" + index, RaycastTarget = false });
            UiKit.Label(page, "PrizeCaption", "PRIZE POOL", 34, new Vector2(560, 50), new Vector2(0, 355), Palette.Cream.WithAlpha(0.85f), bold: true);
            Text label = UiKit.Label(page, "PotLabel", c.Label, 120, new Vector2(560, 140), new Vector2(0, 270), Palette.Gold, bold: true);
            label.Wrap = false;
            Text prize = UiKit.Label(page, "priceText", "", 40, new Vector2(560, 56), new Vector2(0, 190), Palette.Cream);
            Text entry = UiKit.Label(page, "EntryFeeText", "", 44, new Vector2(560, 60), new Vector2(0, -175), bold: true);
            Text players = UiKit.Label(page, "OnlinePlayersText", "", 36, new Vector2(560, 50), new Vector2(0, -228), Palette.Gem);
            // The lambda can use c directly, since foreach gives a new variable for each round,
            // unlike the for loops above. The launcher is told the table by its label, so labels
            // must tell the tables apart.
            Button play = UiKit.Button(page, "BetPlacedNFindPlayerPanel:" + c.Label, "PLAY", new Vector2(400, 116), new Vector2(0, -325), Palette.Green, () => L.BetPlacedNFindPlayerPanel(c.Label));
            list.Add(play);
            // Lobbies of the richer tables are quieter.
            int floor = Math.Max(400, 24000 / (c.Index + 1));
            // The price is twice the fee, one stake from each of two players: a fee of 500 gives
            // 1000. Player numbers fall as the index rises: index 0 ranges from 24000 to 72000 and
            // index 3 from 6000 to 18000. From index 59 on, the lower bound stays at 400. The
            // three texts were created empty and are handed over here.
            page.Add(new CityDataOnline
            {
                Run = run,
                price = c.Fee * 2,
                MinimumPlayrs = floor,
                MaximumPlayrs = floor * 3,
                priceText = prize,
                EntryFeeText = entry,
                OnlinePlayersText = players,
            });
        }
        ScrollView scroll = carousel;
        // Both arrows use one picture, and this one is turned by half a circle to point left. The
        // turn applies to the whole button, which is harmless to the caption because it is empty.
        UiKit.RoundButton(card, "PreviousCard", "menu/Arrow", "", 110, new Vector2(-420, -235), scroll.Previous).Element.Rotation = 180;
        UiKit.RoundButton(card, "NextCard", "menu/Arrow", "", 110, new Vector2(420, -235), scroll.Next);
        buttons = list;
        return layer;
    }

    /// <summary>
    /// The switches come from SettingsRows, asked here to leave out undo. The two buttons go
    /// through the launcher and not straight to MenuLinks, so the launcher can add steps of its
    /// own.
    /// </summary>
    public Element Settings()
    {
        var (layer, card) = Screen("settingpanel", "Settings", new Vector2(860, 900), new Vector2(0, -20));
        SettingsRows.Build(card, run, 300, withUndo: false);
        UiKit.Button(card, "PrivcyPolicy", "Privacy Policy", new Vector2(560, 110), new Vector2(0, -150), Palette.Blue, () => L.PrivcyPolicy());
        UiKit.Button(card, "Rateussimple", "Rate Marivel", new Vector2(560, 110), new Vector2(0, -290), Palette.GoldDeep, () => L.Rateussimple());
        return layer;
    }

    /// <summary>
    /// The two texts belong to the caller and are only passed on to RewardedAds, so they must exist
    /// before this panel is built.
    /// </summary>
    public Element FreeRewards(Text coins, Text gems)
    {
        var (layer, card) = Screen("FreeRewardPanel", "Free Rewards", new Vector2(940, 1240), new Vector2(0, -40));
        Text note = UiKit.Label(card, "FreeRewardNote", "Watch a short video for each reward.\nEvery step pays more!", 40, new Vector2(820, 120), new Vector2(0, 430));
        note.Wrap = true;
        var buttons = new List<Button>();
        var collected = new List<Element>();
        for (int i = 0; i < RewardedAds.Steps.Count; i++)
        {
            var (key, amount) = RewardedAds.Steps[i];
            // Steps fill rows of three from left to right. Step index 4 gives column 1 and row 1,
            // so its centre is x = 0, y = -170.
            int col = i % 3;
            int row = i / 3;
            string index = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var at = new Vector2(-285 + (col * 285), 170 - (row * 340));
            // Steps not reached yet show as locked, so the whole ladder is in sight.
            Element locked = UiKit.Picture(card, "RewardLocked" + index, "menu/RewardLocked", new Vector2(260, 300), at);
            // Lets the picture stretch to the full 260 by 300, the size of the reward tile that
            // shares its position, so the two cover the same area.
            locked.Require<Image>().PreserveAspect = false;
            UiKit.Label(locked, "LockedStep" + index, "Step " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 34, new Vector2(240, 50), new Vector2(0, 115), Palette.Cream.WithAlpha(0.6f), bold: true);
            // Any key other than Keys.Gems gets the coin picture, here and on the tile below. A
            // third kind of reward would need its own case in both places.
            Element lockedIcon = UiKit.Picture(locked, "LockedIcon" + index, key == Keys.Gems ? "shop/gem" : "shop/coin", new Vector2(110, 110), new Vector2(0, 20));
            lockedIcon.Require<Image>().Color = Rgba.White.WithAlpha(0.35f);
            UiKit.Label(locked, "LockedAmount" + index, amount.ToString("n0", System.Globalization.CultureInfo.CurrentCulture), 52, new Vector2(240, 70), new Vector2(0, -80), Palette.Cream.WithAlpha(0.45f), bold: true);
            // The tile has the same place and size as the locked picture, which shows where the
            // tile is hidden. Its name counts from 1, as in RewardAd:1, while the child names
            // count from 0, so the first tile holds Step0.
            Element tile = card.Child("RewardAd:" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            tile.Size = new Vector2(260, 300);
            tile.AnchoredPosition = at;
            tile.Add(new Image { Sprite = "menu/RewardLocked" });
            buttons.Add(tile.Add(new Button()));
            UiKit.Label(tile, "Step" + index, "Step " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 34, new Vector2(240, 50), new Vector2(0, 115), Palette.Cream, bold: true);
            UiKit.Picture(tile, "RewardIcon" + index, key == Keys.Gems ? "shop/gem" : "shop/coin", new Vector2(110, 110), new Vector2(0, 20));
            Text amountText = UiKit.Label(tile, "RewardAmount" + index, amount.ToString("n0", System.Globalization.CultureInfo.CurrentCulture), 52, new Vector2(240, 70), new Vector2(0, -80), Palette.Gold, bold: true);
            amountText.Wrap = false;
            Element done = UiKit.Picture(tile, "Collected" + index, "shop/Tick", new Vector2(90, 90), new Vector2(95, 115));
            // Buttons, ticks and RewardedAds.Steps run in parallel: entry i of each belongs to the
            // same step. One added or skipped in only one list would shift all the later steps.
            collected.Add(done);
        }
        // Added after the loop, when both lists are complete. It sits on the card, not on the
        // layer as the components of the play panels do, so a lookup on the layer itself would
        // have to go one level down.
        card.Add(new RewardedAds
        {
            Run = run,
            Buttons = buttons,
            Collected = collected,
            rewardSprite = ["menu/RewardLocked", "menu/RewardOpen"],
            CoinText = coins,
            GemText = gems,
        });
        return layer;
    }

    /// <summary>
    /// Built without the Screen helper, so there is no close button, and Keep Playing is the way
    /// back that the panel offers. The Log Out element is handed out so that the caller can control
    /// it separately from the other two.
    /// </summary>
    public Element Logout(out Element logOutButton)
    {
        Element layer = UiKit.Layer(root, "LogoutPanel", LauncherScene.LogoutLayer, dim: 0.75f);
        Element card = UiKit.Card(layer, "LogoutCard", new Vector2(860, 840), Vector2.Zero);
        UiKit.Label(card, "LogoutTitle", "Leaving so soon?", 70, new Vector2(780, 100), new Vector2(0, 320), Palette.Gold, bold: true);
        UiKit.Label(card, "LogoutText", "Your coins and progress stay on this computer.", 40, new Vector2(760, 110), new Vector2(0, 205));
        UiKit.Button(card, "StayInGame", "Keep Playing", new Vector2(600, 130), new Vector2(0, 50), Palette.Green, () => L.StayInGame());
        UiKit.Button(card, "Quit", "Quit", new Vector2(600, 120), new Vector2(0, -105), Palette.Red, () => L.Quit());
        logOutButton = UiKit.Button(card, "LogOut", "Log Out", new Vector2(600, 120), new Vector2(0, -255), Palette.Blue, () => L.LogOut()).Element;
        return layer;
    }

    /// <summary>
    /// Has no close button, so the panel offers only the two sign-in choices. Both buttons have an
    /// empty caption of their own, because an icon on the left and a shifted label take its place.
    /// </summary>
    public Element Login()
    {
        Element layer = UiKit.Layer(root, "LoginPanel", LauncherScene.PanelLayer, dim: 0.35f);
        UiKit.Picture(layer, "LoginLogo", "menu/Logo", new Vector2(900, 300), new Vector2(0, 560));
        UiKit.Label(layer, "LoginTagline", "Roll, race and bring all four pawns home!", 46, new Vector2(960, 80), new Vector2(0, 380));
        Element card = UiKit.Card(layer, "LoginCard", new Vector2(860, 720), new Vector2(0, -180));
        UiKit.Label(card, "LoginTitle", "Who's playing?", 66, new Vector2(780, 100), new Vector2(0, 250), Palette.Gold, bold: true);
        Button guest = UiKit.Button(card, "GuestLoginButtonclicked", "", new Vector2(680, 150), new Vector2(0, 70), Palette.Green, () => L.GuestLoginButtonclicked());
        UiKit.Picture(guest.Element, "GuestIcon", "menu/Guest", new Vector2(110, 110), new Vector2(-250, 0));
        UiKit.Label(guest.Element, "GuestCaption", "Play as Guest", 56, new Vector2(460, 90), new Vector2(50, 0), bold: true).Wrap = false;
        Button social = UiKit.Button(card, "LoginFacebook", "", new Vector2(680, 150), new Vector2(0, -110), Palette.Blue, () => L.LoginFacebook());
        UiKit.Picture(social.Element, "SocialIcon", "menu/Social", new Vector2(110, 110), new Vector2(-250, 0));
        UiKit.Label(social.Element, "SocialCaption", "Social Sign-in", 56, new Vector2(460, 90), new Vector2(50, 0), bold: true).Wrap = false;
        UiKit.Label(card, "LoginNote", "Your progress is saved on this computer.", 36, new Vector2(760, 60), new Vector2(0, -260), Palette.Cream.WithAlpha(0.8f));
        return layer;
    }

    /// <summary>
    /// Takes the panel that follows the name entry. It is stored as NextPanel, so it must be built
    /// before this one.
    /// </summary>
    public Element Name(Element modeSelection)
    {
        Element layer = UiKit.Layer(root, "namePanel", LauncherScene.PanelLayer, dim: 0.45f);
        // Kept clear of the banner that shows along the top while this panel is open.
        UiKit.Picture(layer, "NameLogo", "menu/Logo", new Vector2(780, 260), new Vector2(0, 420));
        Element card = UiKit.Card(layer, "NameCard", new Vector2(900, 760), new Vector2(0, -160));
        UiKit.Label(card, "NameTitle", "What's your name?", 66, new Vector2(820, 100), new Vector2(0, 270), Palette.Gold, bold: true);
        UiKit.Label(card, "NameNote", "Other players will see it at the table.", 38, new Vector2(800, 60), new Vector2(0, 180));
        Element fieldBox = UiKit.Panel(card, "PlayerNameInputField", Palette.Cream, new Vector2(740, 140), new Vector2(0, 40), corner: 30);
        fieldBox.Require<Image>().OutlineColor = Palette.GoldDeep;
        fieldBox.Require<Image>().OutlineWidth = 6;
        Text typed = UiKit.Label(fieldBox, "NameText", "", 60, new Vector2(680, 110), color: Palette.Night, bold: true);
        typed.ShadowColor = null;
        typed.Wrap = false;
        // With wrapping off, a long name has to fit on one line, so the text may shrink from 60
        // down to 30 before it outgrows the field.
        typed.MinFontSize = 30;
        Text placeholder = UiKit.Label(fieldBox, "NamePlaceholder", "Tap to type your name", 48, new Vector2(680, 110), color: Palette.Night.WithAlpha(0.45f));
        placeholder.ShadowColor = null;
        InputField field = fieldBox.Add(new InputField { TextComponent = typed, Placeholder = placeholder });
        // The button is made before the component it calls, so its lambda captures this variable
        // and reads it on the click. It must be assigned before this method returns.
        PlayerNameInputField? entry = null;
        UiKit.Button(card, "setname", "Let's Play", new Vector2(560, 140), new Vector2(0, -170), Palette.Green, () => entry!.setname());
        entry = layer.Add(new PlayerNameInputField { Run = run, Field = field, NextPanel = modeSelection });
        return layer;
    }

    public Element Fish()
    {
        Element layer = UiKit.Layer(root, "FishPanel", LauncherScene.FishLayer, dim: 0.5f);
        // No click handler is attached here, so whoever wants to react to a tap on the layer takes
        // this button from it and subscribes.
        layer.Add(new Button());
        return layer;
    }

    public Element Cover()
    {
        Element cover = UiKit.Fill(root, "splashscreen", Palette.Dusk, Palette.Night);
        cover.SortOrder = LauncherScene.CoverLayer;
        Element theme = cover.Child("CoverTheme");
        theme.Stretch();
        // The saved background number is appended to the prefix to form the sprite name, so 2
        // gives the prefix followed by 2. It is read once, while the cover is built. The partly
        // clear tint lets the cover's own colours show through.
        theme.Add(new Image { RaycastTarget = false, Sprite = LoadSceneAsynSplash.ThemePrefix + run.Data.GetInt(Keys.BgNum).ToString(System.Globalization.CultureInfo.InvariantCulture), Color = Rgba.White.WithAlpha(0.55f) });
        UiKit.Picture(cover, "CoverLogo", "menu/Logo", new Vector2(900, 300), new Vector2(0, 240));
        Element spinner = UiKit.Picture(cover, "CoverSpinner", "ui/GoldenDice", new Vector2(130, 130), new Vector2(0, -160));
        spinner.Add(new Spin { DegreesPerSecond = 200 });
        Text loading = UiKit.Label(cover, "LoadingText", Texts.LoadingFrames[0], 60, new Vector2(300, 100), new Vector2(20, -330), Palette.Cream);
        // The text starts with the first loading frame. Left alignment keeps its beginning in
        // place when a frame of another length follows, where centred text would jump sideways.
        loading.Alignment = TextAlign.Left;
        loading.Element.Add(new SplashLogo { LoadingText = loading });
        return cover;
    }

    /// <summary>
    /// Returns the component, not the layer, and takes the cover from the caller. The player stands
    /// on the left at x = -250 and the opponent on the right at x = 250, with the pot below between
    /// them.
    /// </summary>
    public PlayerFinder Finder(Element cover)
    {
        Element layer = UiKit.Layer(root, "OnlinePlayerFinderPanel", LauncherScene.PanelLayer, dim: 0.6f);
        Element card = UiKit.Card(layer, "FinderCard", new Vector2(980, 1300), new Vector2(0, -60));
        Text title = UiKit.Label(card, "FinderTitle", PlayerFinder.Searching, 62, new Vector2(900, 100), new Vector2(0, 540), Palette.Gold, bold: true);
        title.Wrap = false;

        Image me = UiKit.Portrait(card, "myAvatar", 250, new Vector2(-250, 190));
        // Falls back to You when no name is stored. The value is read while the panel is built,
        // and this text is not among the parts given to PlayerFinder.
        Text myName = UiKit.Label(card, "MyName", run.Data.GetString(Keys.PlayerName, "You"), 48, new Vector2(380, 70), new Vector2(-250, -20), bold: true);
        myName.Wrap = false;
        myName.MinFontSize = 28;

        UiKit.Picture(card, "Versus", "menu/Versus", new Vector2(200, 200), new Vector2(0, 190));

        // Shares its centre with the opponent's portrait but is 330 wide against 250, so 40 units
        // of it show all round. The negative speed turns it the opposite way to the cover's
        // spinner.
        Element radar = UiKit.Picture(card, "SearchAnim", "menu/Search", new Vector2(330, 330), new Vector2(250, 190));
        radar.Add(new Spin { DegreesPerSecond = -160 });
        Image other = UiKit.Portrait(card, "OtherAvatar", 250, new Vector2(250, 190));
        // The reel is a child of the opponent's portrait and has the same size, so it covers the
        // portrait and moves with it. PlayerFinder receives this element as ScrollAnimation and
        // can switch the picture and its PortraitReel together.
        Element reel = other.Element.Child("ScrollAnimation");
        reel.Size = new Vector2(250);
        Image reelFace = reel.Add(new Image { RaycastTarget = false, Shape = ImageShape.Ellipse, PreserveAspect = true, Sprite = "" });
        reel.Add(new PortraitReel { Run = run, Picture = reelFace });
        Text otherName = UiKit.Label(card, "OtherName", "", 48, new Vector2(380, 70), new Vector2(250, -20), bold: true);
        otherName.Wrap = false;
        otherName.MinFontSize = 28;
        Element badgeHolder = UiKit.Picture(card, "OtherAvatarBadge", "", new Vector2(110, 110), new Vector2(350, 95));
        Image badge = badgeHolder.Require<Image>();

        Element pot = UiKit.Panel(card, "PotBox", Palette.Night.WithAlpha(0.6f), new Vector2(520, 230), new Vector2(0, -230), corner: 50);
        pot.Require<Image>().OutlineColor = Palette.Gold;
        pot.Require<Image>().OutlineWidth = 5;
        UiKit.Label(pot, "PotCaption", "Prize Pot", 44, new Vector2(480, 60), new Vector2(0, 65), Palette.Cream);
        UiKit.Picture(pot, "PotCoin", "shop/coin", new Vector2(100, 100), new Vector2(-150, -30));
        Text amount = UiKit.Label(pot, "BetAmoutn", "", 96, new Vector2(300, 120), new Vector2(50, -30), Palette.Gold, bold: true);
        amount.Wrap = false;
        UiKit.Label(card, "FinderNote", "Stakes are paid: the match starts as soon as a player is found.", 34, new Vector2(880, 100), new Vector2(0, -480), Palette.Cream.WithAlpha(0.8f));

        // The coins fly on a layer of their own under the root, so they are not tied to the card's
        // drawing order. The layer is stretched over the whole root, and ignoring input keeps it
        // from blocking the buttons beneath.
        Element flights = root.Child("FinderCoinFlights");
        flights.SortOrder = LauncherScene.FlightLayer;
        flights.IgnoresInput = true;
        flights.Stretch();
        // The points are measured from the middle of the root, not the card, so the card's offset
        // of -60 is included. The pot is at -230 on the card, giving the target height -290, and
        // the portrait at 190 gives 130, with the coins starting 60 below that. Moving the card,
        // pot or portraits means changing these points in both flights.
        var mine = new CoinAnimation(flights.Child("MyCoinAnim"), root, run.Platform.Random)
        {
            StartPoint = new Vector2(-250, 70),
            TargetPoint = new Vector2(-50, -290),
        };
        var theirs = new CoinAnimation(flights.Child("OtherCoinAnim"), root, run.Platform.Random)
        {
            StartPoint = new Vector2(250, 70),
            TargetPoint = new Vector2(-50, -290),
        };
        // Comes last because it takes references to nearly all the parts built above. The names,
        // note and pot pictures that it does not receive keep what was set during building.
        return layer.Add(new PlayerFinder
        {
            Run = run,
            Host = root,
            ShakeTarget = card,
            Cover = cover,
            MyCoinAnim = mine,
            OtherCoinAnim = theirs,
            myAvatar = me,
            OtherAvatar = other,
            OtherAvatarBadge = badge,
            SearchAnim = radar,
            ScrollAnimation = reel,
            BetAmoutn = amount,
            StatusText = title,
            OtherName = otherName,
        });
    }

    /// <summary>
    /// Returns the component, with its panel inactive and placed at WelcomeScreen.Away, so nothing
    /// is seen until something activates the panel and moves it.
    /// </summary>
    public WelcomeScreen Welcome()
    {
        Element panel = root.Child("WelcomeScreen");
        panel.SortOrder = LauncherScene.WelcomeLayer;
        panel.Size = new Vector2(940, 360);
        // Anchors and pivot both sit at the middle of the top edge, so the position tells how far
        // the panel's top edge is from the top of the root, whatever the screen's height.
        panel.AnchorMin = panel.AnchorMax = new Vector2(0.5f, 1f);
        panel.Pivot = new Vector2(0.5f, 1f);
        panel.AnchoredPosition = WelcomeScreen.Away;
        panel.SetActive(false);
        Element card = UiKit.Card(panel, "WelcomeCard", new Vector2(900, 300), new Vector2(0, 0));
        card.IgnoresInput = true;
        UiKit.Picture(card, "WelcomeGift", "menu/Gift", new Vector2(200, 200), new Vector2(-320, 0));
        Text greeting = UiKit.Label(card, "WelcomeText", "Welcome ", 70, new Vector2(600, 110), new Vector2(90, 40), Palette.Gold, bold: true);
        greeting.Wrap = false;
        greeting.MinFontSize = 36;
        // Both amounts come from the wallet's first-run values, so the text follows when they
        // change. Coins are grouped by the player's culture, so 10000 would read 10,000 in
        // English, while gems are written without grouping.
        UiKit.Label(card, "WelcomeNote", $"{Core.Wallet.FirstRunCoins.ToString("n0", System.Globalization.CultureInfo.CurrentCulture)} coins and {Core.Wallet.FirstRunGems.ToString(System.Globalization.CultureInfo.CurrentCulture)} gems are waiting for you.", 38, new Vector2(600, 100), new Vector2(90, -60));
        return panel.Add(new WelcomeScreen { Run = run, Greeting = greeting });
    }
}

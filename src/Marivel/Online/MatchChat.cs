/*
 * Builds the chat interface of a match in one call and wires its buttons to the scripts that act
 * on them. Build loads the phrases, emoji and sticker prices, then makes the corner controls, the
 * two panels, the stickers with their buttons and both bubbles. The ChatController comes last
 * because it takes most of these as required members; the buttons made earlier reach it through a
 * captured local. A button passes on only a number, so creation order must match the lists handed
 * to the controller. Controls, panels, bubbles and stickers start inactive or transparent until
 * something shows them.
 */
using System.Globalization;
using System.Numerics;
using Marivel.Audio;
using Marivel.Content;
using Marivel.Engine.Tweening;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Online;

/// <summary>
/// Builds the chat of the match screen: the three controls in the free corner of a
/// two-sided table, the phrase and emoji panels, both speech bubbles and both stickers.
/// </summary>
public sealed record MatchChat(
    ChatController Chat,
    Element Textchatbtn,
    Element emogjchatbtn,
    Element micbutton,
    GifScript Gif,
    OtherGifScript OtherGif,
    IReadOnlyList<GifButton> GifButtons)
{
    /// <summary>
    /// Sort orders rise from bubbles to stickers to panels, so an open panel lies over both; the
    /// corner controls share the panels' order.
    /// </summary>
    public const int BubbleLayer = 20;
    public const int StickerLayer = 22;
    public const int PanelLayer = 24;

    // The player's seat is bottom-left and the opponent's top-right; each side's sticker
    // lands on the board in front of the other.
    public static readonly Vector2 MySeat = new(-400, -690);
    public static readonly Vector2 OtherSeat = new(400, 690);
    public static readonly Vector2 MyStickerLands = new(200, 160);
    public static readonly Vector2 OtherStickerLands = new(-200, -280);
    public const float StickerSize = 300;

    private const float ControlsX = 440;
    /// <summary>
    /// Leaves 30 units on each side of the 900-wide phrase list and emoji grid.
    /// </summary>
    private const float PanelWidth = 960;

    /// <param name="online">An online match, where the opponent talks and throws stickers of its own.</param>
    public static MatchChat Build(Element root, GameRun run, bool online, AudioManager audio)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(run);
        ChatContent content = ChatContent.Load();
        StickerPrices prices = StickerPrices.Load();
        // Captured by the click handlers below and assigned only near the end of Build. The
        // handlers read the variable when clicked, so they find the finished controller; until
        // then the null-conditional call does nothing.
        ChatController? chat = null;

        Button phrases = Control(root, "Textchatbtn", PicturePaths.ChatPhrases, -600, () => chat?.openChatWindow());
        Button emoji = Control(root, "emogjchatbtn", PicturePaths.ChatEmoji, -710, () => chat?.openEmogiWindow());
        Button mic = Control(root, "micbutton", PicturePaths.MicOn, -820, () => chat?.ToggleMic());

        // The phrase panel: two columns of quick phrases over the typing row.
        Element textPanel = PanelCard(root, "TextChatPanel", "Quick Chat", new Vector2(PanelWidth, 1200), new Vector2(0, 70), () => chat?.openChatWindow());
        Element phraseList = textPanel.Child("parentofText");
        phraseList.Size = new Vector2(900, 900);
        phraseList.AnchoredPosition = new Vector2(0, 30);
        // Rounds up so that an odd last phrase gets a row of its own: 29 phrases make 15 rows.
        int rows = (content.Phrases.Count + 1) / 2;
        // Rows shrink to fit the 900-unit list but never grow past 70. With 30 phrases there are
        // 15 rows of 60; with 20 there are 10 rows, where 90 is cut to 70. With no phrases the
        // float division gives infinity, which also becomes 70.
        float pitch = Math.Min(900f / rows, 70f);
        // Position in this list is the number a phrase button sends. ChatController.Answer also
        // draws an index below ChatContent.AnswerPhrases from it, so it must hold at least that
        // many entries.
        var phraseTexts = new List<Text>();
        for (int i = 0; i < content.Phrases.Count; i++)
        {
            // A for loop has one variable shared by every closure; without this copy each button
            // would send the final count, which ChatinButtonclicked rejects as out of range.
            int num = i;
            // Even numbers go left and odd ones right, with i / 2 as the whole-number row. At a
            // pitch of 60, phrase 0 sits at 450 - 30 = 420 and phrase 29, in row 14, at 450 - 870
            // = -420.
            var at = new Vector2(i % 2 == 0 ? -225 : 225, 450 - (pitch * ((i / 2) + 0.5f)));
            Element b = UiKit.Panel(phraseList, "Phrase:" + Number(i), Palette.Night.WithAlpha(0.7f), new Vector2(440, pitch - 6), at, corner: (pitch - 6) / 2);
            b.Add(new Button()).Clicked += () => chat?.ChatinButtonclicked(num);
            Text t = UiKit.Label(b, "PhraseText:" + Number(i), content.Phrases[i], 30, new Vector2(410, pitch - 8), bold: true);
            t.Wrap = false;
            t.MinFontSize = 20;
            phraseTexts.Add(t);
        }
        Element fieldBox = UiKit.Panel(textPanel, "inputText", Palette.Cream, new Vector2(680, 96), new Vector2(-120, -510), corner: 30);
        fieldBox.Require<Image>().OutlineColor = Palette.GoldDeep;
        fieldBox.Require<Image>().OutlineWidth = 5;
        Text typed = UiKit.Label(fieldBox, "TypedText", "", 36, new Vector2(640, 80), color: Palette.Night, bold: true);
        typed.ShadowColor = null;
        typed.Wrap = false;
        typed.MinFontSize = 22;
        typed.Alignment = TextAlign.Left;
        Text placeholder = UiKit.Label(fieldBox, "TypedPlaceholder", "Type a message", 34, new Vector2(640, 80), color: Palette.Night.WithAlpha(0.45f));
        placeholder.ShadowColor = null;
        placeholder.Alignment = TextAlign.Left;
        InputField field = fieldBox.Add(new InputField { TextComponent = typed, Placeholder = placeholder, MaxLength = ChatController.TypedLimit });
        // Enter and the Send button share one handler, so the check for blank text holds for both.
        field.Submit += _ => chat?.chatkeyboardbtnsendclicked();
        UiKit.Button(textPanel, "chatkeyboardbtnsendclicked", "Send", new Vector2(200, 96), new Vector2(345, -510), Palette.Green, () => chat?.chatkeyboardbtnsendclicked());

        // The emoji panel: the emoji grid, then the stickers with their prices and locks.
        Element emojiPanel = PanelCard(root, "emogiChatPanel", "Emoji & Stickers", new Vector2(PanelWidth, 1200), new Vector2(0, 70), () => chat?.openEmogiWindow());
        Element emojiGrid = emojiPanel.Child("ParentofEmogi");
        // The rows and the stickers below them share out the card's height, leaving no empty band at its foot.
        emojiGrid.Size = new Vector2(900, 576);
        emojiGrid.AnchoredPosition = new Vector2(0, 165);
        // Indexed by emoji number, like the phrase texts. The bubbles take their sprites from
        // these images, and an opponent's answer needs at least ChatContent.AnswerEmoji of them.
        var emojiPictures = new List<Image>();
        for (int i = 0; i < content.Emoji.Count; i++)
        {
            int num = i;
            // Ten to a row, from x -405 to 405. Six rows, y 240 down to -240, fill the 576-unit
            // grid; emoji 60 would start a seventh at -336, below the grid and close to the
            // sticker heading.
            var at = new Vector2(-405 + ((i % 10) * 90), 240 - ((i / 10) * 96));
            Element b = UiKit.Panel(emojiGrid, "Emoji:" + Number(i), Rgba.Clear, new Vector2(86), at);
            b.Add(new Button()).Clicked += () => chat?.emogiButtonClicked(num);
            emojiPictures.Add(UiKit.Picture(b, "EmojiPicture:" + Number(i), PicturePaths.Emoji(i), new Vector2(78)).Require<Image>());
        }
        UiKit.Panel(emojiPanel, "StickerRule", Palette.Cream.WithAlpha(0.25f), new Vector2(860, 4), new Vector2(0, -150));
        Text stickersHeading = UiKit.Label(emojiPanel, "StickersHeading", "Stickers", 40, new Vector2(600, 56), new Vector2(0, -195), Palette.Gold, bold: true);
        stickersHeading.Wrap = false;

        (GifScript gif, OtherGifScript otherGif) = BuildStickers(root, run);
        var gifButtons = new List<GifButton>();
        for (int n = 0; n < Stickers.Count; n++)
        {
            // Seven to a row: sticker 0 is at (-375, -305) and sticker 13 at (375, -445).
            var at = new Vector2(-375 + ((n % 7) * 125), -305 - ((n / 7) * 140));
            Element b = UiKit.Panel(emojiPanel, "GifButton:" + Number(n), Palette.Night.WithAlpha(0.7f), new Vector2(118, 126), at, corner: 22);
            Button button = b.Add(new Button());
            UiKit.Picture(b, "GifPicture:" + Number(n), Stickers.FirstPicture(n), new Vector2(100), new Vector2(0, 8));
            // The price tag: the videos that unlock the sticker in the shop.
            Element tag = UiKit.Panel(b, "GifPrice:" + Number(n), Palette.Night, new Vector2(76, 34), new Vector2(0, -50), corner: 17);
            UiKit.Picture(tag, "GifPriceVideo:" + Number(n), PicturePaths.Video, new Vector2(28), new Vector2(-18, 0));
            // Left blank here because GifButton.Draw writes the price each time the button is
            // enabled.
            Text price = UiKit.Label(tag, "GifPriceText:" + Number(n), "", 26, new Vector2(34, 32), new Vector2(16, 0), Palette.Gold, bold: true);
            Element locked = UiKit.Panel(b, "GifLock:" + Number(n), Palette.Night.WithAlpha(0.55f), new Vector2(118, 126), corner: 22);
            // The overlay is as large as the button, so it must let presses through; otherwise a
            // locked sticker could not answer with its "unlock" message.
            locked.Require<Image>().RaycastTarget = false;
            UiKit.Picture(locked, "GifLockIcon:" + Number(n), PicturePaths.StickerLock, new Vector2(56), new Vector2(0, 14));
            // Every sticker button shares the one GifScript, which is why a sticker still playing
            // holds back all of them.
            GifButton g = b.Add(new GifButton
            {
                Run = run,
                GifNum = n,
                gifScript = gif,
                EmogiChatPanel = emojiPanel,
                price = prices.Price(n),
                PriceText = price,
                LockOverlay = locked,
            });
            button.Clicked += g.GifButtonPressed;
            gifButtons.Add(g);
        }

        (ChatAnimation mine, Text myText, Image myEmoji) = Bubble(root, "myChatBox", new Vector2(-250, -505), tailLeft: true, tailDown: true);
        (ChatAnimation theirs, Text otherText, Image otherEmoji) = Bubble(root, "otherchatox", new Vector2(170, 420), tailLeft: false, tailDown: false);

        // Sits on an element of its own, apart from the panels it opens and closes. Its delayed
        // answers run as sequences on that element, and hiding an element ends its sequences, so
        // on a panel a pending answer would be lost when the panel closed.
        chat = root.Child("ChatController").Add(new ChatController
        {
            Run = run,
            Online = online,
            audiomanger = audio,
            inputText = field,
            TextChatPanel = textPanel,
            emogiChatPanel = emojiPanel,
            parentofText = phraseList,
            PhraseTexts = phraseTexts,
            ParentofEmogi = emojiGrid,
            EmojiPictures = emojiPictures,
            myChatBox = mine,
            otherchatox = theirs,
            mychatText = myText,
            otherchattext = otherText,
            myemogiImage = myEmoji,
            otheremogiImage = otherEmoji,
            micbutton = mic.Element.Require<Image>(),
            OtherGif = otherGif,
        });
        return new MatchChat(chat, phrases.Element, emoji.Element, mic.Element, gif, otherGif, gifButtons);
    }

    /// <summary>
    /// Makes both stickers with the same easing and differing routes. The player's is inactive
    /// because GifScript turns its element on to send and off to finish; the opponent's stays
    /// active and is only transparent.
    /// </summary>
    private static (GifScript Mine, OtherGifScript Theirs) BuildStickers(Element root, GameRun run)
    {
        Element mine = Sticker(root, "GifScript", out Image myPicture);
        GifScript gif = mine.Add(new GifScript
        {
            StartingPosition = MySeat,
            FinalPosition = MyStickerLands,
            animator = Stickers.AddAnimator(mine),
            Picture = myPicture,
            easeType = Ease.InOutSine,
        });
        mine.SetActive(false);
        Element theirs = Sticker(root, "OtherGifScript", out Image otherPicture);
        theirs.Alpha = 0f;
        OtherGifScript other = theirs.Add(new OtherGifScript
        {
            Random = run.Platform.Random,
            StartingPosition = OtherSeat,
            FinalPosition = OtherStickerLands,
            animator = Stickers.AddAnimator(theirs),
            image = otherPicture,
            easeType = Ease.InOutSine,
        });
        return (gif, other);
    }

    /// <summary>
    /// Makes the bare picture element for either side. It ignores input, so a sticker crossing the
    /// board does not take presses meant for what lies beneath.
    /// </summary>
    private static Element Sticker(Element root, string name, out Image picture)
    {
        Element e = root.Child(name);
        e.Size = new Vector2(StickerSize);
        e.SortOrder = StickerLayer;
        e.IgnoresInput = true;
        picture = e.Add(new Image { RaycastTarget = false, PreserveAspect = true, Sprite = "" });
        return e;
    }

    /// <summary>
    /// Makes a round button whose own image carries the picture. ToggleMic swaps that image's
    /// sprite by comparing it with the controller's micon, so the microphone must start with the
    /// same path. The button starts hidden and nothing in Build shows it; its element is returned
    /// in the record for that.
    /// </summary>
    private static Button Control(Element root, string name, string sprite, float y, Action click)
    {
        Element disc = UiKit.Panel(root, name, Palette.Plum, new Vector2(100), new Vector2(ControlsX, y));
        Image back = disc.Require<Image>();
        back.Shape = ImageShape.Ellipse;
        back.Sprite = sprite;
        back.Color = Rgba.White;
        disc.SortOrder = PanelLayer;
        Button b = disc.Add(new Button());
        b.Clicked += click;
        disc.SetActive(false);
        return b;
    }

    // A chat panel is a card over the board; the back key closes it rather than pausing.
    private static Element PanelCard(Element root, string name, string title, Vector2 size, Vector2 at, Action close)
    {
        Element card = UiKit.Card(root, name, size, at);
        card.SortOrder = PanelLayer;
        card.SetActive(false);
        // The back key and the close button both run the controller's open method, which is a
        // toggle: it closes the card only because the card is showing at the time.
        card.Add(new BackKeyHandler(close));
        // The title gives up 100 units on each side. On a 960-wide card it ends at x 380, just
        // short of the 80-unit close button centred at 425.
        Text heading = UiKit.Label(card, name + "Title", title, 52, new Vector2(size.X - 200, 80), new Vector2(0, (size.Y / 2) - 60), Palette.Gold, bold: true);
        heading.Wrap = false;
        UiKit.RoundButton(card, "ClosePanel:" + name, PicturePaths.Close, "", 80, new Vector2((size.X / 2) - 55, (size.Y / 2) - 55), close);
        return card;
    }

    /// <summary>
    /// Makes one hidden bubble holding both a text and a picture in the same place. ChatController
    /// turns one on and the other off before each Show, so they do not overlap. The tail flags
    /// point the bubble towards its speaker's seat.
    /// </summary>
    private static (ChatAnimation Bubble, Text Words, Image Emoji) Bubble(Element root, string name, Vector2 at, bool tailLeft, bool tailDown)
    {
        Element bubble = UiKit.Panel(root, name, Palette.Cream, new Vector2(440, 124), at, corner: 40);
        bubble.SortOrder = BubbleLayer;
        bubble.IgnoresInput = true;
        Image back = bubble.Require<Image>();
        back.OutlineColor = Palette.GoldDeep;
        back.OutlineWidth = 4;
        // Turned by 45 degrees, the 34-unit square becomes a diamond reaching about 24 units from
        // its centre. That centre lies on the bubble's edge, 62 being half of 124, so half of the
        // diamond sticks out as the tail.
        Element tail = UiKit.Panel(bubble, name + "Tail", Palette.Cream, new Vector2(34), new Vector2(tailLeft ? -150 : 150, tailDown ? -62 : 62), corner: 6);
        tail.Rotation = 45;
        tail.SetSiblingIndex(0);
        Text words = UiKit.Label(bubble, name == "myChatBox" ? "mychatText" : "otherchattext", "", 34, new Vector2(400, 104), color: Palette.Night, bold: true);
        words.ShadowColor = null;
        words.MinFontSize = 22;
        Image emoji = UiKit.Picture(bubble, name == "myChatBox" ? "myemogiImage" : "otheremogiImage", "", new Vector2(100)).Require<Image>();
        Animator animator = bubble.Add(new Animator());
        // The state must be registered under this name, since ChatAnimation.Show plays it by name.
        animator.AddState(ChatAnimation.ShowScreen, ChatAnimation.ShowScreenClip());
        ChatAnimation chat = bubble.Add(new ChatAnimation { animator = animator });
        bubble.SetActive(false);
        return (chat, words, emoji);
    }

    /// <summary>
    /// Uses the invariant culture so that element names come out the same whatever the device's
    /// language.
    /// </summary>
    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}

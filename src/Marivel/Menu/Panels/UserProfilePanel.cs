/*
 * Builds the profile panel and gives its labels to a UserProfile controller on the same layer. The
 * figures come from one table of rows, each turned into an icon, a caption and a value; the values
 * are then handed out by their position in that table. Buttons call the delegates in Actions
 * directly. The gems text and the picture are not given to the controller but returned in the
 * record, so the caller has to keep those two up to date.
 */
using System.Numerics;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Menu.Panels;

/// <summary>The player's profile: picture and badge, name and rank, the figures, and the photo, avatar, share and invite buttons.</summary>
public sealed record UserProfilePanel(Element Panel, UserProfile Profile, Image Picture, Text Gems) : IMenuPanel
{
    /// <summary>What the profile's buttons do.</summary>
    public sealed record Actions(Action<Element> Close, Action PickPhoto, Action OpenAvatars, Action Share, Action Invite);

    /// <summary>
    /// Both arguments are used while building, the run for the picture path and the actions for the
    /// buttons, hence the checks before anything is made.
    /// </summary>
    public static UserProfilePanel Build(Element root, GameRun run, Actions actions)
    {
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(actions);
        var (layer, card) = PanelParts.Screen(root, "UserProfilePanel", "Profile", new Vector2(960, 1500), new Vector2(0, -60), actions.Close);

        Image picture = UiKit.Portrait(card, "userprofilepic", 280, new Vector2(-230, 470));
        // Read once, at build time; a photo or avatar chosen later has to be set through the
        // record's Picture.
        picture.Sprite = run.PlayerPicturePath();
        // A child of the card, not of the portrait, so its position is the card's: 120 right of
        // and 110 below the portrait's centre. Moving the portrait means moving this too.
        Element badge = UiKit.Picture(card, "ProfileBadge", "", new Vector2(120, 120), new Vector2(-110, 360));
        Text name = UiKit.Label(card, "MyName", UserProfile.DefaultName, 64, new Vector2(460, 90), new Vector2(195, 530), bold: true);
        name.Wrap = false;
        name.MinFontSize = 32;
        Element rankPill = UiKit.Panel(card, "RankPill", Palette.Night.WithAlpha(0.55f), new Vector2(300, 84), new Vector2(195, 430), corner: 42);
        rankPill.Require<Image>().OutlineColor = Palette.Gold;
        rankPill.Require<Image>().OutlineWidth = 4;
        UiKit.Label(rankPill, "RankCaption", "Rank", 40, new Vector2(140, 70), new Vector2(-60, 0), Palette.Cream.WithAlpha(0.85f)).Wrap = false;
        Text rank = UiKit.Label(rankPill, "Rank", "1", 48, new Vector2(140, 70), new Vector2(70, 0), Palette.Gold, bold: true);
        rank.Wrap = false;
        rank.MinFontSize = 24;

        UiKit.Button(card, "ShowMediaPicker", "Photo", new Vector2(230, 100), new Vector2(75, 310), Palette.Blue, actions.PickPhoto);
        UiKit.Button(card, "OpenAvatarPanel", "Avatars", new Vector2(230, 100), new Vector2(315, 310), Palette.Green, actions.OpenAvatars);

        (string Name, string Caption, string Icon)[] rows =
        [
            ("TotalCoins", "Coins Won", PicturePaths.Coin),
            ("CurrentMoney", "Coins", PicturePaths.Coin),
            ("PlayerGemsProfile", "Gems", PicturePaths.Gem),
            ("GamesPlayed", "Games Played", PicturePaths.Trophy),
            ("GamesWon", "Games Won", PicturePaths.Trophy),
            ("WinRate", "Win Rate", PicturePaths.Star),
        ];
        // Runs parallel to rows. The initialiser below picks texts by index, so adding, removing
        // or reordering a row means changing those indexes, or figures land beside the wrong
        // caption.
        var values = new Text[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            var r = rows[i];
            // Rows are 100 high and 115 apart, so their centres run from 160 down to 160 - 5 * 115
            // = -415. The last one ends at -465 and the share note starts at -477, which leaves no
            // room for a seventh row.
            Element row = UiKit.Panel(card, r.Name + "Row", Palette.Night.WithAlpha(0.45f), new Vector2(840, 100), new Vector2(0, 160 - (i * 115)), corner: 30);
            UiKit.Picture(row, r.Name + "Icon", r.Icon, new Vector2(70, 70), new Vector2(-370, 0));
            Text caption = UiKit.Label(row, r.Name + "Caption", r.Caption, 44, new Vector2(440, 80), new Vector2(-100, 0));
            caption.Alignment = TextAlign.Left;
            caption.Wrap = false;
            // The value element bears the row's bare name, while the row, icon and caption add a
            // suffix to it, so the four can be told apart by name.
            Text value = UiKit.Label(row, r.Name, "0", 48, new Vector2(300, 80), new Vector2(250, 0), Palette.Gold, bold: true);
            value.Alignment = TextAlign.Right;
            value.Wrap = false;
            value.MinFontSize = 28;
            values[i] = value;
        }

        UiKit.Button(card, "FacebookShare", "Share", new Vector2(380, 130), new Vector2(-200, -610), Palette.Blue, actions.Share);
        Button invite = UiKit.Button(card, "FacebookGameRequest", "Invite Friends", new Vector2(380, 130), new Vector2(200, -610), Palette.GoldDeep, actions.Invite);
        // The longer caption keeps a margin inside its button, as the short ones have.
        Text inviteCaption = invite.Element.Find("FacebookGameRequest Label")!.Require<Text>();
        // 330 inside a button 380 wide leaves 25 on each side. The lookup above relies on the
        // label being named after the button; if either name changes, Find gives null and building
        // the panel throws.
        inviteCaption.Element.Size = new Vector2(330, 130);
        inviteCaption.Wrap = false;
        inviteCaption.MinFontSize = 30;
        Text note = UiKit.Label(card, "ShareNote", "Share or invite friends: 250 coins each time!", 34, new Vector2(840, 56), new Vector2(0, -505), Palette.Cream.WithAlpha(0.85f));
        note.Wrap = false;
        note.MinFontSize = 24;

        // Index 2, the gems, is left out here and goes into the record instead.
        UserProfile profile = layer.Add(new UserProfile
        {
            Run = run,
            userpanel = layer,
            MyName = name,
            Rank = rank,
            TotalCoins = values[0],
            CurrentMoney = values[1],
            GamesPlayed = values[3],
            GamesWon = values[4],
            WinRate = values[5],
            Badge = badge.Require<Image>(),
        });
        return new UserProfilePanel(layer, profile, picture, values[2]);
    }
}

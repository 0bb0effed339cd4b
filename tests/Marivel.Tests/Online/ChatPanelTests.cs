/*
 * Plays whole matches through clicks, typed keys and the back key to check the chat controls as
 * the player meets them. MatchFixture starts the match, and the tests look elements up by name to
 * read what is shown, written or pictured. Nearly all of it runs in an online match, since the
 * controls are hidden in the other kinds.
 */
using Marivel.Content;
using Marivel.Engine.UI;
using Marivel.Ludo;
using Marivel.Online;
using Marivel.Tests.Ludo;
using Marivel.Ui;

namespace Marivel.Tests.Online;

public class ChatPanelTests
{
    [Fact]
    public void The_chat_controls_show_only_in_online_matches()
    {
        Assert.True(MatchFixture.Start(MatchKind.Online).Game.IsShown("Textchatbtn"));
        Assert.False(MatchFixture.Start(MatchKind.Computer).Game.IsShown("emogjchatbtn"));
        Assert.False(MatchFixture.Start(MatchKind.PassAndPlay).Game.IsShown("micbutton"));
    }

    [Fact]
    public void One_chat_panel_at_a_time_each_control_opening_and_closing_its_own()
    {
        var m = MatchFixture.Start(MatchKind.Online);
        m.Game.Click("Textchatbtn");
        Assert.True(m.Game.IsShown("TextChatPanel"));
        // Clicked while the text panel is still open, so this one click must both close that panel
        // and open the emoji one.
        m.Game.Click("emogjchatbtn");
        Assert.False(m.Game.IsShown("TextChatPanel"));
        Assert.True(m.Game.IsShown("emogiChatPanel"));
        m.Game.Click("emogjchatbtn");
        Assert.False(m.Game.IsShown("emogiChatPanel"));
        m.Game.Click("Textchatbtn");
        m.Game.Click("Textchatbtn");
        Assert.False(m.Game.IsShown("TextChatPanel"));

        // The back key closes an open panel instead of pausing.
        m.Game.Click("emogjchatbtn");
        m.Game.Back();
        Assert.False(m.Game.IsShown("emogiChatPanel"));
        Assert.False(m.Game.IsShown("PausePanel"));
    }

    [Fact]
    public void A_typed_message_goes_by_the_send_button_or_Enter_and_an_empty_one_is_refused()
    {
        var m = MatchFixture.Start(MatchKind.Online);
        m.Game.Click("Textchatbtn");
        // Sent with nothing typed: the refusal is a toast, and the panel stays open so the player
        // can go on writing.
        m.Game.Click("chatkeyboardbtnsendclicked");
        Assert.Equal(ChatController.WriteSomething, Assert.Single(m.Game.Toasts).Text);
        Assert.True(m.Game.IsShown("TextChatPanel"));
        Assert.False(m.Game.IsShown("myChatBox"));

        m.Game.Click("inputText");
        // Blanks alone count as empty. The toast total going from one to two shows that Enter was
        // refused just as the button was.
        m.Game.Type("   ");
        m.Game.Stage.Input.Enter();
        m.Game.Frames(1);
        Assert.Equal(2, m.Game.Toasts.Count);

        m.Game.Click("inputText");
        // The refused blanks are still in the field, so this text is added to them: 3 + 48 = 51
        // characters, which sending cuts to TypedLimit. The three blanks and this leading one make
        // the four that the sent text starts with.
        m.Game.Type(" Good game, see you at the next table my friend!");
        m.Game.Stage.Input.Enter();
        m.Game.Frames(1);
        Assert.False(m.Game.IsShown("TextChatPanel"));
        string sent = m.Game.TextOf("mychatText");
        Assert.Equal(ChatController.TypedLimit, sent.Length);
        Assert.StartsWith("    Good game", sent, StringComparison.Ordinal);

        // The field keeps its text until the panel opens again.
        Assert.Equal(sent, m.Game.Stage.Scenes.Active!.Root.Find("inputText")!.Require<InputField>().Value);
        m.Game.Click("Textchatbtn");
        Assert.Equal("", m.Game.Stage.Scenes.Active!.Root.Find("inputText")!.Require<InputField>().Value);
        Assert.False(m.Game.IsShown("myChatBox"));
    }

    [Theory]
    [InlineData("Textchatbtn")]
    [InlineData("emogjchatbtn")]
    public void Opening_a_chat_panel_takes_the_player_s_bubble_away(string control)
    {
        var m = MatchFixture.Start(MatchKind.Online);
        m.Game.Click("Textchatbtn");
        // Sending a phrase closes the text panel, so the click on either control below opens a
        // panel and does not close one.
        m.Game.Click("Phrase:0");
        Assert.True(m.Game.IsShown("myChatBox"));
        m.Game.Click(control);
        Assert.False(m.Game.IsShown("myChatBox"));
    }

    [Fact]
    public void A_phrase_button_sends_its_phrase_and_the_microphone_switches_between_its_two_pictures()
    {
        var m = MatchFixture.Start(MatchKind.Online);
        m.Game.Click("Textchatbtn");
        // The number after the colon is the phrase's zero-based index in the loaded chat content.
        m.Game.Click("Phrase:5");
        Assert.Equal(ChatContent.Load().Phrases[5], m.Game.TextOf("mychatText"));
        Assert.False(m.Game.IsShown("TextChatPanel"));

        // The image is looked up once and its sprite read again after each click, so the button
        // must swap the picture on this same component.
        Image mic = m.Game.Find("micbutton").Require<Image>();
        Assert.Equal(PicturePaths.MicOn, mic.Sprite);
        m.Game.Click("micbutton");
        Assert.Equal(PicturePaths.MicOff, mic.Sprite);
        m.Game.Click("micbutton");
        Assert.Equal(PicturePaths.MicOn, mic.Sprite);
    }
}

using Marivel.Audio;
using Marivel.Content;
using Marivel.Engine.Timing;
using Marivel.Engine.UI;

namespace Marivel.Online;

/// <summary>
/// The match's chat: the phrase and emoji panels, the player's messages and the
/// opponent's side of the talk. Nothing leaves the device; the answers are made here.
/// </summary>
public sealed class ChatController : Behaviour
{
    public const string WriteSomething = "Please Write something to Send";
    public const string TextMessage = "text";
    public const string EmojiMessage = "emogi";

    /// <summary>A typed message fits the bubble in two lines.</summary>
    public const int TypedLimit = 40;

    public required GameRun Run { get; init; }
    /// <summary>An online match: the opponent talks and throws stickers unprompted.</summary>
    public required bool Online { get; init; }

    public required AudioManager audiomanger { get; init; }
    public required InputField inputText { get; init; }
    public required Element TextChatPanel { get; init; }
    public required Element emogiChatPanel { get; init; }

    /// <summary>Holds the phrase buttons; <see cref="PhraseTexts"/> are their texts, by number.</summary>
    public required Element parentofText { get; init; }
    public required IReadOnlyList<Text> PhraseTexts { get; init; }

    /// <summary>Holds the emoji buttons; <see cref="EmojiPictures"/> are their pictures, by number.</summary>
    public required Element ParentofEmogi { get; init; }
    public required IReadOnlyList<Image> EmojiPictures { get; init; }

    public required ChatAnimation myChatBox { get; init; }
    public required ChatAnimation otherchatox { get; init; }
    public required Text mychatText { get; init; }
    public required Text otherchattext { get; init; }
    public required Image myemogiImage { get; init; }
    public required Image otheremogiImage { get; init; }
    public required Image micbutton { get; init; }
    public string micon { get; init; } = Ui.PicturePaths.MicOn;
    public string micoff { get; init; } = Ui.PicturePaths.MicOff;

    /// <summary>The opponent's stickers, started with the match when it is online.</summary>
    public OtherGifScript? OtherGif { get; init; }

    /// <summary>The last answer draw: 0 no answer, 1 an answer.</summary>
    public int rand_ { get; private set; }

    protected override void Start()
    {
        if (!Online)
            return;
        Element.Run(SendAfterTimeMessages());
        OtherGif?.gifSener();
    }

    public void openChatWindow()
    {
        emogiChatPanel.SetActive(false);
        if (TextChatPanel.ActiveSelf)
        {
            TextChatPanel.SetActive(false);
            return;
        }
        TextChatPanel.SetActive(true);
        myChatBox.Element.SetActive(false);
        inputText.Value = "";
    }

    public void openEmogiWindow()
    {
        TextChatPanel.SetActive(false);
        if (!emogiChatPanel.ActiveSelf)
        {
            emogiChatPanel.SetActive(true);
            myChatBox.Element.SetActive(false);
        }
        else
        {
            emogiChatPanel.SetActive(false);
        }
    }

    public void ChatinButtonclicked(int num)
    {
        if (num < 0 || num >= PhraseTexts.Count)
            return;
        TextChatPanel.SetActive(false);
        SayMine(PhraseTexts[num].Value);
        OtherMessageRandom(TextMessage);
    }

    public void emogiButtonClicked(int num)
    {
        if (num < 0 || num >= EmojiPictures.Count)
            return;
        emogiChatPanel.SetActive(false);
        audiomanger.MessageSendplay();
        mychatText.Element.SetActive(false);
        myemogiImage.Element.SetActive(true);
        myemogiImage.Sprite = EmojiPictures[num].Sprite;
        myChatBox.Show();
        OtherMessageRandom(EmojiMessage);
    }

    /// <summary>The send button and the Enter key: the typed text, which stays in the field.</summary>
    public void chatkeyboardbtnsendclicked()
    {
        // A message of spaces would show an empty bubble: it counts as nothing written.
        if (string.IsNullOrWhiteSpace(inputText.Value))
        {
            Run.Stage.Toasts.ShowLong(WriteSomething);
            return;
        }
        TextChatPanel.SetActive(false);
        SayMine(inputText.Value);
        OtherMessageRandom(TextMessage);
    }

    private void SayMine(string text)
    {
        audiomanger.MessageSendplay();
        myemogiImage.Element.SetActive(false);
        mychatText.Element.SetActive(true);
        mychatText.Value = text;
        myChatBox.Show();
    }

    /// <summary>Half of the time the opponent answers, 4 to 11 whole seconds later; every call is its own answer.</summary>
    public void OtherMessageRandom(string val) => Element.Run(Answer(val));

    private IEnumerator<Wait> Answer(string val)
    {
        rand_ = Run.Platform.Random.Range(0, 2);
        if (rand_ == 0)
            yield break;
        yield return Wait.Seconds(Run.Platform.Random.Range(4, 12));
        audiomanger.otherMessageSendplay();
        if (val == EmojiMessage)
        {
            otherchattext.Element.SetActive(false);
            otheremogiImage.Element.SetActive(true);
            otheremogiImage.Sprite = EmojiPictures[Run.Platform.Random.Range(0, ChatContent.AnswerEmoji)].Sprite;
        }
        else
        {
            otheremogiImage.Element.SetActive(false);
            otherchattext.Element.SetActive(true);
            otherchattext.Value = PhraseTexts[Run.Platform.Random.Range(0, ChatContent.AnswerPhrases)].Value;
        }
        otherchatox.Show();
    }

    /// <summary>The opponent's own emoji: every 20–39 s the chance of one, for the whole online match.</summary>
    public IEnumerator<Wait> SendAfterTimeMessages()
    {
        while (true)
        {
            yield return Wait.Seconds(Run.Platform.Random.Range(20, 40));
            OtherMessageRandom(EmojiMessage);
        }
    }

    public void ToggleMic() => micbutton.Sprite = micbutton.Sprite == micon ? micoff : micon;
}

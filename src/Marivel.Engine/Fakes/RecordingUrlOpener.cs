using Marivel.Engine.Services;

namespace Marivel.Engine.Fakes;

public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<Uri> opened = [];
    private readonly List<Action> giveUps = [];

    /// <summary>The pages a browser opened.</summary>
    public IReadOnlyList<Uri> Opened => opened;

    /// <summary>While set, no browser starts: every good address fails at once.</summary>
    public bool NoBrowser { get; set; }

    /// <summary>While set, a browser starts and then gives up; <see cref="GiveUp"/> says so.</summary>
    public bool BrowserGivesUp { get; set; }

    public bool Open(string address, Action? failed = null)
    {
        if (!WebAddress.TryParse(address, out Uri? uri) || NoBrowser)
            return false;
        if (BrowserGivesUp)
        {
            if (failed is not null)
                giveUps.Add(failed);
            return true;
        }
        opened.Add(uri!);
        return true;
    }

    /// <summary>The browsers that started under <see cref="BrowserGivesUp"/> give up now.</summary>
    public void GiveUp()
    {
        Action[] pending = [.. giveUps];
        giveUps.Clear();
        foreach (Action failed in pending)
            failed();
    }
}

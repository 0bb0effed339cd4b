/*
 * Records each login, query, share and invitation, then answers from the properties a test has
 * set. Logins, shares and invitations pass through Dialog, which reports the game hidden, then
 * shown again, around the answer. With HoldAnswers set, the closing half waits in a queue until
 * Release. Queries skip Dialog and are answered at once even while dialogs are held.
 */
using Marivel.Engine.Services;

namespace Marivel.Engine.Fakes;

/// <summary>
/// A social network that answers as told and lists every request. With
/// <see cref="HoldAnswers"/> set, a dialog stays "open" (the game hidden) until
/// <see cref="Release"/>, so what happens while it covers the game can be seen.
/// </summary>
public sealed class RecordingSocialNetwork : ISocialNetwork
{
    private readonly List<IReadOnlyList<string>> logins = [];
    private readonly List<string> queries = [];
    private readonly List<(string Url, string Title, string Description, string Photo)> shares = [];
    private readonly List<(string Message, string Filter, string Title)> requests = [];
    private readonly Queue<Action> held = new();
    /// <summary>
    /// Set by Connect; until then dialogs still answer, but nobody is told that the game was hidden
    /// or shown.
    /// </summary>
    private Action<bool>? gameShown;

    public SocialAnswer LoginAnswer { get; set; } = new(SocialOutcome.Success);
    public SocialAnswer ShareAnswer { get; set; } = new(SocialOutcome.Success);
    public SocialAnswer InviteAnswer { get; set; } = new(SocialOutcome.Success, To: ["Ada", "Bruno"]);

    /// <summary>The first name the network knows; null leaves the field out of its answer.</summary>
    public string? FirstName { get; set; } = "Rosa";

    public byte[]? Picture { get; set; }

    /// <summary>When set, every query fails with this error.</summary>
    public string? QueryError { get; set; }

    public bool HoldAnswers { get; set; }

    public bool IsConnected { get; private set; }
    public int Activations { get; private set; }
    public IReadOnlyList<IReadOnlyList<string>> Logins => logins;
    public IReadOnlyList<string> Queries => queries;
    public IReadOnlyList<(string Url, string Title, string Description, string Photo)> Shares => shares;
    public IReadOnlyList<(string Message, string Filter, string Title)> Requests => requests;

    public void Connect(Action connected, Action<bool> gameShown)
    {
        ArgumentNullException.ThrowIfNull(connected);
        this.gameShown = gameShown;
        IsConnected = true;
        connected();
    }

    public void Reopened() => Activations++;

    public void LogIn(IReadOnlyList<string> permissions, Action<SocialAnswer> done)
    {
        // Copies the list, so later changes by the caller do not alter the record.
        logins.Add([.. permissions]);
        // LoginAnswer is read when the dialog closes, not here, so a test can still change it
        // while the answer is held. Shares and invitations work the same way.
        Dialog(() => done(LoginAnswer));
    }

    public void Query(string query, Action<ProfileAnswer> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        queries.Add(query);
        // An error wins over everything else, picture queries included, though the query has been
        // listed by now.
        if (QueryError is not null)
        {
            done(ProfileAnswer.Failed(QueryError));
            return;
        }
        var fields = new Dictionary<string, string>(StringComparer.Ordinal);
        if (FirstName is not null)
            fields["first_name"] = FirstName;
        // A path starting with "/me/picture" gets the Picture bytes and no fields; any other query
        // gets the fields and no picture.
        bool picture = query.StartsWith("/me/picture", StringComparison.Ordinal);
        done(new ProfileAnswer(null, picture ? new Dictionary<string, string>() : fields, picture ? Picture : null));
    }

    public void Share(string url, string title, string description, string photoUrl, Action<SocialAnswer> done)
    {
        shares.Add((url, title, description, photoUrl));
        Dialog(() => done(ShareAnswer));
    }

    public void Invite(string message, string filter, string title, Action<SocialAnswer> done)
    {
        requests.Add((message, filter, title));
        Dialog(() => done(InviteAnswer));
    }

    /// <summary>Closes the held dialogs, in order.</summary>
    public void Release()
    {
        // Dequeuing one at a time also closes dialogs that an answer opens meanwhile: if a login's
        // answer starts a share with HoldAnswers set, that share is closed in this same call.
        while (held.TryDequeue(out Action? answer))
            answer();
    }

    private void Dialog(Action answer)
    {
        gameShown?.Invoke(false);
        void Close()
        {
            // The game is shown again before the answer runs, so the callback finds it visible.
            gameShown?.Invoke(true);
            answer();
        }
        // HoldAnswers is checked once, as the dialog opens; clearing it later does not close
        // dialogs already queued, which still need Release.
        if (HoldAnswers)
            held.Enqueue(Close);
        else
            Close();
    }
}

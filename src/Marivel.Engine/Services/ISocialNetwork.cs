namespace Marivel.Engine.Services;

/// <summary>
/// The social network: login with read permissions, queries about the signed-in player,
/// link sharing and invitations. While one of its dialogs covers the game it says so
/// through the <c>gameShown</c> callback given to <see cref="Connect"/> (false, then true).
/// Every answer arrives on the main loop.
/// </summary>
public interface ISocialNetwork
{
    bool IsConnected { get; }

    void Connect(Action connected, Action<bool> gameShown);

    /// <summary>Tells the network the game was opened again.</summary>
    void Reopened();

    void LogIn(IReadOnlyList<string> permissions, Action<SocialAnswer> done);

    /// <summary>A query such as "/me?fields=first_name".</summary>
    void Query(string query, Action<ProfileAnswer> done);

    void Share(string url, string title, string description, string photoUrl, Action<SocialAnswer> done);

    void Invite(string message, string filter, string title, Action<SocialAnswer> done);
}

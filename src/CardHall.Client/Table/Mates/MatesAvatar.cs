using CardHall.Client.Lobby.Account;

namespace CardHall.Client.Table.Mates;

/// <summary>The avatar rule of the players list and the profile, shared with the lobby's avatar view.</summary>
public static class MatesAvatar
{
    /// <summary>True when the value is fetched from the web rather than built in.</summary>
    public static bool IsWeb(string? value) => AvatarView.IsWebAddress(value);

    public static void LoadAvatar(AvatarView? view, string? value, Action? done = null)
    {
        if (view is null)
        {
            done?.Invoke();
            return;
        }

        view.Show(value, done);
    }
}

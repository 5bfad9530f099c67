using CardHall.Client.Core.Protocol;

namespace CardHall.Client.Core.State;

// The points of the app's life that set several members at once. Everything not named here keeps its value
// until a later answer overwrites it.
public sealed partial class SaveData
{
    /// <summary>App start: both region switches on, store channel 0, no dynamic-link game.</summary>
    public void ResetForAppStart()
    {
        VNZone = true;
        MangVn = true;
        StoreTT = 0;
        _gameIdDynamicLink = EnumGameId.Lobby;
    }

    /// <summary>The login screen starts: not logged in, on the login screen, nothing held for the lobby.</summary>
    public void ResetForLoginScreen()
    {
        logged = false;
        currentScreen = (int)ManHinh.DangNhap;
        BatBuocDoiTen = false;
        _gameIdCurrent = EnumGameId.Lobby;
        reponseSuKien = null;
    }

    /// <summary>Logout, account switch or a forced return to the login screen: only the logged flag changes.</summary>
    public void Logout() => logged = false;
}

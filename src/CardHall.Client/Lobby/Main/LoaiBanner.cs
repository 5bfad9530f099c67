namespace CardHall.Client.Lobby.Main;

/// <summary>What a banner does when pressed; travels as a JSON number.</summary>
public enum LoaiBanner : byte
{
    Web = 0,
    MiniGame = 1,
    NapXu = 2,
    GameBanChoi = 3,
}

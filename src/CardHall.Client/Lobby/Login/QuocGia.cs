namespace CardHall.Client.Lobby.Login;

/// <summary>The country the carrier check reports.</summary>
public enum QuocGia : byte
{
    Anh = 1,
    Myanmar = 2,
}

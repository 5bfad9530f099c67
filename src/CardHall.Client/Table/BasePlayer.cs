using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Platform.Core;

namespace CardHall.Client.Table;

/// <summary>The base of a seat at a table: one per client position; an empty seat has <see cref="Uid"/> −1.</summary>
public class BasePlayer : Component
{
    /// <summary>The id of an empty seat.</summary>
    public const int GheTrong = -1;

    /// <summary>Game whose layout the seat uses.</summary>
    public EnumGameId GameId;

    public int Uid = GheTrong;

    public string TenHienThi = string.Empty;

    public long Gold;

    public long Bet;

    public TrangThaiNguoiChoi trangThaiNguoiChoi;

    /// <summary>Client position: index in the table's seat list.</summary>
    public int ViTriClient;

    /// <summary>Server seat shown here.</summary>
    public int ViTriServer;

    public bool Ready;

    /// <summary>Avatar value last set.</summary>
    public string Avarta = string.Empty;

    /// <summary>Displayed item id.</summary>
    public int idVatPham;

    /// <summary>Fills the seat with a player.</summary>
    public virtual void SetDataPlayer(int id, string namePlayer, long balance, long bet, TrangThaiNguoiChoi status, string urlAvatar, int gift)
    {
        Uid = id;
        TenHienThi = namePlayer ?? string.Empty;
        Gold = balance;
        Bet = bet;
        SetStatusPlayer(status);
        Avarta = urlAvatar ?? string.Empty;
        idVatPham = gift;
        Ready = status == TrangThaiNguoiChoi.SanSang;
    }

    /// <summary>Shows a state.</summary>
    public virtual void SetStatusPlayer(TrangThaiNguoiChoi status) => trangThaiNguoiChoi = status;
}

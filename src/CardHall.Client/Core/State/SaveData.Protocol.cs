using CardHall.Client.Core.Context;
using CardHall.Client.Core.Protocol;
using CardHall.Platform.Services.Purchasing;

namespace CardHall.Client.Core.State;

/// <summary>
/// The login state: one per client, made with its context and never replaced; <see cref="instance"/> is the running
/// client's. Nothing here is persisted; what must survive a restart goes through the preference store (see the
/// Preferences part). Main thread only.
/// </summary>
public sealed partial class SaveData
{
    public static SaveData instance => ClientContext.Current.SaveData;

    /// <summary>Operating system of this build, a <see cref="HeDieuHanh"/> value; 0 (Android) and never changed.</summary>
    public byte hedieuhanh { get; set; }

    /// <summary>Store channel through which this build sells coin packs.</summary>
    public byte StoreTT { get; set; }

    /// <summary>One-time login token for the game server.</summary>
    public string LoginToken { get; set; } = string.Empty;

    public KieuDangNhap kieuDangNhap { get; set; }

    /// <summary>The gate: the client is not attached to a table (a join is pending or no table is open).</summary>
    public bool ChuaDuocVaoBan { get; set; }

    /// <summary>Player id at the time of the unconfirmed purchase; -1 once the server confirmed it.</summary>
    public int IDThanhToan { get; set; }

    /// <summary>Product type of the unconfirmed purchase as the store reported it; travels as a 32-bit int.</summary>
    public ProductType Purchared_Type { get; set; }
}

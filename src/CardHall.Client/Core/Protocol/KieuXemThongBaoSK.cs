namespace CardHall.Client.Core.Protocol;

/// <summary>Which events to list; travels as one byte.</summary>
public enum KieuXemThongBaoSK : byte
{
    All = 0,
    CaNhan = 1,
    QuaTang = 2,
}

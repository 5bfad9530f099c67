namespace CardHall.Client.Core.Protocol;

/// <summary>Top-up request form: the channel list or one channel's address; travels as one byte.</summary>
public enum KieuXemPhuongThucNap : byte
{
    LayDanhSach = 0,
    LayUrl = 1,
}

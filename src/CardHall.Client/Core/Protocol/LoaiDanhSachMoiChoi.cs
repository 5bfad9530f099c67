namespace CardHall.Client.Core.Protocol;

/// <summary>Which list of players to invite from; travels as one byte.</summary>
public enum LoaiDanhSachMoiChoi : byte
{
    BanBe = 0,
    NguoiChoi = 1,
}

namespace CardHall.Client.Core.Protocol;

/// <summary>Parameter keys of table chat; a key travels as one byte.</summary>
public enum ThamSoChatRoom : byte
{
    IDNgChat = 1,
    TenNguoiChat = 2,
    NoiDungChat = 3,
}

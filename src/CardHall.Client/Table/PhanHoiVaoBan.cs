namespace CardHall.Client.Table;

/// <summary>The join result of a join answer; one byte.</summary>
public enum PhanHoiVaoBan : byte
{
    Ok = 0,
    KhongDuTien = 1,
    BanDaDay = 2,
    BiKich = 3,
}

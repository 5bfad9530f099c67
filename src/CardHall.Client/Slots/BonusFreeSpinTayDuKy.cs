namespace CardHall.Client.Slots;

/// <summary>A bonus symbol's amount before and after it was taken (JSON record).</summary>
public sealed class BonusFreeSpinTayDuKy
{
    public byte Symbol { get; set; }

    public long SoTienTruocKhiAn { get; set; }

    public long SoTienSauKhiAn { get; set; }
}

namespace CardHall.Client.Core.State;

public static partial class InfoMain
{
    public static string? GUID { get; set; }

    public static long SoTien { get; set; }
}

namespace CardHall.Client.Core.Protocol;

/// <summary>Operating system of the build; travels as one byte.</summary>
public enum HeDieuHanh : byte
{
    Android = 0,
    IOS = 1,
    WinPhone = 2,
    PC = 3,
}

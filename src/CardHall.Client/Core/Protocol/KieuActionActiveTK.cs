namespace CardHall.Client.Core.Protocol;

/// <summary>Account activation step; travels as one byte.</summary>
public enum KieuActionActiveTK : byte
{
    LayMaOTP = 0,
    NhapMaOTP = 1,
}

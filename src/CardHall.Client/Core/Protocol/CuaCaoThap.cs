namespace CardHall.Client.Core.Protocol;

/// <summary>High-Low spot; travels as one byte.</summary>
public enum CuaCaoThap : byte
{
    Small = 0,
    Big = 1,
    A = 2,
    Hai = 3,
    Ba = 4,
    Bon = 5,
    Nam = 6,
    Sau = 7,
    Bay = 8,
    Tam = 9,
    Chin = 10,
    Muoi = 11,
    J = 12,
    Q = 13,
    K = 14,
}

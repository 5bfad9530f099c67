using CardHall.Client.Table.Cards;

namespace CardHall.Client.Games.MauBinh;

/// <summary>Which test found an arrangement fouled.</summary>
public enum LoiXepBai
{
    None = 0,

    /// <summary>Chi 2 stronger than chi 3.</summary>
    Chi2TrenChi3 = 1,

    /// <summary>Chi 1 stronger than chi 2.</summary>
    Chi1TrenChi2 = 2,
}

/// <summary>
/// What the arrangement check found for three chi (index 0 is chi 1): each chi's kind and the cards that make it,
/// the strengths of chi 2 and chi 3, whether and by which test the hand is fouled, the toggles, marks and tints,
/// the label keys with chi 1's special label, the cards to frame and the chi that qualify for a strong-hand effect.
/// The panel applies it; the verdict itself changes nothing.
/// </summary>
public sealed record KetQuaKiemTra(
    PokerCardType[] Kinds,
    IReadOnlyList<Class_LaBai>[] KindCards,
    int E2,
    int E3,
    LoiXepBai Loi,
    bool[] Toggles,
    bool[] MarksOk,
    bool[] Tinted,
    string[] LabelKeys,
    bool[][] Framed,
    bool Chi1Special,
    bool[] Effects)
{
    /// <summary>The arrangement is fouled.</summary>
    public bool Lung => Loi != LoiXepBai.None;

    /// <summary>A foul vibrates the phone (behind the player's switch).</summary>
    public bool Rung => Lung;

    /// <summary>Chi 1 reads as a straight or a flush because the whole hand makes three of them.</summary>
    public string? Chi1Label => Chi1Special ? LabelKeys[0] : null;
}

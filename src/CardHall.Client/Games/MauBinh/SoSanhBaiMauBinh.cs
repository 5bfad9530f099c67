using CardHall.Client.Table.Cards;

namespace CardHall.Client.Games.MauBinh;

/// <summary>
/// The evaluator's 32-bit card code: bit 16 + r for the rank r (0 the two .. 12 the ace), the suit bit in 15..12
/// (club 0x8000, diamond 0x4000, heart 0x2000, spade 0x1000), r in bits 11..8 and its prime in bits 5..0.
/// </summary>
public readonly struct SoSanhBaiMauBinh
{
    // By MauBinhCard.Value: the code is fixed per card, so conversion is one read.
    private static readonly int[] CodeByValue = BuildCodes();

    public SoSanhBaiMauBinh(int val) => this.val = val;

#pragma warning disable CA1051, IDE1006 // the code itself, read on the evaluation path
    public readonly int val;
#pragma warning restore CA1051, IDE1006

    /// <summary>The code of <paramref name="card"/>; a card whose value is −1 (not shown) is code 0.</summary>
    public static explicit operator SoSanhBaiMauBinh(MauBinhCard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        return new SoSanhBaiMauBinh(card.Value == -1 ? 0 : CodeByValue[card.Value]);
    }

    // The code of an evaluator rank (0 the two .. 12 the ace) and a suit.
    private static int Code(int r, ChatBai suit)
    {
        var suitBit = suit switch
        {
            ChatBai.CLUB => 0x8000,
            ChatBai.DIAMOND => 0x4000,
            ChatBai.HEART => 0x2000,
            _ => 0x1000,
        };
        return (1 << (16 + r)) | suitBit | (r << 8) | MangMauBinh.primes[r];
    }

    private static int[] BuildCodes()
    {
        var codes = new int[52];
        for (var value = 0; value < 52; value++)
        {
            // Rank = value / 4 + 3 runs 3..15; the evaluator rank is (Rank + 11) mod 13, the two 0 and the ace 12.
            var rank = (value / 4) + 3;
            codes[value] = Code((rank + 11) % 13, (ChatBai)(value % 4));
        }

        return codes;
    }
}

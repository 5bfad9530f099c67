using CardHall.Client.Table.Cards;

namespace CardHall.Client.Games.ShanKoeMee.Boogyi;

/// <summary>
/// The arranging aid's arithmetic: a card counts its rank (ace 1) up to nine, and ten and the faces count 10; a
/// group shows its sum's last digit, 0 shown as 10; the group of three is valid when that digit is 0.
/// </summary>
public static class BoogyiPoints
{
    public static int Point(SoBai rank) => rank < SoBai.TEN ? (int)rank + 1 : 10;

    public static int Sum(IReadOnlyList<Class_LaBai> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        var sum = 0;
        foreach (var card in cards)
            sum += Point(card.Rank);
        return sum;
    }

    /// <summary>The points shown for a sum: its last digit, 10 for a multiple of ten.</summary>
    public static int Shown(int sum) => sum % 10 == 0 ? 10 : sum % 10;

    public static bool IsValid(int sumOfThree) => sumOfThree % 10 == 0;
}

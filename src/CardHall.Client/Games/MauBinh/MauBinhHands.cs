using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;

namespace CardHall.Client.Games.MauBinh;

/// <summary>Reading hands off the wire: one player's three chi and the card-list texts that carry several players' chi.</summary>
public static class MauBinhHands
{
    public const int LaChi1 = 3;
    public const int LaChi23 = 5;

    /// <summary>A hand the seat and the panel can show: 3, 5 and 5 codes of 0..51.</summary>
    public static bool IsHand(int[]? chi1, int[]? chi2, int[]? chi3) =>
        IsChi(chi1, LaChi1) && IsChi(chi2, LaChi23) && IsChi(chi3, LaChi23);

    /// <summary>A hand of thirteen different cards (a hand of zeros is 3, 5 and 5 codes too, but thirteen twos of spades).</summary>
    public static bool IsDistinctHand(int[]? chi1, int[]? chi2, int[]? chi3) =>
        IsHand(chi1, chi2, chi3) && chi1!.Concat(chi2!).Concat(chi3!).Distinct().Count() == LaChi1 + (2 * LaChi23);

    /// <summary>No hand at all: every chi missing or empty.</summary>
    public static bool IsEmpty(int[]? chi1, int[]? chi2, int[]? chi3) =>
        chi1 is not { Length: > 0 } && chi2 is not { Length: > 0 } && chi3 is not { Length: > 0 };

    /// <summary>The players' card arrays of a card-list text; a text that does not read counts as no hands.</summary>
    public static int[]?[] Parse(string? json)
    {
        if (ClassBaiNguoiChoi.TryParse(json, out var record) && record.LaBaiNguoiChoi is { } hands)
            return hands;
        if (!string.IsNullOrEmpty(json))
            Tool.ShowLog("Unreadable card list: " + (json.Length > 80 ? json[..80] : json));
        return [];
    }

    /// <summary>Hand i of three parsed chi lists when it is a whole hand, else null (a missing or odd hand is logged).</summary>
    public static (int[] Chi1, int[] Chi2, int[] Chi3)? At(int[]?[] chi1, int[]?[] chi2, int[]?[] chi3, int i)
    {
        var a = i < chi1.Length ? chi1[i] : null;
        var b = i < chi2.Length ? chi2[i] : null;
        var c = i < chi3.Length ? chi3[i] : null;
        if (IsHand(a, b, c))
            return (a!, b!, c!);
        if (!IsEmpty(a, b, c))
            Tool.ShowLog("Dropped a hand that is not 3, 5 and 5 cards of 0..51 (player index " + i + ")");
        return null;
    }

    private static bool IsChi(int[]? codes, int length)
    {
        if (codes is null || codes.Length != length)
            return false;
        foreach (var c in codes)
        {
            if (c is < 0 or > 51)
                return false;
        }

        return true;
    }
}

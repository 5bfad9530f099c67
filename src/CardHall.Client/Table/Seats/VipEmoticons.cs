namespace CardHall.Client.Table.Seats;

/// <summary>The animations of the VIP emoticon shortcuts ":VIP1:" … ":VIP24:", in shortcut order.</summary>
public static class VipEmoticons
{
    public static IReadOnlyList<string> Names { get; } =
    [
        "aothuat", "chem", "loanxa", "dauhang", "hamom", "hoangso", "khoc", "rungrung",
        "kinhhai", "like", "longlanh", "maulua", "ngatxiu", "nghap", "nhodai", "non",
        "quy", "sao", "thaphuong", "thenthung", "toatmohoi", "traitim", "tucgian", "cuoihipmat",
    ];
}

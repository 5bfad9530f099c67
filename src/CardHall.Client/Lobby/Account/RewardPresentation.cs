using CardHall.Client.Core.Net;
using CardHall.Client.Core.UI;
using CardHall.Platform.Realtime;
using CardHall.Platform.UI;

namespace CardHall.Client.Lobby.Account;

/// <summary>
/// How a prize of a chest or a daily-bonus card is shown (picture and text by kind), and the reading of the
/// chest answer's parallel arrays, which the server may send short, long or of another element kind.
/// </summary>
public static class RewardPresentation
{
    /// <summary>The picture of a prize kind; null for a kind this client does not know.</summary>
    public static string? SpriteOf(PhanThuongHomQua kind) => kind switch
    {
        PhanThuongHomQua.Xu => "xu thuong hang ngay",
        PhanThuongHomQua.LuotQuayVQMM => "itemVQMM",
        PhanThuongHomQua.LuotFreeSpinSlot => "slot",
        PhanThuongHomQua.VeChoiXoSo => "xo so",
        _ => null,
    };

    /// <summary>The text of a prize; null for a kind this client does not know.</summary>
    public static string? TextOf(PhanThuongHomQua kind, long value)
    {
        var ui = GlobalUi.Current;
        return kind switch
        {
            PhanThuongHomQua.Xu => "+" + ToolFormat.Format_MoneyKMB(value),
            PhanThuongHomQua.LuotQuayVQMM or PhanThuongHomQua.LuotFreeSpinSlot => "+" + ToolFormat.Format_Money(value) + " " + ui.Localize("luot"),
            PhanThuongHomQua.VeChoiXoSo => "+" + ToolFormat.Format_Money(value) + " " + ui.Localize("ve"),
            _ => null,
        };
    }

    /// <summary>Sets the picture (at its natural size) and the text of a known kind; an unknown kind leaves both as they were.</summary>
    public static void Apply(Sprite? picture, Label? text, PhanThuongHomQua kind, long value)
    {
        if (SpriteOf(kind) is not { } sprite)
            return;
        if (Platform.Core.Component.IsAlive(picture))
        {
            picture!.SpriteName = sprite;
            picture.MakePixelPerfect();
        }

        if (Platform.Core.Component.IsAlive(text))
            text!.Text = TextOf(kind, value)!;
    }

    /// <summary>
    /// Prize kinds and values of one pair of keys, paired up to the shorter array (an entry without its partner
    /// is dropped); absent keys or other kinds give none.
    /// </summary>
    public static (PhanThuongHomQua Kind, long Value)[] Prizes(ParameterTable p, byte kindsKey, byte valuesKey)
    {
        var kinds = Kinds(p, kindsKey);
        var values = p.TryGet<long[]>(valuesKey, out var longs) ? longs
            : p.TryGet<int[]>(valuesKey, out var ints) ? [.. ints.Select(static i => (long)i)]
            : [];
        var n = Math.Min(kinds.Length, values.Length);
        var result = new (PhanThuongHomQua, long)[n];
        for (var i = 0; i < n; i++)
            result[i] = (kinds[i], values[i]);
        return result;
    }

    /// <summary>The "may be opened" flag of a chest answer; absent means refused.</summary>
    public static bool MayOpen(OperationResponse response) =>
        response.Parameters.TryGet<bool>(2, out var open) && open;

    private static PhanThuongHomQua[] Kinds(ParameterTable p, byte key)
    {
        if (p.TryGet<byte[]>(key, out var bytes))
            return [.. bytes.Select(static b => (PhanThuongHomQua)b)];
        if (p.TryGet<int[]>(key, out var ints))
            return [.. ints.Select(static i => (PhanThuongHomQua)(byte)Math.Clamp(i, 0, 255))];
        return [];
    }
}

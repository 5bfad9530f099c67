using CardHall.Client.Core.Context;

namespace CardHall.Client.Lobby.Login;

/// <summary>
/// The carrier check: whether the SIM belongs to a Myanmar operator, which gates card and web top-up and the
/// redeem button. The operator code comes from the platform (on the desktop, the settings' carrier code).
/// </summary>
public static class CheckJavaClass
{
    /// <summary>The SIM operator codes (country 414 and a network code) that count as Myanmar.</summary>
    public static IReadOnlyList<string> maMyanmar { get; } =
        ["41400", "41401", "41402", "41403", "41404", "41405", "41406", "41409", "41420", "41421", "41422", "41423"];

    /// <summary>Reads the SIM operator code; asked on every check, never cached. Null or empty when there is none.</summary>
    public static Func<string?> getCodeOfTelcoSim => ClientContext.Current.Get<LoginHooks>().TelcoSimCode;

    /// <summary>2 (<see cref="QuocGia.Myanmar"/>) when the operator code is exactly one of <see cref="maMyanmar"/>, else 1.</summary>
    public static byte GetQuocGiaTheoNhaMang()
    {
        string? code;
        try
        {
            code = getCodeOfTelcoSim();
        }
        catch (InvalidOperationException)
        {
            code = null;
        }

        return code is not null && maMyanmar.Contains(code, StringComparer.Ordinal) ? (byte)QuocGia.Myanmar : (byte)QuocGia.Anh;
    }

    /// <summary>Always true; the app start keeps it in <c>SaveData.MangVn</c>.</summary>
    public static bool CheckNM() => true;
}

using CardHall.Client.Core.UI;
using CardHall.Platform.Core;

namespace CardHall.Client.Lobby.Shop;

/// <summary>
/// The card top-up result (action 203) in the confirm dialog, for the shop and for the lobby. Code 999 shows
/// nothing; a success shows the coins, spins and deduction; every other code its message, with the support chat.
/// </summary>
public static class ThongBaoNapTheDialog
{
    public const int KhongHienThi = 999;

    /// <summary>The message key of a failed or pending result.</summary>
    public static string KeyOf(int thongbao, bool iscallback) => thongbao switch
    {
        0 when iscallback => "thongbaochonapthe",
        7 => "THESAI",
        8 => "THEKHOA",
        9 => "THEHETHAN",
        10 => "THEKTONTAI",
        11 => "MATHESAI",
        12 => "SAISOSERI",
        13 => "MATHESAIKKHOP",
        14 => "THEKHONGTONTAI",
        15 => "THEKSDDUOC",
        16 => "SOLANTHUVUOTQUA",
        17 => "TELCOLOI",
        21 => "KHOTROLOAICARD",
        _ => "CHUARONGUYENNHAN",
    };

    /// <summary>The text of a success: coins, then spins and the deduction when there are any.</summary>
    public static string SuccessText(Engine engine, long sochipxunapduoc, int sovqmm, int phantramtrusaithe)
    {
        var text = ShopText.Format(engine, "GDTHANHCONG", ToolFormat.Format_MoneyKMB(sochipxunapduoc));
        if (sovqmm > 0)
            text += ShopText.Format(engine, "GDTHANHCONGvqmm", ToolFormat.Format_MoneyKMB(sovqmm));
        if (phantramtrusaithe > 0)
            text += ShopText.Format(engine, "GDSAIMENHGIA", phantramtrusaithe);
        return text;
    }

    /// <summary>Shows the result; true when it was a success (the shop then closes).</summary>
    public static bool Show(Engine engine, int thongbao, long sochipxunapduoc, int sovqmm, int phantramtrusaithe, bool iscallback)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var success = false;
        if (thongbao != KhongHienThi)
        {
            success = thongbao == 0 && !iscallback;
            var content = success ? SuccessText(engine, sochipxunapduoc, sovqmm, phantramtrusaithe) : ShopText.Get(engine, KeyOf(thongbao, iscallback));
            PopupController.OnClickOk(null);
            PopupController.OnClickCancel(null);
            PopupController.Current?.Show();
            PopupController.SetContent(content, ShopText.Get(engine, "thongbao"), true, 4);
            PopupController.ActiveMessenger(!success);
            PopupController.SetTextOk(ShopText.Get(engine, success ? "xacnhan" : "thulai"));
            PopupController.SetTextCancel(ShopText.Get(engine, "dong"));
            if (success)
                Tool.LogEvent("PURCHASE-S5");
        }

        GlobalUi.Current.ActiveLoading(false);
        return success;
    }
}

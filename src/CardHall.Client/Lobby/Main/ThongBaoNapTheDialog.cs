using CardHall.Client.Core.UI;
using CardHall.Platform.Localization;

namespace CardHall.Client.Lobby.Main;

/// <summary>The card top-up result dialog shown in the lobby while the shop is closed, through the global UI.</summary>
public static class ThongBaoNapTheDialog
{
    /// <summary>The result code that shows nothing.</summary>
    public const int Silent = Shop.ThongBaoNapTheDialog.KhongHienThi;

    /// <summary>The message key of a failed (or still checked) top-up; one table with the shop's.</summary>
    public static string FailureKey(int thongbao, bool iscallback) => Shop.ThongBaoNapTheDialog.KeyOf(thongbao, iscallback);

    /// <summary>
    /// Shows the result: the credited coins (and granted spins, and the deduction for a wrong face value) on
    /// success, otherwise the reason with the support-chat button in place of Cancel. Both buttons only close it.
    /// The spinner goes off in every case.
    /// </summary>
    public static void Show(int thongbao, long sochipxunapduoc, int sovqmm, int phantramtrusaithe, bool iscallback)
    {
        var ui = GlobalUi.Current;
        if (thongbao != Silent)
        {
            var success = thongbao == 0 && !iscallback;
            string content;
            if (success)
            {
                content = SafeFormatter.Format(ui.Localize("GDTHANHCONG"), ToolFormat.Format_MoneyKMB(sochipxunapduoc));
                if (sovqmm > 0)
                    content += SafeFormatter.Format(ui.Localize("GDTHANHCONGvqmm"), ToolFormat.Format_MoneyKMB(sovqmm));
                if (phantramtrusaithe > 0)
                    content += SafeFormatter.Format(ui.Localize("GDSAIMENHGIA"), phantramtrusaithe);
            }
            else
            {
                content = ui.Localize(FailureKey(thongbao, iscallback));
            }

            ui.ShowDialog(new ConfirmDialog(content, ui.Localize("thongbao"), ui.Localize(success ? "xacnhan" : "thulai"),
                ui.Localize("dong")));
            PopupController.ActiveMessenger(!success);
            if (success)
                Tool.LogEvent("PURCHASE-S5");
        }

        ui.ActiveLoading(false);
    }
}

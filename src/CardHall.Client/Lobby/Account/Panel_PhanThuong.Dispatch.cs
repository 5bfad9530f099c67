/*
 * Fills the reward popup and shows it, along one of two paths: gift-code rewards in up to three
 * slots, or a single server credit or debit in the first slot. Both reuse the same slots, so each
 * path sets their visibility and positions again before starting the grow animation. They also set
 * nhangc, which ClickNhanThuong later reads to choose between flying the rewards away and settling
 * the money.
 */
using System.Numerics;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Core.UI.Language;
using CardHall.Client.Lobby.Main;
using CardHall.Platform.Localization;
using CardHall.Platform.UI;

namespace CardHall.Client.Lobby.Account;

// What the server-message handlers call.
public partial class Panel_PhanThuong
{
    /// <summary>Gift-code rewards: up to three slots by reward id (1 gold, 2 wheel spins); spins are added now.</summary>
    public virtual void SetId(int[] ids, long[] amounts)
    {
        // Null arrays count as empty: the popup still opens, with no slot visible.
        ids ??= [];
        amounts ??= [];
        var ui = GlobalUi.Current;
        SetCaption(ui.Localize("NHANQUA"));
        goNhanQua?.SetActive(true);
        foreach (var slot in Slots)
            slot?.SetActive(false);

        // The two arrays go together; an id without its amount (or the reverse) is not shown.
        var count = Math.Min(Math.Min(ids.Length, amounts.Length), 3);
        for (var i = 0; i < count; i++)
        {
            Slots[i]?.SetActive(true);
            var amount = amounts[i];
            switch (ids[i])
            {
                case 1:
                    SetPicture(Pictures[i], "iconShop_Tien8", null);
                    SetText(Texts[i], SafeFormatter.Format(ui.Localize("slgold"), ToolFormat.Format_MoneyKMB(amount)));
                    break;
                case 2:
                    SetPicture(Pictures[i], "itemVQMM", null);
                    SetText(Texts[i], SafeFormatter.Format(ui.Localize("slVQMM"), ToolFormat.Format_MoneyKMB(amount)));
                    // The clamp keeps a large amount from wrapping in the cast: 3,000,000,000
                    // becomes 2,147,483,647, not a negative number.
                    InfoMain.SoLuotVQMM += (int)Math.Clamp(amount, int.MinValue, int.MaxValue);
                    MainGameController.instance?.thanhMenuSanhController?.UpdateSoLuotVqmm();
                    break;
                default:
                    // An unknown id still uses up its slot, which stays active with no picture or
                    // text and counts in the layout below.
                    SetPicture(Pictures[i], null, null);
                    SetText(Texts[i], string.Empty);
                    break;
            }
        }

        if (count == 1)
        {
            Place(0, Vector3.Zero);
        }
        else if (count == 2)
        {
            Place(0, new Vector3(-200, 0, 0));
            Place(1, new Vector3(200, 0, 0));
        }
        else
        {
            // Restores the positions Awake recorded, since an earlier call with one or two rewards
            // may have moved the slots.
            for (var i = 0; i < 3; i++)
                Place(i, i < _templatePositions.Length ? _templatePositions[i] : Vector3.Zero);
        }

        // Must follow the activation loop, because Grow skips inactive slots.
        foreach (var slot in Slots)
            Grow(slot);
        SetText(lblLyDo, string.Empty);
        nhangc = true;
        SoundController.PlaySound(SoundController.instance?.nhanqua);
        var giftCode = MainGameController.instance?.panelGiftCode;
        if (IsAlive(giftCode))
            giftCode!.GameObject.SetActive(false);
        Show();
    }

    /// <summary>A server credit (above 0) or debit with its reason.</summary>
    public virtual void CongTienTuServer(long soTien, string lyDo)
    {
        var ui = GlobalUi.Current;
        SetText(lblLyDo, Markup.Escape(ToolReplaceFont.replaceFontString(lyDo) ?? string.Empty));
        goNhanQua?.SetActive(true);
        nhangc = false;
        // ClickNhanThuong tests this amount: only a value above 0 can start the coin shower.
        sotientanggiam = soTien;
        // The server credit this popup shows, the one the coin shower may show too: it lands once.
        _credit = SaveData.instance.ServerCredit is { } credit && credit.Amount == soTien ? credit : new MoneyCredit(soTien);
        ItemPhanThuong2?.SetActive(false);
        ItemPhanThuong3?.SetActive(false);
        Place(0, Vector3.Zero);
        ItemPhanThuong1?.SetActive(true);
        Grow(ItemPhanThuong1);
        // The explicit size stops SetPicture from resizing the sprite to its pixel-perfect size.
        SetPicture(phanthuong1, "iconShop_Tien6", new Vector2(175, 150));
        if (soTien <= 0)
        {
            SetCaption(ui.Localize("Dong"));
            // Shows a debit without its sign, so -500 reads as 500; long.MinValue has no positive
            // counterpart, so long.MaxValue replaces it. Zero also takes this branch.
            var size = soTien == long.MinValue ? long.MaxValue : -soTien;
            SetText(lbl1, SafeFormatter.Format(ui.Localize("bicongtruxu"), ToolFormat.Format_MoneyKMB(size)));
        }
        else
        {
            SetCaption(ui.Localize("NHANQUA"));
            SetText(lbl1, SafeFormatter.Format(ui.Localize("congtruxu"), ToolFormat.Format_MoneyKMB(soTien)));
        }

        SoundController.PlaySound(SoundController.instance?.nhanqua);
        Show();
    }
}

using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;
using CardHall.Platform.UI.Layout;
using SkiaSharp;

namespace CardHall.Client.Lobby.Shop;

/// <summary>
/// The redeem panel (the lobby's <c>panelDoiThuong</c>): a three-step form (denomination, bank, account and
/// phone) and the history of the player's transactions, page by page. The server decides everything; the
/// account and phone last sent for each bank are remembered through the protected store only.
/// </summary>
public partial class ExchangeMoneyController : Component
{
    public const string TemplateItemDoiThuong = "ItemDoiThuong";
    public const string TemplateItemBank = "ItemKenhThanhToan";
    public const string TemplateItemLichSuDoi = "ItemLichSuDoi";

    public GameObject? Step1 { get; set; }

    public GameObject? Step2 { get; set; }

    public GameObject? Step3 { get; set; }

    public Grid? GridMenhGia { get; set; }

    public Grid? GridThanhToan { get; set; }

    public Grid? GridLichSuDoi { get; set; }

    /// <summary>Whether the three row templates are registered (checked when the panel is created).</summary>
    public bool TemplatesLoaded { get; private set; }

    /// <summary>The account row of step 3.</summary>
    public GameObject? RowAccount { get; set; }

    /// <summary>The phone row of step 3, shown only for banks that need a phone number.</summary>
    public GameObject? RowPhone { get; set; }

    public InputField? InputPhone { get; set; }

    public InputField? InputAccount { get; set; }

    public Label? LabelThongBao { get; set; }

    /// <summary>The chosen denomination; empty when none.</summary>
    public string IdMenhGia { get; set; } = string.Empty;

    /// <summary>The chosen bank; empty when none.</summary>
    public string IdBank { get; set; } = string.Empty;

    /// <summary>The chosen bank needs a phone number.</summary>
    public bool YCNhapSDT { get; set; } = true;

    public GameObject? ContentDoiThuong { get; set; }

    public GameObject? PopupThongBao { get; set; }

    public Toggle? ToggleDoiThuong { get; set; }

    public Toggle? ToggleDanhSachDoi { get; set; }

    public GameObject? ChuaCoLichSuDoi { get; set; }

    public Label? lblTrangNhanThuong { get; set; }

    /// <summary>The next button of step 1: its sprite takes the clicks and the tint.</summary>
    public Sprite? BtnNextBuoc1 { get; set; }

    /// <summary>The history page shown, from 0.</summary>
    public int tranghientai { get; private set; }

    public int soluongtrang { get; private set; }

    protected override void Awake()
    {
        if (Step1 is null)
            RedeemView.Build(this);
        TemplatesLoaded = Engine.Templates.Contains(TemplateItemDoiThuong) && Engine.Templates.Contains(TemplateItemBank)
            && Engine.Templates.Contains(TemplateItemLichSuDoi);
    }

    protected override void OnEnable()
    {
        ToggleDoiThuong?.Set(true);
        ToggleDanhSachDoi?.Set(false);
        SetActive(ContentDoiThuong, true);
        SetActive(PopupThongBao, false);
        ShowRedeemTab();
        SendToServer.LayPhuongThucDoiTien();
    }

    /// <summary>The redeem tab changed.</summary>
    public void OnValueChangeDoi()
    {
        if (ToggleDoiThuong?.Value == true)
            ShowRedeemTab();
    }

    /// <summary>The history tab changed: when on, the first page.</summary>
    public void OnValueChangeDanhSachDoi()
    {
        if (ToggleDanhSachDoi?.Value != true)
            return;
        ShowHistoryTab();
        GlobalUi.Current.ActiveLoading(true);
        SendToServer.LayLichSuGD(0);
    }

    public void ClickTrangTiep()
    {
        if (tranghientai + 1 >= soluongtrang)
            return;
        GlobalUi.Current.ActiveLoading(true);
        SendToServer.LayLichSuGD(tranghientai + 1);
    }

    public void ClickTrangSau()
    {
        if (tranghientai - 1 < 0)
            return;
        GlobalUi.Current.ActiveLoading(true);
        SendToServer.LayLichSuGD(tranghientai - 1);
    }

    public void NextStep1()
    {
        SetActive(Step1, false);
        SetActive(Step2, true);
    }

    public void BackStep2()
    {
        SetActive(Step1, true);
        if (IdMenhGia.Length > 0)
            SetNextStep1(true);
        SetActive(Step2, false);
    }

    /// <summary>To step 3, with the account and phone last sent for the chosen bank.</summary>
    public void NextStep2()
    {
        SetActive(Step2, false);
        SetActive(Step3, true);
        SetActive(RowPhone, YCNhapSDT);
        InputPhone?.Set(SaveData.instance.GetPhoneDoiThuong(IdBank));
        InputAccount?.Set(SaveData.instance.GetAccountDoiThuong(IdBank));
    }

    public void BackStep3()
    {
        SetActive(Step2, true);
        SetActive(Step3, false);
    }

    /// <summary>The result popup's close: to the history, which asks for its first page.</summary>
    public void ClosePopup()
    {
        SetActive(ContentDoiThuong, true);
        SetActive(PopupThongBao, false);
        // Turning the history tab on asks for its first page; already on, ask here.
        ToggleDoiThuong?.Set(false);
        if (ToggleDanhSachDoi is { Value: true })
            OnValueChangeDanhSachDoi();
        else
            ToggleDanhSachDoi?.Set(true);
    }

    public void Close() => GameObject.SetActive(false);

    /// <summary>Enables (white) or disables (gray, no clicks) the next button of step 1.</summary>
    public void SetNextStep1(bool enabled)
    {
        if (!IsAlive(BtnNextBuoc1))
            return;
        BtnNextBuoc1!.HitArea = enabled;
        BtnNextBuoc1.Color = enabled ? SKColors.White : SKColors.Gray;
    }

    /// <summary>Whether the next button of step 1 takes clicks.</summary>
    public bool NextStep1Enabled => IsAlive(BtnNextBuoc1) && BtnNextBuoc1!.HitArea;

    private void ShowRedeemTab()
    {
        SetActive(Step1, true);
        if (IdMenhGia.Length == 0)
            SetNextStep1(false);
        SetActive(Step2, false);
        SetActive(Step3, false);
        SetActive(GridLichSuDoi?.GameObject.Parent, false);
    }

    internal void ShowHistoryTab()
    {
        SetActive(Step1, false);
        SetActive(Step2, false);
        SetActive(Step3, false);
        SetActive(GridLichSuDoi?.GameObject.Parent, true);
    }

    private static void SetActive(GameObject? obj, bool active)
    {
        if (GameObject.IsAlive(obj))
            obj!.SetActive(active);
    }
}

using System.Numerics;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Core.UI.Language;
using CardHall.Client.Lobby.Main;
using CardHall.Platform.Core;
using CardHall.Platform.Localization;
using CardHall.Platform.Tweens;
using CardHall.Platform.UI;

namespace CardHall.Client.Lobby.Account;

/// <summary>
/// The reward popup (template "Popup_Giftcode"): the rewards of a redeemed gift code, or a credit or debit the
/// server applied with a reason. Creation does not show it; <see cref="SetId"/> or <see cref="CongTienTuServer"/>
/// fills and shows it. Hidden, it destroys itself.
/// </summary>
public partial class Panel_PhanThuong : SelfDestroyingPopup
{
    /// <summary>Where the claimed gift-code rewards fly (towards the top bar).</summary>
    public static readonly Vector3 ClaimTarget = new(-195, 285, 0);

    public GameObject? ItemPhanThuong1;
    public GameObject? ItemPhanThuong2;
    public GameObject? ItemPhanThuong3;
    public Sprite? phanthuong1;
    public Sprite? phanthuong2;
    public Sprite? phanthuong3;
    public Label? lbl1;
    public Label? lbl2;
    public Label? lbl3;
    public GameObject? aniNen;

    /// <summary>The claim button; its caption is the label under it.</summary>
    public GameObject? goNhanQua;
    public Label? lblLyDo;
    public GameObject? Popup;

    /// <summary>Showing gift-code rewards (not a server credit).</summary>
    public bool nhangc;

    /// <summary>The amount of a server credit.</summary>
    public long sotientanggiam;

    private MoneyCredit? _credit;

    private Vector3[] _templatePositions = [];
    private bool _claimed;

    private GameObject?[] Slots => [ItemPhanThuong1, ItemPhanThuong2, ItemPhanThuong3];

    private Sprite?[] Pictures => [phanthuong1, phanthuong2, phanthuong3];

    private Label?[] Texts => [lbl1, lbl2, lbl3];

    protected override void Awake() =>
        _templatePositions = [.. Slots.Select(static s => s is { IsDestroyed: false } ? s.LocalPosition : Vector3.Zero)];

    /// <summary>The claim button.</summary>
    public void ClickNhanThuong()
    {
        if (_claimed)
            return;
        _claimed = true;
        if (nhangc)
        {
            goNhanQua?.SetActive(false);
            FlyAway(ItemPhanThuong1, 1.1f, Tat);
            FlyAway(ItemPhanThuong2, 1f, null);
            FlyAway(ItemPhanThuong3, 1f, null);
            return;
        }

        Tat();
        var save = SaveData.instance;
        var lobby = MainGameController.instance;
        // A credit shown in the lobby rains coins first; the shower adds it when it ends and goes on with the chain.
        if (sotientanggiam > 0 && lobby?.chipRoiXuong is { } shower && IsAlive(shower) && save.SoTienCongSV > 0)
        {
            shower.GameObject.SetActive(true);
            return;
        }

        if (!save.CongTienTrucTiep)
            InfoMain.Credit(_credit ?? new MoneyCredit(sotientanggiam));
        save.SoTienCongSV = 0;
        // The first-popup chain stopped at this credit; nothing else would take it further.
        lobby?.ActivePanelFirst();
    }

    /// <summary>Hides the popup (which then destroys itself).</summary>
    public void Tat() => Close();

    private void Show()
    {
        Enabled = true;
        GameObject.SetActive(true);
    }

    private void Place(int i, Vector3 at)
    {
        if (Slots[i] is { IsDestroyed: false } slot)
            slot.LocalPosition = at;
    }

    private static void Grow(GameObject? slot)
    {
        if (slot is { IsDestroyed: false } && slot.ActiveSelf)
            ToolTranform.ScaleObject(slot, Vector3.Zero, Vector3.One, 1, 0, null);
    }

    private static void FlyAway(GameObject? slot, float seconds, Action? done)
    {
        if (slot is not { IsDestroyed: false } || !slot.ActiveSelf)
        {
            done?.Invoke();
            return;
        }

        ToolTranform.TweenObjectTo(slot, ClaimTarget, 1, null);
        ToolTranform.ScaleObject(slot, Vector3.One, new Vector3(0.7f, 0.7f, 0.7f), seconds, 0, done);
    }

    private void SetCaption(string text)
    {
        if (goNhanQua?.GetComponentInChildren<Label>(includeInactive: true) is { } caption)
            caption.Text = text;
    }

    private static void SetText(Label? label, string text)
    {
        if (IsAlive(label))
            label!.Text = text;
    }

    private static void SetPicture(Sprite? picture, string? sprite, Vector2? size)
    {
        if (!IsAlive(picture))
            return;
        picture!.SpriteName = sprite;
        if (size is { } s)
            picture.SetSize(s.X, s.Y);
        else if (sprite is not null)
            picture.MakePixelPerfect();
    }
}

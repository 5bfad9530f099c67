using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.Platform.Animation;
using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Lobby.Account;

/// <summary>
/// The daily bonus (the lobby's <c>popupMoThuongNgay</c>): nine face-down cards; the player picks one, the server
/// says what every card held, the picked card turns, then the others one by one, and the claim button collects
/// the prize into the player's balances. Hiding the popup stops everything and destroys it; a prize not yet
/// collected is never credited.
/// </summary>
public partial class Popup_MoThuongNgay : SelfDestroyingPopup
{
    public const string AniIdle = "la bai up (loop)";
    public const string AniFlip = "lat bai";

    /// <summary>The face-down cards, index = card number 0 to 8 (the picked one is taken out after the answer).</summary>
    public List<AnimationPlayer> goItems = [];

    /// <summary>The picked card turning over.</summary>
    public AnimationPlayer? goItemsTrung;

    /// <summary>The prize pictures of the other cards.</summary>
    public List<Sprite> listSprKTrung = [];

    /// <summary>The prize texts of the other cards.</summary>
    public List<Label> ListLblKTrung = [];

    public Label? lblItemsName;
    public Sprite? sprVatPham;
    public GameObject? panelVatPhamKTrung;
    public GameObject? btnClaim;
    public GameObject? lblHuongDan;
    public GameObject? GoContent;
    public Sprite? sprThuongNgay;
    public int idRuong;
    public int idmo;
    public PhanThuongHomQua PhanThuongTrung;
    public long GiaTriTrung;

    /// <summary>Where the popup stands: prepared, picked, revealed, collecting.</summary>
    public DailyBonusState TrangThai { get; private set; }

    /// <summary>The seeded random the idle speeds are drawn from; the engine's own when not set.</summary>
    public Platform.Timing.IRandom? Random { get; set; }

    public void SetRuong(int id)
    {
        idRuong = id;
        TrangThai = DailyBonusState.Prepared;
        panelVatPhamKTrung?.SetActive(false);
        goItemsTrung?.GameObject.SetActive(false);
        if (IsAlive(sprVatPham))
        {
            sprVatPham!.GameObject.SetActive(false);
            sprVatPham.GameObject.LocalScale = new System.Numerics.Vector3(0, 1, 0);
        }

        var random = Random ?? Engine.Random;
        foreach (var card in goItems)
        {
            if (!IsAlive(card))
                continue;
            card.GameObject.SetActive(true);
            card.SetAnimation(AniIdle, loop: true);
            card.TimeScale = random.Range(0.2f, 1f);
            SetClickable(card, true);
        }

        foreach (var picture in listSprKTrung)
        {
            if (!IsAlive(picture))
                continue;
            picture.GameObject.SetActive(false);
            picture.GameObject.LocalScale = new System.Numerics.Vector3(0, 1, 0);
        }

        btnClaim?.SetActive(false);
        lblHuongDan?.SetActive(true);
        GoContent?.SetActive(true);
    }

    public void ClickMoThe0() => ClickMoThe(0);
    public void ClickMoThe1() => ClickMoThe(1);
    public void ClickMoThe2() => ClickMoThe(2);
    public void ClickMoThe3() => ClickMoThe(3);
    public void ClickMoThe4() => ClickMoThe(4);
    public void ClickMoThe5() => ClickMoThe(5);
    public void ClickMoThe6() => ClickMoThe(6);
    public void ClickMoThe7() => ClickMoThe(7);
    public void ClickMoThe8() => ClickMoThe(8);

    /// <summary>Card <paramref name="n"/> picked: the pick is sent once; every card stops taking clicks.</summary>
    public void ClickMoThe(int n)
    {
        // Only the first pick of a prepared popup counts; a second tap after it does nothing.
        if (TrangThai != DailyBonusState.Prepared || n < 0 || n >= goItems.Count)
            return;
        idmo = n;
        TrangThai = DailyBonusState.Picked;
        SendToServer.MoRuongThuong(idRuong);
        DisableAllBox();
    }

    public void DisableAllBox()
    {
        foreach (var card in goItems)
        {
            if (IsAlive(card))
                SetClickable(card, false);
        }
    }

    private static void SetClickable(AnimationPlayer card, bool on)
    {
        // The button component goes off rather than greyed out: the turned cards keep their colours.
        if (card.GameObject.GetComponent<Button>() is { } button)
            button.Enabled = on;
    }
}

/// <summary>The stages of the daily bonus.</summary>
public enum DailyBonusState
{
    Prepared,
    Picked,
    Revealed,
    Collecting,
}

using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Client.Table.Cards;
using CardHall.Platform.Animation;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;

namespace CardHall.Client.Games.MauBinh;

/// <summary>
/// The seat of both Mau Binh tables: thirteen card views in three rows (chi 1 on top), the arranging mark, the
/// kind and count of a compared chi, the end kind, the total, the instant-win kind, the sweep multiplier and the
/// amount. It decides nothing: the table says what to show. The own seat also sends the request to arrange again.
/// </summary>
public sealed partial class MauBinhPlayer : BasePlayer
{
    public const string ClipArrange = "ArrangeCardAni";
    public const string ClipDone = "XepXongMB";
    public const int RaiseDepth = 10;

    public Sprite? nendiem;
    public Label? lblDiem;
    public GameObject? slchi;
    public Label? lblslChi;
    public Label? lblKieuBai;
    public Sprite? sprnenkieubai;
    public GameObject? goTongChiKQ;
    public Label? lblTongChiKQ;
    public Label? lblToiTrang;
    public DigitLabel? lblHeSoSapLangThang;
    public DigitLabel? lblHeSoSapLangThua;

    public List<Class_LaBai> ListMBCardChi1 = [];
    public List<Class_LaBai> ListMBCardChi2 = [];
    public List<Class_LaBai> ListMBCardChi3 = [];
    public List<CardScript> ListCardChi1 = [];
    public List<CardScript> ListCardChi2 = [];
    public List<CardScript> ListCardChi3 = [];

    public ClipAnimator? animation;
    public Label? lblTrangThaiXep;

    public Vector3[] poslblKieuBai = [P(195, -110), P(195, -110), P(-195, -125), P(-195, -110)];
    public Vector3[] poslblToiTrang = [P(200, -105), P(180, -65), P(-180, -150), P(-180, -105)];
    public Vector3[] poslblTrangThaiXep = [P(195, 25), P(190, 25), P(-220, 5), P(-220, 25)];
    public Vector3[] ViTriCardChi3 = [P(0, 0), P(45, 0), P(90, 0), P(135, 0), P(180, 0)];
    public Vector3[] RotationCardChi23 = [Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero];
    public Vector3[] ViTriCardChi2 = [P(0, 65), P(35, 65), P(70, 65), P(105, 65), P(140, 65)];
    public Vector3[] ViTriCardChi1 = [P(0, 130), P(35, 130), P(70, 130)];
    public Vector3[] RotationCardChi1 = [Vector3.Zero, Vector3.Zero, Vector3.Zero];
    public Vector3[] vitrinendiem = [P(190, 65), P(190, 65), P(-210, 50), P(-210, 65)];

    private bool _clonedcard;

    /// <summary>The chi view lists have been built (once, at the first fill).</summary>
    public bool clonedcard => _clonedcard;

    /// <summary>Fills the seat: lays out and clears its own parts, then the base fill; the chi views are taken once.</summary>
    public override void SetDataPlayer(int id, string namePlayer, long balance, long bet, TrangThaiNguoiChoi status, string urlAvatar, int gift)
    {
        ListMBCardChi1 = [];
        ListMBCardChi2 = [];
        ListMBCardChi3 = [];
        var seat = Math.Clamp(ViTriClient, 0, 3);
        Place(lblKieuBai, poslblKieuBai[seat]);
        Place(lblToiTrang, poslblToiTrang[seat]);
        Place(lblTrangThaiXep, poslblTrangThaiXep[seat]);
        ShowPart(lblTrangThaiXep, false);
        if (GameObject.IsAlive(goTongChiKQ))
        {
            goTongChiKQ!.LocalPosition = poslblKieuBai[seat] + new Vector3(0, 50, 0);
            goTongChiKQ.SetActive(false);
        }

        ShowPart(lblKieuBai, false);
        ShowPart(nendiem, false);
        ShowObject(slchi, false);
        if (Component.IsAlive(nendiem) && GameObject.IsAlive(CardsArea))
            nendiem!.GameObject.LocalPosition = CardsArea!.LocalPosition + new Vector3(11, -60, 0);
        base.SetDataPlayer(id, namePlayer, balance, bet, status, urlAvatar, gift);
        ShowPart(lblToiTrang, false);
        if (!_clonedcard)
        {
            BuildChiViews();
            _clonedcard = true;
        }

        ResetAll();
    }

    /// <summary>Only the base state change.</summary>
    public override void SetStatusPlayer(TrangThaiNguoiChoi status) => base.SetStatusPlayer(status);

    /// <summary>The name as the table shows it, and the arranging mark hidden.</summary>
    public void SetTextName(string name)
    {
        if (Component.IsAlive(lblName))
            lblName!.Text = ToolFormat.FormatNameInTable(name, DoDaiTen);
        ShowPart(lblTrangThaiXep, false);
    }

    public void SetBalance(long balance) => SetGold(balance);

    /// <summary>Back to the state between hands: every mark and label hidden, every card view hidden, white and unframed.</summary>
    public void ResetAll()
    {
        ShowPart(lblTrangThaiXep, false);
        ShowPart(quanlyHieuUng, false);
        // The sweep's multiplier belongs to the seat's result effect and goes with it.
        ShowPart(lblHeSoSapLangThang, false);
        ShowPart(lblHeSoSapLangThua, false);
        ShowPart(lblToiTrang, false);
        // An instant win shown on the kind label's place goes back to its own for the next hand.
        Place(lblToiTrang, poslblToiTrang[Math.Clamp(ViTriClient, 0, 3)]);
        ShowObject(goTongChiKQ, false);
        ShowPart(lblKieuBai, false);
        ShowPart(nendiem, false);
        ShowObject(slchi, false);
        PlayClip(ClipDone);
        foreach (var card in ListCardItems)
        {
            if (!Component.IsAlive(card))
                continue;
            card.GameObject.SetActive(false);
            card.vienbai?.SetActive(false);
            card.ColorWhite(true);
        }
    }

    /// <summary>Shows "arranging" in orange or "done" in green.</summary>
    public void HienThiTrangThaiXepBai(bool arranging)
    {
        if (!Component.IsAlive(lblTrangThaiXep))
            return;
        var label = lblTrangThaiXep!;
        label.GameObject.SetActive(true);
        label.Text = GlobalUi.Current.Localize(arranging ? "DangXep" : "XepXong");
        label.Gradient = true;
        label.GradientTop = SkiaSharp.SKColors.White;
        label.GradientBottom = arranging ? MauBinhArt.Orange : MauBinhArt.Green;
    }

    /// <summary>The own seat asks to arrange again with its present three chi (zeros when it holds none).</summary>
    public void BinhLai()
    {
        if (Uid != InfoMain.Uid)
            return;
        SendToServer.XepBaiMauBinh(0, Codes(ListMBCardChi1, MauBinhHands.LaChi1), Codes(ListMBCardChi2, MauBinhHands.LaChi23), Codes(ListMBCardChi3, MauBinhHands.LaChi23));
    }

    /// <summary>Plays one of the seat's clips by name (nothing without the animator).</summary>
    public void PlayClip(string name)
    {
        if (Component.IsAlive(animation) && animation!.GameObject.ActiveInHierarchy)
            animation.Play(name);
    }

    private void StopClip(string name)
    {
        if (Component.IsAlive(animation) && animation!.IsPlaying(name))
            animation.Stop();
    }

    private void BuildChiViews()
    {
        ListCardChi1 = [];
        ListCardChi2 = [];
        ListCardChi3 = [];
        for (var i = 0; i < ListCardItems.Count && i < 13; i++)
        {
            var card = ListCardItems[i];
            card.ResetAll();
            card.GameObject.SetActive(false);
            (i < 5 ? ListCardChi3 : i < 10 ? ListCardChi2 : ListCardChi1).Add(card);
        }
    }

    private static int[] Codes(List<Class_LaBai> cards, int length)
    {
        var codes = new int[length];
        for (var i = 0; i < length && i < cards.Count; i++)
            codes[i] = cards[i].Value;
        return codes;
    }

    private static Vector3 P(float x, float y) => new(x, y, 0);

    private static void Place(Component? part, Vector3 at)
    {
        if (Component.IsAlive(part))
            part!.GameObject.LocalPosition = at;
    }

    private static void ShowPart(Component? part, bool active)
    {
        if (Component.IsAlive(part) && GameObject.IsAlive(part!.GameObject))
            part.GameObject.SetActive(active);
    }

    private static void ShowObject(GameObject? obj, bool active)
    {
        if (GameObject.IsAlive(obj))
            obj!.SetActive(active);
    }
}

using System.Collections;
using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Client.Table.Cards;
using CardHall.Platform.Animation;
using CardHall.Platform.Core;
using CardHall.Platform.Sequences;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;

namespace CardHall.Client.Games.ShanKoeMee.Boogyi;

/// <summary>
/// A seat of the Boogyi table: five cards as a front row of three over a raised back row of two, the hand's kind
/// on its plate, the round's multiplier, and the two clips, "dangxepboogi" while the player arranges and
/// "XepXongBoogyi" at rest. Only the local player's seat ever talks to the server: the re-arrange request.
/// </summary>
public sealed partial class BoogyiPlayer : BasePlayer
{
    public const string AnimDangXep = "dangxepboogi";
    public const string AnimXepXong = "XepXongBoogyi";
    public const string PlateNormal = ShanKoeMeePlayer.BadgePoint;
    public const string PlateWinner = ShanKoeMeePlayer.BadgeWin;
    public const string PlateLoser = ShanKoeMeePlayer.BadgeLoss;

    /// <summary>The points block by client seat: right of the seat for 0 to 3, left for 4 to 6.</summary>
    public static readonly Vector3[] PosLblKieuBai =
        [new(160, -105, 0), new(160, -105, 0), new(160, -105, 0), new(160, -105, 0), new(-160, -105, 0), new(-160, -105, 0), new(-160, -105, 0)];

    /// <summary>Resting places of the group of three.</summary>
    public static readonly Vector3[] PosCards1 = [new(-40, 0, 0), new(0, 0, 0), new(40, 0, 0)];

    /// <summary>Resting places of the group of two, raised behind the front row.</summary>
    public static readonly Vector3[] PosCards2 = [new(-20, 60, 0), new(20, 60, 0)];

    public static readonly Vector3 HeSoRight = new(65, 185, 0);
    public static readonly Vector3 HeSoLeft = new(-120, 185, 0);

    /// <summary>Below this (in the seats' space) the points block would leave the canvas.</summary>
    public const float LowestBlockY = -340;

    /// <summary>Where a block that would leave the canvas goes instead, from the seat's card area.</summary>
    public static readonly Vector3 OverCards = new(0, 125, 0);

    private static readonly Vector3 OtherScale = new(0.8f, 0.8f, 0);

    private List<CardScript>? _listItemLaBai1;
    private List<CardScript>? _listItemLaBai2;
    private List<Class_LaBai> _listClassLaBai1 = [];
    private List<Class_LaBai> _listClassLaBai2 = [];
    private bool _clonedcard;

    /// <summary>Kind or points of an ordinary hand.</summary>
    public Label? lblDiem;

    /// <summary>The plate behind <see cref="lblDiem"/>; its parent is the points block.</summary>
    public Sprite? nendiem;

    /// <summary>Kind of a special hand.</summary>
    public Label? lblKieuBai;

    /// <summary>Hidden by every reset.</summary>
    public Sprite? sprnenkieubai;

    /// <summary>The plate of a special hand.</summary>
    public GameObject? NenDacBiet;

    /// <summary>The arranging state text; hidden by every reset.</summary>
    public Label? lblTrangThaiXep;

    /// <summary>The round's multiplier in the digit glyphs.</summary>
    public DigitLabel? LblHeSo;

    public ClipAnimator? Anim;

    /// <summary>The values of the group of three as last set.</summary>
    public IReadOnlyList<Class_LaBai> ClassLaBai1 => _listClassLaBai1;

    /// <summary>The values of the group of two as last set.</summary>
    public IReadOnlyList<Class_LaBai> ClassLaBai2 => _listClassLaBai2;

    /// <summary>The card views of the group of three (null before the first fill).</summary>
    public IReadOnlyList<CardScript>? ItemLaBai1 => _listItemLaBai1;

    public IReadOnlyList<CardScript>? ItemLaBai2 => _listItemLaBai2;

    public override void SetDataPlayer(int id, string namePlayer, long balance, long bet, TrangThaiNguoiChoi status, string urlAvatar, int gift)
    {
        base.SetDataPlayer(id, namePlayer, balance, bet, status, urlAvatar, gift);
        GameObject.LocalScale = Uid == InfoMain.Uid ? Vector3.One : OtherScale;
        ResetAll();
        if (!_clonedcard && ListCardItems.Count >= 5)
        {
            _clonedcard = true;
            _listItemLaBai1 = [];
            _listItemLaBai2 = [];
            for (var i = 0; i < 5; i++)
            {
                var view = ListCardItems[i];
                view.ResetAll();
                view.GameObject.SetActive(false);
                (i < 3 ? _listItemLaBai1 : _listItemLaBai2).Add(view);
            }
        }

        _listClassLaBai1 = [];
        _listClassLaBai2 = [];
        if (nendiem?.GameObject.Parent is { } block && ViTriClient >= 0 && ViTriClient < PosLblKieuBai.Length)
        {
            var place = PosLblKieuBai[ViTriClient];
            // The own seat sits at the canvas's bottom edge, where that place is out of sight: over its cards instead.
            if (GameObject.LocalPosition.Y + place.Y < LowestBlockY && GameObject.IsAlive(CardsArea))
                place = CardsArea!.LocalPosition + OverCards;
            block.LocalPosition = place;
        }
    }

    /// <summary>The avatar greyed, as a player who sits out the rest of the round.</summary>
    public void TintGrey() => TintAvatar(CardScript.Grey);

    /// <summary>Clears the round's display: rest clip, every label, plate, effect and card hidden.</summary>
    public void ResetAll()
    {
        Anim?.Play(AnimXepXong);
        Show(lblTrangThaiXep, false);
        Show(quanlyHieuUng, false);
        Show(lblKieuBai, false);
        if (Component.IsAlive(nendiem))
            nendiem!.SpriteName = PlateNormal;
        Show(nendiem, false);
        Show(LblHeSo, false);
        Show(sprnenkieubai, false);
        Show(NenDacBiet, false);
        foreach (var view in ListCardItems)
            Show(view, false);
    }

    /// <summary>Hides the cards and forgets their values.</summary>
    public void DeleteCards()
    {
        if (_listItemLaBai1 is not null)
        {
            foreach (var view in _listItemLaBai1)
                Show(view, false);
            _listClassLaBai1.Clear();
        }

        if (_listItemLaBai2 is not null)
        {
            foreach (var view in _listItemLaBai2)
                Show(view, false);
            _listClassLaBai2.Clear();
        }
    }

    /// <summary>Shows a hand at rest, face up or as backs; at most three and two cards (one view each).</summary>
    public void SetCards(int[] three, int[] two, bool faceDown)
    {
        ArgumentNullException.ThrowIfNull(three);
        ArgumentNullException.ThrowIfNull(two);
        DeleteCards();
        _listClassLaBai1 = [];
        _listClassLaBai2 = [];
        Lay(three, _listClassLaBai1, _listItemLaBai1, PosCards1, 2, faceDown);
        Lay(two, _listClassLaBai2, _listItemLaBai2, PosCards2, 0, faceDown);
    }

    /// <summary>Reveals card view <paramref name="card"/> at its resting place after <paramref name="delay"/> seconds.</summary>
    public void HieuUngHienBaiThu(int card, float delay)
    {
        if (GameObject.ActiveInHierarchy)
            StartSequence(HienBaiThu(card, delay));
    }

    /// <summary>Hides every card view of both groups.</summary>
    public void DisableAllCard()
    {
        foreach (var view in _listItemLaBai1 ?? [])
            Show(view, false);
        foreach (var view in _listItemLaBai2 ?? [])
            Show(view, false);
    }

    /// <summary>The hand's kind: a special hand on its own plate, any other on the ordinary plate.</summary>
    public void SetkieuBai(byte kind)
    {
        var text = StringKieuBaiBoogyi(kind);
        var special = kind is (byte)KieuBaiBoogyi.NgauHam or (byte)KieuBaiBoogyi.NamTay;
        Show(lblKieuBai, special);
        Show(NenDacBiet, special);
        Show(lblDiem, !special);
        Show(nendiem, !special);
        if (special)
        {
            if (Component.IsAlive(lblKieuBai))
                lblKieuBai!.Text = text;
            return;
        }

        if (Component.IsAlive(nendiem))
            nendiem!.SpriteName = PlateNormal;
        if (Component.IsAlive(lblDiem))
            lblDiem!.Text = text;
    }

    /// <summary>The localised text of a kind; none for 0 or an unknown kind.</summary>
    public static string StringKieuBaiBoogyi(byte kind) =>
        kind is >= 1 and <= 12 ? GlobalUi.Current.Localize(((KieuBaiBoogyi)kind).ToString()) : string.Empty;

    public void ActiveNenDiem(bool active) => Show(nendiem, active);

    /// <summary>The plate's picture: ordinary, the winner's or a loser's.</summary>
    public void SetNenDiem(string spriteName)
    {
        if (Component.IsAlive(nendiem))
            nendiem!.SpriteName = spriteName;
    }

    /// <summary>The multiplier: hidden for ±1, yellow for a win of 2 or more, black (as its size) for 0 and losses.</summary>
    public void SetHeSo(int m, int clientSeat)
    {
        if (!Component.IsAlive(LblHeSo))
            return;
        Show(LblHeSo, true);
        if (m is 1 or -1)
            Show(LblHeSo, false);
        else if (m >= 2)
            LblHeSo!.Text = ToolFormat.SetTextFontBitmap("x" + m.ToString(System.Globalization.CultureInfo.InvariantCulture), ToolFormat.MauVang);
        else
            LblHeSo!.Text = ToolFormat.SetTextFontBitmap("x" + Math.Abs((long)m).ToString(System.Globalization.CultureInfo.InvariantCulture), ToolFormat.MauDen);

        if (clientSeat is >= 0 and <= 3)
            LblHeSo!.GameObject.LocalPosition = HeSoRight;
        else if (clientSeat is >= 4 and <= 6)
            LblHeSo!.GameObject.LocalPosition = HeSoLeft;
    }

    /// <summary>The arranging state text: orange while arranging, green once arranged.</summary>
    public void SetDangXepBai(bool arranging)
    {
        if (!Component.IsAlive(lblTrangThaiXep))
            return;
        Show(lblTrangThaiXep, true);
        lblTrangThaiXep!.Text = GlobalUi.Current.Localize(arranging ? "DangXep" : "XepXong");
        lblTrangThaiXep.Gradient = true;
        lblTrangThaiXep.GradientBottom = arranging ? new SkiaSharp.SKColor(255, 121, 0) : SkiaSharp.SKColors.Green;
    }

    /// <summary>The local player's seat asks to arrange again, sending its current groups; other seats do nothing.</summary>
    public void ClickXepLaiBai()
    {
        if (Uid != InfoMain.Uid || Uid == GheTrong)
            return;
        var three = new int[3];
        var two = new int[2];
        for (var i = 0; i < three.Length && i < _listClassLaBai1.Count; i++)
            three[i] = _listClassLaBai1[i].Value;
        for (var i = 0; i < two.Length && i < _listClassLaBai2.Count; i++)
            two[i] = _listClassLaBai2[i].Value;
        SendToServer.XepBaiBoogyi(0, three, two);
    }

    /// <summary>Every card back at its resting place and depth.</summary>
    public void SetLaiViTriVaDepth()
    {
        if (_listItemLaBai1 is null || _listItemLaBai2 is null)
            return;
        for (var k = 0; k < _listItemLaBai1.Count; k++)
            Rest(_listItemLaBai1[k], PosCards1[k], k + 2);
        for (var k = 0; k < _listItemLaBai2.Count; k++)
            Rest(_listItemLaBai2[k], PosCards2[k], k);
    }

    private IEnumerator HienBaiThu(int card, float delay)
    {
        yield return Waits.Wait(delay);
        if (card < 0 || card >= ListCardItems.Count || !Component.IsAlive(ListCardItems[card]))
            yield break;
        var view = ListCardItems[card];
        view.GameObject.SetActive(true);
        if (card <= 2)
            view.GameObject.LocalPosition = PosCards1[card];
        else if (card - 3 < PosCards2.Length)
            view.GameObject.LocalPosition = PosCards2[card - 3];
    }

    private static void Lay(int[] values, List<Class_LaBai> into, List<CardScript>? views, Vector3[] places, int firstDepth, bool faceDown)
    {
        if (views is null)
            return;
        for (var k = 0; k < values.Length && k < views.Count && k < places.Length; k++)
        {
            var card = new Class_LaBai(EnumGameId.GPoker, values[k], k);
            into.Add(card);
            var view = views[k];
            view.ResetAll();
            view.SetCard(card.SpriteName, !faceDown, null, view.GameObject.Position);
            view.ThietLapDepth(k + firstDepth);
            view.GameObject.LocalPosition = places[k];
        }
    }

    private static void Rest(CardScript view, Vector3 place, int depth)
    {
        if (!Component.IsAlive(view))
            return;
        view.ThietLapDepth(depth);
        view.GameObject.LocalPosition = place;
    }

    private static void Show(Component? part, bool active)
    {
        if (Component.IsAlive(part) && GameObject.IsAlive(part!.GameObject))
            part.GameObject.SetActive(active);
    }

    private static void Show(GameObject? part, bool active)
    {
        if (GameObject.IsAlive(part))
            part!.SetActive(active);
    }
}

using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Client.Table.Cards;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;
using SkiaSharp;

namespace CardHall.Client.Games.MauBinh;

/// <summary>
/// The arranging panel: the player's thirteen cards in three rows (chi 1 on top), swapped by dragging one card on
/// another or by tapping two, chi 2 and chi 3 exchanged by a button. After every change the arrangement is checked
/// and sent as still arranging; the done button sends it re-ordered as done, asking first when it is fouled. The
/// table shows, hides and fills the panel; the panel never hides itself.
/// </summary>
public partial class XepBaiMauBinhController : Component
{
    public List<CardScript>[] _cardGroupItems = [new(3), new(5), new(5)];
    public List<Class_LaBai>[] _CcardGroup = [new(3), new(5), new(5)];
    public Label?[] _comboNameText = new Label?[3];
    public CardDragDrop[] itemchi1 = [];
    public CardDragDrop[] itemchi2 = [];
    public CardDragDrop[] itemchi3 = [];
    public Toggle?[] togChi = new Toggle?[3];
    public Sprite?[] sprCheckChi = new Sprite?[3];
    public GameObject? lblBadarrange;
    public bool lung;
    public GameObject? HieuUng_Chi1;
    public GameObject? HieuUng_Chi2;
    public GameObject? HieuUng_Chi3;
    public CardDragDrop? LaBaiChon;

    public Vector3[] poscardchi1 = [P(-280, 210), P(-140, 210), P(0, 210)];
    public Vector3[] poscardchi2 = [P(-280, 20), P(-140, 20), P(0, 20), P(140, 20), P(280, 20)];
    public Vector3[] poscardchi3 = [P(-280, -170), P(-140, -170), P(0, -170), P(140, -170), P(280, -170)];

    /// <summary>The last verdict the panel applied, or null before the first fill.</summary>
    public KetQuaKiemTra? LastCheck { get; private set; }

    /// <summary>The rule the check runs; a table variant gives its own.</summary>
    protected virtual KiemTraBaChi Rule => KiemTraBaChi.Standard;

    /// <summary>The three effect objects, chi 1 first.</summary>
    public GameObject?[] Effects => [HieuUng_Chi1, HieuUng_Chi2, HieuUng_Chi3];

    protected override void OnEnable()
    {
        LaBaiChon = null;
        lung = false;
        foreach (var effect in Effects)
        {
            if (GameObject.IsAlive(effect))
                effect!.SetActive(false);
        }
    }

    /// <summary>Fills the panel with the wire codes of chi 1 (3), chi 2 (5) and chi 3 (5) and checks it; nothing is sent.</summary>
    public void SetCard3Chi(int[] cardchi1, int[] cardchi2, int[] cardchi3)
    {
        ArgumentNullException.ThrowIfNull(cardchi1);
        ArgumentNullException.ThrowIfNull(cardchi2);
        ArgumentNullException.ThrowIfNull(cardchi3);
        LaBaiChon = null;
        _cardGroupItems = [new(3), new(5), new(5)];
        _CcardGroup = [new(3), new(5), new(5)];
        int[][] codes = [cardchi1, cardchi2, cardchi3];
        CardDragDrop[][] items = [itemchi1, itemchi2, itemchi3];
        for (var r = 0; r < 3; r++)
        {
            for (var k = 0; k < items[r].Length && k < codes[r].Length; k++)
            {
                var item = items[r][k];
                var card = new Class_LaBai(EnumGameId.GPoker, codes[r][k], k);
                item.GameObject.LocalPosition = Places(r)[k];
                item.ResetDrag();
                item.card = card;
                item.indexGroup = r;
                item.indexCardinGroup = k;
                item.SetSpriteName();
                if (item.View is { } view)
                    _cardGroupItems[r].Add(view);
                _CcardGroup[r].Add(card);
            }
        }

        Check3Chi();
    }

    /// <summary>Every card view back at its place with its drag state ended; colours, depths and choices stay.</summary>
    public void SetLaiViTriBai()
    {
        LaBaiChon = null;
        for (var r = 0; r < 3; r++)
        {
            var places = Places(r);
            for (var k = 0; k < _cardGroupItems[r].Count && k < places.Length; k++)
            {
                var view = _cardGroupItems[r][k];
                view.GameObject.LocalPosition = places[k];
                view.GetComponent<CardDragDrop>()?.ResetDrag();
            }
        }
    }

    /// <summary>Records a swap of two items that have already exchanged places and indices; checks and sends.</summary>
    public void ChangeCards(CardDragDrop? dragDropCardcu, CardDragDrop? dragDropCardmoi)
    {
        if (dragDropCardcu is null || dragDropCardmoi is null)
            return;
        Record(dragDropCardcu);
        Record(dragDropCardmoi);
        Check3Chi();
        GuiLaiBai();
    }

    /// <summary>The swap button: chi 2 and chi 3 change places card by card; checks and sends, also when fouled.</summary>
    public void ClickDoiHaiChi()
    {
        if (_CcardGroup[1].Count != 5 || _CcardGroup[2].Count != 5)
            return;
        (_CcardGroup[1], _CcardGroup[2]) = ([.. _CcardGroup[2]], [.. _CcardGroup[1]]);
        (_cardGroupItems[1], _cardGroupItems[2]) = ([.. _cardGroupItems[2]], [.. _cardGroupItems[1]]);
        for (var r = 1; r <= 2; r++)
        {
            var places = Places(r);
            for (var k = 0; k < _cardGroupItems[r].Count; k++)
            {
                var view = _cardGroupItems[r][k];
                if (view.GetComponent<CardDragDrop>() is { } item)
                    item.indexGroup = r;
                view.GameObject.LocalPosition = places[k];
            }
        }

        Check3Chi();
        GuiLaiBai();
    }

    /// <summary>The done button: sends at once when in order, else asks first.</summary>
    public void ClickBinhXong()
    {
        if (!GameObject.IsAlive(lblBadarrange) || !lblBadarrange!.ActiveSelf)
        {
            SendXepBaiMauBinh();
            return;
        }

        var ui = GlobalUi.Current;
        ui.ShowDialog(new ConfirmDialog(ui.Localize("binhlung"), ui.Localize("nhacnho"), ui.Localize(OkKey), ui.Localize("xeplai"),
            OnOk: SendXepBaiMauBinh, OnCancel: null, ShowClose: true, CenterContent: true));
    }

    /// <summary>A card item of this panel, for the template to put on each card view.</summary>
    protected internal virtual CardDragDrop NewItem() => new();

    /// <summary>The key of the fouled dialog's OK text.</summary>
    protected virtual string OkKey => "Xacnhan";

    /// <summary>Sends the arrangement as it stands, still arranging.</summary>
    public void GuiLaiBai()
    {
        if (!HasHand)
            return;
        SendToServer.XepBaiMauBinh(0, Values(_CcardGroup[0]), Values(_CcardGroup[1]), Values(_CcardGroup[2]));
    }

    /// <summary>Sends the arrangement as done, each chi in sending order; the panel's own lists stay as they are.</summary>
    public virtual void SendXepBaiMauBinh()
    {
        if (!HasHand)
            return;
        SendToServer.XepBaiMauBinh(1, SapXepLaiBo([.. _CcardGroup[0]]), SapXepLaiBo([.. _CcardGroup[1]]), SapXepLaiBo([.. _CcardGroup[2]]));
    }

    /// <summary>The wire codes of one chi in sending order.</summary>
    public static int[] SapXepLaiBo(List<Class_LaBai> cards) => ThuTuGuiBai.Order(cards);

    public static string StringPokerCardType(PokerCardType kind) =>
        KiemTraBaChi.StringPokerCardTypeKey(kind) is { Length: > 0 } key ? GlobalUi.Current.Localize(key) : string.Empty;

    /// <summary>The mark of a chi: a tick in order, a cross out of order, at the sprite's own size.</summary>
    public static void SetSpriteChi(Sprite? sprite, bool ok)
    {
        if (sprite is null)
            return;
        sprite.SpriteName = ok ? Toggle.CheckSprite : MauBinhArt.SaiThuTu;
        sprite.MakePixelPerfect();
    }

    private bool HasHand => _CcardGroup[0].Count == 3 && _CcardGroup[1].Count == 5 && _CcardGroup[2].Count == 5;

    private Vector3[] Places(int row) => row switch
    {
        0 => poscardchi1,
        1 => poscardchi2,
        _ => poscardchi3,
    };

    private void Record(CardDragDrop item)
    {
        var r = item.indexGroup;
        var k = item.indexCardinGroup;
        if (r is < 0 or > 2 || k < 0 || k >= _CcardGroup[r].Count || item.card is null || item.View is not { } view)
            return;
        _cardGroupItems[r][k] = view;
        _CcardGroup[r][k] = item.card;
    }

    private static int[] Values(List<Class_LaBai> cards) => [.. cards.Select(c => c.Value)];

    private static Vector3 P(float x, float y) => new(x, y, 0);
}

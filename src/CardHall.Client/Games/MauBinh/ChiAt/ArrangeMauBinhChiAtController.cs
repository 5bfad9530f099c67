using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Table.Cards;
using CardHall.Platform.UI;

namespace CardHall.Client.Games.MauBinh.ChiAt;

/// <summary>
/// The Chi At arranging panel: the standard panel with the ace rule, the instant-win offer handed to its table
/// after every check, the own seat's instant-win kind cleared when the hand is sent as done, and the fouled
/// dialog's OK reading "xacnhan".
/// </summary>
public sealed class ArrangeMauBinhChiAtController : XepBaiMauBinhController
{
    /// <summary>The table that owns the panel; the offer goes to it.</summary>
    public CodeGameMauBinhChiAt? Board;

    protected override KiemTraBaChi Rule => KiemTraBaChiAt.Instance;

    protected override string OkKey => "xacnhan";

    protected internal override CardDragDrop NewItem() => new LaBaiKeoThaChiAt();

    public void SetCardsAllHand(int[] chi1, int[] chi2, int[] chi3) => SetCard3Chi(chi1, chi2, chi3);

    public void SetPositionCards() => SetLaiViTriBai();

    public void ReSendCards() => GuiLaiBai();

    /// <summary>Sends the hand as done; the own seat's instant-win kind goes first.</summary>
    public void ConfirmSendCards() => SendXepBaiMauBinh();

    public override void SendXepBaiMauBinh()
    {
        if (Board?.SeatOf(InfoMain.Uid) is { } seat)
            seat.SetKieuToiTrangMauBinh(KieuToiTrangMauBinh.None);
        base.SendXepBaiMauBinh();
    }

    public static void SetSpriteCheckChi(Sprite? sprite, bool ok) => SetSpriteChi(sprite, ok);

    public static bool CheckCoSoBai(List<Class_LaBai> listbai, SoBai soso) => KiemTraBaChiAt.CheckCoSoBai(listbai, soso);

    /// <summary>The localised name of an instant-win kind; empty for a fouled hand, none and a sweep.</summary>
    public static string StringKindOfInstantWin(KieuToiTrangMauBinh kind) =>
        MauBinhPlayer.ToiTrangKey(kind) is { } key ? GlobalUi.Current.Localize(key) : string.Empty;

    protected override void SauKiemTra(KetQuaKiemTra verdict)
    {
        ArgumentNullException.ThrowIfNull(verdict);
        if (Board is not { } board)
            return;
        var server = board.kieuToiTrang;
        var (offer, kind) = KiemTraBaChiAt.Offer(verdict, _CcardGroup[0], server);
        var text = server >= KieuToiTrangMauBinh.LucPheBon
            ? StringKindOfInstantWin(server)
            : GlobalUi.Current.Localize(kind == KieuToiTrangMauBinh.BaThung ? "BaThung" : "BaSanh");
        board.ActiveBaoBinh(offer, text, kind);
    }
}

using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.Client.Table.Cards;
using CardHall.Platform.Core;

namespace CardHall.Client.Games.MauBinh.ChiAt;

// Declaring an instant win (request 172), its answer, and withdrawing it by arranging again.
public partial class CodeGameMauBinhChiAt
{
    /// <summary>The key of the toast for a declaration the server refused.</summary>
    public const string RefusedKey = "BaoBinhBiTuChoi";

    private static readonly int[] ZeroChi1 = new int[MauBinhHands.LaChi1];
    private static readonly int[] ZeroChi23 = new int[MauBinhHands.LaChi23];

    /// <summary>
    /// The last request 172 this table sent declared (rather than withdrew) an instant win. Only then is an
    /// answer applied: the server may or may not answer a withdrawal, so answers are not matched by count.
    /// </summary>
    public bool LastSentDeclared { get; private set; }

    /// <summary>The Bao Binh button: the own seat leaves the panel for the declared hand, which is sent chi by chi in sending order.</summary>
    public void GuiBaoBinh()
    {
        if (MySeat is { } seat)
        {
            seat.SetTextName(seat.TenHienThi);
            PanelToiTrang?.Dong();
            ShowPanel(false);
            ShowButtonBinhLai(true);
        }

        if (Panel is not { } panel || !HasHand(panel))
            return;
        var groups = panel._CcardGroup;
        LastSentDeclared = isBinh;
        SendToServer.GuiBaoBinh(isBinh,
            XepBaiMauBinhController.SapXepLaiBo([.. groups[0]]),
            XepBaiMauBinhController.SapXepLaiBo([.. groups[1]]),
            XepBaiMauBinhController.SapXepLaiBo([.. groups[2]]));
    }

    /// <summary>Arranging again also withdraws a declaration: request 73 with state 0, then 172 with false and zeros.</summary>
    public override void ClickBinhLai()
    {
        base.ClickBinhLai();
        PanelToiTrang?.Dong();
        LastSentDeclared = false;
        SendToServer.GuiBaoBinh(false, [.. ZeroChi1], [.. ZeroChi23], [.. ZeroChi23]);
    }

    /// <summary>The answer to a declaration: the declared hand face up on the own seat with its kind; a refusal gives the panel back.</summary>
    public override void ResponseBaoBinh(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        if (!LastSentDeclared)
        {
            Tool.ShowLog("Dropped a declaration answer while no declaration was asked for");
            return;
        }

        if (response.ReturnCode != 0)
        {
            LastSentDeclared = false;
            Refused();
            return;
        }

        var p = response.Parameters;
        var chi1 = Read<int[]>(p, (byte)ThamSoBaoBinh.BaiXepChi1);
        var chi2 = Read<int[]>(p, (byte)ThamSoBaoBinh.BaiXepChi2);
        var chi3 = Read<int[]>(p, (byte)ThamSoBaoBinh.BaiXepChi3);
        if (!MauBinhHands.IsDistinctHand(chi1, chi2, chi3))
        {
            Tool.ShowLog("Dropped a declaration answer whose cards are not a hand");
            return;
        }

        if (MySeat is not { } seat)
            return;
        seat.HienThiTrangThaiXepBai(false);
        seat.PlayClip(MauBinhPlayer.ClipDone);
        kieuToiTrang = p.TryGet<byte>((byte)ThamSoBaoBinh.KieuToiTrang, out var kind) ? (KieuToiTrangMauBinh)kind : KieuToiTrangMauBinh.None;
        ShowButtonBinhLai(true);
        seat.SetCards3Chi(chi1!, chi2!, chi3!, false);
        ShowPanel(true);
        FillPanel(chi1!, chi2!, chi3!);
        ShowPanel(false);
        if (Component.IsAlive(seat.lblKieuBai))
            seat.lblKieuBai!.GameObject.SetActive(false);
        seat.SetKieuToiTrangMauBinh(kieuToiTrang);
        PlaceDeclared(seat);
    }

    // A refused declaration: the player is told, and arranges on from where he was (the check offers it again).
    private void Refused()
    {
        GlobalUi.Current.SetMessage(GlobalUi.Current.Localize(RefusedKey), 3);
        if (!demxepbai || timeDH <= 0 || Panel is not { } panel || !HasHand(panel))
            return;
        var groups = panel._CcardGroup;
        ShowPanel(true);
        panel.SetCardsAllHand(Values(groups[0]), Values(groups[1]), Values(groups[2]));
        ShowButtonBinhLai(false);
    }

    private static bool HasHand(XepBaiMauBinhController panel) =>
        panel._CcardGroup[0].Count == MauBinhHands.LaChi1 && panel._CcardGroup[1].Count == MauBinhHands.LaChi23 && panel._CcardGroup[2].Count == MauBinhHands.LaChi23;

    private static int[] Values(List<Class_LaBai> cards) => [.. cards.Select(c => c.Value)];
}

/*
 * Takes the client from a join answer to a table that matches the server's state, whether idle or
 * in the middle of a hand. OnJoinTableResponse hides the controls, lets the base class handle the
 * answer, then ApplyJoin clears the table and stores the banker and the raise multiplier. Only
 * while a hand is running does Rebuild restore the pot, bets and own cards, and then choose the
 * countdown and controls by stage. The clearing has to come first, because it would wipe whatever
 * Rebuild restores. The fields set on the way (IDChuong, HeSoTangCuoc, clicked, kieubaincchinh)
 * are the ones the betting and deal code reads afterwards.
 */
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Games.Poker.ThreeCard;

// Joining a table, and rebuilding a hand that is running.
public sealed partial class ThreeCardController
{
    /// <summary>Stage of a hand that is rebuilt when the join answer does not say (bets, chips and own cards, no controls).</summary>
    public const byte StageWithoutControls = 2;

    /// <summary>The join answer: everything hidden, the base's seats, a fresh layout, the banker, then a running hand rebuilt.</summary>
    public override void OnJoinTableResponse(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        try
        {
            HideForJoin();
            base.OnJoinTableResponse(response);
            ApplyJoin(response.Parameters);
        }
        finally
        {
            // Cleared in finally so that the flag also drops when handling the answer throws; the
            // exception still reaches the caller.
            SaveData.instance.ChuaDuocVaoBan = false;
        }
    }

    private void HideForJoin()
    {
        ShowPart(dongHoDemNguoc?.GameObject, false);
        ShowPart(lblThongBao?.GameObject, false);
        if (Chrome is { } chrome)
        {
            chrome.SetActiveThongBaoVanMoi(false);
            ShowPart(chrome.btnDungLen, false);
            chrome.UpdatePosInfoBoard(false);
        }

        ShowPart(goDatCuoc, false);
        ShowPart(goLatBai, false);
        ShowPart(btnLatBai, false);
        ShowPart(btnNanBai, false);
        ShowPart(aniGopGa?.GameObject, false);
        ShowPart(btnGopGa, false);
        ShowPart(btnCuocLai, false);
        ShowPart(btnHuyCuoc, false);
        ShowPart(BetSlider?.GameObject, false);
        // While this is true, TrackSlider reads the slider every frame and shows the accept button
        // again, so hiding the slider alone would not be enough.
        clicked = false;
        ShowPart(ListChipCuoc, true);
        SetPositionAutoGopGa(true);
    }

    private void ApplyJoin(ParameterTable p)
    {
        // Zeroes each seat's bet, returns the chips and hides the pot, so a seat or pot missing
        // from the answer shows nothing left over from an earlier table.
        ResetAll();
        if (aniGopGa is not null)
            aniGopGa.GameObject.LocalPosition = ChickenPotAt;
        Chrome?.SetActiveDealer(false);
        ReConfig();
        if (Chrome is { } chrome)
        {
            ShowPart(chrome.btnReady, false);
            ShowPart(chrome.btnStart, false);
        }

        IDChuong = IdOf(p, 15);
        // TrackSlider and SendBetToServer both check this together with the table bet; while the
        // pair is unusable, the slider stays hidden and no bet is sent.
        HeSoTangCuoc = K<int>(p, 29);
        if (InfoMain.trangThaiNguoiChoi is TrangThaiNguoiChoi.NgoiCho or TrangThaiNguoiChoi.DangChoi)
        {
            // Only the first empty seat gets MoiChoi. With three empty seats, the first becomes
            // MoiChoi and the other two TrongKhong.
            var first = true;
            foreach (var seat in DSNguoiChoi)
            {
                if (!Component.IsAlive(seat) || seat.Uid != BasePlayer.GheTrong)
                    continue;
                seat.SetStatusPlayer(first ? TrangThaiNguoiChoi.MoiChoi : TrangThaiNguoiChoi.TrongKhong);
                first = false;
            }
        }
        else
        {
            ShowPart(Chrome?.lblDangXem, true);
        }

        SetOwner(IDChuong);
        if (HasRoundState && Status == TrangThaiBanChoi.DangChoi)
            Rebuild(p);
    }

    // A running hand: the chicken pot, the bets and chips, the own cards, then what the stage shows.
    private void Rebuild(ParameterTable p)
    {
        // An answer without key 25 falls to stage 2, whose case does nothing, so bets and cards
        // come back without a countdown or controls.
        var stage = p.TryGet<byte>(25, out var s) ? s : StageWithoutControls;
        var time = K<int>(p, 16);
        var inHand = K<int[]>(p, 8) ?? [];
        var meInHand = Array.IndexOf(inHand, InfoMain.Uid) >= 0;
        if (IsBaCay)
            RebuildChicken(p, stage);

        var bettors = K<int[]>(p, 19) ?? [];
        var bets = K<long[]>(p, 24);
        // Ids and bets are paired by index; an id without a bet or without a seat is skipped, and
        // the rest still draw.
        for (var i = 0; i < bettors.Length; i++)
        {
            if (bets is null || i >= bets.Length || Seat(bettors[i]) is not { } seat)
                continue;
            ShowSeatBet(seat, bets[i]);
        }

        // Set before the own cards are shown, because ShowOwnPoint reads this field; -1 when the
        // answer has no value.
        kieubaincchinh = p.TryGet<int>(28, out var kind) ? kind : -1;
        if (K<int[]>(p, 20) is { Length: > 0 } own && own[0] != -1 && meInHand && Mine is { trangThaiNguoiChoi: TrangThaiNguoiChoi.DangChoi } mine)
        {
            mine.SetCards(own, true);
            ShowOwnPoint(mine);
            ShowPart(goLatBai, false);
        }

        switch (stage)
        {
            // Reveal stage: the others in the hand get three card backs. The own seat is skipped,
            // since its cards were handled above.
            case 0:
                ResetAllButton();
                SetContentCountDown(time, GlobalUi.Current.Localize("demnguoclatbai"));
                foreach (var id in inHand)
                {
                    if (id == InfoMain.Uid || Seat(id) is not { trangThaiNguoiChoi: TrangThaiNguoiChoi.DangChoi } seat)
                        continue;
                    seat.ActiveBackCard1(true);
                    seat.ActiveBackCard2(true);
                    seat.ActiveBackCard3(true);
                }

                break;
            case 1:
                SetContentCountDown(time, GlobalUi.Current.Localize("moidatcuoc"));
                var bets2 = ListPlayerIds.Contains(InfoMain.Uid) && MePlaying && InfoMain.Uid != IDChuong;
                ShowPart(goDatCuoc, bets2);
                // Makes the slider live, so TrackSlider fills updateValue, the amount that every
                // bet request sends. The banker places no bet and gets neither panel nor slider.
                clicked = bets2;
                if (bets2)
                    ShowPart(BetSlider?.GameObject, true);
                SetPositionAutoGopGa(true);
                break;
            case StageWithoutControls:
                break;
            // Stages other than 0, 1 and 2 are shown as a finished hand.
            default:
                ShowPart(btnGopGa, false);
                ShowPart(goDatCuoc, false);
                ShowPart(togTuGopGa?.GameObject, false);
                RebuildResult(p, inHand, time);
                break;
        }
    }

    private void RebuildChicken(ParameterTable p, byte stage)
    {
        if (K<long>(p, 23) is > 0 and var pot)
        {
            if (lblTienGa is not null)
                lblTienGa.Text = ToolFormat.Format_Money(pot);
            ShowPart(aniGopGa?.GameObject, true);
            Chrome?.SetActiveDealer(false);
        }

        var members = K<int[]>(p, 30) ?? [];
        foreach (var id in members)
            Seat(id)?.ActiveChicken(true);
        if (stage != 1)
            return;
        // The pot is offered only in the betting stage, to a playing local player who is not yet
        // among its members.
        var offer = ListPlayerIds.Contains(InfoMain.Uid) && MePlaying && Array.IndexOf(members, InfoMain.Uid) < 0;
        ShowPart(btnGopGa, offer);
        ShowPart(togTuGopGa?.GameObject, offer);
    }

    private void RebuildResult(ParameterTable p, int[] inHand, int time)
    {
        var points = K<int[]>(p, 27);
        var amounts = K<long[]>(p, 31);
        // Hands are shown only at Ba Cay, and only if the first hand's first card is not -1.
        if (IsBaCay && ReadHands(p, 26) is { Length: > 0 } hands && hands[0] is { Length: > 0 } first && first[0] != -1)
        {
            var kinds = K<byte[]>(p, 33);
            ShowResult(inHand, hands, points, kinds is null ? null : [.. kinds.Select(static k => (KQBaCay)k)], K<int[]>(p, 34));
            if (Array.IndexOf(inHand, InfoMain.Uid) >= 0)
            {
                // Row r takes the amount at keys[r], so row 2 reads key 37.
                byte[] keys = [35, 36, 37, 38];
                for (var r = 0; r < keys.Length; r++)
                    FillSummaryRow(r, K<long>(p, keys[r]));
                ShowPart(goTongKet, true);
            }
        }

        // Checked here because SetContentCountDown, even at time 0, moves the pot and hides the
        // dealer at Ba Cay.
        if (time > 0)
            SetContentCountDown(time, GlobalUi.Current.Localize("demnguoclatbai"));
        // Runs for both games; amounts match inHand by index, and players beyond the end of the
        // array show none.
        for (var i = 0; i < inHand.Length; i++)
        {
            if (amounts is not null && i < amounts.Length && Seat(inHand[i]) is { } seat)
                seat.SetActiveWinMoney(amounts[i], false);
        }
    }

    /// <summary>A seat's bet as it stands: chips, the bet and its panel; below 1 the panel hides.</summary>
    private void ShowSeatBet(ThreeCardPlayer seat, long amount)
    {
        if (amount < 1)
        {
            seat.ActivePanelBet(false);
            seat.ActiveBetPanel(false);
            return;
        }

        // Replaces the seat's previous stack instead of adding to it, so a repeated call does not
        // pile up chips.
        SetListChipPlayer(seat.ViTriClient, amount);
        seat.mBetRound = amount;
        seat.SetBetPanel(amount);
        seat.ActiveBetPanel(true);
        seat.ActivePanelBet(true);
    }

    /// <summary>
    /// Callers must have set kieubaincchinh first: the deal and Rebuild both do, and EventLatBai
    /// relies on that when the own cards open.
    /// </summary>
    private void ShowOwnPoint(ThreeCardPlayer mine)
    {
        if (IsBaCay)
            mine.SetPoint(kieubaincchinh);
        else
            mine.SetKieuBaiBaiCao(kieubaincchinh);
    }

    /// <summary>The cards of a <see cref="ClassBaiNguoiChoi"/> record at a key; null when absent or unreadable.</summary>
    private static int[]?[]? ReadHands(ParameterTable p, byte key) =>
        p.TryGet<string>(key, out var json) && ClassBaiNguoiChoi.TryParse(json, out var record) ? record?.LaBaiNguoiChoi : null;
}

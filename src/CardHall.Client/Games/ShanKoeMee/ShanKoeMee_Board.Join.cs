/*
 * Builds the table from the join answer and, when a round is running, brings the screen to that
 * round's current phase. OnJoinTableResponse clears old chips, lets the base class handle the
 * answer, then places the banker and the pot. Only after that may Rebuild run, since it relies on
 * the seats, on IDChuong and on the tienPot set by SetOwner. Rebuild restores bets and the
 * player's own cards first and then picks the display by phase. Fields are mostly read through
 * Lenient or TryGet, with fallbacks where the code needs a value.
 */
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Platform.Realtime;
using K = CardHall.Client.Core.Protocol.ThamSoShanKoeMee.BanChoi;

namespace CardHall.Client.Games.ShanKoeMee;

// The join answer: the seats laid out, the banker and the pot, and a running round rebuilt.
public sealed partial class ShanKoeMee_Board
{
    public override void OnJoinTableResponse(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var p = response.Parameters;
        try
        {
            QuietChromeForJoin();

            DisableButton();
            // A second join answer on the same screen lays the pot again: the chips of the first go.
            ClearAllChip();
            ShowPart(btnLatBai, false);
            ShowPart(ListChipCuoc, true);
            ShowPart(ListChipCuocBanker, true);
            ShowPart(ListChipPhinh, true);
            base.OnJoinTableResponse(response);
            ResetAllPlayer();
            ReConfig();
            NarrowChips();
            ShowPart(Chrome?.btnReady, false);
            ShowPart(Chrome?.btnStart, false);

            // Without a banker in the answer IDChuong becomes GheTrong, the same value the field
            // starts with.
            IDChuong = p.TryGet<int>((byte)K.IDChuong, out var banker) ? banker : BasePlayer.GheTrong;
            var pot = Lenient<long>(p, (byte)K.TienTrongPot);
            chipPos[0] = ChipTargetOther;
            // Finds a seat only if the base class has already placed the players. It also sets
            // tienPot, from which Rebuild later computes the presets.
            SetOwner(IDChuong, pot);
            // Passing true stores the pot in _tientrongpot even when SetOwner found no banker seat
            // and returned early.
            SetPotBanker(Lenient<int>(p, (byte)K.SoVanChotLai), pot, true);
            SetEmptySeats();
            if (HasRoundState && Status == TrangThaiBanChoi.DangChoi)
                Rebuild(p, pot);
        }
        finally
        {
            // In a finally block so that the flag is cleared even when laying out the table
            // throws; the exception itself still travels on.
            SaveData.instance.ChuaDuocVaoBan = false;
        }
    }

    /// <summary>
    /// Replays a running round from parallel arrays: bettors goes with bets, and ids with hands,
    /// points, results, heso and kinds. The ids, bets, bettors and own cards fall back to empty
    /// arrays, while points, results, heso and kinds may be passed on as null.
    /// </summary>
    private void Rebuild(ParameterTable p, long pot)
    {
        var bets = Lenient<long[]>(p, (byte)K.TienGoldDatCua) ?? [];
        var ids = Lenient<int[]>(p, (byte)K.DSIDNguoiChoi) ?? [];
        var phase = (LoaiHanhDongShanKoeMee)Lenient<byte>(p, (byte)K.VongChoi);
        var bettors = Lenient<int[]>(p, (byte)K.DSIDNCDaDatCuoc) ?? [];
        var seconds = Lenient<int>(p, (byte)K.TurnTime);
        var kinds = Lenient<byte[]>(p, (byte)K.KieuBai);
        _hesonhan = Lenient<int>(p, (byte)K.HeSoNCChinh);
        _diemncc = Lenient<int>(p, (byte)K.DiemBaiNCChinh);
        var hands = Hands(Lenient<string>(p, (byte)K.BaiNCTrongBan));
        cardsMainPlayer = [.. Lenient<int[]>(p, (byte)K.MangBaiDuocChia) ?? []];
        kieubaincchinh = (KieuShanKoeMee)Lenient<byte>(p, (byte)K.KieuBaiNCC);
        if (pot > 0)
            tweenPotInList(pot, true);

        // Stops at the shorter array, so a bettor without an amount is left out.
        for (var i = 0; i < bettors.Length && i < bets.Length; i++)
        {
            if (Seat(bettors[i]) is not { } seat)
                continue;
            // An amount below 1 is no bet: the panel is hidden and no chips are made.
            if (bets[i] < 1)
            {
                seat.AnHienBetPanel(false);
                seat.ActiveBetPanel(false);
                continue;
            }

            chipPos[0] = ChipTargetOther;
            TaoChipPlayer(seat.ViTriClient, bets[i], seat.GameObject.LocalPosition, chipPos[Math.Clamp(seat.ViTriClient, 0, chipPos.Length - 1)]);
            seat.setBetRound(bets[i]);
            seat.setBetPanel(bets[i]);
            seat.ActiveBetPanel(true);
            seat.AnHienBetPanel(true);
        }

        // The player's own hand is laid only if its first card is not the hidden card LaBaiAn, the
        // player is in the round's ids and his seat is in the playing state. A spectator therefore
        // gets neither cards nor actions.
        if (cardsMainPlayer.Count > 0 && cardsMainPlayer[0] != Table.Cards.Class_LaBai.LaBaiAn && Array.IndexOf(ids, InfoMain.Uid) >= 0
            && MySeat is { trangThaiNguoiChoi: TrangThaiNguoiChoi.DangChoi } mine)
        {
            mine.SetCards([.. cardsMainPlayer], true);
            mine.EndTurn();
            SetActionHopLe((HanhDongShanKoeMee)Lenient<int>(p, (byte)K.ButtonHanhDong));
        }

        // The first hand alone decides whether hands are shown: if it is missing, empty or starts
        // with the hidden card, the phases below skip the reveal.
        var shown = hands.Length > 0 && hands[0] is { Length: > 0 } first && first[0] != Table.Cards.Class_LaBai.LaBaiAn;
        var points = p.TryGet<int[]>((byte)K.Diem, out var pts) ? pts : null;
        var results = Lenient<int[]>(p, (byte)K.TrangThaiThangHoaThua);
        var heso = Lenient<int[]>(p, (byte)K.DSHeSo);
        switch (phase)
        {
            case LoaiHanhDongShanKoeMee.DatCuoc:
                SetTimeCountDown(seconds, "moidatcuoc");
                // The betting choices go only to a listed player who is in the round and is not
                // the banker. The same flag is stored in clicked.
                var bets0 = ListPlayerIds.Contains(InfoMain.Uid) && InfoMain.trangThaiNguoiChoi == TrangThaiNguoiChoi.DangChoi && InfoMain.Uid != IDChuong;
                ShowPart(goDatCuoc, bets0);
                ShowPart(MucCuocGame, bets0);
                clicked = bets0;
                if (bets0)
                    LayOutPresets();
                break;
            case LoaiHanhDongShanKoeMee.ChiaBai:
                DisableButton();
                foreach (var id in ids)
                {
                    // Seats that are empty or not in the playing state get no cards and no timer.
                    if (Seat(id) is not { trangThaiNguoiChoi: TrangThaiNguoiChoi.DangChoi } seat)
                        continue;
                    // The own seat gets the timer with the seconds left as both arguments; the
                    // others get two small cards, as their values are not used here.
                    if (id == InfoMain.Uid)
                        seat.StartFillTimer(seconds, seconds);
                    else
                        seat.SetLaBaiNhoUp(2, true);
                }

                break;
            case LoaiHanhDongShanKoeMee.LatBai or LoaiHanhDongShanKoeMee.BocLa3 or LoaiHanhDongShanKoeMee.Xet or LoaiHanhDongShanKoeMee.TinhKQ:
                HideBetChoices();
                if (shown)
                    ProcessResultShanKoeMee(ids, hands, points, results, heso, kinds);
                // Gains and losses exist only in the result phase, so the other three phases
                // sharing this branch stop after the hands.
                if (phase == LoaiHanhDongShanKoeMee.TinhKQ)
                    ShowAmounts(ids, Lenient<long[]>(p, (byte)K.SoGoldThangThua) ?? []);
                break;
            // Differs from the branch above by using ShowCardsAndPointShanKoeMee in place of the
            // full result display.
            case LoaiHanhDongShanKoeMee.LatLa3 or LoaiHanhDongShanKoeMee.BankerBocLa3:
                HideBetChoices();
                if (shown)
                    ShowCardsAndPointShanKoeMee(ids, hands, points, results, heso, kinds);
                break;
        }
    }

    /// <summary>
    /// Pairs ids with amounts up to the shorter array and skips ids that have no seat.
    /// </summary>
    private void ShowAmounts(int[] ids, long[] amounts)
    {
        for (var i = 0; i < ids.Length && i < amounts.Length; i++)
            Seat(ids[i])?.EffectChangeMoney(amounts[i]);
    }
}

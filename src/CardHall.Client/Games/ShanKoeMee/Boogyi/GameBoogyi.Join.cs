using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Games.ShanKoeMee.Boogyi;

// Joining: the join answer with the round it may rebuild, and a player sitting down.
public sealed partial class GameBoogyi
{
    /// <summary>
    /// The join answer: the base seats everyone, then the pot and, when key 4 says a round runs, its hands,
    /// arranging states, kinds and clock. The Boogyi keys read leniently as the base's do: a missing or odd key
    /// reads as nothing (no states, no kinds, no own cards).
    /// </summary>
    public override void OnJoinTableResponse(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        StopAllSequences();
        DongHoDemNguoc?.Stop();
        ShowPart(BtnXepLai, false);
        SetTime(-1);
        GlobalUi.Current.DeactiveAllPanel();
        base.OnJoinTableResponse(response);

        GlobalUi.Current.ActiveLoading(false);
        SaveData.instance.ChuaDuocVaoBan = false;
        ShowPart(DongHoDemNguoc?.GameObject, false);
        ShowPart(LblThongBao, false);
        if (Chrome is { } chrome)
        {
            chrome.SetActiveThongBaoVanMoi(false);
            ShowPart(chrome.btnDungLen, false);
            ShowPart(chrome.btnReady, false);
            ShowPart(chrome.btnStart, false);
            chrome.UpdatePosInfoBoard(false);
        }

        OfferEmptySeats();
        var p = response.Parameters;
        var pot = Read<long>(p, ThamSoBanChoiBoogyi.TienTrongPot);
        TweenPotInList(pot);
        if (pot > 0)
            ChipTweenToPot(Vector3.Zero);

        Tool.ShowLog("trangthaibanchoi: " + (HasRoundState ? ((byte)Status).ToString(System.Globalization.CultureInfo.InvariantCulture) : "none"));
        if (!HasRoundState || Status != TrangThaiBanChoi.DangChoi)
        {
            ShowPanel(false);
            ShowPart(BtnXepLai, false);
            return;
        }

        var ids = Read<int[]>(p, ThamSoBanChoiBoogyi.DSIDNguoiChoi) ?? [];
        var left = Read<int>(p, ThamSoBanChoiBoogyi.ThoiGianConLaiCuaLuot);
        var three = Read<int[]>(p, ThamSoBanChoiBoogyi.BaiChi1NCChinh);
        var two = Read<int[]>(p, ThamSoBanChoiBoogyi.BaiChi2NCChinh);
        var states = Read<byte[]>(p, ThamSoBanChoiBoogyi.TrangThaiXep);
        var final = Read<bool>(p, ThamSoBanChoiBoogyi.ChoXepBai);
        var kinds = Read<byte[]>(p, ThamSoBanChoiBoogyi.KieuBai);
        // Without animation the routine's first step is all of it, and it runs now.
        StartSequence(RoutineDoDealCards(false, ids, three, two, final, 0, states, kinds));

        if (left <= 0)
        {
            DongHoDemNguoc?.Stop();
            ShowPanel(false);
            ShowPart(BtnXepLai, false);
            var threes = Hands(Read<string>(p, ThamSoBanChoiBoogyi.BaiChi1));
            var twos = Hands(Read<string>(p, ThamSoBanChoiBoogyi.BaiChi2));
            for (var i = 0; i < threes.Length && i < ids.Length; i++)
            {
                if (threes[i] is { } hand && SeatOf(ids[i]) is { } seat)
                    seat.SetCards(hand, i < twos.Length ? twos[i] ?? [] : [], faceDown: false);
            }

            return;
        }

        SetTime(left);
        // A final hand has nothing to re-arrange, as after a deal that says so.
        if (!final && Array.IndexOf(ids, InfoMain.Uid) >= 0 && SeatOf(InfoMain.Uid) is { trangThaiNguoiChoi: TrangThaiNguoiChoi.DangChoi })
            ShowPart(BtnXepLai, true);
    }

    /// <summary>A player sits down at his server seat, or at the first empty seat when that one is taken.</summary>
    public override void EventJoinTable(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        var id = p.GetInt((byte)ThamSoEventVaoBan.ID);
        var name = p.GetString((byte)ThamSoEventVaoBan.Ten);
        var gold = p.GetLong((byte)ThamSoEventVaoBan.Gold);
        var server = p.GetInt((byte)ThamSoEventVaoBan.ViTri);
        var state = (TrangThaiNguoiChoi)p.GetByte((byte)ThamSoEventVaoBan.TrangThai);
        var avatar = p.GetString((byte)ThamSoEventVaoBan.UrlAvarta);
        var item = p.GetInt((byte)ThamSoEventVaoBan.QuaTang);
        ListPlayerIds.Add(id);

        var c = ClientPositionPlayer(server);
        if (DSNguoiChoi.Count > 0 && c >= 0 && c < DSNguoiChoi.Count && Component.IsAlive(DSNguoiChoi[c]) && DSNguoiChoi[c].Uid == BasePlayer.GheTrong)
        {
            DSNguoiChoi[c].ViTriServer = server;
            DSNguoiChoi[c].SetDataPlayer(id, name, gold, Bet, state, avatar, item);
        }
        else if (DSNguoiChoi.FirstOrDefault(s => Component.IsAlive(s) && s.Uid == BasePlayer.GheTrong) is { } empty)
        {
            empty.SetDataPlayer(id, name, gold, Bet, state, avatar, item);
        }

        if (InfoMain.trangThaiNguoiChoi is not (TrangThaiNguoiChoi.NgoiCho or TrangThaiNguoiChoi.DangChoi))
            return;
        var inviting = DSNguoiChoi.LastOrDefault(s => Component.IsAlive(s) && s.Uid == BasePlayer.GheTrong && GameObject.IsAlive(s.goMoiChoi) && s.goMoiChoi!.ActiveSelf);
        foreach (var seat in DSNguoiChoi)
        {
            if (!Component.IsAlive(seat) || seat.Uid != BasePlayer.GheTrong)
                continue;
            if (inviting is null)
            {
                seat.SetStatusPlayer(TrangThaiNguoiChoi.MoiChoi);
                return;
            }

            if (!ReferenceEquals(seat, inviting))
                seat.SetStatusPlayer(TrangThaiNguoiChoi.TrongKhong);
        }
    }

    // A seated player sees one invite button on the first empty seat; a spectator reads that he is watching.
    private void OfferEmptySeats()
    {
        if (InfoMain.trangThaiNguoiChoi is not (TrangThaiNguoiChoi.NgoiCho or TrangThaiNguoiChoi.DangChoi))
        {
            ShowPart(Chrome?.lblDangXem, true);
            return;
        }

        var first = true;
        foreach (var seat in DSNguoiChoi)
        {
            if (!Component.IsAlive(seat) || seat.Uid != BasePlayer.GheTrong)
                continue;
            seat.SetStatusPlayer(first ? TrangThaiNguoiChoi.MoiChoi : TrangThaiNguoiChoi.TrongKhong);
            first = false;
        }
    }

    /// <summary>The hands of a card-list parameter, or none when it does not parse.</summary>
    private static int[]?[] Hands(string? json) =>
        ClassBaiNguoiChoi.TryParse(json, out var hands) ? hands.LaBaiNguoiChoi ?? [] : [];

    private static T? Read<T>(ParameterTable p, ThamSoBanChoiBoogyi key) =>
        p.TryGet<T>((byte)key, out var value) ? value : default;
}

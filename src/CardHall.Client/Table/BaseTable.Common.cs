using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Table.Seats;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Table;

// The handlers every table shares: joins, the start of a round, leaving, standing up and chat.
public abstract partial class BaseTable
{
    /// <summary>A player sits down; while the local player is seated exactly one empty seat offers the invite button.</summary>
    public virtual void EventJoinTable(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        // Without the player or his seat there is nobody to seat.
        if (!p.TryGet<int>((byte)ThamSoEventVaoBan.ID, out var id) || !p.TryGet<int>((byte)ThamSoEventVaoBan.ViTri, out var seat))
            return;
        var name = Read<string>(p, ThamSoEventVaoBan.Ten) ?? string.Empty;
        var gold = Read<long>(p, ThamSoEventVaoBan.Gold);
        var state = p.TryGet<byte>((byte)ThamSoEventVaoBan.TrangThai, out var st) ? (TrangThaiNguoiChoi)st : TrangThaiNguoiChoi.NgoiCho;
        var avatar = Read<string>(p, ThamSoEventVaoBan.UrlAvarta) ?? string.Empty;
        var item = Read<int>(p, ThamSoEventVaoBan.QuaTang);
        ListPlayerIds.Add(id);
        InitDataPlayer(seat, id, name, gold, Bet, state, avatar, item, false);

        if (InfoMain.trangThaiNguoiChoi is not (TrangThaiNguoiChoi.NgoiCho or TrangThaiNguoiChoi.DangChoi))
            return;
        var inviting = DSNguoiChoi.FirstOrDefault(s => Component.IsAlive(s) && s.trangThaiNguoiChoi == TrangThaiNguoiChoi.MoiChoi);
        foreach (var empty in DSNguoiChoi)
        {
            if (!Component.IsAlive(empty) || empty.Uid != BasePlayer.GheTrong)
                continue;
            if (inviting is null)
            {
                empty.SetStatusPlayer(TrangThaiNguoiChoi.MoiChoi);
                return;
            }

            if (!ReferenceEquals(empty, inviting))
                empty.SetStatusPlayer(TrangThaiNguoiChoi.TrongKhong);
        }
    }

    /// <summary>A round starts: the players of key 1 play, the others wait; the own seat moves to its playing place.</summary>
    public virtual void EventStartGame(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var chrome = Chrome;
        if (chrome is not null)
        {
            ShowPart(chrome.btnReady, false);
            ShowPart(chrome.btnStart, false);
            ShowPart(chrome.anibantay, false);
            chrome.SetActiveThongBaoVanMoi(false);
        }

        Status = TrangThaiBanChoi.DangChoi;
        var playing = eventData.Parameters.TryGet<int[]>(1, out var ids) ? ids : [];
        foreach (var seat in DSNguoiChoi)
        {
            if (!Component.IsAlive(seat))
                continue;
            if (Array.IndexOf(playing, seat.Uid) >= 0 && seat.Uid != BasePlayer.GheTrong)
                seat.SetStatusPlayer(TrangThaiNguoiChoi.DangChoi);
            else if (seat.Uid != BasePlayer.GheTrong)
                seat.SetStatusPlayer(TrangThaiNguoiChoi.NgoiCho);
            seat.OnReady(false);
        }

        if (Array.IndexOf(playing, InfoMain.Uid) >= 0)
        {
            InfoMain.trangThaiNguoiChoi = TrangThaiNguoiChoi.DangChoi;
            if (MyPlayer is { } mine)
            {
                if (SeatLayout.positionMyPlaying.TryGetValue(GameId, out var place))
                    mine.GameObject.LocalPosition = place;
                if (Component.IsAlive(mine.hieuUngTraTien))
                    mine.hieuUngTraTien!.xoffset = BasePlayer.AmountOffset(mine.GameObject.LocalPosition.X);
                if (GameObject.IsAlive(mine.InfosArea) && SeatLayout.scaleMyPlaying.TryGetValue(GameId, out var scale))
                    mine.InfosArea!.LocalScale = scale;
            }
        }

        LogStartGame();
    }

    /// <summary>A player left; for the own id the player goes back to the game's bet-level list.</summary>
    public virtual void EventExitTable(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!eventData.Parameters.TryGet<int>(1, out var id) || id != InfoMain.Uid)
            return;

        SoundController.PlaySound(SoundController.instance?.vaothoatban);
        SaveData.instance.ThoatBan = true;
        MainGameController.instance?.Exit();
        GameObject.SetActive(false);
    }

    /// <summary>Leave registration answer: key 1 true means the player leaves after this round.</summary>
    public virtual void ExitTableResponse(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var registered = response.Parameters.TryGet<bool>(1, out var value) && value;
        Banner(registered ? "DaDKThoatVanSau" : "HuyDKThoatVanSau");
        ShowPart(Chrome?.btnHuyDKThoat, registered);
        ShowPart(Chrome?.btnThoatNgay, !registered);
    }

    /// <summary>A player stood up; the own player goes back to watching and every empty seat offers to sit.</summary>
    public virtual void EventStandUp(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!eventData.Parameters.TryGet<int>(1, out var id) || FindPlayerById(id) is not { } seat || id == BasePlayer.GheTrong)
            return;

        if (id == InfoMain.Uid)
        {
            if (SeatLayout.TryGet(SeatLayout.listPositionPlayer, GameId, 0, out var home))
                seat.GameObject.LocalPosition = home;
            Banner("bandahettienchoi");
            foreach (var empty in DSNguoiChoi)
            {
                if (Component.IsAlive(empty) && empty.Uid == BasePlayer.GheTrong)
                    empty.SetStatusPlayer(TrangThaiNguoiChoi.DungXem);
            }

            InfoMain.trangThaiNguoiChoi = TrangThaiNguoiChoi.DungXem;
            ShowWatchingChrome();
        }

        seat.SetStatusPlayer(InfoMain.trangThaiNguoiChoi is TrangThaiNguoiChoi.NgoiCho or TrangThaiNguoiChoi.DangChoi
            ? TrangThaiNguoiChoi.MoiChoi
            : TrangThaiNguoiChoi.DungXem);
    }

    /// <summary>
    /// The chrome of a watcher after the own stand-up: the watching label, no stand-up button (standing again would
    /// ask for nothing) and the info block back in its seated place.
    /// </summary>
    protected void ShowWatchingChrome()
    {
        if (Chrome is not { } chrome)
            return;
        ShowPart(chrome.btnDungLen, false);
        chrome.UpdatePosInfoBoard(false);
        ShowPart(chrome.lblDangXem, true);
    }

    /// <summary>A chat line: the sender's bubble, a log line unless it is an emoticon shortcut, and the chat sound.</summary>
    public virtual void EventChatRoom(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        var id = Read<int>(p, ThamSoChatRoom.IDNgChat);
        var name = Read<string>(p, ThamSoChatRoom.TenNguoiChat) ?? string.Empty;
        var text = Read<string>(p, ThamSoChatRoom.NoiDungChat) ?? string.Empty;
        if (id != BasePlayer.GheTrong)
            FindPlayerById(id)?.OnChat(text);
        if (!BasePlayer.IsShortcut(text))
            Chrome?.Chat(id, name, text);
        SoundController.PlaySound(SoundController.instance?.Chat);
    }

    /// <summary>Play-card errors: 1 and 2 have a toast, other codes nothing.</summary>
    public virtual void LoiDanhBai(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        switch (response.ReturnCode)
        {
            case 1:
                Toast("baikhonghople");
                break;
            case 2:
                Toast("batdaugamedanhbainhonhat");
                break;
        }
    }

    private void LogStartGame()
    {
        var game = GameId.ToString();
        if (SaveData.instance.kieuDangNhap == KieuDangNhap.Facebook && Tool.SocialLogin is { } social)
        {
#pragma warning disable CA1031 // the social network's event log must never break the table
            try
            {
                social.LogAppEvent("STARTGAME", new Dictionary<string, object>(StringComparer.Ordinal) { ["Game"] = game, ["Bet"] = Bet });
            }
            catch (Exception ex)
            {
                Tool.ShowLog("STARTGAME app event failed: " + ex.Message);
            }
#pragma warning restore CA1031
        }

        Tool.Analytics?.LogEvent("STARTGAME", "Game", game, "Bet", Bet);
    }

    private static T? Read<T>(ParameterTable p, ThamSoEventVaoBan key) => p.TryGet<T>((byte)key, out var v) ? v : default;

    private static T? Read<T>(ParameterTable p, ThamSoChatRoom key) => p.TryGet<T>((byte)key, out var v) ? v : default;
}

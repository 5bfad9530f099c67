using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Table.Seats;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Table;

// The join answer every table runs first, and the making and numbering of seats.
public abstract partial class BaseTable
{
    /// <summary>
    /// The join answer (any code but 1, 2 and 4): resets the chrome, reads the table and its players, lays the seats
    /// out and fills them, marks the owner and shows the join result. Every table's override calls it. A key that is
    /// missing or of another kind reads as nothing (0, false, an empty list); a player whose entries are missing from
    /// a shorter array gets defaults, and one without a server seat is listed but not seated. On every path the
    /// last step opens the gate for the table's messages.
    /// </summary>
    public virtual void OnJoinTableResponse(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        try
        {
            ApplyJoinAnswer(response.Parameters);
        }
        finally
        {
            Joined = true;
            SaveData.instance.ChuaDuocVaoBan = false;
        }
    }

    /// <summary>A join answer has been applied.</summary>
    public bool Joined { get; private set; }

    /// <summary>
    /// Leaving: at a joined table the server is asked and its exit event brings the player back; before any join
    /// was accepted there is nothing to ask, so the player goes straight back to the game's list.
    /// </summary>
    public void ClickThoat()
    {
        if (Joined && !SaveData.instance.ChuaDuocVaoBan)
        {
            SendToServer.MThoatBanChoi();
            return;
        }

        SoundController.PlaySound(SoundController.instance?.vaothoatban);
        SaveData.instance.ThoatBan = true;
        MainGameController.instance?.Exit();
        GameObject.SetActive(false);
    }

    /// <summary>Makes the seats on the first call of this table object, then lays every seat out empty.</summary>
    public virtual void CreateGameObjectPlayer(int count)
    {
        Tool.DestroyAllChild(ListCardChia);
        SeatLayout.goPlayer.TryGetValue(GameId, out var template);
        if (!inited)
            DSNguoiChoi = [];
        DSNguoiChoi.RemoveAll(s => !Component.IsAlive(s));
        while (DSNguoiChoi.Count < count && MakeSeat(template) is { } seat)
            DSNguoiChoi.Add(seat);

        for (var i = 0; i < DSNguoiChoi.Count; i++)
            DSNguoiChoi[i].SetPositionPlayerByGameId(GameId, i);
        inited = true;
    }

    /// <summary>Client position of a server seat: rotated so the own server seat shows at 0 while it is below the seat count.</summary>
    public int ClientPositionPlayer(int serverPos)
    {
        var m = InfoMain.ViTriServer;
        var n = MaxPlayer;
        if (m >= n)
            return serverPos;
        var pos = serverPos - m;
        return serverPos < m ? pos + n : pos;
    }

    /// <summary>Fills the seat that shows <paramref name="serverPosition"/>; a seat outside the table is ignored.</summary>
    public void InitDataPlayer(int serverPosition, int id, string name, long balance, long bet, TrangThaiNguoiChoi status, string avatar, int item, bool isOwner, int rankInBoard = 0)
    {
        if (DSNguoiChoi.Count == 0)
            return;
        var client = ClientPositionPlayer(serverPosition);
        // The rotation maps a seat number the table does not have onto a real seat, so check the number first.
        if (serverPosition < 0 || serverPosition >= MaxPlayer
            || client < 0 || client >= DSNguoiChoi.Count || !Component.IsAlive(DSNguoiChoi[client]))
        {
            Tool.ShowLog("Seat outside the table: server " + serverPosition + ", client " + client);
            return;
        }

        var seat = DSNguoiChoi[client];
        seat.ViTriServer = serverPosition;
        seat.SetDataPlayer(id, name, balance, bet, status, avatar, item);
    }

    /// <summary>A seat count is never below 0 nor above the seats the game's layout has (when it has a layout).</summary>
    public int ClampSeats(int count)
    {
        var most = SeatLayout.listPositionPlayer.TryGetValue(GameId, out var row) ? row.Length : int.MaxValue;
        if (count > most)
            Tool.ShowLog("Seat count " + count + " above the " + most + " seats of " + GameId);
        return Math.Clamp(count, 0, most);
    }

    private BasePlayer? MakeSeat(string? template)
    {
        if (template is null || GameObject.IsDestroyed)
        {
            Tool.ShowLog("No seat template for " + GameId);
            return null;
        }

        var copy = Tool.Clone(Engine, template, ListPlayerArea ?? GameObject, System.Numerics.Vector3.One, System.Numerics.Vector3.Zero);
        var seat = copy?.GetComponent<BasePlayer>();
        if (seat is null)
            Tool.ShowLog("Seat template without a seat: " + template);
        return seat;
    }

    private void ApplyJoinAnswer(ParameterTable p)
    {
        var chrome = Chrome;
        if (chrome is not null)
        {
            chrome.SetActiveThongBaoVanMoi(false);
            ShowPart(chrome.btnReady, false);
            ShowPart(chrome.btnStart, false);
            ShowPart(chrome.anibantay, false);
            ShowPart(chrome.btnDungLen, false);
            chrome.UpdatePosInfoBoard(false);
        }

        GameObject.SetActive(true);

        IDVanChoi = Read<long>(p, ThamSoBanChoi.IDVanChoi);
        Id = Read<int>(p, ThamSoBanChoi.IDBanChoi);
        var owner = Read<int>(p, ThamSoBanChoi.IDChuBan);
        // Without key 4 there is no running round to rebuild: the table waits.
        HasRoundState = p.TryGet<byte>((byte)ThamSoBanChoi.TrangThaiBanChoi, out var round);
        Status = HasRoundState ? (TrangThaiBanChoi)round : TrangThaiBanChoi.ChuaChoi;
        Bet = Read<long>(p, ThamSoBanChoi.TienCuocBan);
        TurnTime = Read<int>(p, ThamSoBanChoi.TurnTime);
        if (p.TryGet<byte>((byte)ThamSoBanChoi.LoaiGame, out var game))
        {
            GameId = (EnumGameId)game;
            SaveData.GameIDCurrent = GameId;
        }

        MaxPlayer = ClampSeats(Read<int>(p, ThamSoBanChoi.SoNguoiMax));

        var registeredToLeave = Read<bool>(p, ThamSoBanChoi.TrangThaiDKThoat);
        if (chrome is not null)
        {
            ShowPart(chrome.btnHuyDKThoat, registeredToLeave);
            ShowPart(chrome.btnThoatNgay, !registeredToLeave);
        }

        var ids = Read<int[]>(p, ThamSoBanChoi.DSIDNguoiChoi) ?? [];
        var names = Read<string[]>(p, ThamSoBanChoi.DSTenNguoiChoi) ?? [];
        var gold = Read<long[]>(p, ThamSoBanChoi.DSMangTienGold) ?? [];
        var seats = Read<int[]>(p, ThamSoBanChoi.DSViTriNguoiChoi) ?? [];
        var avatars = Read<string[]>(p, ThamSoBanChoi.DSUrlAvarta) ?? [];
        var items = Read<int[]>(p, ThamSoBanChoi.DSVatPham) ?? [];
        var states = Read<byte[]>(p, ThamSoBanChoi.DSTrangThaiNguoiChoi) ?? [];

        ListPlayerIds = [];
        var listed = false;
        for (var i = 0; i < ids.Length; i++)
        {
            ListPlayerIds.Add(ids[i]);
            if (ids[i] != InfoMain.Uid)
                continue;
            listed = true;
            InfoMain.trangThaiNguoiChoi = StateAt(states, i);
            if (i < seats.Length)
                InfoMain.ViTriServer = seats[i];
        }

        if (!listed)
            InfoMain.trangThaiNguoiChoi = TrangThaiNguoiChoi.DungXem;

        CreateGameObjectPlayer(MaxPlayer);
        for (var i = 0; i < ids.Length; i++)
        {
            if (i >= seats.Length)
                continue;
            InitDataPlayer(seats[i], ids[i], At(names, i) ?? string.Empty, At(gold, i), Bet, StateAt(states, i), At(avatars, i) ?? string.Empty, At(items, i), false);
        }

        ChangeOwner(owner, false);
        chrome?.SetInfoBoard(GameId, Id, Bet, IDVanChoi);
        ShowJoinResult(chrome, Read<byte>(p, ThamSoBanChoi.TrangThaiVaoBan));
    }

    private void ShowJoinResult(BackGroundBoard? chrome, byte result)
    {
        switch ((PhanHoiVaoBan)result)
        {
            case PhanHoiVaoBan.Ok:
                ShowPart(chrome?.lblDangXem, false);
                break;
            case PhanHoiVaoBan.KhongDuTien:
                InfoMain.trangThaiNguoiChoi = TrangThaiNguoiChoi.DungXem;
                ShowPart(chrome?.lblDangXem, true);
                foreach (var seat in DSNguoiChoi)
                {
                    if (Component.IsAlive(seat) && seat.Uid == BasePlayer.GheTrong)
                        seat.SetStatusPlayer(TrangThaiNguoiChoi.DungXem);
                }

                Banner("khongdutienvaoban");
                break;
            case PhanHoiVaoBan.BanDaDay:
                InfoMain.trangThaiNguoiChoi = TrangThaiNguoiChoi.DungXem;
                ShowPart(chrome?.lblDangXem, true);
                Banner("bandaydungxem");
                break;
            case PhanHoiVaoBan.BiKich:
                Banner("bikickkhongvaoduoc");
                InfoMain.trangThaiNguoiChoi = TrangThaiNguoiChoi.DungXem;
                ShowPart(chrome?.lblDangXem, true);
                break;
        }
    }

    // A listed player whose state is missing counts as seated and waiting, so his seat is not emptied.
    private static TrangThaiNguoiChoi StateAt(byte[] states, int i) =>
        i < states.Length ? (TrangThaiNguoiChoi)states[i] : TrangThaiNguoiChoi.NgoiCho;

    private static T? At<T>(T[] values, int i) => i < values.Length ? values[i] : default;

    private static T? Read<T>(ParameterTable p, ThamSoBanChoi key) =>
        p.TryGet<T>((byte)key, out var value) ? value : default;
}

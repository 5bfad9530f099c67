using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;

namespace CardHall.Client.Table;

// Shared handlers that change what seats show: owner, gold, table info, items, avatars, account changes, timers.
public abstract partial class BaseTable
{
    /// <summary>Owner icon on the owner's seat only; the owner is not marked ready.</summary>
    public virtual void ChangeOwner(int idOwner, bool effect)
    {
        foreach (var seat in DSNguoiChoi)
        {
            if (Component.IsAlive(seat))
                seat.SetOwner(seat.Uid == idOwner && idOwner != BasePlayer.GheTrong);
        }

        if (idOwner != BasePlayer.GheTrong)
            FindPlayerById(idOwner)?.OnReady(false);
    }

    /// <summary>A seat's gold counts to a new value; the wallet is not touched.</summary>
    public virtual void ChangeGoldInTable(int id, long gold)
    {
        if (id != BasePlayer.GheTrong)
            FindPlayerById(id)?.SetGold(gold);
    }

    /// <summary>Result balances: each listed seat counts to its balance; the own entry also sets the wallet.</summary>
    protected void SetListGold(long[] balances, int[] ids)
    {
        ArgumentNullException.ThrowIfNull(balances);
        ArgumentNullException.ThrowIfNull(ids);
        for (var i = 0; i < ids.Length && i < balances.Length; i++)
        {
            if (ids[i] != BasePlayer.GheTrong)
                FindPlayerById(ids[i])?.SetGold(balances[i]);
            if (ids[i] == InfoMain.Uid)
                InfoMain.SetGold(balances[i]);
        }
    }

    /// <summary>New round id and bet for the chrome; the table id, game and seats' bets stay as they are.</summary>
    public virtual void ChangeInfoTable(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        Bet = Read<long>(p, ThamSoBanChoi.TienCuocBan);
        var game = (EnumGameId)Read<byte>(p, ThamSoBanChoi.LoaiGame);
        IDVanChoi = Read<long>(p, ThamSoBanChoi.IDVanChoi);
        var tableId = Read<int>(p, ThamSoBanChoi.IDBanChoi);
        if (Chrome is { } chrome)
            chrome.SetInfoBoard(game, tableId, Bet, IDVanChoi);
        else
            SaveData.GameIDCurrent = game;
    }

    /// <summary>A seat's displayed item changes (sprite only).</summary>
    public virtual void ChangeGiftInTable(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        var id = p.TryGet<int>((byte)ThamSoThayVatPham.IDNCThay, out var who) ? who : BasePlayer.GheTrong;
        var item = p.TryGet<int>((byte)ThamSoThayVatPham.IdVatPham, out var what) ? what : 0;
        if (id != BasePlayer.GheTrong)
            FindPlayerById(id)?.ShowVatPham(item);
    }

    public virtual void DoiAnhDDTrongBan(int id, string url)
    {
        if (id != BasePlayer.GheTrong)
            FindPlayerById(id)?.SetAvatar(url);
    }

    public virtual void ChangeAvatarInTable(int id, string urlAvatar)
    {
        if (id != BasePlayer.GheTrong)
            FindPlayerById(id)?.SetAvatar(urlAvatar);
    }

    /// <summary>
    /// A moderation decision on a seated account (event 106): kind 0 renames the seat, kind 1 changes its avatar;
    /// for the own id the profile follows. Nothing happens without a seat. Not overridable.
    /// </summary>
    public void ChangeAccountBan(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        if (!p.TryGet<byte>(1, out var kind) || !p.TryGet<int>(2, out var id) || id == BasePlayer.GheTrong)
            return;
        if (FindPlayerById(id) is not { } seat)
            return;

        switch (kind)
        {
            case 0 when p.TryGet<string>(4, out var name):
                seat.SetUserName(name);
                if (id == InfoMain.Uid)
                    InfoMain.TenHienThi = name;
                break;
            case 1 when p.TryGet<string>(3, out var avatar):
                seat.SetAvatar(avatar);
                if (id == InfoMain.Uid)
                    InfoMain.LinkAnhDaiDien = avatar;
                break;
        }
    }

    /// <summary>A prop thrown between seats: the seats are looked up, nothing is shown.</summary>
    public virtual void SuDungDaoCuGiaoLuu(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        var to = p.TryGet<int>((byte)ThamSoDaoCuGiaoLuu.IDNhan, out var r) ? r : BasePlayer.GheTrong;
        var from = p.TryGet<int>((byte)ThamSoDaoCuGiaoLuu.IDGui, out var s) ? s : BasePlayer.GheTrong;
        var prop = p.TryGet<int>((byte)ThamSoDaoCuGiaoLuu.TenDaoCu, out var d) ? d : 0;
        var sender = from == BasePlayer.GheTrong ? null : FindPlayerById(from);
        var receiver = to == BasePlayer.GheTrong ? null : FindPlayerById(to);
        CreateDaoCu(prop, sender, receiver, 0);
    }

    /// <summary>The prop flight; no table shows one.</summary>
    protected virtual void CreateDaoCu(int prop, BasePlayer? from, BasePlayer? to, int kind)
    {
    }

    /// <summary>Stops every listed player's turn timer, then starts the turn player's (with the turn sound on the own seat).</summary>
    protected void FunctionFillTimer(BasePlayer? turn_player, int timetong, int timeconlai)
    {
        foreach (var id in ListPlayerIds)
        {
            if (id != BasePlayer.GheTrong)
                FindPlayerById(id)?.StopFillTimer();
        }

        if (timeconlai == 0 || !Component.IsAlive(turn_player))
            return;
        turn_player!.StartFillTimer(timetong, timeconlai);
        if (turn_player.Uid == InfoMain.Uid)
            SoundController.PlaySound(SoundController.instance?.Turn);
    }

    /// <summary>Shows or hides the rules button.</summary>
    protected void ActiveButtonHelp(bool enable) => ShowPart(btnLuatChoi, enable);

    /// <summary>The rules button: opens the table's rules link in the browser.</summary>
    protected void clickOpenLuatchoi()
    {
        if (!string.IsNullOrEmpty(UrlLuatChoi))
            ClientShell.Current.OpenUrl(UrlLuatChoi);
    }

    /// <summary>The jackpot list button.</summary>
    public void clickViewJackpotList()
    {
        GlobalUi.Current.ActiveLoading(true);
        SendToServer.XemDSTrungGiaiJackPot(GameId);
    }
}

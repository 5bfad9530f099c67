using System.Globalization;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Platform.Animation;
using CardHall.Platform.Core;
using SkiaSharp;

namespace CardHall.Client.Table;

// Filling a seat and showing a player's state, gold, owner and ready marks, timer and win light.
public partial class BasePlayer
{
    public const int DoDaiTen = 13;
    public const string AnimChuPhong = "ThayChuPhongAnim";
    public const double GiayDemTien = 1;
    public const double GiayWinLight = 4;

    private static readonly SKColor MauXam = new(128, 128, 128);

    /// <summary>Fills the seat with a player. Seat classes that override it run this too.</summary>
    public virtual void SetDataPlayer(int id, string namePlayer, long balance, long bet, TrangThaiNguoiChoi status, string urlAvatar, int gift)
    {
        _canclick = true;
        GameObject.SetActive(true);
        Uid = id;
        TenHienThi = namePlayer ?? string.Empty;
        _moneyCount.Stop();
        _tweenMoney = balance;
        Gold = balance;
        Bet = bet;
        SetStatusPlayer(status);
        Avarta = urlAvatar ?? string.Empty;
        idVatPham = gift;
        OnReady(status == TrangThaiNguoiChoi.SanSang);
        ShowVatPham(gift);
        if (Component.IsAlive(lblName))
            lblName!.Text = ToolFormat.ShowUserName(TenHienThi, DoDaiTen) ?? string.Empty;
        if (Component.IsAlive(lblBalance))
            lblBalance!.Text = ToolFormat.Format_MoneyKMB(balance);
        SetAvatar(Avarta);
    }

    /// <summary>Shows a state; the empty-seat states empty the seat. Seat classes that override it run this too.</summary>
    public virtual void SetStatusPlayer(TrangThaiNguoiChoi status)
    {
        trangThaiNguoiChoi = status;
        Show(goMoiChoi, false);
        Show(goNgoiXuong, false);
        Show(InfosArea, true);
        Show(quanlyHieuUng, false);
        Show(FillTimer, false);
        Show(hieuUngTraTien, false);
        switch (status)
        {
            case TrangThaiNguoiChoi.DungXem:
                Uid = GheTrong;
                ShowEmpty();
                Show(goNgoiXuong, true);
                SetOwner(false);
                foreach (var bubble in PanelChat)
                    Show(bubble, false);
                break;
            case TrangThaiNguoiChoi.NgoiCho:
                Show(Avatar, true);
                if (SaveData.GameIDCurrent is EnumGameId.GShanKoeMee or EnumGameId.GShanKoeMeeGolden)
                    TintAvatar(MauXam);
                break;
            case TrangThaiNguoiChoi.DangChoi:
                Show(Avatar, true);
                TintAvatar(SKColors.White);
                break;
            case TrangThaiNguoiChoi.MoiChoi:
            case TrangThaiNguoiChoi.TrongKhong:
                Uid = GheTrong;
                ShowEmpty();
                Show(goMoiChoi, status == TrangThaiNguoiChoi.MoiChoi);
                SetOwner(false);
                break;
            case TrangThaiNguoiChoi.SanSang:
                Show(Avatar, true);
                Show(iconReady, true);
                break;
        }
    }

    /// <summary>The item badge "LevelTB" + item id; item 0 is no item, so its badge stays hidden.</summary>
    public void ShowVatPham(int gift)
    {
        if (!Component.IsAlive(VatPham))
            return;
        VatPham!.SpriteName = "LevelTB" + gift.ToString(CultureInfo.InvariantCulture);
        Show(VatPham, gift != 0);
    }

    // An empty seat shows none of the last player: no name, gold, avatar or item, whatever state it is shown in.
    private void ShowEmpty()
    {
        _moneyCount.Stop();
        Show(InfosArea, false);
        Show(Avatar, false);
        Show(VatPham, false);
        if (Component.IsAlive(lblName))
            lblName!.Text = string.Empty;
        if (Component.IsAlive(lblBalance))
            lblBalance!.Text = string.Empty;
    }

    /// <summary>Name label: the name shortened to 13 characters, in white.</summary>
    public void SetUserName(string ten)
    {
        TenHienThi = ten ?? string.Empty;
        if (!Component.IsAlive(lblName))
            return;
        lblName!.Text = ToolFormat.ShowUserName(TenHienThi, DoDaiTen) ?? string.Empty;
        lblName.Color = SKColors.White;
    }

    /// <summary>Shows an avatar value by the hall's avatar rule (built-in, numbered or web picture).</summary>
    public void SetAvatar(string url)
    {
        if (!Component.IsAlive(Avatar))
            return;
        Show(Avatar, true);
        Avatar!.Show(url);
    }

    public void SetOwner(bool active)
    {
        if (!GameObject.IsAlive(iconOwner))
            return;
        iconOwner!.SetActive(active);
        if (active)
            iconOwner.GetComponent<ClipAnimator>()?.Play(AnimChuPhong);
    }

    public void OnReady(bool ready)
    {
        Ready = ready;
        Show(iconReady, ready);
    }

    /// <summary>Sets the gold and counts the label to it over 1 s.</summary>
    public void SetGold(long balance)
    {
        Gold = balance;
        TweenMoney(balance);
    }

    public void SetDisplayBalance(long balance) => SetGold(balance);

    private void TweenMoney(long val)
    {
        _moneyCount.Count(GameObject, _tweenMoney, val, GiayDemTien, ShowMoney);
    }

    private void ShowMoney(long value)
    {
        _tweenMoney = value;
        if (Component.IsAlive(lblBalance))
            ToolFormat.ShowMoneyKMB(lblBalance!, value);
    }

    /// <summary>Starts the turn timer: <paramref name="total"/> seconds in all, <paramref name="start"/> seconds left.</summary>
    public void StartFillTimer(int total, int start)
    {
        if (!Component.IsAlive(FillTimer))
            return;
        FillTimer!.GameObject.SetActive(true);
        FillTimer.Setup(1, total);
        FillTimer.Run(start);
    }

    public void PlayTimer(int total, int start) => StartFillTimer(total, start);

    public void StopFillTimer()
    {
        if (!Component.IsAlive(FillTimer))
            return;
        FillTimer!.Stop();
        FillTimer.GameObject.SetActive(false);
    }

    public void EndTurn() => StopFillTimer();

    /// <summary>Shows the win light for 4 s; a new call restarts the 4 s.</summary>
    public void setWinLight()
    {
        Show(winLight, true);
        StopSequence(_hieuUngtienWinLight);
        _hieuUngtienWinLight = StartSequence(TatWinLight());
    }

    private System.Collections.IEnumerator TatWinLight()
    {
        yield return Platform.Sequences.Waits.Wait(GiayWinLight);
        Show(winLight, false);
    }

    /// <summary>Tints the avatar picture (fetched or built-in); a seat without an avatar ignores it.</summary>
    protected void TintAvatar(SKColor color)
    {
        if (!Component.IsAlive(Avatar))
            return;
        if (Avatar!.Sprite is { } sprite)
            sprite.Color = color;
        if (Avatar.Texture is { } texture)
            texture.Color = color;
    }
}

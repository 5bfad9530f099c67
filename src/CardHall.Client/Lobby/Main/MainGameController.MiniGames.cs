using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.MiniGames;
using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Lobby.Main;

// The lobby widgets of the shared mini-game rounds and the answers the lobby itself takes.
public sealed partial class MainGameController
{
    /// <summary>The lobby's Big-Small widget.</summary>
    public LobbyTaiXiuWidget? widgetTaiXiu;

    /// <summary>The lobby's mini Bau Cua widget.</summary>
    public LobbyBauCuaMiniWidget? widgetBauCuaMini;

    /// <summary>The floating Big-Small button, drawn by its own panel.</summary>
    public GameObject? PanelDragTaiXiu;

    /// <summary>The mini-game button shown with the floating Big-Small button.</summary>
    public GameObject? NutDiChuyenMiniGame;

    /// <summary>The Big-Small widget's last phase, seconds and result.</summary>
    public (int TrangThai, int Time, int KetQua) TaiXiuWidget { get; private set; }

    /// <summary>The mini Bau Cua widget's last phase and seconds.</summary>
    public (int TrangThai, int Time) BauCuaMiniWidget { get; private set; }

    /// <summary>The last Big-Small refund, win or loss shown.</summary>
    public (int Status, long Gold)? TienTaiXiu { get; private set; }

    public void ActivePanelTaiXiu(bool show) => ShowMiniGame(panelTaiXiu, show, ManHinh.TaiXiu);

    public void ActivePanelBauCuaMini(bool show) => ShowMiniGame(PanelBauCuaMini, show, ManHinh.BauCuaMini);

    public void ActivePanelMiniPoker(bool show) => ShowMiniGame(PanelMiniPoker, show, ManHinh.MiniPoker);

    /// <summary>Dims the floating Big-Small button (true) or shows it fully (false).</summary>
    public void LamMoNutTaiXiu(bool val)
    {
        if (GameObject.IsAlive(PanelDragTaiXiu) && Panel.Of(PanelDragTaiXiu!) is { } panel)
            panel.Alpha = val ? 0.3f : 1f;
    }

    public void CountDownTaiXiu(int trangthai, int time, int kq)
    {
        TaiXiuWidget = (trangthai, time, kq);
        if (IsAlive(widgetTaiXiu))
            widgetTaiXiu!.CountDownTaiXiu(trangthai, time, kq);
    }

    public void CountDownMiniBauCua(int trangthai, int time)
    {
        BauCuaMiniWidget = (trangthai, time);
        if (IsAlive(widgetBauCuaMini))
            widgetBauCuaMini!.CountDownMiniBauCua(trangthai, time);
    }

    public void ChangeGoldTaiXiu(int status, long gold)
    {
        TienTaiXiu = (status, gold);
        if (IsAlive(widgetTaiXiu))
            widgetTaiXiu!.ChangeGoldTaiXiu(status, gold);
    }

    /// <summary>Hides the Big-Small amount text.</summary>
    public void DisableLabelMoneyBigSmall()
    {
        if (IsAlive(widgetTaiXiu))
            widgetTaiXiu!.DisableLabelMoneyBigSmall();
        else
            lblSoTienThayDoiTaiXiu?.SetActive(false);
    }

    private static void ShowMiniGame(Component? panel, bool show, ManHinh screen)
    {
        if (show)
            SaveData.instance.currentScreen = (int)screen;
        if (IsAlive(panel))
            panel!.GameObject.SetActive(show);
    }

    /// <summary>Answer 65: opens the lucky wheel (game 10 at key 1 only), making it on first use.</summary>
    public void VaoMiniGameResponse(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        if (response.Parameters.GetByte(1) != (byte)EnumGameId.GVQMM)
            return;
        if (!IsAlive(panelVQMM))
        {
            panelVQMM = null;
            if (Camera is not null)
                panelVQMM = Engine.Templates.Clone("VQMM_Game", Camera, Vector3.One, Vector3.Zero)?.GetComponent<LuckyWheelController>();
        }

        panelVQMM?.ReponseOpenLuckyWheel(response);
    }

    /// <summary>A card top-up result while the shop is closed.</summary>
    public void ThongBaoNapThe(int thongbao, long sochipxunapduoc, int sovqmm, int phantramtrusaithe, bool iscallback) =>
        ThongBaoNapTheDialog.Show(thongbao, sochipxunapduoc, sovqmm, phantramtrusaithe, iscallback);

    /// <summary>A level or honour answer: shown by the level-up notice, which clears the held answer.</summary>
    public void VinhDanh(OperationResponse response)
    {
        if (Camera is not null && Engine.Templates.Clone("Popup_LevelUp", Camera, Vector3.One, Vector3.Zero) is { } popup)
        {
            popup.GetComponent<Lobby.Account.Panel_LevelUp>()?.SetContent(response);
            popup.SetActive(false);
            popup.Destroy(); // switched off it destroys itself; one made hidden would otherwise stay
        }

        SaveData.instance.responseVinhDanh = null;
    }
}

using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.MiniGames;

namespace CardHall.Client.Lobby.Main;

// The lobby widgets of the shared mini-game rounds and the answers the lobby itself takes.
public sealed partial class MainGameController
{
    /// <summary>The Big-Small widget's last phase, seconds and result.</summary>
    public (int TrangThai, int Time, int KetQua) TaiXiuWidget { get; private set; }

    /// <summary>The mini Bau Cua widget's last phase and seconds.</summary>
    public (int TrangThai, int Time) BauCuaMiniWidget { get; private set; }

    /// <summary>The last Big-Small refund, win or loss shown.</summary>
    public (int Status, long Gold)? TienTaiXiu { get; private set; }

    public void CountDownTaiXiu(int trangthai, int time, int kq) => TaiXiuWidget = (trangthai, time, kq);

    public void CountDownMiniBauCua(int trangthai, int time) => BauCuaMiniWidget = (trangthai, time);

    public void ChangeGoldTaiXiu(int status, long gold) => TienTaiXiu = (status, gold);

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
        GlobalUi.Current.ActiveLoading(false);

    /// <summary>A level or honour answer: shown by the level-up notice, which clears the held answer.</summary>
    public void VinhDanh(OperationResponse response)
    {
        if (Camera is not null)
            Engine.Templates.Clone("Popup_LevelUp", Camera, Vector3.One, Vector3.Zero)?.SetActive(false);
        SaveData.instance.responseVinhDanh = null;
    }

    /// <summary>The first-popup chain: forced rename, server credit, level-up, login reward, events, lucky wheel.</summary>
    public void ActivePanelFirst()
    {
    }
}

using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Lobby.Main;
using CardHall.Platform.Core;

namespace CardHall.Client.Table.Mates;

/// <summary>
/// The seat popup (the lobby's <c>panelNemDaoCu</c>): prop buttons, eight emoticon buttons and the info button,
/// all acting on <see cref="idnc"/>. A thrown prop flies from its button to the popup's seat as it is sent.
/// </summary>
public sealed class Popup_Emogi : Component
{
    public int idnc = -1;
    public GameObject? btnInFo;
    public GameObject? EMO;

    /// <summary>Where thrown props land (the seat the popup was opened at), in the popup's parent.</summary>
    public Vector3 Target { get; private set; }

    /// <summary>Parent of the prop flights; the popup's parent when not set.</summary>
    public GameObject? FlightLayer;

    public void SetIdPlayer(int id, Vector3 localPos)
    {
        idnc = id;
        GameObject.LocalPosition = localPos;
        Target = localPos;
        btnInFo?.SetActive(id != -1);
        EMO?.SetActive(true);
        MainGameController.instance?.ActivePanelNemDaoCu(true);
    }

    /// <summary>Sends a prop at <see cref="idnc"/>; <paramref name="from"/> is the thrown button's position in the popup.</summary>
    public void NemDaoCu(DaoCuGiaoLuu prop, Vector3 from)
    {
        // Drawn before the send: the builder closes the popup, and the flight lives outside it.
        if ((FlightLayer ?? GameObject.Parent) is { } layer)
            PropFlight.Launch(layer, prop, GameObject.LocalPosition + from, Target);
        SendToServer.SuDungDaoCuGiaoLuu((int)prop, idnc);
    }

    public void NemDaoCu(DaoCuGiaoLuu prop) => NemDaoCu(prop, Vector3.Zero);

    public void Dep() => NemDaoCu(DaoCuGiaoLuu.Dep);

    public void Bua() => NemDaoCu(DaoCuGiaoLuu.Bua);

    public void CaChua() => NemDaoCu(DaoCuGiaoLuu.CaChua);

    public void Bia() => NemDaoCu(DaoCuGiaoLuu.Bia);

    public void Boom() => NemDaoCu(DaoCuGiaoLuu.Boom);

    public void Kiss() => NemDaoCu(DaoCuGiaoLuu.Kiss);

    public void Hoa() => NemDaoCu(DaoCuGiaoLuu.Hoa);

    public void Cho() => NemDaoCu(DaoCuGiaoLuu.Cho);

    public void TenLua() => NemDaoCu(DaoCuGiaoLuu.TenLua);

    public void Chai() => NemDaoCu(DaoCuGiaoLuu.Chai);

    public void But() => NemDaoCu(DaoCuGiaoLuu.But);

    public void NemBanh() => NemDaoCu(DaoCuGiaoLuu.Banh);

    public void Trung() => NemDaoCu(DaoCuGiaoLuu.Trung);

    public void Like() => NemDaoCu(DaoCuGiaoLuu.Like);

    public void NemDa() => NemDaoCu(DaoCuGiaoLuu.NemDa);

    public void NemShit() => NemDaoCu(DaoCuGiaoLuu.NemShit);

    public void BatTay() => NemDaoCu(DaoCuGiaoLuu.BatTay);

    public void ClickChatNheRang() => SendThenClose(23);

    /// <summary>This one closes first, then sends.</summary>
    public void ClickChatChatChem()
    {
        Close();
        SendToServer.MChat(SaveData.instance.EMOTICON_SHORTCUT[2]);
    }

    public void ClickChatKhoc() => SendThenClose(6);

    public void ClickNgacNhien() => SendThenClose(8);

    public void ClickPhanNo() => SendThenClose(11);

    public void ClickThapHuong() => SendThenClose(18);

    public void ClickLike() => SendThenClose(9);

    public void ClickMoHoi() => SendThenClose(20);

    public void ClickXemThongTin()
    {
        SendToServer.MXemThongTinNCCungBan(idnc);
        Close();
    }

    public void Close() => MainGameController.instance?.ActivePanelNemDaoCu(false);

    protected override void OnDisable() => Engine.RequestUnusedAssetRelease();

    private void SendThenClose(int index)
    {
        SendToServer.MChat(SaveData.instance.EMOTICON_SHORTCUT[index]);
        Close();
    }
}

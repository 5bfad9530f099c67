/*
 * Opens the guide and rules popups through LoadPopupObject, which keeps each clone in the field
 * passed by ref, and switches three lobby panels that are skipped while their field is null.
 */
using CardHall.Platform.Core;

namespace CardHall.Client.Lobby.Main;

// Stand-ins for lobby-controller members the bars call, until the controller's own lobby code is merged.
public sealed partial class MainGameController
{
    public GameObject? panelHuongDan;
    public GameObject? panelLuatChoi;

    public void ActiveSetting(bool show) => _ = show;

    public void SetBangHuongDan() => LoadPopupObject(ref panelHuongDan, "Popup_HDGame");

    public void SetBangLuatChoiTungGame() => LoadPopupObject(ref panelLuatChoi, "Popup_LuatChoi");

    public void SetBangSDMaThuongWithParam(string? code) => _ = code;

    public void ActivePanelMenuGame(bool show) => panelMenuGame?.GameObject.SetActive(show);

    public void ActivePanelListMucCuoc(bool show) => panelListMucCuoc?.GameObject.SetActive(show);

    public void ActivePanelDoiThuong(bool show) => panelDoiThuong?.GameObject.SetActive(show);

    private void LoadPopupObject(ref GameObject? field, string template)
    {
        // A live popup is left as it is, neither cloned again nor switched back on.
        if (GameObject.IsAlive(field))
            return;
        // Drops a destroyed popup's reference first, so the field is null if Camera is missing.
        field = null;
        if (Camera is null)
            return;
        field = Engine.Templates.Clone(template, Camera, System.Numerics.Vector3.One, System.Numerics.Vector3.Zero);
        field?.SetActive(true);
    }
}

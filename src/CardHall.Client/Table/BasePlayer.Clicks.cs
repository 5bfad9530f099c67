using System.Numerics;
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Table.Mates;
using CardHall.Platform.Core;

namespace CardHall.Client.Table;

// What the seat's buttons do.
public partial class BasePlayer
{
    public const double GiayChanClick = 3;

    /// <summary>Replaces the lobby's emoticon and prop popup when set (<see cref="TableHooks.MoBangEmoticon"/>).</summary>
    public static Action<int, Vector3>? MoBangEmoticon => ClientContext.Current.Get<TableHooks>().MoBangEmoticon;

    /// <summary>A click on the seated player: own seat opens the emoticon popup, another asks for that profile.</summary>
    public void ClickNguoiChoi()
    {
        if (!_canclick)
            return;
        if (Uid == InfoMain.Uid)
        {
            var at = GameObject.LocalPosition;
            var pos = new Vector3(Math.Clamp(at.X, -500, 500), Math.Clamp(at.Y, -220, 220), 0);
            if (MoBangEmoticon is { } open)
            {
                open(Uid, pos);
            }
            else if (MainGameController.instance?.panelNemDaoCu is { } panel && GameObject.IsAlive(panel)
                && panel.GetComponent<Popup_Emogi>() is { } popup)
            {
                popup.SetIdPlayer(Uid, pos);
            }
        }
        else
        {
            SendToServer.MXemThongTinNCCungBan(Uid);
        }

        SaveData.instance.IDPlayerClicked = Uid;
        _canclick = false;
        Cancel(nameof(ChoPhepClick));
        Schedule(nameof(ChoPhepClick), GiayChanClick);
    }

    /// <summary>The invite button of an empty seat.</summary>
    public void CliCkMoiChoi() => MainGameController.instance?.ActiveInvite(true);

    /// <summary>The sit-down button: asks for this seat with no buy-in.</summary>
    public void ClicKNgoiXuong() => SendToServer.ChonViTriNgoi(0, SeverPosByClientPos(ViTriClient));

    public void ClickVatPham()
    {
    }

    public void ChoPhepClick() => _canclick = true;
}

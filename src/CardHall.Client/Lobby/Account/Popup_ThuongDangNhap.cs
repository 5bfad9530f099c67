using System.Collections;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Lobby.Services;
using CardHall.Platform.Core;
using CardHall.Platform.Tweens;
using CardHall.Platform.UI;
using static CardHall.Platform.Sequences.Waits;

namespace CardHall.Client.Lobby.Account;

/// <summary>
/// The login-reward popup (template "Popup_NhanThuongDN"), made by the lobby's first-popup chain. A tap anywhere
/// collects: the popup's own drawing goes, its coin burst (under its own panel) flies to the gold, and 2.5 s after
/// the tap the popup destroys itself, the rest of the reward (nothing when the burst already added it) goes to
/// the gold and the chain goes on.
/// </summary>
public class Popup_ThuongDangNhap : SelfDestroyingPopup
{
    /// <summary>Seconds from the tap until the popup closes and credits.</summary>
    public const float CollectSeconds = 2.5f;

    public Label? lblgold;

    /// <summary>The full-screen tap area.</summary>
    public GameObject? Mask;

    /// <summary>Scale tween of the popup's content.</summary>
    public TweenScale? tc;

    /// <summary>Position tween of the popup's content.</summary>
    public TweenPosition? tp;

    /// <summary>The coin burst shown on the tap, when the template has one.</summary>
    public HieuUngTienBay? HieuUng;

    /// <summary>The panel that draws the popup's own widgets (the object's panel when not set); the burst keeps its own.</summary>
    public Panel? panelVe;

    private bool _collecting;

    /// <summary>The amount of today's reward.</summary>
    public long SoTienThuong { get; private set; }

    /// <summary>Fills the popup with the reward amount, shows it and plays its entrance.</summary>
    public virtual void ThietLapNoiDungThuong(long sotien)
    {
        SoTienThuong = sotien;
        if (IsAlive(lblgold))
            lblgold!.Text = ToolFormat.Format_MoneyKMB(sotien);
        GameObject.SetActive(true);
        foreach (var tween in new WidgetTween?[] { tc, tp })
        {
            if (tween is null || !IsAlive(tween))
                continue;
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }

    /// <summary>The tap: collects once (the mask goes with it).</summary>
    public void ClickMask()
    {
        if (_collecting)
            return;
        _collecting = true;
        SoundController.PlaySound(SoundController.instance?.TinhTien);
        Mask?.SetActive(false);
        if ((panelVe ?? GameObject.GetComponent<Panel>()) is { } panel)
            panel.DrawingEnabled = false;
        SaveData.instance.thuongDangNhap = false;
        HieuUng?.GameObject.SetActive(true);
        StartSequence(Collect());
    }

    private IEnumerator Collect()
    {
        yield return Wait(CollectSeconds);
        Close();
        var save = SaveData.instance;
        InfoMain.Credit(save.LoginReward);
        MainGameController.instance?.ActivePanelFirst();
        save.SotienthuongDangNhap = 0;
    }
}

using System.Collections;
using CardHall.Client.Core.Context;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Main;
using CardHall.Platform.Core;
using CardHall.Platform.Sequences;
using CardHall.Platform.Services.Vibration;

namespace CardHall.Client.Table;

// What tables use around their handlers: the chrome, banners and toasts, the phone's vibration, kept sequences
// and the clearing of the table some seconds after a result.
public abstract partial class BaseTable
{
    public const double GiayXoaBan = 5;

    /// <summary>A result is on show; the table is cleared once <see cref="GiayXoaBan"/> have passed since <see cref="startTime"/>.</summary>
    protected bool showwin;

    /// <summary>When the result went on show (game time, seconds).</summary>
    protected float startTime;

    /// <summary>The phone's vibration of the running client (<see cref="TableHooks.Vibration"/>).</summary>
    public static IVibration? Vibration => ClientContext.Current.Get<TableHooks>().Vibration;

    /// <summary>The chrome this table drives: its own reference, else the lobby's one chrome.</summary>
    protected BackGroundBoard? Chrome =>
        Component.IsAlive(banChoiTongQuan) ? banChoiTongQuan
        : MainGameController.instance?.banChoi_TongQuan is { } lobby && Component.IsAlive(lobby) ? lobby
        : null;

    protected override void Awake()
    {
        if (!Component.IsAlive(banChoiTongQuan))
            banChoiTongQuan = MainGameController.instance?.banChoi_TongQuan;
    }

    protected override void Update()
    {
        if (showwin && Time.Time - startTime > GiayXoaBan)
        {
            showwin = false;
            XoaBanSauKetQua();
        }
    }

    protected override void OnDestroy()
    {
        StopAllSequences();
        _jackpotCount.Stop();
    }

    /// <summary>Vibrates the phone when the player has vibration on.</summary>
    protected static void Rung()
    {
        if (InfoMain.Chedorung)
            Vibration?.Vibrate();
    }

    /// <summary>Starts the hold after a result; the table is cleared 5 s later (<see cref="XoaBanSauKetQua"/>).</summary>
    protected void BatDauHienKetQua()
    {
        showwin = true;
        startTime = (float)Time.Time;
    }

    /// <summary>Clears the table at the end of the hold after a result; tables with a result to clear override it.</summary>
    protected virtual void XoaBanSauKetQua()
    {
    }

    /// <summary>
    /// Starts a sequence whose handle a later message must be able to stop, stopping the one the handle held.
    /// Destroying the table ends every sequence it started.
    /// </summary>
    protected SequenceHandle ChayHieuUng(ref SequenceHandle? handle, IEnumerator routine)
    {
        StopSequence(handle);
        handle = StartSequence(routine);
        return handle;
    }

    /// <summary>Stops a kept sequence and forgets its handle.</summary>
    protected void DungHieuUng(ref SequenceHandle? handle)
    {
        StopSequence(handle);
        handle = null;
    }

    protected static void Banner(string key) => GlobalUi.Current.ShowBanner(GlobalUi.Current.Localize(key));

    protected static void Toast(string key) => GlobalUi.Current.SetMessage(GlobalUi.Current.Localize(key), 1);

    protected static void ShowPart(GameObject? part, bool active)
    {
        if (GameObject.IsAlive(part))
            part!.SetActive(active);
    }
}

/*
 * Shows the phase of a mini Bau Cua round by switching the widget's parts on and off around a
 * shared countdown clock. CountDownMiniBauCua restarts the clock and sets the parts for the new
 * phase, then Update ticks the clock each frame and passes it the countdown label.
 */
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Lobby.Main;

/// <summary>The lobby's mini Bau Cua widget: the round's phase, its countdown and the result dice.</summary>
public class LobbyBauCuaMiniWidget : Component
{
    private LobbyMiniGameClock _clock;

    public GameObject? donghoBaucua;
    public GameObject? vongsangBauCua;
    public Label? lblDemNguocBauCua;
    public GameObject? nenketquaBauCua;
    public Label? lblnhacnhoBauCua;
    public Sprite[] ListSprKetQuaBauCua = [];
    public Label? lblSoTienThayDoiBauCua;
    public Label? LblTienThang;

#pragma warning disable IDE1006 // the clock's own names
    public bool _chaydhBauCua => _clock.Running;

    public float _timedhBauCua => _clock.SecondsLeft;
#pragma warning restore IDE1006

    protected override void Update() => _clock.Tick((float)Engine.Time.DeltaTime, lblDemNguocBauCua);

    /// <summary>
    /// The clock restarts for every phase value, but only 0 and 2 change what is visible. Phase 0
    /// clears the last result and shows the prompt and countdown; phase 2 just removes the prompt.
    /// </summary>
    public void CountDownMiniBauCua(int trangthai, int time)
    {
        _clock.Restart(time);
        switch (trangthai)
        {
            case 0:
                Show(lblSoTienThayDoiBauCua, false);
                if (IsAlive(lblnhacnhoBauCua))
                {
                    lblnhacnhoBauCua!.Text = GlobalUi.Current.Localize("datcua");
                    lblnhacnhoBauCua.GameObject.SetActive(true);
                }

                Show(lblDemNguocBauCua, true);
                donghoBaucua?.SetActive(true);
                foreach (var icon in ListSprKetQuaBauCua)
                    Show(icon, false);
                nenketquaBauCua?.SetActive(false);
                Show(LblTienThang, false);
                break;
            case 2:
                Show(lblnhacnhoBauCua, false);
                break;
        }
    }

    private static void Show(Widget? widget, bool show)
    {
        // Skips a widget that is not alive, so a partly wired widget still changes phase.
        if (IsAlive(widget))
            widget!.GameObject.SetActive(show);
    }
}

using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Platform.Core;

namespace CardHall.Client.Slots;

/// <summary>
/// The reel machine of the loaded slot screen. The response dispatcher hands it the slot answers; each theme's
/// machine acts only on answers while <see cref="DataJackPotSlot.CurrentGameID"/> is its own theme.
/// </summary>
public partial class SlotMachine : Component
{
    /// <summary>The machine of the loaded slot screen, or null.</summary>
    public static SlotMachine? Instant => ClientContext.Current.Get<SlotScreens>().Machine;

    /// <summary>Its slot menu.</summary>
    public SlotController? panelMenuSlot;

    protected override void Awake()
    {
        ClientContext.Of(Engine).Get<SlotScreens>().Machine = this;
        ListenToServer();
    }

    protected override void OnDestroy()
    {
        var screens = ClientContext.Of(Engine).Get<SlotScreens>();
        if (ReferenceEquals(screens.Machine, this))
            screens.Machine = null;
    }

    public virtual void QuayResponse(OperationResponse response) { }

    public virtual void MoHomBonusThanTai(OperationResponse response) { }

    public virtual void ChoiGamblingThanTai(OperationResponse response) { }

    public virtual void ReconnectBonusThanTai(OperationResponse response) { }

    public virtual void MoHomBonusHoaQua(OperationResponse response) { }

    public virtual void ReconnectBonusHoaQua(OperationResponse response) { }

    public virtual void DoiBaiHoaQua(OperationResponse response) { }

    public virtual void ChoiGamblingHoaQua(OperationResponse response) { }

    public virtual void ChoiGamblingTamQuoc(OperationResponse response) { }

    public virtual void MoHomBonusTayDuKy(OperationResponse response) { }

    public virtual void ChoiGamblingTayDuKy(OperationResponse response) { }

    public virtual void ReconnectBonusTayDuKy(OperationResponse response) { }

    public virtual void DoiBaiTayDuKy(OperationResponse response) { }

    /// <summary>The Bau Cua theme has no gamble; its answer does nothing.</summary>
    public virtual void ChoiGamblingBauCua(OperationResponse response) { }

    /// <summary>Stops a spin that a reconnection interrupted.</summary>
    public virtual void Dungcmndi()
    {
        if (panelMenuSlot is not null)
            panelMenuSlot.isSpinning = false;
    }

}

using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Platform.Core;

namespace CardHall.Client.Slots;

/// <summary>The slot menu of the open slot screen: jackpot amounts, spin and auto-spin state.</summary>
public class SlotController : Component
{
    public static SlotController? Instance => ClientContext.Current.Get<SlotScreens>().Menu;

    /// <summary>A spin is running.</summary>
    public bool isSpinning { get; internal set; }

    protected override void Awake() => ClientContext.Of(Engine).Get<SlotScreens>().Menu = this;

    protected override void OnDestroy()
    {
        var screens = ClientContext.Of(Engine).Get<SlotScreens>();
        if (ReferenceEquals(screens.Menu, this))
            screens.Menu = null;
    }

    /// <summary>New slot jackpot amounts: the entry of the current theme is stored and shown; none changes nothing.</summary>
    public virtual void CapNhatJackPot(List<ClassCapNhatJackPot> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var entry = list.Find(static e => e is not null && e.IdGame == DataJackPotSlot.CurrentGameID);
        if (entry is null)
            return;
        DataJackPotSlot.TienMinor = entry.SoTienHuMinor;
        DataJackPotSlot.TienMajor = entry.SoTienHuMajor;
        DataJackPotSlot.TienGrand = entry.SoTienHuGrand;
    }

    /// <summary>A slot jackpot was won (event 180); ignored unless it is this theme's.</summary>
    public virtual void TrungJackpot(EventData eventData) { }

}

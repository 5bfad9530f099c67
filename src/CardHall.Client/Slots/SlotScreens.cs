namespace CardHall.Client.Slots;

/// <summary>One client's slot screen and its menu, while they exist.</summary>
internal sealed class SlotScreens
{
    public SlotMachine? Machine { get; set; }

    public SlotController? Menu { get; set; }
}

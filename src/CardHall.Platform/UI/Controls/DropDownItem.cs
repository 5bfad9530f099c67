using CardHall.Platform.Core;
using CardHall.Platform.Input;

namespace CardHall.Platform.UI.Controls;

/// <summary>One row of an open drop-down list: a click picks its option.</summary>
internal sealed class DropDownItem : Component, IClickHandler
{
    public DropDownList? Owner { get; set; }

    public int Index { get; set; }

    public void OnClick(PointerEventData pointer)
    {
        if (Owner is { IsDestroyed: false } owner)
            owner.Pick(Index);
    }
}

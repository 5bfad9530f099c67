/*
 * Supplies GSlotTayDuKy as the game id of an inherited slot item.
 */
using CardHall.Client.Core.Protocol;

namespace CardHall.Client.Slots;

public class SlotTayDuKyItem : SlotAbstractItem
{
    public override EnumGameId IdGame => EnumGameId.GSlotTayDuKy;
}

/*
 * Supplies GSlotHoaQua as the game id of an inherited slot item.
 */
using CardHall.Client.Core.Protocol;

namespace CardHall.Client.Slots;

public class SlotXengHoaQuaItem : SlotAbstractItem
{
    public override EnumGameId IdGame => EnumGameId.GSlotHoaQua;
}

/*
 * Ties a lobby slot tile to GSlotBauCua, which the inherited CapNhatJackPot matches.
 */
using CardHall.Client.Core.Protocol;

namespace CardHall.Client.Slots;

public class SlotBauCuaItem : SlotAbstractItem
{
    public override EnumGameId IdGame => EnumGameId.GSlotBauCua;
}

using CardHall.Client.Core.Protocol;
using CardHall.Platform.Core;

namespace CardHall.Client.Slots;

/// <summary>A slot tile of the lobby's game grid, with its three jackpot amounts.</summary>
public abstract class SlotAbstractItem : Component
{
    /// <summary>The tile's slot game.</summary>
    public abstract EnumGameId IdGame { get; }

    public long Grand { get; protected set; }

    public long Major { get; protected set; }

    public long Minor { get; protected set; }

    /// <summary>Takes the entry of the tile's game; a list without one leaves the tile unchanged.</summary>
    public virtual void CapNhatJackPot(List<ClassCapNhatJackPot> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var entry = list.Find(e => e is not null && e.IdGame == IdGame);
        if (entry is null)
            return;
        Grand = entry.SoTienHuGrand;
        Major = entry.SoTienHuMajor;
        Minor = entry.SoTienHuMinor;
    }
}

using CardHall.Platform.Core;

namespace CardHall.Client.Core.UI;

/// <summary>
/// Marks the cards an arranged hand's effect was last shown for. Cards are compared by identity of their
/// records (the same record, not an equal one), so the effect shows again only when the hand really changed.
/// </summary>
public sealed class CloseObject : Component
{
    /// <summary>The card records of the hand; written directly by the arranging panels.</summary>
    public List<object> listLaBai = [];

    public void CapNhapListLaBai(List<object> list) => listLaBai = list ?? [];

    /// <summary>True when every card of <paramref name="list"/> is in <see cref="listLaBai"/> (by identity); true for an empty list.</summary>
    public bool KiemTra(IEnumerable<object>? list)
    {
        if (list is null)
            return true;
        foreach (var card in list)
        {
            if (!listLaBai.Exists(c => ReferenceEquals(c, card)))
                return false;
        }

        return true;
    }

    public void DeactiveObject() => GameObject.SetActive(false);
}

using CardHall.Client.Table.Cards;

namespace CardHall.Client.Games.ShanKoeMee.Boogyi;

// Re-layering two cards (numbered 1 to 3 in the front row, 4 and 5 in the back row): the first named ends over
// the second. The arranging clip calls them at its key frames so the cards visibly shuffle.
public sealed partial class BoogyiPlayer
{
    public void doiBaBon() => Layer(4, 0, 3, 4);

    public void doiBonBa() => Layer(4, 4, 3, 0);

    public void doiBonMot() => Layer(4, 2, 1, 0);

    public void doiMotBon() => Layer(4, 0, 1, 2);

    public void doiNamHai() => Layer(5, 3, 2, 1);

    public void doiHaiNam() => Layer(5, 1, 2, 3);

    public void doiNamBa() => Layer(5, 4, 3, 3);

    public void doiBaHai() => Layer(2, 3, 3, 4);

    /// <summary>The depth a card (1 to 5) shows now, or −1 before the card views exist.</summary>
    public int DepthOf(int card) => ViewOf(card)?.Background?.Depth ?? -1;

    private void Layer(int first, int firstDepth, int second, int secondDepth)
    {
        if (_listItemLaBai1 is null || _listItemLaBai2 is null)
            return;
        ViewOf(first)?.ThietLapDepth(firstDepth);
        ViewOf(second)?.ThietLapDepth(secondDepth);
    }

    private CardScript? ViewOf(int card)
    {
        var list = card <= 3 ? _listItemLaBai1 : _listItemLaBai2;
        var at = card <= 3 ? card - 1 : card - 4;
        return list is not null && at >= 0 && at < list.Count ? list[at] : null;
    }
}

using System.Diagnostics.CodeAnalysis;
using CardHall.Platform.Core;

namespace CardHall.Client.Table;

/// <summary>The create-table popup (the lobby's <c>panelTaoBan</c>); the bet-level list fills it with every answer.</summary>
[SuppressMessage("Performance", "CA1819:Properties should not return arrays", Justification = "Server-given lists kept as sent.")]
public class Popup_CreateTable : Component
{
    public long[] DSMucCuoc { get; private set; } = [];

    public long[] DSSoDuToiThieu { get; private set; } = [];

    public int[] DSSoNguoi { get; private set; } = [];

    /// <summary>The bet levels a new table may have, the balance each needs and the seat counts offered.</summary>
    public virtual void SetContent(long[] muccuoc, long[] soduToiThieu, int[] songuoi)
    {
        DSMucCuoc = muccuoc ?? [];
        DSSoDuToiThieu = soduToiThieu ?? [];
        DSSoNguoi = songuoi ?? [];
    }
}

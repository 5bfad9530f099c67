/*
 * Writes a pot's amount in short form and sizes the plate to the printed text; without a label
 * nothing happens, and without a plate only the text changes.
 */
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;

namespace CardHall.Client.Games.Poker;

/// <summary>A pot's amount on a plate that fits the printed text (20 wider and 7 taller).</summary>
public sealed class PotLabel : Component
{
    public const float PadWidth = 20;
    public const float PadHeight = 7;

    public Label? lblPot;

    public Widget? nenPot;

    public void SetAmount(long amount)
    {
        if (lblPot is null)
            return;
        ToolFormat.ShowMoneyKMB(lblPot, amount);
        if (nenPot is null)
            return;
        // Measured after the text is set, then rounded down: a print 50.6 wide gives a plate 70
        // wide.
        nenPot.Width = MathF.Floor(lblPot.PrintedWidth + PadWidth);
        nenPot.Height = MathF.Floor(lblPot.PrintedHeight + PadHeight);
    }
}

using System.Collections;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.UI;
using CardHall.Platform.Sequences;

namespace CardHall.Client.Games.Poker.ThreeCard;

// The summary of the own hand (46): four lines, the chicken pot, the bet, the De bets and the total.
public sealed partial class ThreeCardController
{
    /// <summary>The title keys of the four lines: for 0, above 0 and below 0.</summary>
    public static readonly (string Zero, string Won, string Lost)[] SummaryTitles =
    [
        ("ga", "laiga", "loga"),
        ("cuocthuong", "laithuong", "lothuong"),
        ("de", "laide", "lode"),
        ("tong", "tonglai", "tonglo"),
    ];

    public override void EventEnd(EventData evendata)
    {
    }

    /// <summary>The summary response: the old lines hidden, then the lines one by one (a newer summary stops an older one).</summary>
    public override void ResponseEnd(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var p = response.Parameters;
        ResetTongKet();
        ChayHieuUng(ref hieuunghienbangtongket, RoutineEnd(K<bool>(p, 1), K<long>(p, 2), K<long>(p, 3), K<long>(p, 4), K<long>(p, 5)));
    }

    /// <summary>The panel, then the chicken pot and bet lines at 0.5 s, the De line at 3 s and the total at 4 s.</summary>
    public IEnumerator RoutineEnd(bool lachuong, long tienGa, long tienCuoc, long tienDe, long total)
    {
        _ = lachuong;
        ShowPart(goTongKet, true);
        yield return Waits.Wait(0.5);
        FillSummaryRow(0, tienGa);
        FillSummaryRow(1, tienCuoc);
        yield return Waits.Wait(2.5);
        FillSummaryRow(2, tienDe);
        yield return Waits.Wait(1);
        FillSummaryRow(3, total);
    }

    /// <summary>One line: the title chosen by the amount's sign and the amount in gold, red or white.</summary>
    public void FillSummaryRow(int row, long amount)
    {
        if (row < 0 || row >= SummaryTitles.Length)
            return;
        if (row < lblTD.Length && lblTD[row] is { } title)
        {
            title.Text = GlobalUi.Current.Localize(SummaryTitle(row, amount));
            title.GameObject.SetActive(true);
        }

        if (row < lbltienTK.Length && lbltienTK[row] is { } money)
        {
            money.Text = SummaryAmount(amount);
            money.GameObject.SetActive(true);
        }
    }

    public static string SummaryTitle(int row, long amount)
    {
        var (zero, won, lost) = SummaryTitles[row];
        return amount > 0 ? won : amount < 0 ? lost : zero;
    }

    /// <summary>" [FBD603FF]+amount[-]" above 0, "[FF0000FF]-amount[-]" below, " [FFFFFFFF]0[-]" for 0.</summary>
    public static string SummaryAmount(long amount) => amount switch
    {
        > 0 => " [FBD603FF]+" + ToolFormat.Format_MoneyKMB(amount) + "[-]",
        < 0 => "[FF0000FF]-" + ToolFormat.Format_MoneyKMB(-amount) + "[-]",
        _ => " [FFFFFFFF]0[-]",
    };
}

using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Table.Lobby;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;
using CardHall.Platform.UI.Layout;

namespace CardHall.Client.Table;

/// <summary>
/// The create-table popup (the lobby's <c>panelTaoBan</c>): a strip of bet levels centred on the chosen one and up
/// to five seat-count toggles. The bet-level list fills it with every answer, open or not; showing it does not.
/// </summary>
[SuppressMessage("Performance", "CA1819:Properties should not return arrays", Justification = "Server-given lists kept as sent.")]
[SuppressMessage("Design", "CA1051:Do not declare visible instance fields", Justification = "Screen parts wired by the template.")]
public class Popup_CreateTable : Component
{
    /// <summary>Template of one bet choice.</summary>
    public const string TemplateItem = "ItemMucCuocTaoBan";

    /// <summary>Local y of the strip's row, and the gap between two choices.</summary>
    public const float StripY = 34;
    public const int ChoiceGap = 40;

    public GameObject? scrollview;
    public Label? lblSoDuToiThieu;
    public Toggle? Tog2Ng;
    public Toggle? Tog4Ng;
    public Toggle? Tog5Ng;
    public Toggle? Tog7Ng;
    public Toggle? Tog9Ng;
    public Grid? GridTogSoNguoi;
    public long[] DSMucCuoc = [];
    public long[] DSSoDu = [];
    public int[] DSNC = [];
    public List<ItemMucCuocTaoBan> ListItem = [];
    public int IndexDangChon;
    public int SoNguoiDangChon;
    public Label? lblTieuDe;
    public long MucCuocDangChon;

    /// <summary>The minimum balances as the bet-level list passed them (same array as <see cref="DSSoDu"/>).</summary>
    public long[] DSSoDuToiThieu => DSSoDu;

    /// <summary>The seat counts as the bet-level list passed them (same array as <see cref="DSNC"/>).</summary>
    public int[] DSSoNguoi => DSNC;

    /// <summary>The seat-count toggles with their numbers, in the order 2, 4, 5, 7, 9 (absent ones skipped).</summary>
    public IEnumerable<(int Count, Toggle Toggle)> SeatToggles
    {
        get
        {
            (int, Toggle?)[] all = [(2, Tog2Ng), (4, Tog4Ng), (5, Tog5Ng), (7, Tog7Ng), (9, Tog9Ng)];
            foreach (var (count, toggle) in all)
            {
                if (toggle is not null)
                    yield return (count, toggle);
            }
        }
    }

    /// <summary>Rebuilds the popup from the bet levels, the balance each needs and the seat counts offered.</summary>
    public virtual void SetContent(long[] muccuoc, long[] soduToiThieu, int[] songuoi)
    {
        if (lblTieuDe is not null)
            lblTieuDe.Text = TableLobbyText.L("taoban") + " " + TableLobbyText.L(SaveData.GameIDCurrent.ToString());

        Tool.DestroyAllChild(scrollview);
        ListItem = [];
        DSMucCuoc = muccuoc ?? [];
        DSSoDu = soduToiThieu ?? [];
        DSNC = songuoi ?? [];

        // A level without its balance is left out rather than read past the end of the shorter list.
        var n = Math.Min(DSMucCuoc.Length, DSSoDu.Length);
        for (var i = 0; i < n; i++)
        {
            if (Engine.Templates.Clone(TemplateItem, scrollview, Vector3.One, Vector3.Zero)?.GetComponent<ItemMucCuocTaoBan>() is not { } item)
                continue;
            item.SetById(i, DSMucCuoc[i], DSSoDu[i]);
            ListItem.Add(item);
        }

        LayOutStrip();
        if (ListItem.Count > 0)
        {
            IndexDangChon = ListItem.Count / 2;
            ListItem[IndexDangChon].OnClick();
            // From now on a drag of the strip that comes to rest selects the choice it rests on.
            if (scrollview?.GetComponent<CenterOnChild>() is { } centre)
            {
                centre.OnCenter = child =>
                {
                    if (child.GetComponent<ItemMucCuocTaoBan>() is { } chosen)
                        SelectItem(chosen.Index);
                };
            }
        }

        ApplySeatCounts();
    }

    /// <summary>Positions of the choices: in one row, the middle one near the strip's centre.</summary>
    public static float[] StripPositions(IReadOnlyList<int> widths)
    {
        ArgumentNullException.ThrowIfNull(widths);
        var n = widths.Count;
        var x = new float[n];
        if (n == 0)
            return x;
        var start = 0;
        if (n > 1)
        {
            for (var i = 0; i < n / 2; i++)
                start -= widths[i] + ChoiceGap;
        }

        x[0] = start;
        for (var i = 1; i < n; i++)
            x[i] = x[i - 1] + ((widths[i - 1] / 2) + (widths[i] / 2) + ChoiceGap);
        return x;
    }

    public void SelectItem(int index)
    {
        if (index < 0 || index >= DSMucCuoc.Length)
            return;
        IndexDangChon = index;
        MucCuocDangChon = DSMucCuoc[index];
        if (lblSoDuToiThieu is not null)
            lblSoDuToiThieu.Text = index < DSSoDu.Length ? ToolFormat.Format_Money(DSSoDu[index]) : string.Empty;
    }

    public void ClickTru()
    {
        if (IndexDangChon > 0 && IndexDangChon - 1 < ListItem.Count)
            ListItem[--IndexDangChon].OnClick();
    }

    public void ClickCong()
    {
        if (IndexDangChon < ListItem.Count - 1)
            ListItem[++IndexDangChon].OnClick();
    }

    public void Click2Nguoi() => ChooseSeats(Tog2Ng, 2);

    public void Click4Nguoi() => ChooseSeats(Tog4Ng, 4);

    public void Click5Nguoi() => ChooseSeats(Tog5Ng, 5);

    public void Click7Nguoi() => ChooseSeats(Tog7Ng, 7);

    public void Click9Nguoi() => ChooseSeats(Tog9Ng, 9);

    public void ClickDongY()
    {
        SendToServer.TaoBanChoi(SaveData.GameIDCurrent, MucCuocDangChon, SoNguoiDangChon);
        GlobalUi.Current.ActiveLoading(true);
        MainGameController.instance?.ActiveTaoBan(false);
        // Outside the lobby (a tool's screen) the popup closes itself.
        if (MainGameController.instance is null)
            GameObject.SetActive(false);
    }

    public void ClickDong()
    {
        MainGameController.instance?.ActiveTaoBan(false);
        if (MainGameController.instance is null)
            GameObject.SetActive(false);
    }

    private void ChooseSeats(Toggle? toggle, int count)
    {
        if (toggle is { Value: true })
            SoNguoiDangChon = count;
    }

    private void LayOutStrip()
    {
        var x = StripPositions([.. ListItem.Select(static i => i.dodaichu)]);
        for (var i = 0; i < ListItem.Count; i++)
            ListItem[i].GameObject.LocalPosition = new Vector3(x[i], StripY, 0);
    }

    private void ApplySeatCounts()
    {
        foreach (var (_, toggle) in SeatToggles)
        {
            toggle.GameObject.SetActive(false);
            toggle.Set(false, notify: false);
        }

        for (var i = 0; i < DSNC.Length; i++)
        {
            var shown = SeatToggles.FirstOrDefault(t => t.Count == DSNC[i]).Toggle;
            if (shown is null)
                continue;
            shown.GameObject.SetActive(true);
            if (i == 0)
            {
                shown.Set(true, notify: false);
                SoNguoiDangChon = DSNC[i];
            }
        }

        if (GridTogSoNguoi is not null)
        {
            GridTogSoNguoi.Enabled = true;
            GridTogSoNguoi.Reposition();
        }
    }
}

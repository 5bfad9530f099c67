using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Main;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Layout;

namespace CardHall.Client.Table;

/// <summary>
/// The bet-level and table list of a game (the lobby's <c>panelListMucCuoc</c>). Every answer to the bet-level
/// request carries one of two views: a grid of bet levels (a tap seats the player at any table of that level) or a
/// list of open tables (a tap joins that table), with sortable columns.
/// </summary>
public partial class ListBoard : Component
{
    public const string TemplateItemMucCuoc = "ItemMucCuoc";
    public const string TemplateItemBan = "ItemBan";

    /// <summary>Rows of the table list are this far apart, top to bottom.</summary>
    public const float RowSpacing = 62;

    /// <summary>Seconds after a build before the scroll views go back to their start.</summary>
    public const double ScrollResetDelay = 0.02;

    public GameObject? goDSMucCuoc;

    public GameObject? goDSBan;

    public ScrollView? listBan;

    public GameObject? gridListBan;

    public ScrollView? ListMucCuocArea;

    public GameObject? gridMucCuoc;

    /// <summary>"No tables" label.</summary>
    public GameObject? lblKCoBan;

    public Label? lblTenGame;

    /// <summary>The table rows in their current order.</summary>
    public List<ItemChonBanChoi> ListGOBan = [];

    /// <summary>One slot per row; the rows' positions at each sort.</summary>
    public Vector3[] posGameobjec = [];

    /// <summary>The sort arrows: bet, players, required money, status.</summary>
    public Sprite?[] sprTG = new Sprite?[4];

    public GameObject? nennoti;

    public int demclickodertiencuoc;

    public int demclickodersonguoi;

    public int demclickodertiencan;

    public int demclickodertrangthai;

    /// <summary>The bet-level tiles of the last grid answer.</summary>
    public List<ItemMucCuoc> ListMucCuoc { get; } = [];

    /// <summary>Answer 6: builds the view it carries, fills the create-table popup, and shows this list over the game grid.</summary>
    public virtual void CloneItemBoardResponse(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var p = response.Parameters;
        var bets = Array<long>(p, 1);
        if (p.TryGet<bool>(3, out var isGrid) && isGrid)
            BuildGrid(bets, Array<float>(p, 2), Array<long>(p, 11), Array<bool>(p, 13));
        else
            BuildList(Array<int>(p, 4), bets, Array<long>(p, 7), Array<bool>(p, 8), Array<int>(p, 6), Array<int>(p, 5));

        var lobby = MainGameController.instance;
        lobby?.panelTaoBan?.SetContent(Array<long>(p, 10), Array<long>(p, 11), Array<int>(p, 12));
        SetGameName(SaveData.GameIDCurrent);
        GlobalUi.Current.ActiveLoading(false);
        lobby?.ActiveMainMenu(true);
        lobby?.ActivePanelListMucCuoc(true);
        lobby?.ActivePanelMenuGame(false);
    }

    /// <summary>The title: the game's name from the language pack, without line breaks.</summary>
    public void SetGameName(EnumGameId id)
    {
        var key = id.ToString();
        Tool.ShowLog("SetGameName " + key);
        if (lblTenGame is null)
            return;
        var text = LobbyText.Get(Engine, key, GameTileStyle.Of(id).Name);
        lblTenGame.Text = text.Replace("\r", string.Empty, StringComparison.Ordinal).Replace("\n", string.Empty, StringComparison.Ordinal);
    }

    public void RefreshBoard()
    {
        GlobalUi.Current.ActiveLoading(true);
        SendToServer.LayDSMucCuoc(SaveData.GameIDCurrent);
    }

    public void ClickChoiNgay()
    {
        GlobalUi.Current.ActiveLoading(true);
        SendToServer.ChoiNgay(SaveData.GameIDCurrent);
    }

    public void ClickTaoBan() => MainGameController.instance?.ActiveTaoBan(true);

    protected override void OnEnable()
    {
        MainGameController.instance?.thanhMenuSanhController?.ActiveButtonInMenu(false);
        nennoti?.SetActive(false);
    }

    protected override void OnDisable()
    {
        Engine.RequestUnusedAssetRelease();
        Tool.DestroyAllChild(gridMucCuoc);
        Tool.DestroyAllChild(gridListBan);
        ListMucCuoc.Clear();
        ListGOBan = [];
    }

    private void BuildGrid(long[] levels, float[] fills, long[] minimums, bool[] hasPlayers)
    {
        goDSMucCuoc?.SetActive(true);
        goDSBan?.SetActive(false);
        Tool.DestroyAllChild(gridMucCuoc);
        ListMucCuoc.Clear();

        // A level the parallel lists do not all describe is left out rather than read past an end.
        var count = Math.Min(Math.Min(levels.Length, fills.Length), Math.Min(minimums.Length, hasPlayers.Length));
        lblKCoBan?.SetActive(count == 0);
        for (var i = 0; i < count; i++)
        {
            if (Engine.Templates.Clone(TemplateItemMucCuoc, gridMucCuoc, Vector3.One, Vector3.Zero)?.GetComponent<ItemMucCuoc>() is { } tile)
            {
                tile.SetNoiDung(levels[i], fills[i], minimums[i], hasPlayers[i]);
                ListMucCuoc.Add(tile);
            }
        }

        gridMucCuoc?.GetComponent<Grid>()?.Reposition();
        Schedule(() =>
        {
            if (IsAlive(ListMucCuocArea))
                ListMucCuocArea!.ResetPosition();
        }, ScrollResetDelay);
        ResetArea(ListMucCuocArea, new Vector3(0, 10, 0));
    }

    private void BuildList(int[] ids, long[] bets, long[] required, bool[] playing, int[] seats, int[] players)
    {
        goDSMucCuoc?.SetActive(false);
        goDSBan?.SetActive(true);
        if (gridListBan?.GetComponent<Grid>() is { } layout)
            layout.Enabled = false;
        ListGOBan = [];
        Tool.DestroyAllChild(gridListBan);

        var count = new[] { ids.Length, bets.Length, required.Length, playing.Length, seats.Length, players.Length }.Min();
        posGameobjec = new Vector3[count];
        ResetOrder();
        lblKCoBan?.SetActive(count == 0);
        for (var i = 0; i < count; i++)
        {
            var row = Engine.Templates.Clone(TemplateItemBan, gridListBan, Vector3.One, new Vector3(0, -RowSpacing * i, 0));
            if (row?.GetComponent<ItemChonBanChoi>() is not { } item)
                continue;
            item.Init(ids[i], bets[i], required[i], playing[i], seats[i], players[i]);
            ListGOBan.Add(item);
            listBan?.ForwardDragsFrom(row);
        }

        ResetArea(listBan, new Vector3(0, -35, 0));
        Schedule(() =>
        {
            if (IsAlive(listBan))
                listBan!.ResetPosition();
        }, ScrollResetDelay);
    }

    private static void ResetArea(ScrollView? area, Vector3 position)
    {
        if (area is null)
            return;
        area.StopSpring();
        area.GameObject.LocalPosition = position;
        if (area.Panel is { } panel)
            panel.ClipOffset = Vector2.Zero;
        area.ResetPosition();
    }

    private static T[] Array<T>(ParameterTable p, byte key) => p.TryGet<T[]>(key, out var value) && value is not null ? value : [];
}

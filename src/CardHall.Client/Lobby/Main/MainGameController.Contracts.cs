using CardHall.Client.Core.Context;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Platform.Core;

namespace CardHall.Client.Lobby.Main;

/// <summary>
/// The lobby screen's controller and the one object through which the rest of the client reaches the lobby: the
/// table registry, the current table, the lobby panels and the popups made on first use.
/// </summary>
public sealed partial class MainGameController : Component
{
    /// <summary>The table screens this controller made, by game (23 and 24 share one).</summary>
    private readonly Dictionary<EnumGameId, BaseTable> _bangDaTao = [];

    /// <summary>The lobby of the loaded screen, or null.</summary>
    public static MainGameController? instance => ClientContext.Current.Get<LobbyState>().Lobby;

    /// <summary>The table registry: rebuilt at every table load and kept across a reload of the lobby.</summary>
    public static IReadOnlyDictionary<EnumGameId, BaseTable> _listBanChoi => ClientContext.Current.Get<LobbyState>().Tables;

    /// <summary>The table registered for <see cref="SaveData.GameIDCurrent"/>; null when none is (or it is gone).</summary>
    public static BaseTable? BanHienTai =>
        _listBanChoi.TryGetValue(SaveData.GameIDCurrent, out var table) && Component.IsAlive(table) ? table : null;

    /// <summary>Parent of every screen laid over the lobby: tables, popups made on first use, mini-game panels.</summary>
    public GameObject? Camera;

    protected override void Awake()
    {
        ClientContext.Of(Engine).Get<LobbyState>().Lobby = this;
        ListenToServer();
    }

    protected override void OnDestroy()
    {
        var context = ClientContext.Of(Engine);
        var state = context.Get<LobbyState>();
        if (ReferenceEquals(state.Lobby, this))
            state.Lobby = null;
        context.Routes.Remove(this);
    }

    /// <summary>
    /// Opens the table screen of a game: lobby panels, the shop and the global popups away, table board shown, the game becomes current,
    /// music off, every table screen still on view destroyed (of any game), a new one made from the game's template under
    /// <see cref="Camera"/>, the registry rebuilt from the tables this controller made, and the join sound. The new
    /// table sends its own "ready" request when it comes up, so a join answer after this call finds it registered.
    /// An id without a template makes nothing and leaves the tables as they were.
    /// </summary>
    public void LoadGameFromResource(EnumGameId id)
    {
        var ui = GlobalUi.Current;
        DeactiveAllPanel();
        ui.DeactiveAllPanel(); // the shop and the global popups close too
        if (IsAlive(banChoi_TongQuan))
            banChoi_TongQuan!.GameObject.SetActive(true);
        SaveData.GameIDCurrent = id;
        ui.StopBackgroundMusic();
        // Whatever table is still on view goes, of any game: an accepted invitation moves the player between games.
        foreach (var (game, made) in _bangDaTao.ToList())
        {
            if (!Component.IsAlive(made) || made.GameObject.ActiveInHierarchy)
            {
                if (Component.IsAlive(made))
                    made.GameObject.Destroy();
                _bangDaTao.Remove(game);
            }
        }

        if (TableTemplates.TemplateOf(id) is { } template && Camera is not null)
        {
            var screen = Engine.Templates.Clone(template, Camera, System.Numerics.Vector3.One, System.Numerics.Vector3.Zero);
            if (screen?.GetComponent<BaseTable>() is { } table)
            {
                foreach (var sharing in TableTemplates.SharingTemplate(id))
                    _bangDaTao[sharing] = table;
            }
        }

        var state = ClientContext.Of(Engine).Get<LobbyState>();
        state.ClearTables();
        foreach (var gameId in TableTemplates.RegisteredGames)
        {
            if (_bangDaTao.TryGetValue(gameId, out var made))
                state.RegisterTable(gameId, made);
        }

        SoundController.PlaySound(SoundController.instance?.vaothoatban);
    }

    /// <summary>Destroys the table screen of a game that is still on screen.</summary>
    public void DestroyGame(EnumGameId id)
    {
        if (_bangDaTao.TryGetValue(id, out var table) && Component.IsAlive(table) && table.GameObject.ActiveInHierarchy)
            table.GameObject.Destroy();
    }

    /// <summary>
    /// Takes the player out of a table: after the server's own exit (<see cref="SaveData.ThoatBan"/>) the game's
    /// bet-level list comes back and is asked for again; otherwise, and always for the Big-Small game, the game list
    /// shows. The table board hides (which closes the table gate) and the lobby music comes back when it is on.
    /// </summary>
    public void Exit()
    {
        var save = SaveData.instance;
        var ui = GlobalUi.Current;
        DeactiveAllPanel();
        if (save.ThoatBan && SaveData.GameIDCurrent != EnumGameId.GTaiXiu)
        {
            ActivePanelMenuGame(false);
            ActivePanelListMucCuoc(true);
            ActiveMainMenu(true);
            HideBoard();
            ui.ActiveLoading(true);
            SendToServer.LayDSMucCuoc(SaveData.GameIDCurrent);
        }
        else
        {
            HideBoard();
            ActivePanelMenuGame(true);
            ActivePanelListMucCuoc(false);
        }

        save.ThoatBan = false;
        if (InfoMain.NhacNen)
            ui.PlayBackgroundMusic();
    }

    private void HideBoard()
    {
        if (IsAlive(banChoi_TongQuan))
            banChoi_TongQuan!.GameObject.SetActive(false);
    }
}

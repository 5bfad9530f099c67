using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Lobby.Services;
using CardHall.Client.Table;
using CardHall.Client.Table.Lobby;
using CardHall.Client.Table.Mates;
using CardHall.Client.Table.Seats;
using CardHall.LocalHall;
using CardHall.LocalHall.Scenarios;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;

namespace CardHall.Scenes;

/// <summary>
/// The framework table as the lobby opens it: a lobby controller with its camera, the shared chrome, the table-lobby
/// and table-mate popups, and the table loaded by <see cref="MainGameController.LoadGameFromResource"/> from the
/// templates the lobby registers (no game's own table), so a game id gets the plain table with the product seats.
/// Messages go through the client's dispatcher, as the peer hands them.
/// </summary>
public sealed class FrameworkStage
{
    public const int Guest = TableBaseScenario.Guest;

    private FrameworkStage(ScreenContext context, MainGameController lobby, BackGroundBoard chrome)
    {
        Context = context;
        Lobby = lobby;
        Chrome = chrome;
    }

    public ScreenContext Context { get; }

    public MainGameController Lobby { get; }

    public BackGroundBoard Chrome { get; }

    /// <summary>The table the lobby made for the current game.</summary>
    public BaseTable? Table => MainGameController.BanHienTai;

    public static FrameworkStage Open(ScreenContext context, EnumGameId game = EnumGameId.GShanKoeMee)
    {
        ArgumentNullException.ThrowIfNull(context);
        var engine = context.Engine;
        ScreenTexts.Table(engine);
        ScreenTextUi.InstallFor(engine);
        SeatLayout.LoadDefaults();
        RewardTemplates.EnsureArt(context.Ui); // the seats' item badges are the lobby's pictures
        TableLobbyTemplates.EnsureArt(context.Ui);
        LobbyScene.RegisterTemplates(engine);
        MatesLayout.RegisterTemplates(engine);

        var camera = new GameObject("Camera", context.Root);
        var lobby = camera.AddComponent<MainGameController>();
        lobby.Camera = camera;
        var chrome = new GameObject("BanChoi_TongQuan", camera).AddComponent<BackGroundBoard>();
        TableChromeView.EnsureBuilt(chrome);
        lobby.banChoi_TongQuan = chrome;
        TableLobbyTemplates.Attach(lobby, camera);
        InfoMain.Uid = Guest;
        SaveData.instance.DoManhMang = 40;
        lobby.LoadGameFromResource(game);
        SaveData.instance.ChuaDuocVaoBan = true;
        return new FrameworkStage(context, lobby, chrome);
    }

    /// <summary>A reply of a scenario as the client's dispatcher gets it.</summary>
    public static void Hand(LoopbackReply reply) => ShanKoeMeeScreens.Hand(reply);

    /// <summary>An answer with return code <paramref name="rc"/>.</summary>
    public static void Respond(int action, ParameterTable parameters, short rc = 0) =>
        Hand(LoopbackReply.Response(rc, parameters, action: action));

    public static void Push(int action, ParameterTable parameters) => Hand(LoopbackReply.Event(parameters, action: action));

    /// <summary>The table-base session's join answer, the guest at <paramref name="guestSeat"/> (−1: watching).</summary>
    public void Join(int guestSeat) => Respond((int)HanhDong.VaoBan, TableBaseScenario.Join(guestSeat));

    /// <summary>The table-base session's life at the table, its replies played now in order.</summary>
    public static void PlayTableLife(int count = int.MaxValue)
    {
        foreach (var reply in TableBaseScenario.TableLife().Take(count))
            Hand(reply);
    }

    /// <summary>The centre of a seat on the canvas, for presses.</summary>
    public static Vector3 At(BasePlayer seat) => seat.GameObject.Position;
}

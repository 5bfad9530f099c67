/*
 * Sets up one table on a headless host so that tests can drive it without a server or a scene. The
 * constructor wires the recorders into the client context, fills the seat layout for one game and
 * registers the table with the lobby state; a test then passes a join answer to Join and reads the
 * seats, the recorders or the table. TestTable exposes protected members of the base table and
 * counts clearings, while TestSeat makes the seat base concrete so that MakeSeat can build it.
 */
using CardHall.Client.Testing.Fakes;
using System.Collections;
using System.Numerics;
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Account;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Table;
using CardHall.Client.Table.Seats;
using CardHall.Platform.Animation;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;
using CardHall.Platform.Sequences;
using CardHall.Platform.UI;
using CardHall.Testing.Fakes;
using CardHall.Testing.Headless;

namespace CardHall.Client.Tests.Table.Base;

/// <summary>A table of the base class on a headless host, its chrome, the lobby, a seat template and recorders.</summary>
internal sealed class TableFixture : IDisposable
{
    /// <summary>
    /// Serves as the key for the seat layout, the registered table and the join answer, which
    /// therefore all speak of the same game.
    /// </summary>
    public const EnumGameId Game = EnumGameId.GPoker;
    /// <summary>
    /// The local player's id; a test seats the local player by using this id in a join answer.
    /// </summary>
    public const int MyId = 700;
    public const string SeatTemplate = "TestSeat";

    public static readonly Vector3 PlayingPosition = new(10, -150, 0);
    public static readonly Vector3 PlayingScale = new(1.2f, 1.2f, 1);

    public TableFixture()
    {
        // The property initializers have already run, so the host and the recorders exist before
        // the context is given them.
        ClientContext.Of(Host.Engine).Ui = Ui;
        ClientContext.Of(Host.Engine).Shell = Shell;
        // Wraps the recording peer, which is how SentActions can later read what the client sent.
        ClientContext.Current.GamePeer = new Peer(GamePeer);
        ClientContext.Current.Tools.Analytics = null;

        var lobby = Host.Create("Lobby");
        Lobby = lobby.AddComponent<MainGameController>();
        Chrome = Host.Create("Chrome").AddComponent<BackGroundBoard>();
        Lobby.banChoi_TongQuan = Chrome;

        // The factory runs when the template is built, not here. It has to be registered under the
        // same name that goPlayer holds for this game.
        Host.Engine.Templates.Register(SeatTemplate, () => MakeSeat<TestSeat>(Host.Create("Seat")).GameObject);
        SeatLayout.goPlayer[Game] = SeatTemplate;
        // Nine seats in a row, 100 apart and centred on zero: index 0 is at x = -400, index 4 at 0
        // and index 8 at 400, each at y = -180.
        SeatLayout.listPositionPlayer[Game] = Enumerable.Range(0, 9).Select(i => new Vector3(i * 100 - 400, -180, 0)).ToArray();
        // One entry for each of the nine positions; the values are 0 or 1, the same range as the
        // two chat bubbles that MakeSeat builds.
        SeatLayout.listIndexChat[Game] = [0, 0, 1, 1, 1, 0, 0, 0, 1];
        SeatLayout.positionMyPlaying[Game] = PlayingPosition;
        SeatLayout.scaleMyPlaying[Game] = PlayingScale;

        var tableObj = Host.Create("Table");
        Table = tableObj.AddComponent<TestTable>();
        // The table gets its containers and chrome by hand here, before it is registered and
        // before a test can join.
        Table.ListPlayerArea = new GameObject("Players", tableObj);
        Table.ListCardChia = new GameObject("Dealt", tableObj);
        Table.banChoiTongQuan = Chrome;
        Table.GameId = Game;
        SaveData.GameIDCurrent = Game;
        ClientContext.Current.Get<LobbyState>().RegisterTable(Game, Table);
        // Set before a test joins, so that the player with this id can be told apart from the
        // others.
        InfoMain.Uid = MyId;
        // Starts the gate closed, so a test can read through Gate whether an operation changed it.
        SaveData.instance.ChuaDuocVaoBan = true;
    }

    public HeadlessHost Host { get; } = new();

    public RecordingGlobalUi Ui { get; } = new();

    public RecordingClientShell Shell { get; } = new();

    public RecordingRealtimePeer GamePeer { get; } = new();

    public MainGameController Lobby { get; }

    public BackGroundBoard Chrome { get; }

    public TestTable Table { get; }

    public IReadOnlyList<BasePlayer> Seats => Table.GetListPlayer();

    public bool Gate => SaveData.instance.ChuaDuocVaoBan;

    /// <summary>
    /// Evaluated anew at each enumeration. The cast unboxes key 0, so that value must be a boxed
    /// int; a boxed byte would throw.
    /// </summary>
    public IEnumerable<int> SentActions => GamePeer.Sent.Select(s => (int)s.Parameters[0]!);

    /// <summary>A join answer: the given players (id, server seat, state) at a table of <paramref name="seats"/> seats.</summary>
    public static ParameterTable JoinAnswer(int seats, params (int Id, int Seat, TrangThaiNguoiChoi State)[] players)
    {
        // The player arrays are parallel: index i describes the same player in each. Player 701
        // gets the name "P701", 7010 gold and item 701 % 7 = 1. The first player given is the
        // owner, or -1 with no players. The casts fix the boxed types of the values, so changing
        // one changes what a reader can unbox.
        var p = new ParameterTable
        {
            [(byte)ThamSoBanChoi.HanhDong] = (int)HanhDong.VaoBan,
            [(byte)ThamSoBanChoi.IDVanChoi] = 9001L,
            [(byte)ThamSoBanChoi.TrangThaiDKThoat] = false,
            [(byte)ThamSoBanChoi.IDBanChoi] = 55,
            [(byte)ThamSoBanChoi.TrangThaiBanChoi] = (byte)TrangThaiBanChoi.ChuaChoi,
            [(byte)ThamSoBanChoi.LoaiGame] = (byte)Game,
            [(byte)ThamSoBanChoi.SoNguoiMax] = seats,
            [(byte)ThamSoBanChoi.TienCuocBan] = 5000L,
            [(byte)ThamSoBanChoi.DSIDNguoiChoi] = players.Select(x => x.Id).ToArray(),
            [(byte)ThamSoBanChoi.DSTenNguoiChoi] = players.Select(x => "P" + x.Id).ToArray(),
            [(byte)ThamSoBanChoi.DSUrlAvarta] = players.Select(_ => string.Empty).ToArray(),
            [(byte)ThamSoBanChoi.DSMangTienGold] = players.Select(x => x.Id * 10L).ToArray(),
            [(byte)ThamSoBanChoi.DSTrangThaiNguoiChoi] = players.Select(x => (byte)x.State).ToArray(),
            [(byte)ThamSoBanChoi.DSViTriNguoiChoi] = players.Select(x => x.Seat).ToArray(),
            [(byte)ThamSoBanChoi.DSVatPham] = players.Select(x => x.Id % 7).ToArray(),
            [(byte)ThamSoBanChoi.IDChuBan] = players.Length > 0 ? players[0].Id : -1,
            [(byte)ThamSoBanChoi.TurnTime] = 15,
            [(byte)ThamSoBanChoi.TrangThaiVaoBan] = (byte)PhanHoiVaoBan.Ok,
        };
        return p;
    }

    public static ParameterTable Params(params (byte Key, object? Value)[] entries)
    {
        var p = new ParameterTable();
        foreach (var (key, value) in entries)
            p[key] = value;
        return p;
    }

    /// <summary>
    /// Wraps the entries under event code 200, the same number Join uses as its operation code.
    /// </summary>
    public static EventData Event(params (byte Key, object? Value)[] entries) => new(200, Params(entries));

    /// <summary>
    /// Hands the answer straight to the table with return code 0, so no request has to be sent
    /// first.
    /// </summary>
    public void Join(ParameterTable answer) => Table.OnJoinTableResponse(new OperationResponse(200, 0, answer));

    public void Join(int seats, params (int Id, int Seat, TrangThaiNguoiChoi State)[] players) => Join(JoinAnswer(seats, players));

    /// <summary>
    /// Throws instead of returning null, so a test that expects a seated player stops with the
    /// missing id.
    /// </summary>
    public BasePlayer SeatOf(int id) => Table.FindPlayerById(id) ?? throw new InvalidOperationException("no seat for " + id);

    /// <summary>
    /// Reads the object's own switch only: an object that is on under a hidden parent still counts
    /// as shown.
    /// </summary>
    public static bool Shown(GameObject? obj) => obj is not null && obj.ActiveSelf;

    public static bool Shown(Component? part) => part is not null && part.GameObject.ActiveSelf;

    public void Dispose()
    {
    }

    /// <summary>
    /// Builds by hand the child objects and parts that a seat refers to. The name and balance
    /// labels sit under InfosArea, so hiding that area hides both with it.
    /// </summary>
    public static T MakeSeat<T>(GameObject obj)
        where T : BasePlayer, new()
    {
        var seat = obj.AddComponent<T>();
        seat.iconOwner = new GameObject("Owner", obj);
        seat.iconReady = new GameObject("Ready", obj);
        seat.InfosArea = new GameObject("Infos", obj);
        seat.goMoiChoi = new GameObject("Invite", obj);
        seat.goNgoiXuong = new GameObject("SitDown", obj);
        seat.winLight = new GameObject("WinLight", obj);
        seat.lblName = new GameObject("Name", seat.InfosArea).AddComponent<Label>();
        seat.lblBalance = new GameObject("Balance", seat.InfosArea).AddComponent<Label>();
        seat.VatPham = new GameObject("Item", obj).AddComponent<Sprite>();
        seat.FillTimer = new GameObject("Timer", obj).AddComponent<Fill_Timer>();
        seat.Avatar = AvatarView.Create(obj, "Avatar", 0, 0, 80);
        seat.hieuUngTraTien = TweenMoney.Create(obj);
        // Fills index 0 and 1 of the three chat arrays together, so one index picks a bubble with
        // its own background and text.
        for (var i = 0; i < 2; i++)
        {
            var bubble = new GameObject("Chat" + i, obj);
            seat.PanelChat[i] = bubble;
            seat.BackgroundChat[i] = new GameObject("Bg", bubble).AddComponent<Sprite>();
            seat.lblChat[i] = new GameObject("Text", bubble).AddComponent<Label>();
        }

        var emo = new GameObject("Emo", obj);
        emo.AddComponent<Sprite>();
        seat.chatdong = emo.AddComponent<SpriteFrameAnimation>();
        return seat;
    }

}

/// <summary>The base table with its protected members opened for tests.</summary>
internal sealed class TestTable : BaseTable
{
    /// <summary>
    /// Raised only by the XoaBanSauKetQua override below, so it tells how often the table asked to
    /// be cleared.
    /// </summary>
    public int Clearings { get; private set; }

    public List<int> Ids => ListPlayerIds;

    public BasePlayer? Mine => MyPlayer;

    public long RoundId => IDVanChoi;

    public bool RoundStateSent => HasRoundState;

    public int TableId => Id;

    public long ShownJackpot => _tweenMoneyJackpot;

    /// <summary>
    /// A field and not a property, because StartDeal passes it by ref and the table stores the
    /// running sequence in it.
    /// </summary>
    public SequenceHandle? Deal;

    public void ApplyGold(long[] balances, int[] ids) => SetListGold(balances, ids);

    public void Turn(BasePlayer? seat, int total, int left) => FunctionFillTimer(seat, total, left);

    public void ShowResult() => BatDauHienKetQua();

    public void StartDeal(IEnumerator routine) => ChayHieuUng(ref Deal, routine);

    public void Vibrate() => Rung();

    /// <summary>
    /// The address is stored before the click is raised, since the click handler takes no argument.
    /// </summary>
    public void OpenRules(string url)
    {
        UrlLuatChoi = url;
        clickOpenLuatchoi();
    }

    /// <summary>
    /// Counts and does not call the base method, so a test sees the moment of clearing without its
    /// effects.
    /// </summary>
    protected override void XoaBanSauKetQua() => Clearings++;
}

/// <summary>The seat base as a concrete seat.</summary>
internal sealed class TestSeat : BasePlayer
{
}

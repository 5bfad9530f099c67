/*
 * Builds a complete table for tests and plays the server's side of the conversation. The
 * constructor wires engine, peer, lobby, chrome and table together; after that a test calls Join
 * or StartRound, then Deal or other messages, and reads the outcome from the table and its seats.
 * Join, Event and Answer all pass through the static ReciveFromServer.parse, so messages take the
 * client's own route to the registered table. Requests going the other way collect in GamePeer.
 */
using System.Numerics;
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Games.ShanKoeMee.Boogyi;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Table;
using CardHall.Client.Table.Seats;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;
using CardHall.Platform.Timing;
using CardHall.Platform.UI;
using CardHall.Testing.Fakes;
using CardHall.Testing.Headless;

namespace CardHall.Client.Tests.Games.Boogyi;

/// <summary>
/// The real "PanelGameBoogyi" template on a headless host under the lobby's chrome, registered as the current
/// table, with the server's messages handed over by the dispatcher and the requests recorded.
/// </summary>
internal sealed class BoogyiTableFixture
{
    public const int Me = 100001;
    public static readonly int[] Bots = [4601, 4602, 4603];

    public BoogyiTableFixture()
    {
        // Host and GamePeer already exist here, since property initializers run before the
        // constructor body. The engine is made current ahead of the ClientContext.Current reads
        // further down.
        Host.Engine.MakeCurrent();
        BoogyiText.Install(Host.Engine);
        ClientContext.Of(Host.Engine).GamePeer = new Peer(GamePeer);
        ClientContext.Current.Tools.Analytics = null;
        SeatLayout.LoadDefaults();
        BoogyiTemplates.Register(Host.Engine);
        Root = UiRoot.Create(Host.Engine);
        Lobby = Host.Create("Lobby").AddComponent<MainGameController>();
        Chrome = new GameObject("BanChoi_TongQuan", Root).AddComponent<BackGroundBoard>();
        TableChromeView.EnsureBuilt(Chrome);
        Lobby.banChoi_TongQuan = Chrome;
        // These static values outlive a fixture, so each new one writes them again before the
        // table is cloned.
        SaveData.GameIDCurrent = EnumGameId.GBoogyi;
        InfoMain.Uid = Me;
        InfoMain.ViTriServer = 0;
        InfoMain.Chedorung = false;
        SaveData.instance.ChuaDuocVaoBan = true;
        var obj = Host.Engine.Templates.Clone(BoogyiTemplates.Table, Root, Vector3.One, Vector3.Zero)!;
        Table = obj.GetComponent<GameBoogyi>()!;
        // A fixed seed makes the table's random choices repeat from run to run.
        Table.Random = new SeededRandom(7);
        ClientContext.Current.Get<LobbyState>().RegisterTable(EnumGameId.GBoogyi, Table);
        Host.Frame();
    }

    public HeadlessHost Host { get; } = new();

    public RecordingRealtimePeer GamePeer { get; } = new();

    public GameObject Root { get; }

    public MainGameController Lobby { get; }

    public BackGroundBoard Chrome { get; }

    public GameBoogyi Table { get; }

    /// <summary>
    /// Filters the recorded requests anew on each read, so a list taken earlier does not grow when
    /// the table sends again.
    /// </summary>
    public IReadOnlyList<ParameterTable> Arrangements =>
        [.. GamePeer.Sent.Select(s => s.Parameters).Where(p => p[0] is int code && code == (int)HanhDong.XepBaiMauBinh)];

    /// <summary>
    /// Throws with the id when nobody by that id is seated, so a test stops there instead of on a
    /// later null.
    /// </summary>
    public BoogyiPlayer SeatOf(int id) => (BoogyiPlayer)(Table.FindPlayerById(id) ?? throw new InvalidOperationException("no seat for " + id));

    public bool PanelShown => Table.PanelXepBai!.GameObject.ActiveSelf;

    public bool ReArrangeShown => Table.BtnXepLai!.ActiveSelf;

    /// <summary>A join answer: the guest at server seat 0 and the bots after him, all in <paramref name="state"/>; a waiting table.</summary>
    public static ParameterTable JoinAnswer(TrangThaiNguoiChoi state, int bots = 3, bool withMe = true)
    {
        // Without the guest the bots start at server seat 1, leaving seat 0 free. At least one
        // player is needed, because ids[0] is read below: no guest and zero bots would throw. More
        // than three bots still gives three.
        List<int> ids = withMe ? [Me] : [];
        ids.AddRange(Bots.Take(bots));
        var p = new ParameterTable
        {
            [1] = 77L, [2] = false, [3] = 746, [4] = (byte)TrangThaiBanChoi.ChuaChoi, [5] = (byte)EnumGameId.GBoogyi, [6] = 7, [7] = 1_000L,
            [8] = ids.ToArray(), [9] = ids.Select(i => "P" + i).ToArray(), [10] = ids.Select(_ => "1").ToArray(),
            [11] = ids.Select(i => 50_000L + i).ToArray(), [12] = ids.Select(_ => (byte)state).ToArray(),
            [13] = ids.Select((_, k) => withMe ? k : k + 1).ToArray(), [14] = ids.Select(_ => 0).ToArray(),
            [15] = ids[0], [16] = 15, [22] = (byte)0, [31] = 0L,
        };
        return p;
    }

    public void Join(ParameterTable answer) => ReciveFromServer.parse(new OperationResponse(200, 0, With(answer, HanhDong.VaoBan)));

    /// <summary>
    /// Wraps the message as an unrequested event, whereas Answer wraps the same kind of table as an
    /// operation response; both carry the action under key 0.
    /// </summary>
    public void Event(HanhDong action, ParameterTable p) => ReciveFromServer.parse(new EventData(200, With(p, action)));

    public void Answer(HanhDong action, ParameterTable p) => ReciveFromServer.parse(new OperationResponse(200, 0, With(p, action)));

    /// <summary>Everyone seated, a round started (antes in a pot of 4,000) with every player playing.</summary>
    public void StartRound(int bots = 3)
    {
        // The join has to come first, as the start event refers to players by id. Its amounts
        // repeat those of the join answer, 50,000 plus the id, so the guest has 150,001.
        Join(JoinAnswer(TrangThaiNguoiChoi.NgoiCho, bots));
        int[] ids = [Me, .. Bots.Take(bots)];
        Event(HanhDong.BDGame, new ParameterTable { [1] = ids, [2] = ids.Select(i => 50_000L + i).ToArray(), [3] = 4_000L });
    }

    /// <summary>The deal answer to the players in <paramref name="ids"/>, in that order.</summary>
    public void Deal(int[] ids, int[] three, int[] two, int seconds = 20, bool final = false, byte kind = 0) =>
        Answer(HanhDong.ChiaBai, new ParameterTable { [1] = ids, [2] = three, [3] = two, [4] = seconds, [5] = final, [6] = kind });

    private static ParameterTable With(ParameterTable p, HanhDong action)
    {
        // The action code goes into a new table, so the caller's own table gains no key 0 and can
        // be used for another message.
        var copy = new ParameterTable(p) { [0] = (int)action };
        return copy;
    }
}

using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Table;
using CardHall.Client.Table.Lobby;
using CardHall.LocalHall.Scenarios;
using CardHall.Platform.Realtime;

namespace CardHall.Scenes;

/// <summary>
/// The framework table at a Shan Koe Mee (45) table of the "table-base" session, fed its messages through the
/// dispatcher: "table-base" (the guest seated among bots, the invite seat, bare seats, a bubble and an emoticon, a
/// running turn ring, a blinking chat preview, a yellow signal bar), "chat-panel", "seat-popup", "table-mate-profile",
/// "table-mates", "invite" and "table-owner-settings"; and "seats-casino", a Xoc Dia (3) framework table of casino
/// seats with their bet boxes on either side.
/// </summary>
public static class TableBaseScreens
{
    public const string Base = "table-base";
    public const string ChatPanel = "chat-panel";
    public const string SeatPopup = "seat-popup";
    public const string Profile = "table-mate-profile";
    public const string Mates = "table-mates";
    public const string Invite = "invite";
    public const string OwnerSettings = "table-owner-settings";
    public const string CasinoSeats = "seats-casino";

    public static void Register(ScreenCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Register(new ScreenDefinition(Base, BuildBase, 1.2) { Golden = true });
        catalogue.Register(new ScreenDefinition(ChatPanel, BuildChatPanel, 0.5) { Golden = true });
        catalogue.Register(new ScreenDefinition(SeatPopup, BuildSeatPopup, 0.5) { Golden = true });
        catalogue.Register(new ScreenDefinition(Profile, BuildProfile, 0.5) { Golden = true });
        catalogue.Register(new ScreenDefinition(Mates, BuildMates, 0.5) { Golden = true });
        catalogue.Register(new ScreenDefinition(Invite, BuildInvite, 0.5) { Golden = true });
        catalogue.Register(new ScreenDefinition(OwnerSettings, BuildOwnerSettings, 0.8) { Golden = true });
        catalogue.Register(new ScreenDefinition(CasinoSeats, BuildCasinoSeats, 1.5) { Golden = true });
    }

    // Seated at server seat 0 with the three bots, then the late bot sits and the two chat lines arrive.
    private static FrameworkStage Seated(ScreenContext context)
    {
        var stage = FrameworkStage.Open(context);
        stage.Join(0);
        FrameworkStage.PlayTableLife(3);
        return stage;
    }

    private static void BuildBase(ScreenContext context)
    {
        var stage = Seated(context);
        SaveData.instance.DoManhMang = 520;
        FrameworkStage.Push((int)HanhDong.ThayDoiGoldTrongBan, new ParameterTable { [1] = TableBaseScenario.Bots[1], [2] = 91_500L });
        stage.Table?.FindPlayerById(TableBaseScenario.Bots[1])?.StartFillTimer(15, 9);
    }

    private static void BuildChatPanel(ScreenContext context)
    {
        var stage = Seated(context);
        FrameworkStage.Push((int)HanhDong.ChatRoom, new ParameterTable { [1] = FrameworkStage.Guest, [2] = "Guest100001", [3] = "Hi all, first hand here." });
        FrameworkStage.Push((int)HanhDong.ChatRoom, new ParameterTable { [1] = TableBaseScenario.Bots[1], [2] = "Su_Su", [3] = "Welcome!" });
        stage.Chrome.ClickMoChatText();
        if (stage.Chrome.inputChat is { } input)
            input.Value = "Nice table";
    }

    private static void BuildSeatPopup(ScreenContext context)
    {
        var stage = Seated(context);
        stage.Table?.FindPlayerById(FrameworkStage.Guest)?.ClickNguoiChoi();
    }

    private static void BuildProfile(ScreenContext context)
    {
        Seated(context);
        FrameworkStage.Respond((int)HanhDong.XemThongTinNguoiChoiCungBan, TableBaseScenario.Profile(TableBaseScenario.Bots[0]));
    }

    private static void BuildMates(ScreenContext context)
    {
        Seated(context);
        FrameworkStage.Respond((int)HanhDong.XemDanhSachNguoiChoiTrongBan, new ParameterTable
        {
            [1] = new[] { TableBaseScenario.Bots[0], TableBaseScenario.Bots[1], TableBaseScenario.Bots[2], FrameworkStage.Guest },
            [2] = new[] { "2", "4", "6", "1" },
            [3] = new[] { "Ko_Aung", "Su_Su", "Min_Min", "Guest100001" },
            [4] = new[] { 7, 3, 12, 1 },
        });
    }

    private static void BuildInvite(ScreenContext context)
    {
        var stage = Seated(context);
        stage.Lobby.ActiveInvite(true);
        FrameworkStage.Respond((int)HanhDong.LayDanhSachMoiChoi, new ParameterTable
        {
            [1] = new[] { 5101, 5102, 5103, 5104 },
            [2] = new[] { "Daw_Khin", "U_Ba", "Nilar", "Thet_Paing" },
            [3] = new[] { 1_250_000L, 84_000L, 530_000L, 12_500L },
            [4] = new[] { "3", "5", "8", string.Empty },
        });
    }

    private static void BuildOwnerSettings(ScreenContext context)
    {
        var stage = Seated(context);
        if (stage.Table?.GameObject.GetComponentInChildren<Popup_ThietLapBanChoi>() is { } panel)
        {
            panel.togKhoaBan?.Set(true, notify: false);
            panel.ClickMoDong();
        }
    }

    // The guest and six bots at a Xoc Dia table; each seat's bet box holds what it staked this round.
    private static void BuildCasinoSeats(ScreenContext context)
    {
        var stage = FrameworkStage.Open(context, EnumGameId.GXocDia);
        int[] ids = [FrameworkStage.Guest, 3101, 3102, 3103, 3104, 3105, 3106];
        int[] seats = [0, 1, 2, 3, 5, 6, 7];
        FrameworkStage.Respond((int)HanhDong.VaoBan, new ParameterTable
        {
            [1] = 3L, [2] = false, [3] = 301, [4] = (byte)0, [5] = (byte)EnumGameId.GXocDia, [6] = 9, [7] = 5_000L,
            [8] = ids, [9] = new[] { "Guest100001", "Ko_Aung", "Su_Su", "Min_Min", "Thida", "Zaw_Win", "Hla_Hla" },
            [10] = new[] { "1", "2", "4", "6", "3", "7", "5" },
            [11] = new[] { 50_000L, 120_000L, 88_000L, 43_500L, 230_000L, 61_000L, 9_500L },
            [12] = new byte[] { 2, 2, 2, 2, 2, 2, 2 }, [13] = seats, [14] = new[] { 0, 1, 4, 0, 2, 0, 3 },
            [15] = 3101, [16] = 15, [22] = (byte)0,
        });
        long[] stakes = [5_000, 20_000, 1_000, 250_000, 15_000, 2_500, 70_000];
        for (var i = 0; i < ids.Length; i++)
        {
            if (stage.Table?.FindPlayerById(ids[i]) is Client.Table.Casino.XocDiaPlayer { BetBox: { } box } seat)
            {
                // Seats on the right edge keep their box on their inner (left) side, all others on their right.
                var right = seat.GameObject.LocalPosition.X >= 400;
                box.Init(new Vector3(right ? -125 : 125, -20, 0), right);
                box.Active(true);
                box.SetBet(stakes[i]);
            }
        }
    }
}

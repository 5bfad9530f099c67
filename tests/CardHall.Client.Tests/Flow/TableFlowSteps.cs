using CardHall.Client.Core.Protocol;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Table;
using CardHall.LocalHall;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Scenes;

namespace CardHall.Client.Tests.Flow;

/// <summary>A person's steps at a table of the whole client: opening a game's tile and bet level, sitting down with a buy-in, leaving and coming back, every tap through the input queue.</summary>
internal static class TableFlowSteps
{
    /// <summary>Guest login, the welcome gift taken, the game's tile and its second bet level.</summary>
    public static T OpenTable<T>(ClientFlowHarness h, EnumGameId game, int seats)
        where T : BaseTable
    {
        ArgumentNullException.ThrowIfNull(h);
        var lobby = h.LoginAsGuest();
        h.RunFor(3);
        if (h.Engine.Find("goNhanQua") is { ActiveInHierarchy: true } gift)
            Tap(h, gift); // the lobby session's welcome gift comes first
        h.RunFor(2);
        lobby.panelMenuGame!.ListGame.First(t => t.idgame == game).ClickItem();
        return PickLevel<T>(h, seats);
    }

    /// <summary>The 1K level of the open bet-level list, then the table once its join answer is in.</summary>
    public static T PickLevel<T>(ClientFlowHarness h, int seats)
        where T : BaseTable
    {
        ArgumentNullException.ThrowIfNull(h);
        var levels = h.Lobby!.panelListMucCuoc!;
        h.PumpUntil(() => levels.GameObject.ActiveSelf && levels.ListMucCuoc.Count == 3, "the bet levels");
        levels.ListMucCuoc[1].ClickVaoBan();
        h.PumpUntil(() => MainGameController.BanHienTai is T t && !Core.State.SaveData.instance.ChuaDuocVaoBan && t.GetListPlayer().Count == seats, "the table");
        return (T)MainGameController.BanHienTai!;
    }

    /// <summary>Leaves by the chrome's leave button and picks the level again: a new table screen.</summary>
    public static T Rejoin<T>(ClientFlowHarness h, int seats)
        where T : BaseTable
    {
        ArgumentNullException.ThrowIfNull(h);
        ClearLobbyPopups(h);
        var before = MainGameController.BanHienTai;
        Tap(h, h.Lobby!.banChoi_TongQuan!.btnThoatNgay!);
        h.PumpUntil(() => h.Lobby!.panelListMucCuoc!.GameObject.ActiveSelf, "back at the bet levels");
        var table = PickLevel<T>(h, seats);
        Assert.NotSame(before, table);
        return table;
    }

    /// <summary>The first empty seat's sit-down button, the buy-in popup's factors checked, and its buy-in button.</summary>
    public static void SitDown(ClientFlowHarness h, BaseTable table, int guest, (int Min, int Max)? factors = null)
    {
        ArgumentNullException.ThrowIfNull(h);
        ArgumentNullException.ThrowIfNull(table);
        ClearLobbyPopups(h);
        var empty = table.GetListPlayer().First(static s => s.goNgoiXuong is { ActiveInHierarchy: true });
        Tap(h, empty.goNgoiXuong!);
        var popup = h.Lobby!.panelMuaVaoNX!;
        h.PumpUntil(() => popup.GameObject.ActiveInHierarchy, "the buy-in popup");
        if (factors is { } f)
            Assert.Equal(f, (popup.hstoithieu, popup.hstoida));
        Assert.Equal(BasePlayer.SeverPosByClientPos(empty.ViTriClient), popup.vitrichon);
        Tap(h, Find(popup.GameObject, "btnMuaVao"));
        h.PumpUntil(() => table.FindPlayerById(guest) is not null, "seated");
    }

    // The lobby session's login reward and gift stay over whatever screen is up; the person closes them first.
    public static void ClearLobbyPopups(ClientFlowHarness h)
    {
        ArgumentNullException.ThrowIfNull(h);
        h.RunFor(0.5);
        h.Engine.Find("Popup_NhanThuongDN")?.SetActive(false);
    }

    /// <summary>A betting request (48): its action and, only with a raise, its amount, each of its width.</summary>
    public static void AssertBet(ReceivedOperation bet, int action, long? amount)
    {
        ArgumentNullException.ThrowIfNull(bet);
        Assert.Equal(action, Assert.IsType<int>(bet.Parameters[1]));
        if (amount is null)
            Assert.False(bet.Parameters.ContainsKey(2));
        else
            Assert.Equal(amount, Assert.IsType<long>(bet.Parameters[2]));
    }

    /// <summary>Presses and releases on the object's centre once it is the topmost thing there.</summary>
    public static void Tap(ClientFlowHarness h, GameObject target)
    {
        ArgumentNullException.ThrowIfNull(h);
        ArgumentNullException.ThrowIfNull(target);
        var point = new ScreenStage(h.Engine, h.Host.Clock).SurfacePoint(target);
        var input = UiServices.Of(h.Engine).Input;
        h.PumpUntil(() => IsUnder(input.HitAt(point), target), target.Name + " on top, not " + PathOf(input.HitAt(point)));
        input.Queue.Tap(point.X, point.Y);
        h.Frame();
    }

    public static GameObject Find(GameObject root, string name) =>
        FindOrNull(root, name) ?? throw new InvalidOperationException("no " + name + " under " + root.Name);

    private static GameObject? FindOrNull(GameObject root, string name)
    {
        if (root.Name == name)
            return root;
        foreach (var child in root.Children)
        {
            if (FindOrNull(child, name) is { } found)
                return found;
        }

        return null;
    }

    private static string PathOf(GameObject? o) => o is null ? "nothing" : PathOf(o.Parent) + "/" + o.Name;

    private static bool IsUnder(GameObject? hit, GameObject target)
    {
        for (var o = hit; o is not null; o = o.Parent)
        {
            if (ReferenceEquals(o, target))
                return true;
        }

        return false;
    }
}

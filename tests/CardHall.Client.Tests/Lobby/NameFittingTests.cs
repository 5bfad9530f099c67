using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Table;
using CardHall.Client.Table.Seats;
using CardHall.Client.Tests.Table.Base;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Scenes;

namespace CardHall.Client.Tests.LobbyTests;

/// <summary>
/// Names as the server may spell them (short, long, with colour marks, Myanmar) in the places that show them: the
/// lobby's name plate, a seat's name plate, a game tile's caption and the notice marquee. Each keeps to its box and
/// never shows a cut mark.
/// </summary>
public sealed class NameFittingTests
{
    public static TheoryData<string> Names => new()
    {
        "Bo",
        "Nine_of_Hearts_Player_With_A_Long_Name",
        "[ff0000]Red[-]Tiger_the_Long_Named",
        "[00ff00]LuckyTigerLuckyTiger[-]",
        "မောင်မောင်ကြီး ရွှေဘုန်းမြင့်",
        "Ko မောင်မောင် Aung_Aung",
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void The_lobby_name_plate_keeps_the_name_before_the_gold_plate(string name)
    {
        using var f = new LobbyFixture();
        LobbyFixture.GameList(LobbyScreens.FullGameList);
        f.Build();
        var menu = f.Lobby.thanhMenuSanhController!;

        menu.lblUsername = name;

        var label = menu.UsernameLabel!;
        Assert.True(label.PrintedWidth <= label.MaxWidth, $"{label.PrintedWidth} > {label.MaxWidth}");
        AssertShownWhole(label, name);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_seat_name_plate_keeps_the_name_inside_the_plate(string name)
    {
        using var f = new TableFixture();
        SeatTemplates.RegisterFree(f.Host.Engine);
        var seat = f.Host.Engine.Templates.Clone("ShanKoeMee_Player", f.Table.ListPlayerArea!, Vector3.One, Vector3.Zero)!.GetComponent<BasePlayer>()!;

        seat.SetDataPlayer(42, name, 12_000, 500, TrangThaiNguoiChoi.NgoiCho, "3", 0);

        var label = seat.lblName!;
        var plate = seat.InfosArea!.GetComponent<Sprite>()!;
        Assert.True(label.PrintedWidth <= plate.Width - 8, $"{label.PrintedWidth} on a plate of {plate.Width}");
        AssertShownWhole(label, name);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_tile_caption_keeps_to_its_caption_plate(string name)
    {
        using var f = new LobbyFixture();
        LobbyFixture.GameList(EnumGameId.GShanKoeMee);
        f.Build();
        var caption = f.Grid.ListGame[0].lblTenGame!;

        caption.Text = name;

        // The tile's art is the cell less 16; its caption plate 16 less again on each side.
        Assert.True(caption.PrintedWidth <= LobbyArt.TileWidth - 32, $"{caption.PrintedWidth} on a tile of {LobbyArt.TileWidth}");
        AssertShownWhole(caption, name);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void The_marquee_runs_inside_its_bar(string name)
    {
        using var f = new LobbyFixture();
        LobbyFixture.GameList(EnumGameId.GShanKoeMee);
        f.Build();
        var grid = f.Grid;

        grid.ThietLapNDThongBaoTuSV([name]);

        var label = grid.lblNotify!;
        var clip = Panel.Of(label.GameObject)!;
        Assert.True(clip.Clipping);
        var bar = grid.backgroundnoti!;
        var (centre, size) = (World(clip.GameObject) + clip.ClipCenter + clip.ClipOffset, clip.ClipSize);
        var barCentre = World(bar);
        // The clip sits within the bar's straight part: the text never runs past its ends.
        Assert.InRange(centre.X - (size.X / 2), barCentre.X - (LobbyBarsArt.MarqueeWidth / 2), float.MaxValue);
        Assert.InRange(centre.X + (size.X / 2), float.MinValue, barCentre.X + (LobbyBarsArt.MarqueeWidth / 2));
        Assert.InRange(size.Y, 0, LobbyBarsArt.MarqueeHeight);
        Assert.Contains(label.Markup ? Markup.Parse(name).PlainText : name, label.DisplayedText, StringComparison.Ordinal);
    }

    private static Vector2 World(GameObject obj) => new(obj.Position.X, obj.Position.Y);

    // What shows is the name or its cut: never part of a mark, and every character shown is the name's, in order.
    private static void AssertShownWhole(Label label, string name)
    {
        var whole = label.Markup ? Markup.Parse(name).PlainText : name;
        var shown = label.Markup ? Markup.Parse(label.DisplayedText).PlainText : label.DisplayedText;
        if (label.Markup)
            Assert.DoesNotContain("[", shown.Replace("[[", string.Empty, StringComparison.Ordinal), StringComparison.Ordinal);
        var kept = shown.TrimEnd('…', '.');
        Assert.StartsWith(kept, whole, StringComparison.Ordinal);
        Assert.True(kept.Length > 0);
    }
}

/*
 * Builds a single still picture of a table's chrome and enters it in the screen catalogue as a
 * golden screen. Register hands Build to the catalogue together with the settle time. Build lays
 * the felt, sets up the info board and logs a chat line, then calls Seat twice. Seat assembles an
 * avatar with its chat bubble and passes the bubble back through an out parameter, so that Build
 * can send text to one and an emoticon shortcut to the other.
 */
using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Table;
using CardHall.Client.Table.Chat;
using CardHall.Platform.Animation;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;
using SkiaSharp;

namespace CardHall.Scenes;

/// <summary>The "tablechrome" screen: the chrome over a felt, a chat line in the log and a bubble, and an emoticon.</summary>
public static class TableChromeScreens
{
    public const string Name = "tablechrome";
    public const double SettleSeconds = 0.5;

    public static void Register(ScreenCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Register(new ScreenDefinition(Name, Build, SettleSeconds) { Golden = true });
    }

    public static void Build(ScreenContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var root = context.Root;
        // Comes before the felt and the seats, which name their art by string or build on the
        // view's helpers.
        TableChromeView.RegisterArt(context.Engine);
        var felt = new GameObject("Felt", root);
        var feltPanel = felt.AddComponent<Panel>();
        // The felt's panel sorts at -1 and the seats' panels at 65, which keeps the backdrop
        // behind them.
        feltPanel.SortingOrder = -1;
        feltPanel.StaticLayer = true;
        felt.AddComponent<Sprite>().SpriteName = TableChromeArt.Felt;

        var boardObject = new GameObject("BanChoi_TongQuan", root);
        var board = boardObject.AddComponent<BackGroundBoard>();
        board.SetInfoBoard(EnumGameId.GShanKoeMee, 12, 50_000, 1);
        // The null-conditional calls skip a button the board doesn't have, so the screen still
        // builds without it.
        board.btnReady?.SetActive(true);
        board.btnDungLen?.SetActive(true);
        board.UpdatePosInfoBoard(true);
        board.Chat(7, "Ko Aung", "Good luck everyone!");

        Seat(root, new Vector3(-300, -40, 0), out var textBubble);
        textBubble.OnChat("Good luck everyone!");
        Seat(root, new Vector3(300, 120, 0), out var emoBubble);
        // Index 4 is the fifth shortcut, so the list must hold at least five entries or the build
        // throws.
        emoBubble.OnChat(SaveData.instance.EMOTICON_SHORTCUT[4]);
    }

    private static void Seat(GameObject root, Vector3 at, out ChatBubble bubble)
    {
        var seat = new GameObject("Seat", root) { LocalPosition = at };
        seat.AddComponent<Panel>().SortingOrder = 65;
        TableChromeView.Box("Avatar", 0, 0, 96, 96, TableChromeView.Rim, 48).Build(seat).AddComponent<Sprite>();
        var picture = new GameObject("Picture", seat).AddComponent<Sprite>();
        picture.SpriteName = "Avatar/ava3";
        // An 88-unit picture in the 96-unit box leaves a 4-unit rim on each side.
        picture.SetSize(88, 88);
        picture.Depth = 2;

        var panel = new GameObject("PanelChat", seat) { LocalPosition = new Vector3(0, 86, 0) };
        var back = TableChromeView.Box("BackgroundChat", 0, 0, 260, 46, SKColors.White, 16).Build(panel).GetComponent<RoundedBox>()!;
        // Depths rise from 5 for the background through 6 for the label to 7 for the emoticon, so
        // neither content is hidden by the box.
        back.Depth = 5;
        var label = new Label { Style = TableChromeView.Caption with { FontSize = 18, Color = TableChromeView.Plate }, Depth = 6 };
        TableChromeView.Text("lblChat", label).Build(panel);
        var emoObject = new GameObject("chatdong", panel);
        var emoSprite = emoObject.AddComponent<Sprite>();
        emoSprite.Depth = 7;
        var frames = emoObject.AddComponent<SpriteFrameAnimation>();
        emoObject.SetActive(false);
        // The initializer fills the bubble's references before AddComponent receives it, so it is
        // never attached half wired. The emoticon object is still inactive at this point.
        bubble = seat.AddComponent(new ChatBubble { PanelChat = panel, BackgroundChat = back, lblChat = label, Emoticon = frames });
    }
}

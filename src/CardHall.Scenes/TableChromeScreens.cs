using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Table;
using CardHall.Client.Table.Chat;
using CardHall.Platform.Animation;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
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
        TableChromeLayout.RegisterArt(context.Engine);
        var felt = new GameObject("Felt", root);
        var feltPanel = felt.AddComponent<Panel>();
        feltPanel.SortingOrder = -1;
        feltPanel.StaticLayer = true;
        felt.AddComponent<Sprite>().SpriteName = TableChromeArt.Felt;

        var boardObject = new GameObject("BanChoi_TongQuan", root);
        var board = boardObject.AddComponent<BackGroundBoard>();
        board.SetInfoBoard(EnumGameId.GShanKoeMee, 12, 50_000, 1);
        board.btnReady?.SetActive(true);
        board.btnDungLen?.SetActive(true);
        board.UpdatePosInfoBoard(true);
        board.Chat(7, "Ko Aung", "Good luck everyone!");

        Seat(root, new Vector3(-300, -40, 0), out var textBubble);
        textBubble.OnChat("Good luck everyone!");
        Seat(root, new Vector3(300, 120, 0), out var emoBubble);
        emoBubble.OnChat(SaveData.instance.EMOTICON_SHORTCUT[4]);
    }

    private static void Seat(GameObject root, Vector3 at, out ChatBubble bubble)
    {
        var seat = new GameObject("Seat", root) { LocalPosition = at };
        seat.AddComponent<Panel>().SortingOrder = 65;
        var ring = TableChromeLayout.Box(seat, "Avatar", 0, 0, 96, 96, TableChromeLayout.Rim, 48);
        ring.GameObject.AddComponent<Sprite>();
        var picture = new GameObject("Picture", seat).AddComponent<Sprite>();
        picture.SpriteName = "Avatar/ava3";
        picture.SetSize(88, 88);
        picture.Depth = 2;

        var panel = new GameObject("PanelChat", seat) { LocalPosition = new Vector3(0, 86, 0) };
        var back = TableChromeLayout.Box(panel, "BackgroundChat", 0, 0, 260, 46, SKColors.White, 16);
        back.Depth = 5;
        var label = TableChromeLayout.Text(panel, "lblChat", string.Empty, 0, 0, 18, TableChromeLayout.Plate);
        label.Depth = 6;
        var emoObject = new GameObject("chatdong", panel);
        var emoSprite = emoObject.AddComponent<Sprite>();
        emoSprite.Depth = 7;
        var frames = emoObject.AddComponent<SpriteFrameAnimation>();
        emoObject.SetActive(false);
        bubble = seat.AddComponent(new ChatBubble { PanelChat = panel, BackgroundChat = back, lblChat = label, Emoticon = frames });
    }
}

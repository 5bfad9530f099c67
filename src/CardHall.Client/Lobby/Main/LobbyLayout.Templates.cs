using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.Client.Slots;
using CardHall.Client.Table;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using SkiaSharp;

namespace CardHall.Client.Lobby.Main;

// The tiles of the grid and the rows of the bet-level list.
internal static partial class LobbyLayout
{
    /// <summary>Registers the lobby's templates; a template another part of the client registered first is kept.</summary>
    public static void RegisterTemplates(Engine engine)
    {
        Register(engine, ListIconGame.TemplateItemGame, BuildItemGame);
        Register(engine, ListIconGame.TemplateFiller, static () => new GameObject(ListIconGame.TemplateFiller));
        Register(engine, ListIconGame.TemplateMiniPoker, static () => BuildMiniTile(ListIconGame.TemplateMiniPoker, EnumGameId.GMiniPoker));
        Register(engine, ListIconGame.TemplateMiniBauCua, static () => BuildMiniTile(ListIconGame.TemplateMiniBauCua, EnumGameId.GBauCuaMini));
        Register(engine, "SlotThanTai", static () => BuildSlotTile<SlotThanTaiItem>("SlotThanTai", EnumGameId.GSlotThanTai));
        Register(engine, "SlotXengHoaQua", static () => BuildSlotTile<SlotXengHoaQuaItem>("SlotXengHoaQua", EnumGameId.GSlotHoaQua));
        Register(engine, "SlotTamQuoc", static () => BuildSlotTile<SlotTamquocItem>("SlotTamQuoc", EnumGameId.GSlotTamQuoc));
        Register(engine, "SlotTayDuKy", static () => BuildSlotTile<SlotTayDuKyItem>("SlotTayDuKy", EnumGameId.GSlotTayDuKy));
        Register(engine, ListBoard.TemplateItemMucCuoc, BuildItemMucCuoc);
        Register(engine, ListBoard.TemplateItemBan, BuildItemBan);
    }

    private static void Register(Engine engine, string name, Func<GameObject> factory)
    {
        if (!engine.Templates.Contains(name))
            engine.Templates.Register(name, factory);
    }

    private static GameObject BuildItemGame()
    {
        var root = new GameObject(ListIconGame.TemplateItemGame);
        var picture = root.AddComponent<Sprite>();
        picture.HitArea = true;
        var name = NameLabel(root, -70);
        var badge = GlobalUiLayout.AddSprite(root, "goNew", "New", 54, 82, depth: 4);
        badge.GameObject.SetActive(false);

        var jackpot = new GameObject("Jackpot", root) { LocalPosition = new Vector3(0, -36, 0) };
        var plate = GlobalUiLayout.AddSprite(jackpot, "spinJackpot", LobbyArt.JackpotPlate, 0, 0, depth: 3);
        var amount = GlobalUiLayout.AddLabel(jackpot, "LabelJackpot", "0", 0, 0, 18, GlobalUiLayout.TextGold, bold: true, depth: 4);
        jackpot.SetActive(false);

        var tile = new ItemGame { spGame = picture, lblTenGame = name, goNew = badge, Jackpot = jackpot, LabelJackpot = amount, spinJackpot = plate };
        root.AddComponent(tile);
        root.AddComponent<Button>().SetOnClick(tile.ClickItem);
        return root;
    }

    private static GameObject BuildMiniTile(string template, EnumGameId id)
    {
        var root = new GameObject(template);
        var picture = root.AddComponent<Sprite>();
        picture.SpriteName = id.ToString();
        picture.HitArea = true;
        NameLabel(root, -70).Text = GameTileStyle.Of(id).Name;
        root.AddComponent<Button>().SetOnClick(() => SendToServer.MoPanelMiniGame(id));
        return root;
    }

    // A slot tile fills two cells: the grid puts its object in the upper one, the picture hangs down over the lower.
    private static GameObject BuildSlotTile<T>(string template, EnumGameId id)
        where T : SlotAbstractItem, new()
    {
        var root = new GameObject(template);
        root.AddComponent<T>();
        var picture = GlobalUiLayout.AddSprite(root, "spGame", id.ToString(), 0, -CellHeight / 2, depth: 0);
        picture.HitArea = true;
        var name = NameLabel(picture.GameObject, -174);
        name.Text = GameTileStyle.Of(id).Name;
        picture.GameObject.AddComponent<Button>().SetOnClick(() =>
        {
            GlobalUi.Current.ActiveLoading(true);
            SendToServer.VaoGame(id);
        });
        return root;
    }

    private static Label NameLabel(GameObject parent, float y)
    {
        var label = GlobalUiLayout.AddLabel(parent, "lblTenGame", string.Empty, 0, y, 21, ItemGame.NameColor, bold: true, depth: 2);
        label.Effect = LabelEffect.Shadow;
        label.Markup = false;
        return label;
    }

    private static GameObject BuildItemMucCuoc()
    {
        var root = new GameObject(ListBoard.TemplateItemMucCuoc);
        // The button tints its target when it wakes; an invisible hit box keeps it off the tinted background.
        var hit = root.AddComponent<Platform.UI.Controls.RoundedBox>();
        hit.SetSize(210, 150);
        hit.Color = SKColors.Transparent;
        hit.HitArea = true;
        var background = GlobalUiLayout.AddSprite(root, "sprBg", LobbyArt.BetTile, 0, 0, depth: 0);
        var bet = GlobalUiLayout.AddLabel(root, "lblBet", string.Empty, 0, -30, 30, GlobalUiLayout.TextGold, bold: true, depth: 3);
        bet.Effect = LabelEffect.Shadow;
        var progress = GlobalUiLayout.AddSprite(root, "progress", LobbyArt.BarTrack, 0, -56, depth: 2).GameObject;
        var fill = GlobalUiLayout.AddSprite(progress, "sprgress", LobbyArt.BarFill, 0, 0, depth: 3);
        fill.Fill = FillMode.Horizontal;
        var players = GlobalUiLayout.AddSprite(root, "sprCoNguoiChoi", "off", 72, 52, depth: 3);
        players.GameObject.LocalScale = new Vector3(0.6f, 0.6f, 1);

        var tile = new ItemMucCuoc { lblBet = bet, progress = progress, sprgress = fill, sprBg = background, sprCoNguoiChoi = players };
        root.AddComponent(tile);
        root.AddComponent<Button>().SetOnClick(tile.ClickVaoBan);
        return root;
    }

    /// <summary>The columns of the table list: id, bet, players, required money, status.</summary>
    public static readonly float[] RowColumns = [-370, -190, -10, 190, 360];

    private static GameObject BuildItemBan()
    {
        var root = new GameObject(ListBoard.TemplateItemBan);
        var plate = root.AddComponent<Sprite>();
        plate.SpriteName = LobbyArt.Row;
        plate.HitArea = true;
        var cream = GlobalUiLayout.TextCream;
        var id = GlobalUiLayout.AddLabel(root, "lblstt", string.Empty, RowColumns[0], 0, 22, cream, depth: 2);
        var bet = GlobalUiLayout.AddLabel(root, "lblTiencuoc", string.Empty, RowColumns[1], 0, 22, GlobalUiLayout.TextGold, bold: true, depth: 2);
        var players = GlobalUiLayout.AddLabel(root, "lblsong", string.Empty, RowColumns[2] - 40, 0, 22, cream, depth: 2);
        var bar = GlobalUiLayout.AddSprite(root, "progresSN", LobbyArt.BarTrack, RowColumns[2] + 45, 0, depth: 2).GameObject;
        bar.LocalScale = new Vector3(0.6f, 1, 1);
        GlobalUiLayout.AddSprite(bar, "Track", LobbyArt.BarTrack, 0, 0, depth: 2);
        var fill = GlobalUiLayout.AddSprite(bar, "Fill", LobbyArt.BarFill, 0, 0, depth: 3);
        fill.Fill = FillMode.Horizontal;
        var required = GlobalUiLayout.AddLabel(root, "lblTiencan", string.Empty, RowColumns[3], 0, 22, cream, depth: 2);
        var status = GlobalUiLayout.AddLabel(root, "lbltrangthai", string.Empty, RowColumns[4], 0, 22, new SKColor(194, 154, 255), bold: true, depth: 2);
        var row = new ItemChonBanChoi
        {
            lblstt = id, lblTiencuoc = bet, lblsong = players, progresSN = bar, lblTiencan = required, lbltrangthai = status,
        };
        root.AddComponent(row);
        root.AddComponent<Button>().SetOnClick(row.ClickVaoBan);
        return root;
    }
}

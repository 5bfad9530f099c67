using CardHall.Client.Core.UI;
using CardHall.Client.Table.Chat;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;
using CardHall.Platform.UI.Layout;
using SkiaSharp;

namespace CardHall.Client.Table;

// The chat panel: log, input and send, quick phrases and the emoticon grid.
public static partial class TableChromeView
{
    private static UiNode ChatPanel(BackGroundBoard board)
    {
        var ui = GlobalUi.Current;
        var log = new Label { Style = Caption with { FontSize = 17, Markup = true }, Pivot = Pivot.TopLeft, Depth = 10, MaxWidth = 350, Fit = LabelFit.Ellipsis }; // our colour marks; names and lines are escaped
        board.listTxtChat = new TextList { Target = log, VisibleLines = 7 };
        // The log stays outside the chat list: the list's children go when the chrome hides, the log serves every table.
        var history = new UiNode("ListChatText", -80, 100);
        var logNode = new UiNode("listTxtChat", -262, 182) { log, board.listTxtChat };
        var chat = new UiNode("PanelChat", 330, -20, active: false)
        {
            new Panel { SortingOrder = ChatSortingOrder },
            new UiNode("Plate")
            {
                new RoundedBox { Width = 560, Height = 440, Color = Plate.WithAlpha(0xFF), CornerRadius = 22, BorderColor = Rim, BorderWidth = 3, HitArea = true },
            },
            Box("LogBack", -80, 100, 380, 180, new SKColor(0x08, 0x2A, 0x1B), 12, border: Rim.WithAlpha(0x60), borderWidth: 1),
            history,
            logNode,
            obj => AddChatInput(board, obj, ui.Localize("chat_nhapnoidung")),
            PillButton("btnGui", 200, -185, 120, ui.Localize("Gui"), board.ClickChem),
            RoundButton("btnDong", 255, 195, 44, "✕", board.DongChat),

            // Quick phrases down the right, emoticons in a grid under the log.
            new UiNode("QuickChat", 190, 170)
            {
                new FlowLayout { Spacing = 7, Pivot = Pivot.Top, Align = FlowAlign.Center },
                QuickChatKeys.Select((key, i) => QuickPhrase("ItemQuickChat" + i, ui.Localize(key))),
            },
            new UiNode("Emoticons", -250, -20)
            {
                new Grid { MaxPerLine = 8, CellWidth = 45, CellHeight = 44 },
                Enumerable.Range(0, EmoticonMap.Prefixes.Count).Select(Emoticon),
                obj => obj.GetComponent<Grid>()!.Reposition(),
            },
        };
        return chat;
    }

    // A drawn field (box, text, placeholder, caret) left of the send button.
    private static void AddChatInput(BackGroundBoard board, GameObject panel, string placeholder)
    {
        var field = InputField.Create(panel, "inputChat", 390, 46, 18);
        field.GameObject.LocalPosition = new System.Numerics.Vector3(-70, -185, 0);
        field.CharacterLimit = 120;
        field.Placeholder = placeholder;
        board.inputChat = field;
    }

    private static UiNode QuickPhrase(string name, string text)
    {
        var phrase = new ItemQuickChat { lblcontent = new Label { Style = Caption with { FontSize = 16 }, Text = text, Depth = 10, MaxWidth = 148, Fit = LabelFit.Shrink } };
        // The clear hit box first: the button tints its first widget, which must not be the plate.
        return new UiNode(name)
        {
            new RoundedBox { Width = 160, Height = 38, Color = SKColors.Transparent, CornerRadius = 12, HitArea = true },
            Box("Plate", 0, 0, 160, 38, PlateLight, 12, border: Rim.WithAlpha(0x80), borderWidth: 1),
            phrase,
            new UiNode("lblcontent") { phrase.lblcontent },
            new Button(phrase.OnClick),
        };
    }

    private static UiNode Emoticon(int id)
    {
        var emo = new ItemEmo { emoticon_id = id };
        return new UiNode("ItemEmo" + id)
        {
            new Sprite { SpriteName = EmoticonMap.Prefixes[id] + "0", Width = 38, Height = 38, HitArea = true },
            emo,
            new Button(emo.OnClick),
        };
    }
}

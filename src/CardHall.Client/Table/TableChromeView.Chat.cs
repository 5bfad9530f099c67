using CardHall.Client.Core.UI;
using CardHall.Client.Table.Chat;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;
using CardHall.Platform.UI.Layout;

namespace CardHall.Client.Table;

// The chat panel: log, input and send, quick phrases and the emoticon grid.
public static partial class TableChromeView
{
    private static UiNode ChatPanel(BackGroundBoard board)
    {
        var ui = GlobalUi.Current;
        var log = new Label { Style = Caption with { FontSize = 17, Markup = true }, Pivot = Pivot.Left, Depth = 10 }; // our colour marks; names and lines are escaped
        board.listTxtChat = new TextList { Target = log, VisibleLines = 12 };
        board.inputChat = new InputField { CharacterLimit = 120, Placeholder = ui.Localize("chat_nhapnoidung") };
        // The log stays outside the chat list: the list's children go when the chrome hides, the log serves every table.
        var history = new UiNode("ListChatText", -110, 60);
        var logNode = new UiNode("listTxtChat", -260, 60) { log, board.listTxtChat };
        var chat = new UiNode("PanelChat", 330, -20, active: false)
        {
            new Panel { SortingOrder = ChatSortingOrder },
            new UiNode("Plate")
            {
                new RoundedBox { Width = 560, Height = 440, Color = Plate, CornerRadius = 22, BorderColor = Rim, BorderWidth = 3, HitArea = true },
            },
            history,
            logNode,
            new UiNode("inputChat", -60, -185) { board.inputChat },
            PillButton("btnGui", 200, -185, 110, ui.Localize("Gui"), board.ClickChem),
            RoundButton("btnDong", 255, 195, 44, "✕", board.DongChat),

            // Quick phrases down the right, emoticons in a grid under the log.
            new UiNode("QuickChat", 175, 179)
            {
                new FlowLayout { Spacing = 8, Pivot = Pivot.Top, Align = FlowAlign.Center },
                QuickChatKeys.Select((key, i) => QuickPhrase("ItemQuickChat" + i, ui.Localize(key))),
            },
            new UiNode("Emoticons", -240, -60)
            {
                new Grid { MaxPerLine = 8, CellWidth = 46, CellHeight = 40 },
                Enumerable.Range(0, EmoticonMap.Prefixes.Count).Select(Emoticon),
                obj => obj.GetComponent<Grid>()!.Reposition(),
            },
        };
        return chat;
    }

    private static UiNode QuickPhrase(string name, string text)
    {
        var phrase = new ItemQuickChat { lblcontent = new Label { Style = Caption with { FontSize = 16 }, Text = text, Depth = 10, MaxWidth = 168, Fit = LabelFit.Shrink } };
        return new UiNode(name)
        {
            new RoundedBox { Width = 180, Height = 38, Color = PlateLight, CornerRadius = 12, HitArea = true },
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

/*
 * Builds the table's chat window under the chrome root and hands its panel, log and input field to
 * the board. It runs as the last step of the chrome's Build. Sending and closing go to the board's
 * methods, while each phrase row and each emoticon carries its own component that handles the
 * click.
 */
using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Client.Table.Chat;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;

namespace CardHall.Client.Table;

// The chat panel: log, input and send, quick phrases and the emoticon grid.
public static partial class TableChromeLayout
{
    private static void BuildChatPanel(BackGroundBoard board, GameObject root)
    {
        var chat = new GameObject("PanelChat", root) { LocalPosition = new Vector3(330, -20, 0) };
        var panel = chat.AddComponent<Panel>();
        panel.SortingOrder = ChatSortingOrder;
        board.PanelChat = chat;
        var plate = Box(chat, "Plate", 0, 0, 560, 440, Plate, 22);
        plate.BorderColor = Rim;
        plate.BorderWidth = 3;
        plate.HitArea = true;

        board.ListChatText = new GameObject("ListChatText", chat) { LocalPosition = new Vector3(-110, 60, 0) };
        // The log's left edge lies at -110 - 150 = -260 in the panel, 20 inside the plate's edge
        // at -280.
        var log = Text(board.ListChatText, "listTxtChat", string.Empty, -150, 0, 17, Cream);
        log.Pivot = Pivot.Left;
        log.Markup = true; // our colour marks; names and lines are escaped
        var list = board.ListChatText.AddComponent<TextList>();
        list.Target = log;
        list.VisibleLines = 12;
        board.listTxtChat = list;

        var input = new GameObject("inputChat", chat) { LocalPosition = new Vector3(-60, -185, 0) };
        var field = input.AddComponent<InputField>();
        field.CharacterLimit = 120;
        field.Placeholder = GlobalUi.Current.Localize("chat_nhapnoidung");
        board.inputChat = field;
        PillButton(chat, "btnGui", 200, -185, 110, GlobalUi.Current.Localize("Gui"), board.ClickChem);
        RoundButton(chat, "btnDong", 255, 195, 44, "✕", board.DongChat);

        // Quick phrases down the right, emoticons in a grid under the log.
        for (var i = 0; i < QuickChatKeys.Length; i++)
        {
            // Rows step down by 46 and are 38 high, leaving gaps of 8: the six phrases sit at y
            // 160, 114, 68, 22, -24 and -70.
            var row = Box(chat, "ItemQuickChat" + i, 175, 160 - (i * 46), 180, 38, PlateLight, 12);
            row.HitArea = true;
            var phrase = row.GameObject.AddComponent<ItemQuickChat>();
            phrase.lblcontent = Text(row.GameObject, "lblcontent", GlobalUi.Current.Localize(QuickChatKeys[i]), 0, 0, 16, Cream);
            row.GameObject.AddComponent<Button>().SetOnClick(phrase.OnClick);
        }

        var grid = new GameObject("Emoticons", chat) { LocalPosition = new Vector3(-240, -60, 0) };
        for (var i = 0; i < EmoticonMap.Prefixes.Count; i++)
        {
            // Eight to a row, filled left to right and then down: index 10 gives column 2, row 1,
            // so (92, -40).
            var obj = new GameObject("ItemEmo" + i, grid) { LocalPosition = new Vector3((i % 8) * 46, -(i / 8) * 40, 0) };
            var sprite = obj.AddComponent<Sprite>();
            sprite.SpriteName = EmoticonMap.Prefixes[i] + "0";
            sprite.SetSize(38, 38);
            sprite.HitArea = true;
            // The id is the index into EmoticonMap.Prefixes, the same one that picks the sprite,
            // so picture and id stay in step.
            var emo = obj.AddComponent(new ItemEmo { emoticon_id = i });
            obj.AddComponent<Button>().SetOnClick(emo.OnClick);
        }

        chat.SetActive(false);
    }
}

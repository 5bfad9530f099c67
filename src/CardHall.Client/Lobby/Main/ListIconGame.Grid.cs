using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Hall;
using CardHall.Client.Slots;
using CardHall.Platform.Core;
using CardHall.Platform.UI.Layout;

namespace CardHall.Client.Lobby.Main;

// Building the grid from the server's game list.
public partial class ListIconGame
{
    public const string TemplateItemGame = "ItemGame";
    public const string TemplateFiller = "ItemGameNull";
    public const string TemplateMiniPoker = "GMiniPoker";
    public const string TemplateMiniBauCua = "GMiniBauCua";

    /// <summary>The slot tile template of a slot game, or null (the Bau Cua slot, 30, has none).</summary>
    public static string? SlotTemplate(EnumGameId id) => id switch
    {
        EnumGameId.GSlotThanTai => "SlotThanTai",
        EnumGameId.GSlotHoaQua => "SlotXengHoaQua",
        EnumGameId.GSlotTamQuoc => "SlotTamQuoc",
        EnumGameId.GSlotTayDuKy => "SlotTayDuKy",
        _ => null,
    };

    /// <summary>
    /// Builds the grid once from <see cref="SaveData.DSGameData"/>: a tile per table game, a tile per mini game, and
    /// for a slot game a double-height tile kept in the upper cell of a column, a filler under it. A slot that comes
    /// when a column's lower cell is free waits for the next single tile to fill that cell, so the grid has no hole;
    /// at the list's end a lone single tile moves behind the waiting slots (only the last column may be half full).
    /// A list the server left out counts as empty, and only the entries all four lists have are read, so a short
    /// or missing list never reads past its end.
    /// </summary>
    public virtual void LoadItemGames()
    {
        if (cloned || ListGameGrid is null || SaveData.instance.DSGameData is not { } data)
            return;

        var grid = ListGameGrid.GetComponent<Grid>();
        if (grid is not null)
            grid.Enabled = false;

        EnumGameId[] ids = data.ListIDGame ?? [];
        TrangThaiGame[] states = data.ListTrangThaiGame ?? [];
        string[] urls = data.ListURL ?? [];
        IconGame[] icons = data.TrangThaiMoi ?? [];
        var count = Math.Min(Math.Min(ids.Length, states.Length), Math.Min(urls.Length, icons.Length));

        var cells = 0;
        var waiting = new Queue<string>();
        GameObject? lastSingle = null;
        for (var i = 0; i < count; i++)
        {
            var id = ids[i];
            if (MainGameController.CheckGame(id))
            {
                var cell = Add(TemplateItemGame);
                if (cell?.GetComponent<ItemGame>() is { } tile)
                {
                    tile.SetId(id, states[i], urls[i], icons[i]);
                    ListGame.Add(tile);
                    ApplyFirstJackpot(tile);
                }

                lastSingle = cell;
                cells++;
            }
            else if (id is EnumGameId.GMiniPoker or EnumGameId.GBauCuaMini)
            {
                lastSingle = Add(id == EnumGameId.GMiniPoker ? TemplateMiniPoker : TemplateMiniBauCua);
                cells++;
            }
            else if (SlotTemplate(id) is { } slotTemplate)
            {
                waiting.Enqueue(slotTemplate);
            }

            // A column is complete: the waiting slots take the next columns.
            while (cells % 2 == 0 && waiting.Count > 0)
            {
                AddSlot(waiting.Dequeue());
                cells += 2;
            }
        }

        if (waiting.Count > 0)
        {
            // The last column holds one single tile: it goes behind the slots, so the grid ends half full instead.
            while (waiting.Count > 0)
                AddSlot(waiting.Dequeue());
            lastSingle?.SetAsLastSibling();
        }

        if (grid is not null)
        {
            grid.Enabled = true;
            grid.Reposition();
        }

        cloned = true;
        SetScroll(0, moveContent: true);
    }

    private void AddSlot(string template)
    {
        KeepSlotTile(Add(template));
        Add(TemplateFiller);
    }

    private GameObject? Add(string template)
    {
        var cell = Engine.Templates.Clone(template, ListGameGrid, Vector3.One, Vector3.Zero);
        if (cell is not null && ScrollGame is not null)
        {
            // Drags on a tile (or on the picture of a tall slot tile) scroll the grid; clicks stay the tile's.
            ScrollGame.ForwardDragsFrom(cell);
            for (var i = 0; i < cell.ChildCount; i++)
            {
                if (cell.GetChild(i).GetComponent<Platform.UI.Button>() is not null)
                    ScrollGame.ForwardDragsFrom(cell.GetChild(i));
            }
        }
        return cell;
    }

    // The first jackpot amounts the server sent before the grid existed.
    private static void ApplyFirstJackpot(ItemGame tile)
    {
        if (!GlobalController.firstLoadJackpot)
            return;
        var ids = GlobalController.GameIdFirst;
        var shows = GlobalController.ShowFirst;
        var amounts = GlobalController.TienJackpotFirst;
        var n = Math.Min(ids.Length, Math.Min(shows.Length, amounts.Length));
        for (var j = 0; j < n; j++)
        {
            if ((EnumGameId)ids[j] != tile.idgame)
                continue;
            tile.Jackpot?.SetActive(shows[j]);
            tile.TweenMoneyJackpot(amounts[j]);
        }
    }

    private void KeepSlotTile(GameObject? tile)
    {
        if (tile is null)
            return;
        SlotThanTaiItem ??= tile.GetComponent<SlotThanTaiItem>();
        SlotXengHoaQuaItem ??= tile.GetComponent<SlotXengHoaQuaItem>();
        SlotTamquocItem ??= tile.GetComponent<SlotTamquocItem>();
        SlotTayDuKyItem ??= tile.GetComponent<SlotTayDuKyItem>();
    }
}

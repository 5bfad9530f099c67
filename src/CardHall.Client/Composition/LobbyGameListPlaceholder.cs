/*
 * Fills the lobby's game grid with one text label per game id and keeps a single notice line above
 * it. The row holder and the notice label are made on first use and reused, so both public methods
 * can run again at any time. A reload throws the old rows away and builds new ones, while a new
 * notice only replaces the text.
 */
using System.Numerics;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Main;
using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Composition;

/// <summary>The lobby stand-in's game grid: one name per game of the server's list, and the notice line.</summary>
public sealed class LobbyGameListPlaceholder : ListIconGame
{
    private const float RowHeight = 44;

    /// <summary>The game names shown, in list order.</summary>
    public IReadOnlyList<string> Shown => _shown;

    private readonly List<string> _shown = [];
    private GameObject? _rows;
    private Label? _notice;

    public override void LoadItemGames()
    {
        _shown.Clear();
        if (_rows is not null)
            Tool.DestroyAllChild(_rows);
        _rows ??= new GameObject("Rows", GameObject);
        var ids = SaveData.instance.DSGameData?.ListIDGame ?? [];
        for (var i = 0; i < ids.Length; i++)
        {
            var name = ids[i].ToString();
            _shown.Add(name);
            // Rows run downwards from y 180 in steps of 44, so the third game (i = 2) sits at 180
            // - 88 = 92.
            var label = GlobalUiLayout.AddLabel(_rows, "Game" + i, GlobalUi.Current.Localize(name), 0, 180 - (i * RowHeight), 26, GlobalUiLayout.TextCream);
            label.Markup = false;
        }
    }

    public override void ThietLapNDThongBaoTuSV(string[]? lines)
    {
        base.ThietLapNDThongBaoTuSV(lines);
        _notice ??= CreateNotice();
        _notice.Text = string.Join("   ", NDThongBaoSV);
    }

    private Label CreateNotice()
    {
        var label = GlobalUiLayout.AddLabel(GameObject, "lblThongBao", string.Empty, 0, 250, 22, GlobalUiLayout.TextGold);
        label.Markup = false; // server text
        label.GameObject.LocalPosition = new Vector3(0, 250, 0);
        return label;
    }
}

/*
 * Shows one open table in the table list and joins that table when it is tapped. ListBoard clones
 * a row per table and calls Init once on it, which both fills the labels and keeps the raw
 * numbers. The sort headers order rows by those kept fields, not by the label text, so the two
 * must be set together.
 */
using System.Globalization;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Client.Lobby.Main;
using SkiaSharp;

namespace CardHall.Client.Table;

/// <summary>A row of a game's table list: id, players of seats, bet, required money and whether a round runs.</summary>
public class ItemChonBanChoi : Component
{
    public static readonly SKColor PlayingColor = new(0xFF, 0x3A, 0x3A);
    public static readonly SKColor WaitingColor = new(194, 154, 255);
    public static readonly SKColor FullBarColor = new(255, 148, 148);

    public Label? lblstt;

    public Label? lblsong;

    public Label? lblTiencuoc;

    public Label? lbltrangthai;

    public Label? lblTiencan;

    /// <summary>Players of seats; its second child is the filled part.</summary>
    public GameObject? progresSN;

    public int IDBan;

    public long tiencuocban;

    public long tiencan;

    public int songuoidangchoi;

    public bool trangthaiban;

    /// <summary>The localisation key of the status text.</summary>
    public string StatusKey { get; private set; } = string.Empty;

    /// <summary>The players bar's filled share.</summary>
    public float PlayersShare { get; private set; }

    /// <summary>
    /// The fields are set before any label is touched, so a row with missing labels still sorts and
    /// joins correctly.
    /// </summary>
    public void Init(int id, long bet, long required, bool playing, int seats, int players)
    {
        tiencuocban = bet;
        tiencan = required;
        songuoidangchoi = players;
        trangthaiban = playing;
        IDBan = id;

        var inv = CultureInfo.InvariantCulture;
        if (lblTiencuoc is not null)
            lblTiencuoc.Text = ToolFormat.Format_MoneyKMB(bet);
        if (lblTiencan is not null)
            lblTiencan.Text = ToolFormat.Format_MoneyKMB(required);
        if (lblsong is not null)
            lblsong.Text = players.ToString(inv) + "/" + seats.ToString(inv);
        if (lblstt is not null)
            lblstt.Text = id.ToString(inv);

        // StatusKey is set only when the label exists; without it the key stays empty.
        if (lbltrangthai is not null)
        {
            StatusKey = playing ? "Dangchoi" : "Dangcho";
            lbltrangthai.Text = LobbyText.Get(Engine, StatusKey, playing ? "Playing" : "Waiting");
            lbltrangthai.Color = playing ? PlayingColor : WaitingColor;
        }

        // The cast avoids integer division: 3 players of 9 seats gives 0.33, not 0. Zero seats
        // gives 0, and the share is not capped at 1.
        PlayersShare = seats <= 0 ? 0 : (float)players / seats;
        if (progresSN is not null)
        {
            // A bar with fewer than two children, or whose second child has no Sprite, is left as
            // it is.
            if (progresSN.ChildCount > 1 && progresSN.GetChild(1).GetComponent<Sprite>() is { } fill)
            {
                fill.FillAmount = PlayersShare;
                fill.Color = players < seats ? SKColors.White : FullBarColor;
            }
        }
    }

    public void ClickVaoBan()
    {
        SendToServer.VaoBanTheoID(SaveData.GameIDCurrent, IDBan, string.Empty);
        GlobalUi.Current.ActiveLoading(true);
    }
}

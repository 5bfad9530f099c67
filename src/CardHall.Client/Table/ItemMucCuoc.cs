using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using SkiaSharp;

namespace CardHall.Client.Table;

/// <summary>A bet-level tile of a game's list: the level, how full its room is, and whether anyone plays there.</summary>
public class ItemMucCuoc : Component
{
    public static readonly SKColor FillGreen = new(0x4C, 0xD9, 0x64);
    public static readonly SKColor FillYellow = new(0xF5, 0xC8, 0x2A);
    public static readonly SKColor FillRed = new(0xE8, 0x3A, 0x3A);
    public static readonly SKColor Grey = new(0x80, 0x80, 0x80);

    public Label? lblBet;

    /// <summary>The room's fill bar; <see cref="sprgress"/> is its filled part.</summary>
    public GameObject? progress;

    public Sprite? sprgress;

    /// <summary>The level.</summary>
    public long muccuoc;

    public Sprite? sprBg;

    public Sprite? sprCoNguoiChoi;

    /// <summary>The colour of a room's fill: green below 0.3, yellow below 0.7, red from 0.7 up.</summary>
    public static SKColor FillColor(float fill) => fill < 0.3f ? FillGreen : fill < 0.7f ? FillYellow : FillRed;

    public void SetNoiDung(long level, float fill, long minimumBalance, bool hasPlayers)
    {
        muccuoc = level;
        if (sprCoNguoiChoi is not null)
            sprCoNguoiChoi.SpriteName = hasPlayers ? "on" : "off";
        if (sprgress is not null)
        {
            sprgress.FillAmount = float.IsNaN(fill) ? 0 : fill;
            sprgress.Color = FillColor(fill);
        }

        if (lblBet is not null)
            lblBet.Text = ToolFormat.Format_MoneyBMK(level);

        // Too little gold for the level greys the tile; it stays tappable, the server judges the join.
        var tint = InfoMain.SoTien < minimumBalance ? Grey : SKColors.White;
        if (lblBet is not null)
            lblBet.Color = tint;
        if (sprBg is not null)
            sprBg.Color = tint;
        if (sprCoNguoiChoi is not null)
            sprCoNguoiChoi.Color = tint;
    }

    public void ClickVaoBan()
    {
        GlobalUi.Current.ActiveLoading(true);
        SendToServer.MJoinBoard(SaveData.GameIDCurrent, muccuoc);
    }
}

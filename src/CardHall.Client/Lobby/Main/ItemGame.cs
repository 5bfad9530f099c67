using System.Globalization;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;
using SkiaSharp;

namespace CardHall.Client.Lobby.Main;

/// <summary>A game tile of the lobby grid, with its casino jackpot display.</summary>
public class ItemGame : Component
{
    /// <summary>Seconds the jackpot label takes to count to a new amount.</summary>
    public const double JackpotCountSeconds = 4.8;

    /// <summary>How fast the jackpot animation runs while the amount counts.</summary>
    public const float JackpotCountingSpeed = 3f;

    public static readonly SKColor NameColor = new(0xFB, 0xF6, 0xE6);

    public Sprite? spGame;

    public Label? lblTenGame;

    public Label? LabelJackpot;

    public EnumGameId idgame;

    public TrangThaiGame trangthaigame;

    /// <summary>The "New" / "Hot" badge.</summary>
    public Sprite? goNew;

    /// <summary>The tile's jackpot object, shown only while the server says so.</summary>
    public GameObject? Jackpot;

    /// <summary>The jackpot group's lights; they run faster while the amount counts.</summary>
    public Sprite? spinJackpot;

    /// <summary>The jackpot amount as shown right now.</summary>
    public long _tweenMoneyJackpot;

    /// <summary>The game's link from the list.</summary>
    public string strurl = string.Empty;

    private readonly NumberCounter _jackpotCount = new();

    /// <summary>The jackpot amount the label counts to.</summary>
    public long TienJackpot { get; private set; }

    /// <summary>Speed of the jackpot animation: 1 at rest, faster while counting.</summary>
    public float JackpotTimeScale { get; private set; } = 1f;

    /// <summary>Fills the tile: picture and name after the game id, dimmed unless open, and the badge.</summary>
    public void SetId(EnumGameId idgamen, TrangThaiGame trangthai, string? url, IconGame tt)
    {
        Jackpot?.SetActive(false);
        strurl = url ?? string.Empty;
        idgame = idgamen;
        trangthaigame = trangthai;

        var key = idgamen.ToString();
        if (spGame is not null)
            spGame.SpriteName = key;
        if (lblTenGame is not null)
            lblTenGame.Text = LobbyText.Get(Engine, key, GameTileStyle.Of(idgamen).Name);

        var open = trangthai == TrangThaiGame.Mo;
        if (spGame is not null)
            spGame.Color = SKColors.White.WithAlpha(open ? (byte)255 : (byte)128);
        if (lblTenGame is not null)
            lblTenGame.Color = open ? NameColor : SKColors.Black.WithAlpha(128);

        if (goNew is not null)
        {
            var badge = tt switch
            {
                IconGame.Hot => "Hot",
                IconGame.Moi => "New",
                _ => null,
            };
            goNew.GameObject.SetActive(badge is not null);
            if (badge is not null)
                goNew.SpriteName = badge;
        }
    }

    /// <summary>A maintenance tile with a link says so; any other asks the server to enter the game.</summary>
    public void ClickItem()
    {
        Tool.LogEventWithParame("ClickJoinGame", "GameID", idgame.ToString());
        var ui = GlobalUi.Current;
        if (trangthaigame == TrangThaiGame.BaoTri && !string.IsNullOrEmpty(strurl))
        {
            ui.SetMessage(ui.Localize("gamesapra"), 2f);
            return;
        }

        ui.ActiveLoading(true);
        SendToServer.VaoGame(idgame);
    }

    /// <summary>The list of this game's jackpot winners.</summary>
    public void clickViewJackpotList()
    {
        GlobalUi.Current.ActiveLoading(true);
        SendToServer.XemDSTrungGiaiJackPot(idgame);
    }

    public void MoTaiXiu() => SendToServer.MoPanelMiniGame(EnumGameId.GTaiXiuMoi);

    public void MoMiniPoker() => SendToServer.MoPanelMiniGame(EnumGameId.GMiniPoker);

    /// <summary>Counts the jackpot label to <paramref name="amount"/> over 4.8 s; the amount already shown changes nothing.</summary>
    public virtual void TweenMoneyJackpot(long amount)
    {
        TienJackpot = amount;
        if (amount == _tweenMoneyJackpot)
            return;
        JackpotTimeScale = JackpotCountingSpeed;
        _jackpotCount.Count(GameObject, _tweenMoneyJackpot, amount, JackpotCountSeconds, ShowJackpot)
            .OnComplete(() => JackpotTimeScale = 1f);
    }

    /// <summary>The jackpot label's text for an amount: comma groups, "0" for nothing.</summary>
    public static string JackpotText(long value) =>
        value == 0 ? "0" : value.ToString("#,###", CultureInfo.InvariantCulture);

    private void ShowJackpot(long value)
    {
        _tweenMoneyJackpot = value;
        if (LabelJackpot is not null)
            ToolFormat.ShowGrouped(LabelJackpot, value);
    }
}

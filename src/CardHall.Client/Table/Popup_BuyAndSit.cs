using System.Diagnostics.CodeAnalysis;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Main;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;

namespace CardHall.Client.Table;

/// <summary>
/// The buy-in popup (the lobby's <c>panelMuaVaoNX</c>): a slider from the smallest to the largest buy-in, always a
/// whole multiple of the table bet, and the chosen amount sent with the seat. Made on demand and destroyed whenever
/// it hides (cancel, or the sit-down answer).
/// </summary>
[SuppressMessage("Design", "CA1051:Do not declare visible instance fields", Justification = "Screen parts wired by the template.")]
public class Popup_BuyAndSit : Component
{
    /// <summary>The slider position snaps to multiples of this before the amount is worked out.</summary>
    public const float SliderBand = 0.05f;

    /// <summary>Remainders above this round up to the next band.</summary>
    public const double RoundUpAbove = 0.03;

    public Label? labelMoney;
    public Slider? BetSlider;
    public Label? lblminBet;
    public Label? lblmaxBet;
    public long money;
    public int vitrichon;
    public int hstoithieu;
    public int hstoida;
    public long Bet;

    /// <summary>
    /// Opens the lobby's buy-in popup (made when missing) for a seat of a poker-family table, with the factors of
    /// that game's configuration (<see cref="Factors"/>) and the table chrome's bet. Returns the popup, or null without a lobby.
    /// </summary>
    public static Popup_BuyAndSit? Open(long bet, int minimumFactor, int maximumFactor, int serverSeat)
    {
        if (MainGameController.instance is not { } lobby)
            return null;
        lobby.LoadPopupBuyAndSit();
        var popup = lobby.panelMuaVaoNX;
        popup?.Set(bet, minimumFactor, maximumFactor, serverSeat);
        return popup;
    }

    /// <summary>The buy-in factors (smallest, largest) of a poker-family game from the client configuration; (0, 0) when it has none.</summary>
    public static (int Min, int Max) Factors(EnumGameId game)
    {
        var config = SaveData.instance.clientConfig;
        return game switch
        {
            EnumGameId.GPoker when config?.pokerConfig is { } c => (c.HeSoMuaVaoToiThieu, c.HeSoMuaVaoToiDa),
            EnumGameId.GXiTo when config?.xiToConFig is { } c => (c.HeSoMuaVaoToiThieu, c.HeSoMuaVaoToiDa),
            EnumGameId.GLieng when config?.liengConfig is { } c => (c.HeSoMuaVaoToiThieu, c.HeSoMuaVaoToiDa),
            _ => (0, 0),
        };
    }

    public void Set(long bet, int min, int max, int vitri)
    {
        Bet = bet;
        hstoithieu = min;
        hstoida = max;
        vitrichon = vitri;
        if (BetSlider is not null)
        {
            BetSlider.Steps = max - min;
            BetSlider.Set(0.5f, notify: false);
        }

        if (lblminBet is not null)
            lblminBet.Text = ToolFormat.Format_MoneyKMB(bet * min);
        if (lblmaxBet is not null)
            lblmaxBet.Text = ToolFormat.Format_MoneyKMB(bet * max);
        UpdateAmount();
        GameObject.SetActive(true);
    }

    public void clickToiThieu() => BetSlider?.Set(0f);

    public void clickToiDa() => BetSlider?.Set(1f);

    /// <summary>Sends the amount with the seat; the popup stays until the answer.</summary>
    public void clickMuaVaoNgoiXuong() => SendToServer.ChonViTriNgoi(money, vitrichon);

    public void clickBtnCancel() => GameObject.SetActive(false);

    /// <summary>
    /// The slider position on its band: the single-precision remainder by <paramref name="step"/> is taken off and,
    /// above <see cref="RoundUpAbove"/>, one band is added back.
    /// </summary>
    public static float RoundFloat(float value, float step)
    {
        var r = value % step;
        if (r != 0)
        {
            value -= r;
            if (r > RoundUpAbove)
                value += step;
        }

        return value;
    }

    /// <summary>The nearest multiple of <paramref name="step"/>; halfway rounds up.</summary>
    public static long RoundingTo(long amount, long step) => (amount + (step / 2)) / step * step;

    /// <summary>The buy-in at slider position <paramref name="v"/>: from bet × min to bet × max in 20 bands, a whole multiple of the bet.</summary>
    public static long AmountAt(long bet, int min, int max, float v)
    {
        var baseAmount = bet * min;
        if (v == 0)
            return baseAmount;
        v = RoundFloat(v, SliderBand);
        var f = (v * (float)(bet * (max - min))) + (float)baseAmount;
        var n = (long)f;
        return bet >= 1 ? RoundingTo(n, bet) : n;
    }

    protected override void Update() => UpdateAmount();

    protected override void OnDisable()
    {
        // Hidden by any path: the popup goes, and the next buy-in makes a new one.
        if (MainGameController.instance is { } lobby && ReferenceEquals(lobby.panelMuaVaoNX, this))
            lobby.panelMuaVaoNX = null;
        var engine = Engine;
        GameObject.Destroy();
        engine.RequestUnusedAssetRelease();
    }

    private void UpdateAmount()
    {
        var amount = AmountAt(Bet, hstoithieu, hstoida, BetSlider?.Value ?? 0);
        if (amount == money && labelMoney is { Text.Length: > 0 })
            return;
        money = amount;
        if (labelMoney is not null)
            ToolFormat.ShowMoneyKMB(labelMoney, amount);
    }
}

/*
 * Draws the common face of the shop's pack and amount tiles. A derived tile writes its own price
 * label and then calls SetUpFace, which fills the coin and bonus labels, places them, and lets
 * ApplyStyle pick the badge, background and text colour. The badge and the coin picture exclude
 * each other: a highlighted style shows the first and hides the second, a plain one does the
 * reverse. Each widget is checked before use, so a template may leave some out.
 */
using System.Globalization;
using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using SkiaSharp;

namespace CardHall.Client.Lobby.Shop;

/// <summary>
/// What a store pack tile and a top-up amount tile share: the price, coins, crossed-out coins, badge and bonus
/// labels, the background, badge and coin sprites and the bonus and lucky marks, and how they are set up.
/// Every widget may be absent from a template.
/// </summary>
public abstract class PackTile : Component
{
    public const string BadgeBestPrice = "xanh-napxu";
    public const string BadgeMostPopular = "do-napxu";
    public const string BackgroundBestPrice = "bg-tim-napxu";
    public const string BackgroundMostPopular = "bg-iten-vang";
    public const string BackgroundPlain = "bg-item-xephang";
    public const string CoinPicturePrefix = "iconShop_Tien";

    public Label? LabelMenhGiaNap { get; set; }

    public Label? LabelSoXuNhan { get; set; }

    public Label? LabelSoXuCu { get; set; }

    public Label? LabelDacBiet { get; set; }

    public Label? LabelBonus { get; set; }

    public Sprite? BgSprite { get; set; }

    public Sprite? SpriteDacBiet { get; set; }

    public Sprite? SpriteXu { get; set; }

    public GameObject? Bonus { get; set; }

    public GameObject? Lucky { get; set; }

    /// <summary>Coins label, crossed-out label, bonus, style and lucky mark, the same on both tiles.</summary>
    /// <param name="coinsYWithStrike">Height of the coins label when the crossed-out label shows.</param>
    /// <param name="coinsYPlain">Its height otherwise.</param>
    protected void SetUpFace(int index, long coins, long crossedOut, int bonus, byte style, bool lucky,
        float coinsYWithStrike, float coinsYPlain)
    {
        var coinText = ShopText.Get(Engine, "coins");
        if (IsAlive(LabelSoXuNhan))
            LabelSoXuNhan!.Text = ToolFormat.Format_MoneyKMB(coins) + " " + coinText;

        // The old amount shows only when it is set and differs from the new one: 0 or 500 against
        // 500 coins hides it, 400 against 500 shows it.
        var strike = crossedOut != 0 && crossedOut != coins;
        if (IsAlive(LabelSoXuCu))
        {
            // The [s] tags strike the text through. It is written even when the label is then
            // hidden.
            LabelSoXuCu!.Text = "[s]" + ToolFormat.Format_MoneyKMB(crossedOut) + " " + coinText + "[/s]";
            LabelSoXuCu.GameObject.SetActive(strike);
        }

        // The coins label moves to make room for the crossed-out one; the heights come from the
        // derived tile because the two templates differ.
        if (IsAlive(LabelSoXuNhan))
            LabelSoXuNhan!.GameObject.LocalPosition = new Vector3(-200, strike ? coinsYWithStrike : coinsYPlain, 0);

        // With a bonus of 0 the label keeps its old text, and hiding the Bonus object below is
        // what marks the absence.
        if (IsAlive(LabelBonus) && bonus != 0)
        {
            LabelBonus!.Text = bonus.ToString(CultureInfo.InvariantCulture) + "%";
            LabelBonus.GameObject.SetActive(true);
        }

        if (GameObject.IsAlive(Bonus))
            Bonus!.SetActive(bonus != 0);

        // The cast accepts a byte outside the enum, such as 7, and ApplyStyle then draws the plain
        // face.
        ApplyStyle(index, (KieuMenhGiaNapWeb)style);
        if (GameObject.IsAlive(Lucky))
            Lucky!.SetActive(lucky);
    }

    /// <summary>
    /// Each branch sets the badge, coin picture, background and coin text together, so a tile set
    /// up again with another style keeps nothing of the previous one. A new style has to do the
    /// same.
    /// </summary>
    private void ApplyStyle(int index, KieuMenhGiaNapWeb style)
    {
        switch (style)
        {
            case KieuMenhGiaNapWeb.BestPrice:
                Badge("BEST\nPRICE", BadgeBestPrice);
                SetBackground(BackgroundBestPrice);
                SetCoins(SKColors.White, bold: false);
                break;
            case KieuMenhGiaNapWeb.MostPopular:
                Badge("MOST\nPOPULAR", BadgeMostPopular);
                SetBackground(BackgroundMostPopular);
                SetCoins(SKColors.Black, bold: true);
                break;
            default:
                if (IsAlive(SpriteDacBiet))
                    SpriteDacBiet!.GameObject.SetActive(false);
                if (IsAlive(SpriteXu))
                {
                    SpriteXu!.GameObject.SetActive(true);
                    // Picture names count from 1 while index counts from 0, so the first tile uses
                    // "iconShop_Tien1". The index matters only for this plain face.
                    SpriteXu.SpriteName = CoinPicturePrefix + (index + 1).ToString(CultureInfo.InvariantCulture);
                }

                SetBackground(BackgroundPlain);
                SetCoins(SKColors.White, bold: false);
                break;
        }
    }

    private void Badge(string text, string sprite)
    {
        if (IsAlive(LabelDacBiet))
            LabelDacBiet!.Text = text;
        if (IsAlive(SpriteDacBiet))
        {
            SpriteDacBiet!.GameObject.SetActive(true);
            SpriteDacBiet.SpriteName = sprite;
        }

        // Undoes what the plain style turns on, so the coin picture does not show along with the
        // badge.
        if (IsAlive(SpriteXu))
            SpriteXu!.GameObject.SetActive(false);
    }

    private void SetBackground(string sprite)
    {
        if (IsAlive(BgSprite))
            BgSprite!.SpriteName = sprite;
    }

    /// <summary>
    /// Affects only the received coins label; the crossed-out one keeps its template look.
    /// </summary>
    private void SetCoins(SKColor color, bool bold)
    {
        if (!IsAlive(LabelSoXuNhan))
            return;
        LabelSoXuNhan!.Color = color;
        LabelSoXuNhan.Bold = bold;
    }
}

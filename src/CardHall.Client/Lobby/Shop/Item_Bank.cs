/*
 * Shows one bank in the redeem form and passes the choice to the panel that owns the row. Init
 * keeps the bank's id and phone requirement, writes the name and starts loading the logo; SetId
 * reads the toggle, copies both values to Owner and restyles the row. Owner and Init both have to
 * be set before the toggle is turned on, or the panel gets no choice or an empty id.
 */
using CardHall.Client.Core.UI.Language;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;
using CardHall.Platform.WebImages;
using SkiaSharp;

namespace CardHall.Client.Lobby.Shop;

/// <summary>A redeem bank row (template "ItemKenhThanhToan"): logo, name and choice toggle.</summary>
public sealed class Item_Bank : Component
{
    public const double LogoCacheLife = 3600;

    public TextureWidget? Texture { get; set; }

    public Label? Label { get; set; }

    public Toggle? Toggle { get; set; }

    public Sprite? BgSprite { get; set; }

    public string Id { get; private set; } = string.Empty;

    public bool YCNhapSDT { get; private set; }

    public WebImageHandle? anhLoading { get; private set; }

    public ExchangeMoneyController? Owner { get; set; }

    public void Init(string id, string tenbank, string urlanh, bool YCNhapSDT)
    {
        Id = id ?? string.Empty;
        // The parameter hides the property of the same name, so "this" is needed to store it.
        this.YCNhapSDT = YCNhapSDT;
        if (IsAlive(Label))
            Label!.Text = Markup.Escape(ToolReplaceFont.replaceFontString(tenbank) ?? string.Empty);
        if (!IsAlive(Texture))
            return;
        Texture!.GameObject.SetActive(true);
        if (!string.IsNullOrEmpty(urlanh) && urlanh.Contains("http", StringComparison.Ordinal) && ShopServices.WebImages is { } images)
        {
            var logo = Texture;
            anhLoading = images.Load(urlanh, cacheOn: true, LogoCacheLife, GameObject, result =>
            {
                // A failed load or a logo widget destroyed meanwhile leaves the picture as it was.
                if (result.Succeeded && IsAlive(logo))
                    logo.Image = result.Image;
            });
        }
    }

    /// <summary>The row's toggle changed.</summary>
    public void SetId()
    {
        if (Toggle is null)
            return;
        if (Toggle.Value)
        {
            if (Owner is not null)
            {
                // The panel's step 3 uses both values: the id finds the remembered account and
                // phone, the flag shows or hides the phone row.
                Owner.IdBank = Id;
                Owner.YCNhapSDT = YCNhapSDT;
            }

            Style(PackTile.BackgroundMostPopular, SKColors.Black);
        }
        else
        {
            // Turning off only restyles the row and leaves Owner alone, so it cannot wipe the
            // choice of a row turned on just before it.
            Style(PackTile.BackgroundPlain, SKColors.White);
        }
    }

    private void Style(string sprite, SKColor text)
    {
        if (IsAlive(BgSprite))
            BgSprite!.SpriteName = sprite;
        if (IsAlive(Label))
            Label!.Color = text;
    }
}

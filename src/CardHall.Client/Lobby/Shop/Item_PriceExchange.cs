using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;
using SkiaSharp;

namespace CardHall.Client.Lobby.Shop;

/// <summary>A redeem denomination row (template "ItemDoiThuong"): its name, coin price and choice toggle.</summary>
public sealed class Item_PriceExchange : Component
{
    public static readonly SKColor Dimmed = SKColors.White.WithAlpha(128);

    public Label? LabelTien { get; set; }

    public Label? LabelXu { get; set; }

    public Toggle? ToggleDoi { get; set; }

    /// <summary>The toggle's picture (dimmed when the row cannot be chosen).</summary>
    public Widget? ToggleSprite { get; set; }

    public string Id { get; private set; } = string.Empty;

    /// <summary>The panel the row belongs to; set by the panel when it adds the row.</summary>
    public ExchangeMoneyController? Owner { get; set; }

    /// <summary>Whether the player can afford the row (it can be chosen).</summary>
    public bool Affordable { get; private set; }

    public void Init(string id, string textGold, long xu, bool active)
    {
        ToggleDoi?.Set(false, notify: false);
        if (IsAlive(LabelTien))
            LabelTien!.Text = Markup.Escape(textGold);
        if (IsAlive(LabelXu))
            LabelXu!.Text = ToolFormat.Format_Money(xu) + " " + ShopText.Get(Engine, "coins");
        Id = id ?? string.Empty;
        Affordable = InfoMain.SoTien >= xu;
        if (!Affordable)
        {
            SetNameColor(Dimmed);
            if (IsAlive(ToggleSprite))
                ToggleSprite!.Color = Dimmed;
            SetCollider(false);
            return;
        }

        SetNameColor(SKColors.Black);
        if (IsAlive(ToggleSprite))
            ToggleSprite!.Color = SKColors.White;
        SetCollider(true);
        if (active && ToggleDoi is not null)
        {
            ToggleDoi.Set(true);
            SetId();
        }
    }

    /// <summary>The row's toggle changed: the panel's denomination follows it.</summary>
    public void SetId()
    {
        var owner = Owner;
        if (ToggleDoi is null)
            return;
        if (ToggleDoi.Value)
        {
            if (owner is not null)
            {
                owner.IdMenhGia = Id;
                owner.SetNextStep1(true);
            }

            SetNameColor(SKColors.White);
        }
        else
        {
            if (owner is not null && owner.IdMenhGia == Id)
            {
                owner.IdMenhGia = string.Empty;
                owner.SetNextStep1(false);
            }

            SetNameColor(SKColors.Black);
        }
    }

    private void SetNameColor(SKColor color)
    {
        if (IsAlive(LabelTien))
            LabelTien!.Color = color;
    }

    private void SetCollider(bool on)
    {
        if (ToggleDoi is null)
            return;
        ToggleDoi.Interactable = on;
        if (ToggleDoi.GetComponent<Widget>() is { } hit)
            hit.HitArea = on;
    }
}

using System.Numerics;
using CardHall.Client.Art;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Account;
using CardHall.Client.Table;
using CardHall.Client.Table.Cards;
using CardHall.Platform.Core;
using CardHall.Platform.Localization;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;
using SkiaSharp;

namespace CardHall.Client.Games.Poker;

/// <summary>
/// One winner of the lottery the poker tables share: avatar, name, prize, the five cards of the winning hand and
/// the time. Nothing in the hall fills such a list yet; the row stands ready. Names and times are shown as plain
/// text, never as markup.
/// </summary>
public sealed class ItemXoSoChungPoker : Component
{
    public const int NameLength = 12;
    public const float Width = 760;
    public const float Height = 96;
    public const float CardWidth = 46;
    public const float CardHeight = 62;

    public Label? lblTen;
    public Label? lblTienThuong;
    public Label? lblThoiGian;
    public Sprite? bai1;
    public Sprite? bai2;
    public Sprite? bai3;
    public Sprite? bai4;
    public Sprite? bai5;

    /// <summary>The winner's avatar (the hall's rule: built-in, numbered or a web picture cached an hour).</summary>
    public AvatarView? anh;

    /// <summary>Fills the row.</summary>
    public void SetContent(string user, string urlava, long sotien, int sbai1, int sbai2, int sbai3, int sbai4, int sbai5, string thoigian)
    {
        if (lblTen is not null)
            lblTen.Text = ToolFormat.ShowUserName(user, NameLength) ?? string.Empty;
        if (lblTienThuong is not null)
            lblTienThuong.Text = SafeFormatter.Format(GlobalUi.Current.Localize("thangxoso"), false, ToolFormat.Format_MoneyKMB(sotien));
        TaiAnhDaiDien(urlava);
        Sprite?[] cards = [bai1, bai2, bai3, bai4, bai5];
        int[] values = [sbai1, sbai2, sbai3, sbai4, sbai5];
        for (var i = 0; i < cards.Length; i++)
        {
            if (cards[i] is { } card)
                card.SpriteName = LaySpriteNameBai(values[i]);
        }

        if (lblThoiGian is not null)
            lblThoiGian.Text = thoigian ?? string.Empty;
    }

    /// <summary>Shows the avatar by the hall's rule; a failed download (an 8 × 8 picture) shows the built-in one.</summary>
    public void TaiAnhDaiDien(string url)
    {
        if (anh is null)
            return;
        anh.GameObject.SetActive(true);
        anh.Show(url);
    }

    /// <summary>The face sprite of a card value, as the poker tables draw it.</summary>
    public static string LaySpriteNameBai(int value) => new Class_LaBai(EnumGameId.GPoker, value, 0).SpriteName;

    /// <summary>A row (its art registered), under <paramref name="parent"/>.</summary>
    public static ItemXoSoChungPoker Create(GameObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var row = new ItemXoSoChungPoker();
        var plain = TableChromeView.Caption with { Markup = false };
        var obj = new UiNode("ItemXoSoChungPoker")
        {
            new UiNode("nen") { new RoundedBox { Width = Width, Height = Height, CornerRadius = 16, Color = new SKColor(0x05, 0x14, 0x0D, 0xE6), BorderColor = ArtPalette.Gold, BorderWidth = 2 } },
            new UiNode("lblTen", -250, 16) { new Label { Style = plain with { FontSize = 22, Bold = true }, Pivot = Pivot.Left, Depth = 3 } },
            new UiNode("lblTienThuong", -250, -16) { new Label { Style = plain with { FontSize = 20, Color = ArtPalette.GoldLight }, Pivot = Pivot.Left, Depth = 3 } },
            new UiNode("lblThoiGian", 365, 0) { new Label { Style = plain with { FontSize = 18, Color = HallPieces.Muted }, Pivot = Pivot.Right, Depth = 3 } },
            row,
        }.Build(parent);
        row.lblTen = obj.FindChild("lblTen")!.GetComponent<Label>();
        row.lblTienThuong = obj.FindChild("lblTienThuong")!.GetComponent<Label>();
        row.lblThoiGian = obj.FindChild("lblThoiGian")!.GetComponent<Label>();
        row.anh = AvatarView.Create(obj, "anh", -320, 0, 72);
        var cards = new Sprite[5];
        for (var i = 0; i < cards.Length; i++)
        {
            var card = new GameObject("bai" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), obj)
            {
                LocalPosition = new Vector3(20 + (i * (CardWidth + 6)), 0, 0),
            };
            cards[i] = card.AddComponent<Sprite>();
            cards[i].SpriteName = CardScript.BackSprite;
            cards[i].SetSize(CardWidth, CardHeight);
            cards[i].Depth = 3;
        }

        (row.bai1, row.bai2, row.bai3, row.bai4, row.bai5) = (cards[0], cards[1], cards[2], cards[3], cards[4]);
        return row;
    }
}

/*
 * Holds one payment channel and the rows of amounts that belong to it. Init stores the data,
 * writes the title and starts loading the picture; OnClick hands the whole tile to the current
 * Panel_BuyCoins, whose OpenChannel reads the stored arrays to build the amount tiles. Init
 * therefore has to run before a click can show any amounts.
 */
using CardHall.Client.Core.UI;
using CardHall.Platform.UI;
using CardHall.Platform.WebImages;

namespace CardHall.Client.Lobby.Shop;

/// <summary>A web top-up channel tile (template "ItemPayMent"): its title, picture and amount rows; a click opens its amounts.</summary>
public sealed class ItemPayMent : CardHall.Platform.Core.Component
{
    public const double IconCacheLife = 3600;

    public string IdPay { get; private set; } = string.Empty;

    public Label? TitPay { get; set; }

    public TextureWidget? TexturePay { get; set; }

    /// <summary>
    /// This and the six arrays' worth of data beside it are parallel: index j in each describes the
    /// same amount. The panel stops at the shortest, so lengths of 5, 5 and 4 would give four
    /// tiles.
    /// </summary>
    public float[] MenhGiaNaps { get; private set; } = [];

    public string[] TenMenhGias { get; private set; } = [];

    public long[] SoXuNhans { get; private set; } = [];

    public long[] SoXuCus { get; private set; } = [];

    public int[] PhantramBonus { get; private set; } = [];

    public byte[] LoaiMenhGias { get; private set; } = [];

    public bool[] Luckys { get; private set; } = [];

    /// <summary>The picture's pending load, if any.</summary>
    public WebImageHandle? anhLoading { get; private set; }

    public string Title { get; private set; } = string.Empty;

    public void Init(string title, string icon, string id, float[] menhGiaNaps, string[] tenMenhGias, long[] soXuNhans,
        long[] soXuCus, int[] phantramBonus, byte[] loaiMenhGias, bool[] luckys)
    {
        IdPay = id ?? string.Empty;
        Title = title ?? string.Empty;
        // Null arrays become empty ones, so a channel without amounts opens as an empty grid.
        MenhGiaNaps = menhGiaNaps ?? [];
        TenMenhGias = tenMenhGias ?? [];
        SoXuNhans = soXuNhans ?? [];
        SoXuCus = soXuCus ?? [];
        PhantramBonus = phantramBonus ?? [];
        LoaiMenhGias = loaiMenhGias ?? [];
        Luckys = luckys ?? [];
        if (IsAlive(TitPay))
            TitPay!.Text = Markup.Escape(Title);
        // The channel data is already stored here, so a tile without a picture widget still opens
        // its amounts.
        if (!IsAlive(TexturePay))
            return;
        TexturePay!.GameObject.SetActive(true);
        if (!string.IsNullOrEmpty(icon) && icon.Contains("http", StringComparison.Ordinal) && ShopServices.WebImages is { } images)
        {
            // The callback may run later, so it keeps and checks the widget that was current when
            // the load began.
            var picture = TexturePay;
            anhLoading = images.Load(icon, cacheOn: true, IconCacheLife, GameObject, result =>
            {
                // A failed load or a gone tile keeps the template picture.
                if (result.Succeeded && IsAlive(picture))
                    picture.Image = result.Image;
            });
        }
    }

    public void OnClick()
    {
        Tool.ShowLog("OnClick PayMent " + IdPay);
        Panel_BuyCoins.instance?.OpenChannel(this);
    }
}

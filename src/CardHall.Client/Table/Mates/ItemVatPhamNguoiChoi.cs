using CardHall.Client.Core.Protocol;
using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Table.Mates;

/// <summary>A gift-item button: its sprite "LevelTB" + number names the item shown at the own seat.</summary>
public sealed class ItemVatPhamNguoiChoi : Component
{
    private const int PrefixLength = 7;

    /// <summary>The item number a sprite name stands for, or null when it holds none.</summary>
    public static int? ItemOf(string? spriteName)
    {
        if (spriteName is null || spriteName.Length <= PrefixLength)
            return null;
        return int.TryParse(spriteName.AsSpan(PrefixLength), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var item)
            ? item
            : null;
    }

    public void ClickVatPham()
    {
        if (ItemOf(GameObject.GetComponent<Sprite>()?.SpriteName) is { } item)
            SendToServer.ThayVatPhamTrongBan(item);
    }
}

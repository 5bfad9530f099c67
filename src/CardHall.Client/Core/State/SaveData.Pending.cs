using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace CardHall.Client.Core.State;

// Requests sent again until the server answers them, the configuration document and fixed data.
[SuppressMessage("Performance", "CA1819:Properties should not return arrays", Justification = "Image bytes and fixed texts as the callers use them.")]
public sealed partial class SaveData
{
    public const int SoEmoticonVip = 24;

    internal SaveData()
    {
        EMOTICON_SHORTCUT = CreateEmoticonShortcuts();
    }

    /// <summary>A completed store purchase not yet confirmed by the game server.</summary>
    public bool ThanhToanIAP { get; set; }

    /// <summary>Store product id of that purchase.</summary>
    public string TenItemIAP { get; set; } = string.Empty;

    /// <summary>Store receipt of that purchase; never logged, never persisted.</summary>
    public string StringIAP { get; set; } = string.Empty;

    /// <summary>An uploaded avatar image not yet confirmed.</summary>
    public bool ThayAvar { get; set; }

    /// <summary>The picked avatar image (PNG bytes).</summary>
    public byte[]? AnhUpload { get; set; }

    /// <summary>The applied configuration document; null until the first one.</summary>
    public ClientConfig? clientConfig { get; set; }

    /// <summary>Chat texts that stand for the animated VIP emoticons: ":VIP1:" to ":VIP24:".</summary>
    public string[] EMOTICON_SHORTCUT { get; }

    /// <summary>Link of the last forced-update notice.</summary>
    public string urlup { get; set; } = string.Empty;

    private static string[] CreateEmoticonShortcuts()
    {
        var texts = new string[SoEmoticonVip];
        for (var i = 0; i < texts.Length; i++)
            texts[i] = ":VIP" + (i + 1).ToString(CultureInfo.InvariantCulture) + ":";
        return texts;
    }
}

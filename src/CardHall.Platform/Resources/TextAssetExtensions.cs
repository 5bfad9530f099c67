using System.Text;

namespace CardHall.Platform.Resources;

public static class TextAssetExtensions
{
    /// <summary>The asset as UTF-8 text (a BOM dropped); false when it is missing.</summary>
    public static bool TryReadText(this ITextAssets assets, string name, out string text)
    {
        ArgumentNullException.ThrowIfNull(assets);
        text = string.Empty;
        if (!assets.TryReadBytes(name, out var bytes))
            return false;
        ReadOnlySpan<byte> span = bytes;
        if (span.StartsWith("\uFEFF"u8))
            span = span[3..];
        text = Encoding.UTF8.GetString(span);
        return true;
    }
}

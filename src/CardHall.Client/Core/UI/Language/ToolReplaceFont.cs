using System.Security.Cryptography;
using CardHall.Platform.Crypto;
using CardHall.Platform.Localization;
using CardHall.Platform.Resources;
using CardHall.Platform.Diagnostics;

namespace CardHall.Client.Core.UI.Language;

/// <summary>Installs the built-in language pack, and the hook server texts pass through before they are shown.</summary>
public static class ToolReplaceFont
{
    /// <summary>The built-in resource holding the encrypted pack.</summary>
    public const string LocalizationAsset = "LocalizationAsset";

    /// <summary>
    /// Decrypts the built-in pack and loads it into the table. False when the resource is missing, and also when
    /// it does not decrypt or does not load (a wrong key): the table then keeps what it had.
    /// </summary>
    public static bool ReplaceFontLocalization(ITextAssets assets, AESEncryption cipher, LocalizationTable table, Logger? logger = null)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(cipher);
        ArgumentNullException.ThrowIfNull(table);
        var log = logger ?? new Logger();
        if (!assets.TryReadBytes(LocalizationAsset, out var encrypted))
        {
            log.Error(nameof(ToolReplaceFont), "The built-in language pack is missing");
            return false;
        }
        byte[] plain;
        try
        {
            plain = cipher.Decrypt(encrypted);
        }
        catch (Exception ex) when (ex is ArgumentException or CryptographicException)
        {
            log.Error(nameof(ToolReplaceFont), "The built-in language pack could not be decrypted", ex);
            return false;
        }
        return ReplaceFontLocalization(plain, table);
    }

    /// <summary>Loads decrypted pack bytes into the table; the zero padding of the last block adds nothing.</summary>
    public static bool ReplaceFontLocalization(byte[] decryptedPack, LocalizationTable table)
    {
        ArgumentNullException.ThrowIfNull(decryptedPack);
        ArgumentNullException.ThrowIfNull(table);
        return table.Load(decryptedPack.AsSpan(0, ZeroPaddedAes.TrimmedLength(decryptedPack)));
    }

    /// <summary>The hook server-provided names and dialog texts pass through; it returns its argument unchanged.</summary>
    public static string? replaceFontString(string? text) => text;
}

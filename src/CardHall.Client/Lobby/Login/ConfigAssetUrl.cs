using CardHall.Client.Core.Protocol;
using CardHall.Platform.Crypto;
using CardHall.Platform.Http;

namespace CardHall.Client.Lobby.Login;

/// <summary>Where the downloaded language packs are kept.</summary>
public static class ConfigAssetUrl
{
    /// <summary>The MD5 digest of the text's UTF-8 bytes as 32 lowercase hex digits.</summary>
    public static string MD5Hash(string text) => Digests.Md5Hex(text);

    /// <summary>The pack folder: the persistent data folder and the digest of the client version.</summary>
    public static string PackFolder(string persistentDataPath)
    {
        ArgumentNullException.ThrowIfNull(persistentDataPath);
        return Path.Combine(persistentDataPath, MD5Hash(ConstantGames.Version));
    }

    /// <summary>
    /// The cached pack file for a descriptor's file name, or null when the name is refused: it must be one path
    /// segment of letters, digits, '.', '_' and '-', not "." or "..", and stay inside the pack folder.
    /// </summary>
    public static string? PackFile(string persistentDataPath, string? filedownload) =>
        SafeFileName.Combine(PackFolder(persistentDataPath), filedownload);
}

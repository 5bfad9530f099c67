using System.Security.Cryptography;
using CardHall.Client.Core.UI.Language;

namespace CardHall.Client.Lobby.Login;

// Loading a pack file into the table; a file that cannot be used is removed so the next start downloads it again.
public sealed partial class PanelConnection
{
    private bool LoadPackFile(StartServices services, string path)
    {
        byte[] encrypted;
        try
        {
            encrypted = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Warning(LogCategory, "The cached pack could not be read", ex);
            RemovePack(path);
            return false;
        }

        byte[] plain;
        try
        {
            plain = services.Cipher.Decrypt(encrypted);
        }
        catch (Exception ex) when (ex is ArgumentException or CryptographicException)
        {
            Engine.Log.Warning(LogCategory, "The cached pack could not be decrypted", ex);
            RemovePack(path);
            return false;
        }

        // A pack under another key decrypts to garbage: the table refuses it, and so does the start screen.
        if (!ToolReplaceFont.ReplaceFontLocalization(plain, services.Table))
        {
            Engine.Log.Warning(LogCategory, "The cached pack is not a language table");
            RemovePack(path);
            return false;
        }

        return true;
    }

    private void RemovePack(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Warning(LogCategory, "The unusable pack could not be removed", ex);
        }
    }
}

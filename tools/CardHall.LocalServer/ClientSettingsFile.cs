using System.Text;
using System.Text.Json;
using CardHall.Platform.Settings;
using CardHall.Platform.Storage;

namespace CardHall.LocalServer;

/// <summary>
/// The client settings that point the desktop client at this server: its login endpoint and the pin of the
/// certificate made for this run, the store receipt key of this run and the language host it serves. Only those: the rest comes from the
/// client's own layers.
/// </summary>
internal static class ClientSettingsFile
{
    public static string DefaultPath => Path.Combine(UserFolders.Data, "local-server." + DeploymentSettingsLoader.FileName);

    public static void Write(string path, string loginAddress, string pin, string storeReceiptKey, string languageHost)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var temp = full + ".tmp";
        File.WriteAllText(temp, Render(loginAddress, pin, storeReceiptKey, languageHost), new UTF8Encoding(false));
        File.Move(temp, full, overwrite: true);
    }

    public static string Render(string loginAddress, string pin, string storeReceiptKey, string languageHost)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteStartArray("loginEndpoints");
            json.WriteStringValue(loginAddress);
            json.WriteEndArray();
            json.WriteStartArray("certificatePins");
            json.WriteStringValue(pin);
            json.WriteEndArray();
            json.WriteString("storeReceiptKey", storeReceiptKey);
            json.WriteString("languageResourceHost", languageHost);
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray()) + "\n";
    }
}

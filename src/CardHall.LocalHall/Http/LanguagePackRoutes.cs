using System.Text.Json;

namespace CardHall.LocalHall.Http;

/// <summary>The language-resource host on the loopback HTTP server: the pack descriptor and the packs it names.</summary>
public static class LanguagePackRoutes
{
    /// <summary>The descriptor's path.</summary>
    public const string DescriptorPath = "/getlangdolvik.aspx";

    /// <summary>The folder the packs are served from.</summary>
    public const string PackFolder = "/packs/";

    /// <summary>Serves a descriptor naming <paramref name="fileName"/> under <paramref name="urlDownload"/> (this server's pack folder by default).</summary>
    public static void MapDescriptor(LoopbackHttpServer server, string fileName, string? urlDownload = null, string version = "1")
    {
        ArgumentNullException.ThrowIfNull(server);
        var json = JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["version"] = version,
            ["urldownload"] = urlDownload ?? server.Url(PackFolder),
            ["filedownload"] = fileName,
        });
        server.Map(DescriptorPath, HttpRoute.Json(json));
    }

    /// <summary>Serves an encrypted pack as <paramref name="fileName"/> in the pack folder.</summary>
    public static HttpRoute MapPack(LoopbackHttpServer server, string fileName, byte[] encryptedPack)
    {
        ArgumentNullException.ThrowIfNull(server);
        return server.Map(PackFolder + fileName, HttpRoute.Bytes(encryptedPack));
    }

    /// <summary>Serves the descriptor and the pack together.</summary>
    public static void MapAll(LoopbackHttpServer server, string fileName, byte[] encryptedPack)
    {
        MapDescriptor(server, fileName);
        MapPack(server, fileName, encryptedPack);
    }
}

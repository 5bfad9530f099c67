using CardHall.Platform.Http;
using CardHall.Platform.Settings;

namespace CardHall.Platform.Content;

/// <summary>
/// Fetches packs from the content base address: for each pack its manifest, then the pack, as one HTTP batch of
/// at most <see cref="HttpBatch{T}.ParallelLimit"/> parallel GETs whose progress follows the first unfinished
/// request. Files land in a staging folder (one download per destination at a time, as the HTTP service rules),
/// are verified (manifest for this pack, signature, length, SHA-256) and only then replace the installed files.
/// A file's address is the base address followed directly by the file name; names come from <see cref="PackNames"/>.
/// </summary>
public sealed class PackDownloader
{
    /// <summary>The staging subfolder of the content folder.</summary>
    public const string StagingFolderName = "incoming";

    private readonly HttpService _http;
    private readonly ContentPackStore _store;
    private readonly string _baseAddress;
    private readonly HttpRequestLimits _limits;

    /// <param name="limits">Per request; by default the pack size cap and a 10-minute limit (packs are large).</param>
    public PackDownloader(HttpService http, ContentPackStore store, string baseAddress, HttpRequestLimits? limits = null)
    {
        ArgumentNullException.ThrowIfNull(http);
        ArgumentNullException.ThrowIfNull(store);
        if (!IsUsableBaseAddress(baseAddress))
            throw new ArgumentException("The content base address must be an absolute http(s) address.", nameof(baseAddress));
        this._http = http;
        this._store = store;
        this._baseAddress = baseAddress;
        this._limits = limits ?? new HttpRequestLimits { MaxBytes = store.Limits.MaxPackBytes, TimeoutSeconds = 600 };
    }

    /// <summary>A downloader from the deployment's content base address, or null when none is configured.</summary>
    public static PackDownloader? FromSettings(HttpService http, ContentPackStore store, DeploymentSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return IsUsableBaseAddress(settings.ContentBaseAddress) ? new PackDownloader(http, store, settings.ContentBaseAddress!) : null;
    }

    public static bool IsUsableBaseAddress(string? address) => UrlPolicy.IsWebUrl(address);

    public string StagingFolder => Path.Combine(_store.Folder, StagingFolderName);

    /// <summary>The address of a file of the table.</summary>
    public string AddressOf(string fileName) => _baseAddress + fileName;

    /// <summary>A theme and, when it is not installed, the shared pack it depends on.</summary>
    public PackDownload StartWithDependencies(string name)
    {
        var names = new List<string> { name };
        foreach (var dependency in PackNames.DependenciesOf(name))
        {
            if (!_store.IsInstalled(dependency))
                names.Add(dependency);
        }
        return Start(names);
    }

    /// <summary>Starts fetching <paramref name="names"/> (each must be in the table), in order.</summary>
    public PackDownload Start(IEnumerable<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        var list = names.Distinct(StringComparer.Ordinal).ToList();
        foreach (var name in list)
        {
            if (!PackNames.IsKnown(name))
                throw new ArgumentException("Not a pack of the table: " + name, nameof(names));
        }
        // A pack another download is fetching is not fetched twice; it reports as busy.
        var fetched = list.Where(_store.TryBeginDownload).ToList();
        var files = fetched.SelectMany(n => new[] { PackNames.ManifestFileName(n), n }).Select(f => (AddressOf(f), f));
        var batch = _http.DownloadBatch(files, StagingFolder, HttpBatch<HttpDownload>.ParallelLimit, _limits);
        return new PackDownload(list, fetched, batch, _store);
    }
}

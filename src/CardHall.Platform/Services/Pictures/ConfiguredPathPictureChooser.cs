/*
 * Stands in for a picture dialog by loading one file from a path that can be changed between
 * calls. Open reads and decodes on the calling thread, then posts the result to the callback
 * queue. Read turns the expected failures into null, so the callback sees them as a cancelled
 * choice.
 */
using CardHall.Platform.Diagnostics;

namespace CardHall.Platform.Services.Pictures;

/// <summary>
/// Desktop picture chooser: "picks" the picture at a configured path. No path, a missing file or anything
/// that does not decode counts as cancelled.
/// </summary>
public sealed class ConfiguredPathPictureChooser : IPictureChooser
{
    private readonly ServiceCallbackQueue _callbacks;
    private readonly Logger _log;

    public ConfiguredPathPictureChooser(ServiceCallbackQueue callbacks, string? path, Logger? logger = null)
    {
        _callbacks = callbacks ?? throw new ArgumentNullException(nameof(callbacks));
        Path = path;
        _log = logger ?? new Logger();
    }

    public string? Path { get; set; }

    public void Open(Action<ChosenPicture?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var picture = Read(Path);
        _callbacks.Post(() => callback(picture));
    }

    private ChosenPicture? Read(string? path)
    {
        if (string.IsNullOrWhiteSpace(path))
            return null;
        // Covers the FileInfo constructor too, since a malformed path already throws there.
        try
        {
            var info = new FileInfo(path);
            // Size is checked before reading, so a file over the 20 MiB limit is never loaded into
            // memory.
            if (!info.Exists || info.Length > PictureCodec.MaxFileBytes)
            {
                _log.Warning(nameof(ConfiguredPathPictureChooser), "No readable picture at the configured path");
                return null;
            }
            var image = PictureCodec.TryDecode(File.ReadAllBytes(path));
            if (image is null)
            {
                _log.Warning(nameof(ConfiguredPathPictureChooser), "The configured picture is not a picture we can read");
                return null;
            }
            // The new ChosenPicture takes over the decoded image, so whoever receives it in the
            // callback must dispose it.
            return new ChosenPicture(image, PictureCodec.EncodePng(image), info.FullName);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _log.Warning(nameof(ConfiguredPathPictureChooser), "The configured picture could not be read", ex);
            return null;
        }
    }
}

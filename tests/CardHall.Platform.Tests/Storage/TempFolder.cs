/*
 * Gives a test its own folder, with a GUID in the path so that tests running in parallel do not
 * collide.
 */
namespace CardHall.Platform.Tests.Storage;

/// <summary>A fresh folder under the system temp folder, removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    /// <summary>
    /// Property initializers run before the constructor body, so Path is already set.
    /// </summary>
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "cardhall-tests", Guid.NewGuid().ToString("N"));

    public string this[string name] => System.IO.Path.Combine(Path, name);

    /// <summary>
    /// Bare names of the direct files, or an empty array once the folder is gone.
    /// </summary>
    public string[] Files() => Directory.Exists(Path) ? [.. Directory.GetFiles(Path).Select(f => System.IO.Path.GetFileName(f))] : [];

    public void Dispose()
    {
        try
        {
            // A file still held open must not fail a test that has passed, so cleanup errors are
            // dropped.
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}

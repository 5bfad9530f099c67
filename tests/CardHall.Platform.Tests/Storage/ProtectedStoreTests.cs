/*
 * Checks the secret store that keeps its key in a file, and the in-memory fake that stands for it
 * in tests. xUnit builds a new instance of the class per test case, so a case gets its own temp
 * folder with no key file in it, and Dispose removes the folder afterwards. Several tests open a
 * second store over the same folder to prove that the key is read back from disk and not just held
 * by the first instance. The contract checked throughout is that Unprotect answers null for a blob
 * it cannot read, while Protect throws when there is no key.
 */
using CardHall.Platform.Storage;

namespace CardHall.Platform.Tests.Storage;

public sealed class ProtectedStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("hunter2")]
    [InlineData("tài khoản ကစား 0123456789")]
    public void Round_trip_never_shows_the_clear_text(string secret)
    {
        var store = new FileProtectedStore(_folder.Path);
        Assert.True(store.IsAvailable);

        var blob = store.Protect(secret);
        Assert.Equal(secret, store.Unprotect(blob));
        // A new store over the same folder must load the key the first one wrote, or secrets would
        // be lost on restart.
        Assert.Equal(secret, new FileProtectedStore(_folder.Path).Unprotect(blob));
        // Every string contains the zero-length one, so this check can only hold for a secret with
        // characters.
        if (secret.Length > 0)
            Assert.DoesNotContain(secret, blob, StringComparison.Ordinal);
        // Protecting the same text twice gives different blobs, so callers cannot compare blobs to
        // tell whether a secret changed.
        Assert.NotEqual(blob, store.Protect(secret));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(14)]
    [InlineData(28)]
    [InlineData(-1)]
    public void Any_changed_byte_reads_as_null(int position)
    {
        var store = new FileProtectedStore(_folder.Path);
        var bytes = Convert.FromBase64String(store.Protect("123456"));
        // XOR with 1 flips the lowest bit, so the byte is sure to differ; -1 picks the last byte,
        // whatever the blob's length.
        bytes[position < 0 ? bytes.Length - 1 : position] ^= 0x01;
        Assert.Null(store.Unprotect(Convert.ToBase64String(bytes)));
    }

    /// <summary>
    /// The cases fail at different stages: "AAAA" is valid base64 but decodes to only three bytes,
    /// while "hunter2" has seven characters and is not base64 at all.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not base64 !!")]
    [InlineData("AAAA")]
    [InlineData("hunter2")]
    public void Malformed_blobs_read_as_null(string blob) =>
        Assert.Null(new FileProtectedStore(_folder.Path).Unprotect(blob));

    [Fact]
    public void A_blob_from_another_key_reads_as_null()
    {
        using var other = new TempFolder();
        var blob = new FileProtectedStore(other.Path).Protect("secret");
        Assert.Null(new FileProtectedStore(_folder.Path).Unprotect(blob));
        Assert.Null(new MemoryProtectedStore().Unprotect(blob));
    }

    [Fact]
    public void The_key_file_is_readable_by_the_user_only()
    {
        // The Unix file mode calls throw on Windows, so the test ends early there.
        if (OperatingSystem.IsWindows())
            return;
        // This subfolder does not exist yet, so the store has to create it, and its mode is
        // checked below along with the file's.
        var data = Path.Combine(_folder.Path, "data");
        var store = new FileProtectedStore(data);
        Assert.True(store.IsAvailable);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(store.KeyFilePath));
        Assert.Equal(32, new FileInfo(store.KeyFilePath).Length);
        // The key file must be alone in the folder: a leftover temp file would fail here.
        Assert.Equal([FileProtectedStore.DefaultKeyFileName], Directory.GetFiles(data).Select(Path.GetFileName));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(data));
    }

    [Fact]
    public void Of_two_stores_making_the_key_at_once_the_loser_reads_the_winners_key()
    {
        // Set only inside the hook, so a hook that never ran shows up below as a null winner. The
        // rival gets no hook of its own, which keeps the race one level deep.
        FileProtectedStore? winner = null;

        // The rival makes its key between the loser's temp file and the loser's rename.
        var loser = new FileProtectedStore(_folder.Path, FileProtectedStore.DefaultKeyFileName, log: null,
            beforeKeyRename: _ => winner ??= new FileProtectedStore(_folder.Path));

        Assert.True(loser.IsAvailable);
        Assert.True(winner!.IsAvailable);
        // The winner can read the loser's blob only if both hold one key; the third store then
        // shows that this key is also the one on disk.
        Assert.Equal("pw", winner.Unprotect(loser.Protect("pw")));
        Assert.Equal("pw", new FileProtectedStore(_folder.Path).Unprotect(loser.Protect("pw")));
        Assert.Equal([FileProtectedStore.DefaultKeyFileName], _folder.Files());
        Assert.Equal(32, new FileInfo(loser.KeyFilePath).Length);
    }

    [Fact]
    public void A_key_file_opened_to_others_is_taken_back_to_0600()
    {
        if (OperatingSystem.IsWindows())
            return;
        var blob = new FileProtectedStore(_folder.Path).Protect("x");
        var path = _folder[FileProtectedStore.DefaultKeyFileName];
        // Loosens the mode to 0644 after the key exists. The next store must tighten it but keep
        // the key, since the earlier blob still has to open.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        var store = new FileProtectedStore(_folder.Path);

        Assert.Equal("x", store.Unprotect(blob));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    [Fact]
    public void Without_a_key_the_store_keeps_nothing()
    {
        // The data folder path is taken by a file: no key can be made.
        var blocked = _folder["blocked"];
        File.WriteAllText(blocked, "");
        var logged = new List<string>();

        var store = new FileProtectedStore(blocked, log: logged.Add);

        Assert.False(store.IsAvailable);
        // Protect throws instead of returning something unprotected, so a caller has to look at
        // IsAvailable first; Unprotect just answers null.
        Assert.Throws<InvalidOperationException>(() => store.Protect("hunter2"));
        Assert.Null(store.Unprotect("anything"));
        Assert.NotEmpty(logged);
        Assert.DoesNotContain(logged, l => l.Contains("hunter2", StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_key_file_makes_the_store_unavailable_and_is_not_replaced()
    {
        var path = _folder[FileProtectedStore.DefaultKeyFileName];
        // Three bytes instead of the 32 of a real key. Overwriting the file would make blobs
        // protected with the earlier key unreadable for good, so it must stay as found.
        File.WriteAllBytes(path, [1, 2, 3]);

        var store = new FileProtectedStore(_folder.Path);

        Assert.False(store.IsAvailable);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
    }

    [Fact]
    public void The_memory_fake_encrypts_and_can_be_switched_off()
    {
        var store = new MemoryProtectedStore();
        var blob = store.Protect("pw");
        Assert.NotEqual("pw", blob);
        Assert.Equal("pw", store.Unprotect(blob));

        // The blob was readable a moment ago, so the null below comes from the switch alone.
        store.IsAvailable = false;
        Assert.Throws<InvalidOperationException>(() => store.Protect("pw"));
        Assert.Null(store.Unprotect(blob));
    }
}

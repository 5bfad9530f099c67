/*
 * Checks the preference store in its memory and JSON file forms. Tests of the shared rules run
 * against both through a factory; the rest target the file store and usually open a second store
 * on the same folder to see what really reached the disk. They cover round trips, interrupted
 * saves, damaged or oversized files, file permissions, and when a save writes at all.
 */
using CardHall.Platform.Storage;

namespace CardHall.Platform.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public static TheoryData<string> Stores => ["memory", "file"];

    public void Dispose() => _folder.Dispose();

    [Theory]
    [MemberData(nameof(Stores))]
    public void Missing_key_reads_as_default(string kind)
    {
        var p = Create(kind);
        Assert.False(p.HasKey("QuocGia"));
        Assert.Equal(-1, p.GetInt("QuocGia", -1));
        Assert.Equal(1f, p.GetFloat("AmThanh", 1f));
        Assert.Equal("", p.GetString("Username"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_key_holds_one_kind_and_a_set_of_another_replaces_it(string kind)
    {
        var p = Create(kind);
        p.SetInt("k", 5);
        // Reading with the wrong getter gives that getter's default; the 5 is neither converted
        // nor reported as an error.
        Assert.Equal(0f, p.GetFloat("k"));
        Assert.Equal("dflt", p.GetString("k", "dflt"));

        p.SetString("k", "text");
        Assert.Equal(7, p.GetInt("k", 7));
        Assert.Equal("text", p.GetString("k"));

        p.DeleteKey("k");
        Assert.False(p.HasKey("k"));
        // Deleting a key that is already gone must do nothing rather than throw.
        p.DeleteKey("k");
    }

    [Fact]
    public void File_store_round_trips_every_kind_through_disk()
    {
        var p = new JsonFilePreferences(_folder.Path);
        p.SetInt("min", int.MinValue);
        p.SetInt("max", int.MaxValue);
        p.SetFloat("f", 0.1f);
        // JSON has no number for NaN or infinity, so the store needs another way to write them and
        // must read it back.
        p.SetFloat("nan", float.NaN);
        p.SetFloat("inf", float.NegativeInfinity);
        p.SetString("name", "Xóc Đĩa \"quoted\" \n ကစား");
        p.SetString("empty", "");
        p.Save();

        var q = new JsonFilePreferences(_folder.Path);
        Assert.False(q.StartedFromCorruptFile);
        Assert.Equal(int.MinValue, q.GetInt("min"));
        Assert.Equal(int.MaxValue, q.GetInt("max"));
        Assert.Equal(0.1f, q.GetFloat("f"));
        Assert.True(float.IsNaN(q.GetFloat("nan")));
        Assert.Equal(float.NegativeInfinity, q.GetFloat("inf"));
        Assert.Equal("Xóc Đĩa \"quoted\" \n ကစား", q.GetString("name"));
        // GetString returns "" for a missing key too, so only HasKey and KindOf can prove that the
        // empty string was stored.
        Assert.True(q.HasKey("empty"));
        Assert.Equal(PreferenceKind.String, q.KindOf("empty"));
        Assert.Equal([JsonFilePreferences.DefaultFileName], _folder.Files());
    }

    [Fact]
    public void Changes_reach_the_disk_only_on_save()
    {
        var p = new JsonFilePreferences(_folder.Path);
        p.SetInt("NgonNgu", 2);
        // A new store on the same folder sees only what is on disk, not the first store's pending
        // change.
        Assert.False(new JsonFilePreferences(_folder.Path).HasKey("NgonNgu"));
        p.Save();
        Assert.Equal(2, new JsonFilePreferences(_folder.Path).GetInt("NgonNgu"));
    }

    [Fact]
    public void A_save_interrupted_before_the_rename_leaves_the_old_file_whole()
    {
        var p = new JsonFilePreferences(_folder.Path);
        p.SetString("Username", "first");
        p.Save();

        p.SetString("Username", "second");
        // The hook runs once the new content is prepared but before it replaces the old file. Save
        // must absorb the IOException, remove its temporary file and keep the change marked
        // unsaved, so that the later save can retry it.
        p.BeforeReplace = _ => throw new IOException("power cut");
        p.Save();

        Assert.True(p.HasUnsavedChanges);
        Assert.Equal("first", new JsonFilePreferences(_folder.Path).GetString("Username"));
        Assert.Equal([JsonFilePreferences.DefaultFileName], _folder.Files());

        p.BeforeReplace = null;
        p.Save();
        Assert.Equal("second", new JsonFilePreferences(_folder.Path).GetString("Username"));
    }

    [Fact]
    public void A_temp_file_left_by_a_crash_is_never_read_and_is_cleaned_up()
    {
        var p = new JsonFilePreferences(_folder.Path);
        p.SetInt("a", 1);
        p.Save();
        // The leftover gets its name from the same helper, so it matches what the store looks for.
        // Merely opening the store must delete it.
        var leftover = AtomicFile.NewTempPath(p.FilePath);
        File.WriteAllText(leftover, "{\"ints\":{\"a\":");

        var q = new JsonFilePreferences(_folder.Path);
        Assert.Equal(1, q.GetInt("a"));
        Assert.False(File.Exists(leftover));
    }

    /// <summary>
    /// Covers an empty file, cut-off JSON, and valid JSON whose root is an array or a string rather
    /// than an object.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json at all")]
    [InlineData("{\"ints\":{\"a\":1")]
    [InlineData("[1,2,3]")]
    [InlineData("\"text\"")]
    [InlineData("\u0000\u0001\u0002")]
    public void A_corrupt_file_starts_an_empty_store_and_is_logged(string content)
    {
        File.WriteAllText(_folder[JsonFilePreferences.DefaultFileName], content);
        var logged = new List<string>();

        var p = new JsonFilePreferences(_folder.Path, log: logged.Add);

        Assert.True(p.StartedFromCorruptFile);
        Assert.Single(logged);
        Assert.Equal(3, p.GetInt("a", 3));
        // The store must stay usable after a corrupt start, and its next save replaces the bad
        // file.
        p.SetInt("a", 4);
        p.Save();
        Assert.Equal(4, new JsonFilePreferences(_folder.Path).GetInt("a"));
    }

    [Fact]
    public void Bad_entries_are_dropped_one_by_one()
    {
        // Each bad entry fails alone: 10000000000 exceeds the int maximum of 2147483647, 1e300 is
        // beyond float range, and "7" is text that is not converted. An unknown section is skipped
        // without marking the file corrupt.
        File.WriteAllText(_folder[JsonFilePreferences.DefaultFileName], """
            {"format":1,
             "ints":{"big":10000000000,"frac":1.5,"text":"7","ok":7},
             "floats":{"f":2.5,"bad":"x","huge":1e300},
             "strings":{"s":"v","n":3},
             "unknown":{"x":1}}
            """);

        var p = new JsonFilePreferences(_folder.Path);

        Assert.False(p.StartedFromCorruptFile);
        Assert.Equal(7, p.GetInt("ok"));
        Assert.Equal(2.5f, p.GetFloat("f"));
        Assert.Equal("v", p.GetString("s"));
        foreach (var gone in new[] { "big", "frac", "text", "bad", "huge", "n", "x" })
            Assert.False(p.HasKey(gone), gone);
    }

    [Fact]
    public void A_save_makes_a_config_folder_not_made_yet_and_a_file_only_the_user_reads()
    {
        // Neither of the two folder levels exists yet, so saving has to create both.
        var config = Path.Combine(_folder.Path, "config", "CardHall");
        var p = new JsonFilePreferences(config);
        p.SetString("Username", "player");

        p.Save();

        Assert.False(p.HasUnsavedChanges);
        Assert.Equal("player", new JsonFilePreferences(config).GetString("Username"));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(p.FilePath));
    }

    [Fact]
    public void A_file_opened_to_others_is_saved_back_as_user_only()
    {
        if (OperatingSystem.IsWindows())
            return;
        var path = _folder[JsonFilePreferences.DefaultFileName];
        File.WriteAllText(path, "{\"ints\":{\"a\":1}}");
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        var p = new JsonFilePreferences(_folder.Path);

        // A real change is needed here, because a save with nothing unsaved would leave the
        // existing file and its mode alone.
        p.SetInt("a", 2);
        p.Save();

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_size_cap_takes_a_file_of_exactly_4_MiB(int over, bool corrupt)
    {
        var entry = "{\"ints\":{\"a\":5}}"u8;
        var bytes = new byte[JsonFilePreferences.MaxFileBytes + over];
        // Trailing spaces are legal JSON whitespace, so the content is valid at both sizes and the
        // length alone decides. The fill must come before the copy or it would erase the entry.
        Array.Fill(bytes, (byte)' ');
        entry.CopyTo(bytes);
        File.WriteAllBytes(_folder[JsonFilePreferences.DefaultFileName], bytes);

        var p = new JsonFilePreferences(_folder.Path);

        Assert.Equal(corrupt, p.StartedFromCorruptFile);
        Assert.Equal(corrupt ? 0 : 5, p.GetInt("a"));
    }

    [Fact]
    public void Only_a_real_change_is_unsaved_and_only_an_unsaved_store_is_written()
    {
        var writes = 0;
        // The hook runs once for each file written, which makes it a write counter.
        var p = new JsonFilePreferences(_folder.Path) { BeforeReplace = _ => writes++ };
        p.SetInt("a", 1);
        p.SetFloat("nan", float.NaN);
        p.Save();
        Assert.Equal((1, false), (writes, p.HasUnsavedChanges));

        p.SetInt("a", 1);
        // NaN is not equal to itself under ==, so a plain comparison would wrongly mark this set
        // as a change.
        p.SetFloat("nan", float.NaN);
        p.DeleteKey("missing");
        Assert.False(p.HasUnsavedChanges);
        p.Save();
        Assert.Equal(1, writes);

        // The file went away under us: the same values are written again.
        File.Delete(p.FilePath);
        // Nothing is unsaved at this point, so the write happens only because Save notices that
        // the file is missing.
        p.Save();
        Assert.Equal(2, writes);
        Assert.Equal(1, new JsonFilePreferences(_folder.Path).GetInt("a"));

        // Removing a key that exists is a real change, unlike the missing key above, and leads to
        // the third write.
        p.DeleteKey("a");
        Assert.True(p.HasUnsavedChanges);
        p.Save();
        Assert.Equal((3, false), (writes, p.HasUnsavedChanges));
        Assert.False(new JsonFilePreferences(_folder.Path).HasKey("a"));
    }

    [Fact]
    public void Memory_store_counts_saves()
    {
        var p = new MemoryPreferences();
        p.SetInt("a", 1);
        Assert.True(p.HasUnsavedChanges);
        p.Save();
        Assert.Equal(1, p.SaveCount);
        Assert.False(p.HasUnsavedChanges);
    }

    /// <summary>
    /// Any kind other than "memory" gives the file store, so a new entry in Stores needs its own
    /// case here.
    /// </summary>
    private IPreferences Create(string kind) => kind == "memory" ? new MemoryPreferences() : new JsonFilePreferences(_folder.Path);
}

using System.IO.Compression;

namespace CardHall.Platform.Content;

/// <summary>
/// Opens a pack's ZIP bytes and inflates every entry up front, so a pack is either wholly readable or refused:
/// nothing is ever half-loaded. Every name is checked (<see cref="PackEntryName"/>), duplicates are refused, and
/// sizes are counted while inflating against the per-entry, total and ratio caps of <see cref="PackLimits"/>.
/// </summary>
internal static class PackArchive
{
    public static Dictionary<string, byte[]>? Read(byte[] zip, PackLimits limits, out string? error)
    {
        var entries = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        try
        {
            using var archive = new ZipArchive(new MemoryStream(zip, writable: false), ZipArchiveMode.Read, leaveOpen: false);
            if (archive.Entries.Count > limits.MaxEntries)
                return Fail($"more than {limits.MaxEntries} entries", out error);
            long total = 0;
            foreach (var entry in archive.Entries)
            {
                var name = entry.FullName;
                // Folder entries carry no data; their names are still checked.
                var isFolder = name.EndsWith('/');
                var checkedName = isFolder ? name[..^1] : name;
                if (PackEntryName.Check(checkedName) is { } bad)
                    return Fail($"entry name refused ({bad})", out error);
                if (isFolder)
                {
                    if (entry.Length != 0)
                        return Fail("folder entry with data", out error);
                    continue;
                }
                if (entries.ContainsKey(name))
                    return Fail("duplicate entry " + name, out error);
                if (entry.Length > limits.MaxEntryBytes)
                    return Fail($"entry {name} larger than {limits.MaxEntryBytes} bytes", out error);
                if (IsBomb(entry.Length, entry.CompressedLength, limits))
                    return Fail($"entry {name} compresses too well", out error);
                if (total + entry.Length > limits.MaxTotalBytes)
                    return Fail($"entries larger than {limits.MaxTotalBytes} bytes in all", out error);

                var data = Inflate(entry, out var inflateError);
                if (data is null)
                    return Fail($"entry {name}: {inflateError}", out error);
                total += data.Length;
                entries.Add(name, data);
            }
        }
        catch (Exception e) when (e is InvalidDataException or IOException or NotSupportedException or ArgumentException)
        {
            return Fail("not a readable archive: " + e.GetType().Name, out error);
        }
        error = null;
        return entries;
    }

    private static bool IsBomb(long length, long compressed, PackLimits limits) =>
        length > limits.RatioFloorBytes && length > compressed * limits.MaxCompressionRatio;

    // The header's length is a claim: read one byte past it, so an entry that inflates further is caught.
    private static byte[]? Inflate(ZipArchiveEntry entry, out string? error)
    {
        var declared = (int)entry.Length;
        var data = new byte[declared];
        using var stream = entry.Open();
        var read = 0;
        while (read < declared)
        {
            var n = stream.Read(data, read, declared - read);
            if (n == 0)
                break;
            read += n;
        }
        if (read != declared)
        {
            error = "shorter than its header says";
            return null;
        }
        Span<byte> probe = stackalloc byte[1];
        if (stream.Read(probe) != 0)
        {
            error = "longer than its header says";
            return null;
        }
        error = null;
        return data;
    }

    private static Dictionary<string, byte[]>? Fail(string why, out string? error)
    {
        error = why;
        return null;
    }
}

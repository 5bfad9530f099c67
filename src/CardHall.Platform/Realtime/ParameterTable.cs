using System.Collections;
using System.Globalization;

namespace CardHall.Platform.Realtime;

/// <summary>
/// A message: a table from a byte key to one strictly typed value. Reads never widen or narrow: a value of
/// another kind than the reader asks for is a <see cref="ParameterException"/>, except in the two named
/// conversions (<see cref="GetAsText"/>, <see cref="GetTextAsInt"/>).
/// </summary>
public sealed class ParameterTable : IEnumerable<KeyValuePair<byte, object?>>
{
    private readonly SortedDictionary<byte, object?> _values = [];

    public ParameterTable()
    {
    }

    /// <summary>A shallow copy: arrays are copied one level deep so a queued send never sees later edits.</summary>
    public ParameterTable(ParameterTable source)
    {
        ArgumentNullException.ThrowIfNull(source);
        foreach (var (key, value) in source._values)
        {
            _values[key] = CopyValue(value);
        }
    }

    public int Count => _values.Count;

    public IEnumerable<byte> Keys => _values.Keys;

    /// <summary>Sets a value; only the kinds of <see cref="ValueKind"/> are accepted.</summary>
    public object? this[byte key]
    {
        get => _values.TryGetValue(key, out var value) ? value : null;
        set
        {
            _ = KindOfValue(value);
            _values[key] = value;
        }
    }

    public static ValueKind KindOfValue(object? value) => value switch
    {
        null => ValueKind.Null,
        byte => ValueKind.Byte,
        bool => ValueKind.Bool,
        int => ValueKind.Int,
        long => ValueKind.Long,
        float => ValueKind.Float,
        string => ValueKind.String,
        byte[] => ValueKind.ByteArray,
        bool[] => ValueKind.BoolArray,
        int[] => ValueKind.IntArray,
        long[] => ValueKind.LongArray,
        float[] => ValueKind.FloatArray,
        string[] => ValueKind.StringArray,
        int[][] => ValueKind.IntArrayArray,
        byte[][] => ValueKind.ByteArrayArray,
        long[][] => ValueKind.LongArrayArray,
        _ => throw new ArgumentException($"{value.GetType().Name} cannot travel in a message", nameof(value)),
    };

    public void Add(byte key, object? value) => this[key] = value;

    public bool ContainsKey(byte key) => _values.ContainsKey(key);

    public bool Remove(byte key) => _values.Remove(key);

    public void Clear() => _values.Clear();

    /// <summary>The kind stored at <paramref name="key"/>, or null when the key is absent.</summary>
    public ValueKind? KindOf(byte key) => _values.TryGetValue(key, out var value) ? KindOfValue(value) : null;

    /// <summary>Reads a value of exactly type <typeparamref name="T"/>; false when absent or of another kind.</summary>
    public bool TryGet<T>(byte key, out T value)
    {
        if (_values.TryGetValue(key, out var raw) && raw is T typed)
        {
            value = typed;
            return true;
        }

        value = default!;
        return false;
    }

    /// <summary>Reads a value of exactly type <typeparamref name="T"/> or throws <see cref="ParameterException"/>.</summary>
    public T Get<T>(byte key)
    {
        if (_values.TryGetValue(key, out var raw))
        {
            if (raw is T typed)
            {
                return typed;
            }

            throw new ParameterException(key, KindOfType(typeof(T)), KindOfValue(raw));
        }

        throw new ParameterException(key, KindOfType(typeof(T)), null);
    }

    public byte GetByte(byte key) => Get<byte>(key);

    public bool GetBool(byte key) => Get<bool>(key);

    public int GetInt(byte key) => Get<int>(key);

    public long GetLong(byte key) => Get<long>(key);

    public float GetFloat(byte key) => Get<float>(key);

    public string GetString(byte key) => Get<string>(key);

    /// <summary>The named conversion "any value as text": invariant culture; arrays joined with commas.</summary>
    public string GetAsText(byte key)
    {
        if (!_values.TryGetValue(key, out var raw))
        {
            throw new ParameterException(key, ValueKind.String, null);
        }

        return ToText(raw);
    }

    /// <summary>The named conversion "text as integer": any value's invariant text parsed as a 32-bit integer.</summary>
    public int GetTextAsInt(byte key)
    {
        var text = GetAsText(key);
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var result))
        {
            return result;
        }

        throw new ParameterException(key, ValueKind.Int, KindOf(key));
    }

    public IEnumerator<KeyValuePair<byte, object?>> GetEnumerator() => _values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static string ToText(object? value) => value switch
    {
        null => string.Empty,
        string s => s,
        bool b => b ? "True" : "False",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        Array a => string.Join(",", a.Cast<object?>().Select(ToText)),
        _ => value.ToString() ?? string.Empty,
    };

    private static ValueKind KindOfType(Type type)
    {
        if (type == typeof(byte)) return ValueKind.Byte;
        if (type == typeof(bool)) return ValueKind.Bool;
        if (type == typeof(int)) return ValueKind.Int;
        if (type == typeof(long)) return ValueKind.Long;
        if (type == typeof(float)) return ValueKind.Float;
        if (type == typeof(string)) return ValueKind.String;
        if (type == typeof(byte[])) return ValueKind.ByteArray;
        if (type == typeof(bool[])) return ValueKind.BoolArray;
        if (type == typeof(int[])) return ValueKind.IntArray;
        if (type == typeof(long[])) return ValueKind.LongArray;
        if (type == typeof(float[])) return ValueKind.FloatArray;
        if (type == typeof(string[])) return ValueKind.StringArray;
        if (type == typeof(int[][])) return ValueKind.IntArrayArray;
        if (type == typeof(byte[][])) return ValueKind.ByteArrayArray;
        if (type == typeof(long[][])) return ValueKind.LongArrayArray;
        return ValueKind.Null;
    }

    private static object? CopyValue(object? value) => value switch
    {
        int[][] grid => grid.Select(row => (int[])row?.Clone()!).ToArray(),
        byte[][] grid => grid.Select(row => (byte[])row?.Clone()!).ToArray(),
        long[][] grid => grid.Select(row => (long[])row?.Clone()!).ToArray(),
        Array array => array.Clone(),
        _ => value,
    };
}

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
    // Keys kept sorted in parallel arrays: messages hold a handful of keys, and decoding appends in key order,
    // so this beats a tree on both speed and allocations.
    private byte[] _keys;
    private object?[] _values;
    private int _count;

    public ParameterTable()
    {
        _keys = [];
        _values = [];
    }

    /// <summary>An empty table with room for <paramref name="capacity"/> keys.</summary>
    public ParameterTable(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(capacity);
        capacity = Math.Min(capacity, 256);
        _keys = capacity == 0 ? [] : new byte[capacity];
        _values = capacity == 0 ? [] : new object?[capacity];
    }

    /// <summary>A shallow copy: arrays are copied one level deep so a queued send never sees later edits.</summary>
    public ParameterTable(ParameterTable source)
        : this(source?._count ?? 0)
    {
        ArgumentNullException.ThrowIfNull(source);
        for (var i = 0; i < source._count; i++)
        {
            _keys[i] = source._keys[i];
            _values[i] = CopyValue(source._values[i]);
        }

        _count = source._count;
    }

    public int Count => _count;

    public IEnumerable<byte> Keys => _keys.AsSpan(0, _count).ToArray();

    /// <summary>Sets a value; only the kinds of <see cref="ValueKind"/> are accepted.</summary>
    public object? this[byte key]
    {
        get
        {
            var index = IndexOf(key);
            return index >= 0 ? _values[index] : null;
        }

        set
        {
            _ = KindOfValue(value);
            Set(key, value);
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

    public bool ContainsKey(byte key) => IndexOf(key) >= 0;

    public bool Remove(byte key)
    {
        var index = IndexOf(key);
        if (index < 0)
        {
            return false;
        }

        _count--;
        Array.Copy(_keys, index + 1, _keys, index, _count - index);
        Array.Copy(_values, index + 1, _values, index, _count - index);
        _values[_count] = null;
        return true;
    }

    public void Clear()
    {
        Array.Clear(_values, 0, _count);
        _count = 0;
    }

    /// <summary>The kind stored at <paramref name="key"/>, or null when the key is absent.</summary>
    public ValueKind? KindOf(byte key)
    {
        var index = IndexOf(key);
        return index >= 0 ? KindOfValue(_values[index]) : null;
    }

    /// <summary>Reads a value of exactly type <typeparamref name="T"/>; false when absent or of another kind.</summary>
    public bool TryGet<T>(byte key, out T value)
    {
        var index = IndexOf(key);
        if (index >= 0 && _values[index] is T typed)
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
        var index = IndexOf(key);
        if (index >= 0)
        {
            var raw = _values[index];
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
        var index = IndexOf(key);
        if (index < 0)
        {
            throw new ParameterException(key, ValueKind.String, null);
        }

        return ToText(_values[index]);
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

    /// <summary>Entries in ascending key order.</summary>
    public Enumerator GetEnumerator() => new(this);

    IEnumerator<KeyValuePair<byte, object?>> IEnumerable<KeyValuePair<byte, object?>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The key and value at position <paramref name="index"/> in key order (0 ≤ index &lt; Count).</summary>
    internal byte KeyAt(int index) => _keys[index];

    internal object? ValueAt(int index) => _values[index];

    /// <summary>
    /// Adds a value the decoder has already typed. False when the key is already present, which a well-formed
    /// message never does.
    /// </summary>
    internal bool TryAddDecoded(byte key, object? value)
    {
        if (_count == 0 || key > _keys[_count - 1])
        {
            Append(key, value);
            return true;
        }

        var index = Array.BinarySearch(_keys, 0, _count, key);
        if (index >= 0)
        {
            return false;
        }

        Insert(~index, key, value);
        return true;
    }

    private int IndexOf(byte key)
    {
        var keys = _keys;
        var count = _count;
        if (count <= 8)
        {
            for (var i = 0; i < count; i++)
            {
                if (keys[i] == key)
                {
                    return i;
                }
            }

            return -1;
        }

        return Array.BinarySearch(keys, 0, count, key);
    }

    private void Set(byte key, object? value)
    {
        if (_count == 0 || key > _keys[_count - 1])
        {
            Append(key, value);
            return;
        }

        var index = Array.BinarySearch(_keys, 0, _count, key);
        if (index >= 0)
        {
            _values[index] = value;
        }
        else
        {
            Insert(~index, key, value);
        }
    }

    private void Append(byte key, object? value)
    {
        if (_count == _keys.Length)
        {
            Grow();
        }

        _keys[_count] = key;
        _values[_count] = value;
        _count++;
    }

    private void Insert(int index, byte key, object? value)
    {
        if (_count == _keys.Length)
        {
            Grow();
        }

        Array.Copy(_keys, index, _keys, index + 1, _count - index);
        Array.Copy(_values, index, _values, index + 1, _count - index);
        _keys[index] = key;
        _values[index] = value;
        _count++;
    }

    private void Grow()
    {
        var size = Math.Min(Math.Max(_keys.Length * 2, 8), 256);
        Array.Resize(ref _keys, size);
        Array.Resize(ref _values, size);
    }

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

    /// <summary>Walks a table without allocating.</summary>
    public struct Enumerator : IEnumerator<KeyValuePair<byte, object?>>
    {
        private readonly ParameterTable _table;
        private int _index;

        internal Enumerator(ParameterTable table)
        {
            _table = table;
            _index = -1;
        }

        public readonly KeyValuePair<byte, object?> Current => new(_table._keys[_index], _table._values[_index]);

        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => ++_index < _table._count;

        public void Reset() => _index = -1;

        public readonly void Dispose()
        {
        }
    }
}

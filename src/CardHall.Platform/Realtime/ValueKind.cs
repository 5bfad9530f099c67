namespace CardHall.Platform.Realtime;

/// <summary>Every kind of value a parameter table can carry. Each kind has one exact width on the wire.</summary>
public enum ValueKind : byte
{
    Null = 0,
    Byte = 1,
    Bool = 2,
    Int = 3,
    Long = 4,
    Float = 5,
    String = 6,
    ByteArray = 7,
    BoolArray = 8,
    IntArray = 9,
    LongArray = 10,
    FloatArray = 11,
    StringArray = 12,
    IntArrayArray = 13,
    ByteArrayArray = 14,
    LongArrayArray = 15,
}

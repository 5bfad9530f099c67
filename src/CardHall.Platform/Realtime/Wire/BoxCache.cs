namespace CardHall.Platform.Realtime.Wire;

/// <summary>Shared boxes for bools and bytes, so decoding flags and enums allocates nothing.</summary>
internal static class BoxCache
{
    public static readonly object True = true;
    public static readonly object False = false;

    private static readonly object[] Bytes = CreateBytes();

    public static object Bool(bool value) => value ? True : False;

    public static object Byte(byte value) => Bytes[value];

    private static object[] CreateBytes()
    {
        var boxes = new object[256];
        for (var i = 0; i < boxes.Length; i++)
        {
            boxes[i] = (byte)i;
        }

        return boxes;
    }
}

using SkiaSharp;

namespace CardHall.Client.Table;

// The signal-strength bar, set every frame from the game connection's round-trip time.
public partial class BackGroundBoard
{
    public static readonly SKColor SignalGreen = new(0x3C, 0xD0, 0x5A);
    public static readonly SKColor SignalYellow = new(0xF2, 0xC1, 0x4E);
    public static readonly SKColor SignalRed = new(0xE0, 0x3A, 0x30);

    /// <summary>Fill, colour and lost-connection marker for a round-trip time in ms (−1: connection lost).</summary>
    public static (float Fill, SKColor Color, bool Lost) SignalLevel(int song) => song switch
    {
        -1 => (0.4f, SignalRed, true),
        < 300 => (1f, SignalGreen, false),
        < 1000 => (0.86f, SignalYellow, false),
        < 1500 => (0.6f, SignalYellow, false),
        _ => (0.4f, SignalRed, false),
    };

    public void ThietLapVachSong(int song)
    {
        goMatMang?.SetActive(false);
        var (fill, color, lost) = SignalLevel(song);
        if (sprVachSong is { } bar)
        {
            bar.FillAmount = fill;
            bar.Color = color;
        }

        if (lost)
            goMatMang?.SetActive(true);
    }
}

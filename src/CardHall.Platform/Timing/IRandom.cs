namespace CardHall.Platform.Timing;

/// <summary>The one source of randomness; injectable and seedable so tests replay exactly.</summary>
public interface IRandom
{
    /// <summary>An integer in [<paramref name="lo"/>, <paramref name="hiExclusive"/>); returns lo when the range is empty.</summary>
    int Next(int lo, int hiExclusive);

    /// <summary>A real number in [<paramref name="lo"/>, <paramref name="hi"/>], both ends included.</summary>
    double Range(double lo, double hi);

    /// <summary>A real number in [<paramref name="lo"/>, <paramref name="hi"/>], both ends included.</summary>
    float Range(float lo, float hi);

    /// <summary>A double in [0, 1).</summary>
    double NextDouble();
}

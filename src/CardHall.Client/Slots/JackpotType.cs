namespace CardHall.Client.Slots;

/// <summary>The three slot jackpots; 32-bit.</summary>
public enum JackpotType
{
    Minor = 1,
    Major = 2,
    Grand = 3,
}

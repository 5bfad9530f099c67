namespace CardHall.LocalHall.Scenarios.Betting;

/// <summary>One person's betting table: the model and the running script.</summary>
public class BettingSession
{
    public BettingTableModel? Model { get; set; }

    public HandScript? Script { get; set; }

    /// <summary>How many times the person has come to the table (the rejoin scenarios' variants).</summary>
    public int Joins { get; set; }
}

namespace CardHall.Client.Games.Poker.ThreeCard;

/// <summary>What a result event says, read once; lists are parallel to the id list they belong to.</summary>
public sealed class HandResult
{
    public int Banker { get; init; } = -1;

    public int[] Players { get; init; } = [];

    public int[] Losers { get; init; } = [];

    public int[] Winners { get; init; } = [];

    public long[]? WinAmounts { get; init; }

    public long[]? WinnerBalances { get; init; }

    public long[]? Balances { get; init; }

    public long BankerPays { get; init; }

    public long BankerWins { get; init; }

    public bool BankerPaysOut { get; init; }

    public int ChickenWinner { get; set; } = -1;

    public long ChickenAmount { get; set; }

    public long[]? DeStakes { get; set; }

    public int[] Draws { get; set; } = [];

    public long[]? DrawReturns { get; set; }
}

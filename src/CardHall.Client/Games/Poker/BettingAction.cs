namespace CardHall.Client.Games.Poker;

/// <summary>The five betting actions, numbered the same way on every betting-round table; also the kinds of the betting answer.</summary>
public enum BettingAction
{
    Fold = 0,
    Check = 1,
    Call = 2,
    Raise = 3,
    AllIn = 4,

    /// <summary>Only a kind of the betting answer: the deal.</summary>
    Deal = 5,
}

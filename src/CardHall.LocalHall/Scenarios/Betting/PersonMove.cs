namespace CardHall.LocalHall.Scenarios.Betting;

/// <summary>What the person did on his turn: a betting action (0 fold … 4 all-in), the raise amount, and whether the server acted for him.</summary>
public readonly record struct PersonMove(int Action, long Amount, bool TimedOut);

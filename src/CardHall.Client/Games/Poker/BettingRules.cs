using CardHall.Client.Core.Protocol;

namespace CardHall.Client.Games.Poker;

/// <summary>
/// The only switches between the betting-round tables: one row per game, everything else the core does the same
/// way. Label keys are localised; a label in <see cref="LiteralLabels"/> is shown as it stands.
/// </summary>
public sealed record BettingRules
{
    public required EnumGameId Game { get; init; }

    /// <summary>How many places the table lays out.</summary>
    public required int Places { get; init; }

    /// <summary>The check, call, raise and all-in labels (by action 1 to 4).</summary>
    public required string CheckLabel { get; init; }

    public required string CallLabel { get; init; }

    public required string RaiseLabel { get; init; }

    public required string AllInLabel { get; init; }

    /// <summary>Labels shown without a lookup.</summary>
    public IReadOnlySet<string> LiteralLabels { get; init; } = new HashSet<string>(StringComparer.Ordinal);

    /// <summary>A fold that ends a street or hand: the label shown, or null to show the name.</summary>
    public string? FoldLabel { get; init; }

    /// <summary>Hiding the betting buttons also hides all-in.</summary>
    public bool DisableHidesAllIn { get; init; }

    /// <summary>Cancelling the slider shows the raise button again.</summary>
    public bool CancelShowsRaise { get; init; }

    /// <summary>The confirm sends only when the slider is not at 0.</summary>
    public bool ConfirmNeedsValue { get; init; }

    /// <summary>A check answer hides the bet panel when the street bet is 0 or less.</summary>
    public bool CheckHidesBetPanel { get; init; }

    /// <summary>A change of street gathers only the seats it lists (else every seat).</summary>
    public bool StreetGathersListed { get; init; }

    /// <summary>At a change of street the buttons come before the toggles are cleared, so an auto choice fires.</summary>
    public bool ButtonsBeforeResetAuto { get; init; }

    /// <summary>The money sound after every pot paid.</summary>
    public bool SoundPerPot { get; init; }

    /// <summary>Win and lose sounds picked from numbered clips (else the two fixed clips).</summary>
    public bool NumberedWinSounds { get; init; }

    /// <summary>At the end of a hand seats only take the waiting state value, their display kept.</summary>
    public bool EndKeepsDisplay { get; init; }

    /// <summary>After an early win the winner may show his hand.</summary>
    public bool OffersShowHand { get; init; }

    /// <summary>The four quick-bet buttons.</summary>
    public bool QuickBets { get; init; }

    /// <summary>A player who leaves mid-hand folds his cards on the way out.</summary>
    public bool LeaveFolds { get; init; }

    /// <summary>Seconds between the chips of a player who stands up (each flies k times this).</summary>
    public double StandUpChipStep { get; init; } = ChipsAndPots.MoveStep;

    /// <summary>The slider never rests below this (besides the floor of one bet above the call).</summary>
    public float SliderLowest { get; init; } = BetSliderRule.LowestValue;

    public static BettingRules Lieng { get; } = new()
    {
        Game = EnumGameId.GLieng,
        Places = 9,
        CheckLabel = "XEMBAI",
        CallLabel = "THEOCUOC",
        RaiseLabel = "TANGCUOC",
        AllInLabel = "AllIn",
        LiteralLabels = new HashSet<string>(StringComparer.Ordinal) { "AllIn" },
        FoldLabel = "BOBAI",
        CancelShowsRaise = true,
        OffersShowHand = true,
        QuickBets = true,
    };

    public static BettingRules XiTo { get; } = new()
    {
        Game = EnumGameId.GXiTo,
        Places = 5,
        CheckLabel = "NHUONGTO",
        CallLabel = "THEOTO",
        RaiseLabel = "TOTHEM",
        AllInLabel = "TOTATTAY",
        DisableHidesAllIn = true,
        ConfirmNeedsValue = true,
        CheckHidesBetPanel = true,
        StreetGathersListed = true,
        ButtonsBeforeResetAuto = true,
        SoundPerPot = true,
        NumberedWinSounds = true,
        EndKeepsDisplay = true,
    };

    public static BettingRules Poker { get; } = new()
    {
        Game = EnumGameId.GPoker,
        Places = 9,
        CheckLabel = "XEMBAI",
        CallLabel = "THEOCUOC",
        RaiseLabel = "TANGCUOC",
        AllInLabel = "AllIn",
        LiteralLabels = new HashSet<string>(StringComparer.Ordinal) { "AllIn" },
        ConfirmNeedsValue = true,
        NumberedWinSounds = true,
        OffersShowHand = true,
        SliderLowest = 0,
        LeaveFolds = true,
        StandUpChipStep = 0.15,
    };

    /// <summary>The label of an action 1 to 4; null for any other.</summary>
    public string? LabelOf(int action) => action switch
    {
        1 => CheckLabel,
        2 => CallLabel,
        3 => RaiseLabel,
        4 => AllInLabel,
        _ => null,
    };
}

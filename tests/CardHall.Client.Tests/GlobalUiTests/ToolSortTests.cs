/*
 * Checks Tool.Sort on a small fixed table, with keys of several types and the different
 * directions. The expected strings are the row names joined in sorted order, so one comparison
 * covers the whole result. The sort replaces the list in the caller's variable and leaves the old
 * list as it was.
 */
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;

namespace CardHall.Client.Tests.GlobalUiTests;

public class ToolSortTests
{
    private sealed record Row(string Name, int Bet, bool Full, long Money, EnumGameId Game);

    /// <summary>
    /// Keys repeat on purpose, such as bet 500 in a and c, because only ties can show whether the
    /// sort is stable.
    /// </summary>
    private static readonly List<Row> Rows =
    [
        new("a", 500, true, 10L, EnumGameId.GPoker),
        new("b", 100, false, 30L, EnumGameId.GXocDia),
        new("c", 500, false, 10L, EnumGameId.GPoker),
        new("d", 100, true, 20L, EnumGameId.GTLMN),
        new("e", 300, false, 30L, EnumGameId.GPoker),
    ];

    /// <summary>
    /// Ties keep table order in both directions: descending by bet gives "acebd", where a reversed
    /// ascending result would be "caedb". False sorts before true. Games go by enum value, not by
    /// name, which puts GTLMN before GPoker. ACCENDINGValue and the undefined value 7 give the
    /// descending order here.
    /// </summary>
    public static TheoryData<string, Tool.Dir, string> Cases => new()
    {
        { "bet", Tool.Dir.ASCENDING, "bdeac" },
        { "bet", Tool.Dir.DECENDING, "acebd" },
        { "bet", Tool.Dir.ACCENDINGValue, "acebd" },
        { "full", Tool.Dir.ASCENDING, "bcead" },
        { "full", Tool.Dir.DECENDING, "adbce" },
        { "money", Tool.Dir.ASCENDING, "acdbe" },
        { "money", Tool.Dir.DECENDING, "bedac" },
        { "game", Tool.Dir.ASCENDING, "daceb" },
        { "game", Tool.Dir.ACCENDINGValue, "baced" },
        { "bet", (Tool.Dir)7, "acebd" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Sorting_is_stable_in_both_directions(string key, Tool.Dir direction, string expected)
    {
        var list = Rows.ToList();
        // The key type differs per branch (int, bool, long, enum), so each needs its own call for
        // the type to be inferred.
        switch (key)
        {
            case "bet":
                Tool.Sort(ref list, r => r.Bet, direction);
                break;
            case "full":
                Tool.Sort(ref list, r => r.Full, direction);
                break;
            case "money":
                Tool.Sort(ref list, r => r.Money, direction);
                break;
            default:
                Tool.Sort(ref list, r => r.Game, direction);
                break;
        }

        Assert.Equal(expected, string.Concat(list.Select(r => r.Name)));
    }

    [Fact]
    public void The_callers_variable_gets_a_new_list_and_other_holders_keep_the_old_order()
    {
        var list = Rows.ToList();
        // A second reference to the same list, to see what other holders are left with.
        var other = list;
        Tool.Sort(ref list, r => r.Bet, Tool.Dir.ASCENDING);

        Assert.NotSame(other, list);
        Assert.Equal("abcde", string.Concat(other.Select(r => r.Name)));

        // An empty list gets a new instance too, so callers can rely on the replacement whatever
        // the count.
        var empty = new List<Row>();
        var before = empty;
        Tool.Sort(ref empty, r => r.Bet, Tool.Dir.DECENDING);
        Assert.Empty(empty);
        Assert.NotSame(before, empty);
    }
}

using System.Collections.Immutable;

namespace CardHall.Client.Games.MauBinh;

/// <summary>
/// The evaluator's lookup tables by 13-bit rank pattern (bit r for each rank, the two 0 .. the ace 12), built once
/// from the ranking rule and never changed.
/// </summary>
public static class MangMauBinh
{
    /// <summary>The prime of each evaluator rank, the two 2 .. the ace 41: a product of five names a rank multiset.</summary>
    public static readonly ImmutableArray<int> primes = [2, 3, 5, 7, 11, 13, 17, 19, 23, 29, 31, 37, 41];

    // After primes: the generator multiplies them.
    internal static readonly MauBinhTableSet Tables = MauBinhTableGenerator.Generate(primes);

    /// <summary>Class of the flush or straight flush of five distinct ranks; 0 where the pattern is not five ranks.</summary>
    public static readonly ImmutableArray<short> flushes = Tables.Flushes;

    /// <summary>Class of the straight or high card of five distinct ranks in mixed suits; 0 elsewhere.</summary>
    public static readonly ImmutableArray<short> unique5 = Tables.Unique5;
}

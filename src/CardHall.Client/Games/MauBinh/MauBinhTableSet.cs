using System.Collections.Immutable;

namespace CardHall.Client.Games.MauBinh;

/// <summary>The evaluator's four lookup tables as <see cref="MauBinhTableGenerator"/> builds them.</summary>
public sealed record MauBinhTableSet(
    ImmutableArray<short> Flushes,
    ImmutableArray<short> Unique5,
    ImmutableArray<ushort> HashAdjust,
    ImmutableArray<ushort> HashValues);

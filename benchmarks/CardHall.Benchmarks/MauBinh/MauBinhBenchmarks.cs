/*
 * Measures Mau Binh hand evaluation, chi classification, a full arrangement check and table
 * generation. Setup builds all the hands once from a fixed seed, and the benchmarks only read
 * them, so every invocation sees the same input. The same mixed hands are kept in two shapes, flat
 * codes and card arrays, which makes the two evaluator benchmarks comparable. Benchmarks fold
 * their results into a return value so that the JIT cannot drop the work.
 */
using System.Runtime.InteropServices;
using BenchmarkDotNet.Attributes;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Games.MauBinh;
using CardHall.Client.Table.Cards;

namespace CardHall.Benchmarks.MauBinh;

/// <summary>
/// The Mau Binh rules on one core: hands evaluated per second from precomputed codes and from card arrays (a shuffled
/// mix of flush, distinct-rank and repeated-rank hands), the classifier on a five-card chi, the work of one
/// arrangement check as the panels do it after every change, and building the evaluator's tables.
/// </summary>
[MemoryDiagnoser]
public class MauBinhBenchmarks
{
    /// <summary>
    /// Each pass of the setup loop adds one hand of each of three kinds, giving 3 * 1000 = 3000
    /// hands. Hands is also the divisor for the per-hand figures, so it has to match what the loop
    /// adds.
    /// </summary>
    private const int PerKind = 1000;
    private const int Hands = 3 * PerKind;

    /// <summary>
    /// In order: straight, flush, full house, two pair, four-of-a-kind's neighbour three of a kind,
    /// four of a kind, one pair, high card. The count of eight is repeated as OperationsPerInvoke
    /// on BestCardOfChi, so change both together.
    /// </summary>
    private static readonly string[] Chis =
    [
        "Ts Jc Qd Kh As", "2h 5h 9h Jh Kh", "7s 7c 7d 4h 4s", "Ks Kc 9d 9h 5s",
        "8s 8c 8d 3h Ks", "As Ac Ad Ah Ks", "3s 3c 9d Th Ks", "Jh 8s 7c 4d 3h",
    ];

    private readonly MauBinhRule _rule = MauBinhRule.Inst;
    private int[] _codes = null!;
    private MauBinhCard[][] _cards = null!;
    private List<Class_LaBai>[] _chis = null!;
    private List<Class_LaBai> _chi1 = null!;
    private List<Class_LaBai> _chi2 = null!;
    private List<Class_LaBai> _chi3 = null!;

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(18);
        var deck = Enumerable.Range(0, 52).ToArray();
        var faces = Enumerable.Range(0, 13).ToArray();
        var mixed = new List<int[]>(Hands);
        for (var i = 0; i < PerKind; i++)
        {
            // One suit; five distinct faces in mixed suits; a random deal with a face repeated.
            var suit = random.Next(4);
            // A card is face * 4 + suit, from 0 to 51, so c / 4 gives back the face and c % 4 the
            // suit.
            mixed.Add([.. Pick(random, faces).Select(f => (f * 4) + suit)]);
            int[] hand;
            // Draws again when all five suits agree, since that hand would be a flush and belong
            // to the first kind.
            do
                hand = [.. Pick(random, faces).Select(f => (f * 4) + random.Next(4))];
            while (hand.All(c => c % 4 == hand[0] % 4));
            mixed.Add(hand);
            // Draws again until a face repeats. Five cards of one suit always have five different
            // faces, so this also keeps flushes out.
            do
                hand = Pick(random, deck);
            while (hand.Select(c => c / 4).Distinct().Count() == 5);
            mixed.Add(hand);
        }

        // Shuffles the list's own storage in place, breaking up the fixed rotation of the three
        // kinds; the list must not grow while the span is in use.
        random.Shuffle(CollectionsMarshal.AsSpan(mixed));
        // Hands lie end to end, five codes each: hand h starts at index 5 * h, which is why
        // FromCodes steps by five.
        _codes = [.. mixed.SelectMany(h => h.Select(c => ((SoSanhBaiMauBinh)new MauBinhCard(c, 0)).val))];
        _cards = [.. mixed.Select(h => h.Select((c, i) => new MauBinhCard(c, i)).ToArray())];
        _chis = [.. Chis.Select(Parse)];
        _chi1 = Parse("Qs Qc 4d");
        _chi2 = Parse("2h 5h 9h Jh Kh");
        _chi3 = Parse("7s 7c 7d 4h 4s");
    }

    [Benchmark(Description = "SoSanh5LaNhanh, one hand from codes", OperationsPerInvoke = Hands)]
    public int FromCodes()
    {
        var sum = 0;
        var codes = _codes;
        for (var i = 0; i + 4 < codes.Length; i += 5)
            sum += _rule.SoSanh5LaNhanh(codes[i], codes[i + 1], codes[i + 2], codes[i + 3], codes[i + 4]);
        return sum;
    }

    [Benchmark(Description = "Eval5Hand, one hand from cards", OperationsPerInvoke = Hands)]
    public int FromCards()
    {
        var sum = 0;
        foreach (var hand in _cards)
            sum += _rule.Eval5Hand(hand);
        return sum;
    }

    [Benchmark(Description = "BestCard, one five-card chi", OperationsPerInvoke = 8)]
    public int BestCardOfChi()
    {
        var sum = 0;
        foreach (var chi in _chis)
            sum += (int)KieuBaiPoker.BestCard(chi).Type;
        return sum;
    }

    [Benchmark(Description = "one arrangement check")]
    public bool ArrangementCheck()
    {
        // Classifies all three chis and lists the matching cards, then compares only the two
        // five-card chis. The final XOR makes the result depend on both halves, so neither can be
        // optimised away.
        var kinds = 0;
        foreach (var chi in (ReadOnlySpan<List<Class_LaBai>>)[_chi1, _chi2, _chi3])
        {
            var type = KieuBaiPoker.BestCard(chi).Type;
            kinds += KieuBaiPoker.ListClassLaBaiByType(type, chi)?.Count ?? 0;
        }

        var fouled = _rule.Eval5Hand(Evaluated(_chi2)) < _rule.Eval5Hand(Evaluated(_chi3));
        return fouled ^ (kinds == 0);
    }

    [Benchmark(Description = "build the evaluator tables")]
    public MauBinhTableSet GenerateTables() => MauBinhTableGenerator.Generate(MangMauBinh.primes);

    /// <summary>
    /// Shuffles a copy, leaving the caller's array in order, and takes the first five, which are
    /// therefore distinct.
    /// </summary>
    private static int[] Pick(Random random, int[] from)
    {
        var copy = (int[])from.Clone();
        random.Shuffle(copy);
        return copy[..5];
    }

    // As the panels hand a chi to the evaluator: one card record per card, in chi order.
    private static MauBinhCard[] Evaluated(List<Class_LaBai> chi)
    {
        var cards = new MauBinhCard[chi.Count];
        for (var i = 0; i < cards.Length; i++)
            cards[i] = new MauBinhCard(chi[i].Value, i);
        return cards;
    }

    /// <summary>
    /// Turns text such as "Qs" into a card value by position in the two strings: Q is 10 and s is
    /// 0, so 10 * 4 + 0 = 40; "Kh" gives 11 * 4 + 3 = 47. Only the letters in those strings are
    /// valid.
    /// </summary>
    private static List<Class_LaBai> Parse(string hand) =>
        [.. hand.Split(' ').Select((card, i) => new Class_LaBai(EnumGameId.GPoker, ("23456789TJQKA".IndexOf(card[0], StringComparison.Ordinal) * 4) + "scdh".IndexOf(card[1], StringComparison.Ordinal), i))];
}

/*
 * Pins how Class_LaBai turns a game and a wire value into rank, suit and sprite name. The games
 * with a 52-card encoding read value / 4 as the face index and value % 4 as the suit, and differ
 * in the rank that index 0 stands for: two, three or ace. GPusoyDos counts from 1 in runs of nine
 * per suit, and ids without an encoding give the ace of spades. The last tests cover whole hands:
 * when one counts as hidden, and how a parsed record keeps a null one.
 */
using CardHall.Client.Core.Protocol;
using CardHall.Client.Table.Cards;

namespace CardHall.Client.Tests.TableCards;

public class Class_LaBaiTests
{
    // Games whose face index 0 is the two and 12 the ace.
    public static TheoryData<byte> TwoFirstGames => [2, 7, 8, 11, 20, 21, 23, 24, 26, 28, 39, 41, 42, 43, 44, 45, 47];

    // Games with no card encoding: every value stays the ace of spades.
    public static TheoryData<byte> UnencodedGames => [0, 3, 4, 5, 6, 10, 12, 13, 14, 15, 18, 19, 22, 25, 27, 29, 30, 34, 38, 40, 46, 49, 200, 255];

    [Theory]
    [MemberData(nameof(TwoFirstGames))]
    public void Two_first_games_read_the_worked_values(byte game)
    {
        var id = (EnumGameId)game;
        Assert.Equal("2_bich", new Class_LaBai(id, 0, 0).SpriteName);
        // 37 / 4 = 9 steps up from the two reach the jack, and 37 % 4 = 1 is clubs. In the same
        // way 50 gives index 12 and remainder 2, the ace of diamonds.
        Assert.Equal("j_chuon", new Class_LaBai(id, 37, 0).SpriteName);
        Assert.Equal("1_ro", new Class_LaBai(id, 50, 0).SpriteName);
        Assert.Equal("1_co", new Class_LaBai(id, 51, 0).SpriteName);
        Assert.Equal("k_co", new Class_LaBai(id, 47, 0).SpriteName);
    }

    [Theory]
    [MemberData(nameof(UnencodedGames))]
    public void Games_without_an_encoding_keep_the_ace_of_spades_and_the_wire_value(byte game)
    {
        // In a two-first game 37 would be the jack of clubs, so an id that gains an encoding by
        // mistake fails here.
        var card = new Class_LaBai((EnumGameId)game, 37, 2);

        Assert.Equal((SoBai.ACE, ChatBai.SPADE), (card.Rank, card.Suit));
        Assert.Equal("1_bich", card.SpriteName);
        Assert.Equal(37, card.Value);
        Assert.Equal(2, card.Index);
    }

    /// <summary>
    /// In the three-first games 43 / 4 = 10 steps up from the three reach the king, and index 12 is
    /// the two. GTongItan starts at the ace: 38 gives index 9, the ten, and 53 gives index 13, past
    /// the king, which reads as the ace. For GPusoyDos 18 is face (18 - 1) % 9 = 8, the nine, in
    /// run (18 - 1) / 9 = 1, clubs. Its hearts come before its diamonds, and 37, past the last run,
    /// reads as the ace of spades.
    /// </summary>
    [Theory]
    [InlineData(EnumGameId.GPoker, 51, SoBai.ACE, ChatBai.HEART, "1_co")]
    [InlineData(EnumGameId.GTLMN, 51, SoBai.TWO, ChatBai.HEART, "2_co")]
    [InlineData(EnumGameId.GTLMN, 0, SoBai.THREE, ChatBai.SPADE, "3_bich")]
    [InlineData(EnumGameId.GSam, 43, SoBai.KING, ChatBai.HEART, "k_co")]
    [InlineData(EnumGameId.GTLMNKhmer, 47, SoBai.ACE, ChatBai.HEART, "1_co")]
    [InlineData(EnumGameId.GTongItan, 0, SoBai.ACE, ChatBai.SPADE, "1_bich")]
    [InlineData(EnumGameId.GTongItan, 51, SoBai.KING, ChatBai.HEART, "k_co")]
    [InlineData(EnumGameId.GTongItan, 38, SoBai.TEN, ChatBai.DIAMOND, "10_ro")]
    [InlineData(EnumGameId.GTongItan, 53, SoBai.ACE, ChatBai.CLUB, "1_chuon")]
    [InlineData(EnumGameId.GPusoyDos, 1, SoBai.ACE, ChatBai.SPADE, "1_bich")]
    [InlineData(EnumGameId.GPusoyDos, 9, SoBai.NINE, ChatBai.SPADE, "9_bich")]
    [InlineData(EnumGameId.GPusoyDos, 10, SoBai.ACE, ChatBai.CLUB, "1_chuon")]
    [InlineData(EnumGameId.GPusoyDos, 18, SoBai.NINE, ChatBai.CLUB, "9_chuon")]
    [InlineData(EnumGameId.GPusoyDos, 19, SoBai.ACE, ChatBai.HEART, "1_co")]
    [InlineData(EnumGameId.GPusoyDos, 27, SoBai.NINE, ChatBai.HEART, "9_co")]
    [InlineData(EnumGameId.GPusoyDos, 28, SoBai.ACE, ChatBai.DIAMOND, "1_ro")]
    [InlineData(EnumGameId.GPusoyDos, 36, SoBai.NINE, ChatBai.DIAMOND, "9_ro")]
    [InlineData(EnumGameId.GPusoyDos, 37, SoBai.ACE, ChatBai.SPADE, "1_bich")]
    [InlineData(EnumGameId.GBoogyi, 51, SoBai.ACE, ChatBai.SPADE, "1_bich")]
    public void Rank_suit_and_sprite_follow_the_game(EnumGameId game, int value, SoBai rank, ChatBai suit, string sprite)
    {
        var card = new Class_LaBai(game, value, 0);

        Assert.Equal(rank, card.Rank);
        Assert.Equal(suit, card.Suit);
        Assert.Equal(sprite, card.SpriteName);
        Assert.Equal(value, card.Value);
    }

    /// <summary>
    /// C# division truncates towards zero: -1 / 4 is 0, so the rank is still the game's first one,
    /// while -5 / 4 is -1 and gives the ace. Rounding down instead would break the -1 rows. The
    /// remainder -1 matches no suit, which leaves the spade.
    /// </summary>
    [Theory]
    [InlineData(EnumGameId.GPoker, -1, SoBai.TWO)]
    [InlineData(EnumGameId.GPoker, -5, SoBai.ACE)]
    [InlineData(EnumGameId.GTLMN, -1, SoBai.THREE)]

    // Negative remainders would name no sprite at all; they keep the ace, as the suit keeps the spade.
    [InlineData(EnumGameId.GPoker, -60, SoBai.ACE)]
    [InlineData(EnumGameId.GTongItan, -5, SoBai.ACE)]
    [InlineData(EnumGameId.GPusoyDos, 0, SoBai.ACE)]
    [InlineData(EnumGameId.GPusoyDos, -3, SoBai.ACE)]
    public void Negative_values_leave_the_spade_and_never_an_unnamed_rank(EnumGameId game, int value, SoBai rank)
    {
        var card = new Class_LaBai(game, value, 0);

        Assert.Equal(rank, card.Rank);
        Assert.Equal(ChatBai.SPADE, card.Suit);
        Assert.EndsWith("_bich", card.SpriteName, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_value_of_a_deck_names_a_distinct_face_in_both_encodings()
    {
        // One game for each starting rank: two, three and ace. The set drops duplicates, so a
        // count of 52 proves that no two values share a face; the subset check proves that
        // CardPainter lists each name.
        foreach (var game in new[] { EnumGameId.GPoker, EnumGameId.GTLMN, EnumGameId.GTongItan })
        {
            var names = Enumerable.Range(0, 52).Select(v => new Class_LaBai(game, v, v).SpriteName).ToHashSet();
            Assert.Equal(52, names.Count);
            Assert.Subset(CardHall.Client.Art.CardPainter.AllNames.ToHashSet(), names);
        }
    }

    /// <summary>
    /// A -1 after a real card does not hide the hand, and a null or empty hand has no first value
    /// to test, so it counts as not hidden.
    /// </summary>
    [Theory]
    [InlineData(new[] { -1, -1, -1 }, true)]
    [InlineData(new[] { -1 }, true)]
    [InlineData(new[] { 5, -1 }, false)]
    [InlineData(new int[0], false)]
    [InlineData(null, false)]
    public void A_hand_is_hidden_when_its_first_value_is_minus_one(int[]? hand, bool hidden) =>
        Assert.Equal(hidden, Class_LaBai.IsHiddenHand(hand));

    [Fact]
    public void A_record_with_a_null_hand_gives_that_player_no_cards()
    {
        Assert.True(ClassBaiNguoiChoi.TryParse("""{"LaBaiNguoiChoi":[[51,-1],null,[-1,-1]]}""", out var record));

        var hands = record.LaBaiNguoiChoi!;
        Assert.Equal([51, -1], hands[0]!);
        // The null entry keeps its place in the list, so the hands after it still stand at their
        // own player's index.
        Assert.Null(hands[1]);
        Assert.False(Class_LaBai.IsHiddenHand(hands[0]));
        Assert.True(Class_LaBai.IsHiddenHand(hands[2]));
    }
}

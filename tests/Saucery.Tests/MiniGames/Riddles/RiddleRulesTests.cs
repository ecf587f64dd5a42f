/*
 * Checks the riddle rules as plain functions, with no scene or host. The draw tests pass their own
 * index source to DrawOther, so they control which picture comes up and can count the draws; the
 * parsing test feeds card messages straight to TryParseCard.
 */
using Saucery.MiniGames.Riddles;

namespace Saucery.Tests.MiniGames.Riddles;

public sealed class RiddleRulesTests
{
    /// <summary>Stands for a draw that would go on for ever: fails the test instead of hanging it.</summary>
    private const int Runaway = 10_000;

    /// <summary>
    /// The rows are one frame, two identical frames and no frames at all. With none but the answer
    /// to draw, the result has to be null and the draw count has to stay within MaxDraws for that
    /// atlas size.
    /// </summary>
    [Theory]
    [InlineData(new[] { "item-book.png" }, "item-book.png")]
    [InlineData(new[] { "item-book.png", "item-book.png" }, "item-book.png")]
    [InlineData(new string[0], "item-book.png")]
    public void An_atlas_with_no_other_picture_gives_none_after_a_capped_number_of_draws(string[] names, string answer)
    {
        int draws = 0;
        string? picked = RiddleRules.DrawOther(names, answer, () =>
        {
            if (++draws > Runaway) throw new InvalidOperationException("the draw never ends");
            return 0;
        });

        Assert.Null(picked);
        Assert.True(draws <= RiddleRules.MaxDraws(names.Length), $"{draws} draws");
    }

    [Fact]
    public void A_bag_part_way_through_its_cycle_still_reaches_the_one_other_picture()
    {
        // Three frames, two of them the answer; the bag dealt the other one just before this draw.
        var names = new[] { "a.png", "b.png", "a.png" };
        // Drawing until index 1 has left the bag sets up the hard case: up to two answer frames
        // may come before the refill, and "b.png" may be last in the next cycle. That is as many
        // as 2 + 3 = 5 draws for three names, so a cap equal to the atlas size would be too low.
        var bag = new Saucery.Framework.Randomizer(3);
        while (bag.array.Contains(1)) bag.GetRandom();

        Assert.Equal("b.png", RiddleRules.DrawOther(names, "a.png", bag.GetRandom));
    }

    [Theory]
    [InlineData("GameQuestions_MESSAGE_WRONG:0", true, 0)]
    [InlineData("GameQuestions_MESSAGE_WRONG:12", true, 12)]
    [InlineData("GameQuestions_MESSAGE_WRONG", false, -1)]
    [InlineData("GameQuestions_MESSAGE_WRONG:", false, -1)]
    [InlineData("GameQuestions_MESSAGE_WRONG:two", false, -1)]
    [InlineData("GameQuestions_MESSAGE_WRONG:-1", false, -1)]
    public void A_wrong_cards_message_gives_its_number_only_when_it_has_one(string message, bool parsed, int card)
    {
        Assert.Equal(parsed, RiddleRules.TryParseCard(message, out int n));
        // The number counts only after a successful parse; the -1 in the refused rows is filler
        // and is not compared.
        if (parsed) Assert.Equal(card, n);
    }
}

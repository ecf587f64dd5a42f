/*
 * Checks the arithmetic of CraftRules with plain numbers, without a host or a scene. Values such
 * as the fraction of a delay and the current time are passed in, which makes each result exact.
 * The rules lean on each other: Nearest prefers the earlier person on a tie, and SortByHeight puts
 * the lowest person first, so together they send the lower one.
 */
using System.Numerics;
using Saucery.MiniGames.Craft;

namespace Saucery.Tests.MiniGames;

public sealed class CraftRulesTests
{
    /// <summary>
    /// The fraction u is added to 0 the first time and to 1 afterwards, so u = 1 gives 1 s and then
    /// 2 s.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(false, 1f, 1f)]
    [InlineData(true, 0f, 1f)]
    [InlineData(true, 1f, 2f)]
    public void A_crop_ripens_within_a_second_the_first_time_and_after_one_to_two_seconds_later(bool scheduledBefore, float u, float delay) =>
        Assert.Equal(delay, CraftRules.RipenDelay(scheduledBefore, 1, 2, u), 4);

    [Theory]
    [InlineData(5, 2, new[] { 0, 2, 2, 4 })] // round(2.5) is 2: place 4 is in nobody's block
    [InlineData(6, 3, new[] { 0, 2, 2, 4, 4, 6 })]
    [InlineData(3, 2, new[] { 0, 2, 2, 3 })]
    [InlineData(1, 2, new[] { 0, 1 })] // n / p = 0.5 rounds to 0: the block is one place still
    [InlineData(2, 3, new[] { 0, 1, 1, 2 })] // the third person's block would start past the last crop
    [InlineData(1, 4, new[] { 0, 1 })]
    public void Each_person_starts_with_one_ripe_crop_of_a_block_of_real_places(int crops, int persons, int[] bounds)
    {
        var blocks = CraftRules.StartBlocks(crops, persons);

        // Each block is flattened to its From and To, with To exclusive: 0, 2, 2, 4 means places 0
        // and 1, then 2 and 3. For 3 crops and 2 persons the size 1.5 rounds to 2, and the second
        // block is cut off at 3.
        Assert.Equal(bounds, blocks.SelectMany(b => new[] { b.From, b.To }));
        Assert.All(blocks, b => Assert.True(b.From < b.To && b.To <= crops));
    }

    [Theory]
    [InlineData(new[] { true, true }, 0)] // a tie: the earlier, lower one
    [InlineData(new[] { false, true }, 1)]
    [InlineData(new[] { false, false }, -1)]
    public void The_nearest_free_person_is_sent_and_the_earlier_one_on_a_tie(bool[] free, int expected)
    {
        // Both stand about 269 from the target, so only the free flags and the order decide; -1
        // means nobody is free.
        Vector2[] positions = [new(-100, -50), new(100, -50)];
        Assert.Equal(expected, CraftRules.Nearest(positions, free, new Vector2(0, 200)));
    }

    [Fact]
    public void A_later_person_must_be_strictly_nearer()
    {
        // The distances are 300, 100 and 100: the second person beats the first, and the third
        // only equals the second and does not replace it.
        Vector2[] positions = [new(0, 300), new(0, 100), new(0, -100)];
        Assert.Equal(1, CraftRules.Nearest(positions, [true, true, true], Vector2.Zero));
    }

    /// <summary>
    /// Only the extension and a last dash with its number go; earlier dashes belong to the name.
    /// </summary>
    [Theory]
    [InlineData("crop-carrot-2.png", "crop-carrot")]
    [InlineData("carrot-2.png", "carrot")]
    [InlineData("carrot.png", "carrot")]
    [InlineData("a-b-c-0.png", "a-b-c")]
    public void The_base_picture_name_drops_the_frame_number(string picture, string name) =>
        Assert.Equal(name, CraftRules.SpriteBaseName(picture));

    /// <summary>
    /// The opacity is 1 - count / 3, held at 0 from the third harvest on, so 5 gives 0 and not a
    /// negative value.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 2f / 3f)]
    [InlineData(2f, 1f / 3f)]
    [InlineData(3f, 0f)]
    [InlineData(5f, 0f)]
    public void A_kinds_hint_fades_out_over_its_first_three_harvests(float count, float alpha) =>
        Assert.Equal(alpha, CraftRules.HintAlphaByCount(count), 4);

    /// <summary>
    /// The cases are ranked. A hint shown elsewhere gives 0 even with nothing harvested; then no
    /// stars or two fails give 1 even after ten harvests; only otherwise does the fade 1 -
    /// harvested / 3 apply.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 0, 0f, 0f)] // another crop shows its hint
    [InlineData(false, 0, 0, 10f, 1f)] // no time limit, or past silver
    [InlineData(false, 3, 2, 10f, 1f)] // failed twice in a row
    [InlineData(false, 3, 1, 1f, 2f / 3f)]
    [InlineData(false, 2, 0, 3f, 0f)]
    public void The_simple_pages_hint_helps_a_child_who_struggles(bool shown, int stars, int fails, float harvested, float alpha) =>
        Assert.Equal(alpha, CraftRules.SimpleHintAlpha(shown, stars, fails, harvested, 3), 4);

    /// <summary>
    /// The frames 0 to 4 are spread over 3 s. Half a second in, 0.5 / 3 * 4 is 0.67 and frame 1 is
    /// expected, so plain truncation would fail that row.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(1.5f, 2)]
    [InlineData(3f, 4)]
    public void A_wilting_crop_steps_through_its_frames_over_the_wilting_time(float since, int frame) =>
        Assert.Equal(frame, CraftRules.DieFrame(10 + since, 10, 0, 4, 3));

    [Fact]
    public void Persons_are_ordered_lowest_first()
    {
        var ys = new List<float> { 30, -10, 20, -40 };
        CraftRules.SortByHeight(ys, y => y);
        Assert.Equal([-40f, -10f, 20f, 30f], ys);
    }
}

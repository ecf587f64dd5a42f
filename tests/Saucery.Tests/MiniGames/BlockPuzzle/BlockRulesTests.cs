/*
 * Checks the plain arithmetic of the block puzzle: picking a cell, pushing a piece aside,
 * measuring the grid and wrapping angles.
 */
using System.Numerics;
using Saucery.MiniGames.BlockPuzzle;

namespace Saucery.Tests.MiniGames.BlockPuzzle;

public sealed class BlockRulesTests
{
    /// <summary>
    /// The random share is rounded to the nearest step: 0.3 of 200 is 60, which goes to 100, while
    /// 0.1 gives 20 and goes to 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.1f, 0f)]
    [InlineData(0.3f, 100f)]
    [InlineData(0.5f, 100f)]
    [InlineData(0.9f, 200f)]
    [InlineData(0.99999f, 200f)]
    public void A_cell_is_a_whole_number_of_steps_inside_the_range(float u, float expected) =>
        Assert.Equal(expected, BlockRules.Cell(0, 200, 100, u));

    [Theory]
    [InlineData(0f, 100f)]
    [InlineData(100f, 200f)]
    [InlineData(200f, 100f)]
    public void Pushing_aside_goes_a_step_towards_the_far_side_or_back_from_it(float at, float expected) =>
        Assert.Equal(expected, BlockRules.PushAside(at, 0, 200, 100));

    [Fact]
    public void The_spacing_is_the_smallest_offset_from_the_first_block_and_a_strip_has_square_cells()
    {
        // Offsets of zero are passed over: x offers 320, 160 and 480, y offers 120 and 240. With
        // one direction all zero the other is used for both, and a single block gives 1 by 1.
        Assert.Equal(new Vector2(160, 120), BlockRules.Step([new(0, 0, 0), new(320, 0, 0), new(160, 120, 0), new(480, 240, 0)]));
        Assert.Equal(new Vector2(160, 160), BlockRules.Step([new(0, 0, 0), new(160, 0, 0), new(320, 0, 0)]));
        Assert.Equal(new Vector2(90, 90), BlockRules.Step([new(5, 0, 0), new(5, -90, 0)]));
        Assert.Equal(new Vector2(1, 1), BlockRules.Step([new(5, 0, 0)]));
    }

    [Theory]
    [InlineData(270f, 90f, 0f)]
    [InlineData(359.9999f, 0f, 0f)]
    [InlineData(90f, 90f, 180f)]
    [InlineData(0f, -90f, 270f)]
    public void Angles_stay_from_0_to_below_360(float a, float d, float expected) => Assert.Equal(expected, BlockRules.Wrap(a + d), 3);
}

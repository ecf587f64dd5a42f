/*
 * Checks the frame arithmetic of FrameGrid with plain numbers and no game host. FrameRect turns a
 * frame index into a rectangle on the sheet, and Advance moves the running position that such an
 * index is taken from.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Presentation;

namespace Saucery.Tests.Presentation.Frames;

public sealed class FrameGridTests
{
    private const float Texture = 512;
    private const int Padding = 2;
    private static readonly Rect First = new(10, 20, 100, 80);

    [Theory]
    [InlineData(0, 10, 20)]
    [InlineData(4, 10 + 4 * 102, 20)]
    [InlineData(5, 10, 20 + 82)] // five 100-wide frames fit a row of 512
    [InlineData(7, 10 + 2 * 102, 20 + 82)]
    [InlineData(11, 10 + 102, 20 + 2 * 82)]
    public void Frames_fill_the_rows_of_the_texture_left_to_right(int frame, float x, float y)
    {
        // With five frames to a row, frame 11 is 2 * 5 + 1: column 1 of row 2, so x = 10 + 102 and
        // y = 20 + 2 * 82.
        var rect = FrameGrid.FrameRect(frame, First, new Vector2(100, 80), Texture, Padding);
        Assert.Equal(new Rect(x, y, 100, 80), rect);
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(3, 10 + 3 * 602)]
    public void A_frame_wider_than_the_texture_keeps_every_frame_in_the_first_row(int frame, float x)
    {
        var rect = FrameGrid.FrameRect(frame, First with { Width = 600 }, new Vector2(600, 80), Texture, Padding);
        Assert.Equal(new Rect(x, 20, 600, 80), rect);
    }

    [Theory]
    [InlineData(0f, 80f)]
    [InlineData(100f, 0f)]
    public void A_frame_of_no_size_stays_on_the_first_rectangle(float width, float height)
    {
        // Either dimension being zero is enough to return the first rectangle, even for frame 3.
        Assert.Equal(First, FrameGrid.FrameRect(3, First, new Vector2(width, height), Texture, Padding));
    }

    [Theory]
    [InlineData(0f, 0.1f, 10, 4, 1f)]
    [InlineData(3.5f, 0.1f, 10, 4, 0f)] // reaching the count starts over
    [InlineData(2f, 0.1f, 10, 0, 0f)]
    public void The_frame_position_runs_at_its_speed_and_starts_over_at_the_count(float from, float delta, int speed, int count, float expected)
    {
        // 3.5 + 0.1 * 10 = 4.5 passes the count of 4 and gives 0, not the remainder 0.5. A count
        // of 0 also gives 0.
        Assert.Equal(expected, FrameGrid.Advance(from, delta, speed, count), 4);
    }
}

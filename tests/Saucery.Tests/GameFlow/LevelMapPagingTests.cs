using Saucery.GameFlow;

namespace Saucery.Tests.GameFlow;

public sealed class LevelMapPagingTests
{
    private const float P = LevelMapPaging.DefaultPagesDX;
    private static readonly float Max = LevelMapPaging.MaxDist(24, P);

    [Fact]
    public void The_last_page_of_24_items_is_two_pages_away() => Assert.Equal(2726f, Max);

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(3, 0)]
    [InlineData(7, 0)]
    [InlineData(8, 1)]
    [InlineData(11, 1)]
    [InlineData(15, 1)]
    [InlineData(16, 2)]
    [InlineData(23, 2)]
    public void The_map_opens_on_the_page_of_the_focused_level(int lastLevelIndex, int page) =>
        Assert.Equal(page, LevelMapPaging.InitialPage(lastLevelIndex));

    [Theory]
    // page 0, the finger barely moved: a tap, the slider goes back
    [InlineData(-19, 0, false, 0)]
    [InlineData(-20, 0, false, 0)]
    [InlineData(19, 0, false, 0)]
    // page 0, a short drag left pages once; a drag longer than a page pages for every page begun
    [InlineData(-21, 0, true, -P)]
    [InlineData(-1400, 0, true, -2 * P)]
    // page 0 dragged right, beyond the first page: back to page 0
    [InlineData(21, 0, true, 0)]
    // page 1 back to page 0
    [InlineData(-P + 30, -P, true, 0)]
    // page 1 dragged past the last page: back to page 1
    [InlineData(-P - 1400, -P, true, -P)]
    // the last page dragged further left: back to it
    [InlineData(-2 * P - 25, -2 * P, true, -2 * P)]
    public void A_gesture_ends_as_a_tap_or_a_drag_to_a_whole_page(float x, float startX, bool drag, float target)
    {
        var release = LevelMapPaging.Decide(x, startX, P, Max);
        Assert.Equal(drag, release.IsDrag);
        Assert.Equal(target, release.TargetX);
    }

    [Theory]
    [InlineData(0, false, true)]
    [InlineData(-P, true, true)]
    [InlineData(-2 * P, true, false)]
    public void Arrows_answer_only_where_there_is_a_page_to_go_to(float targetX, bool left, bool right) =>
        Assert.Equal((left, right), LevelMapPaging.Arrows(targetX, Max));

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(5, 0, false)]
    [InlineData(5, 1, true)]
    [InlineData(5, 3, true)]
    public void A_level_is_open_when_it_is_the_first_or_its_predecessor_is_won(int index, int previousStars, bool open) =>
        Assert.Equal(open, LevelMapPaging.IsOpen(index, previousStars));
}

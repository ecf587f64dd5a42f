using System.Numerics;
using Saucery.Behaviours.Flight;
using Saucery.MiniGames.Throw;

namespace Saucery.Tests.MiniGames.Throw;

public sealed class ThrowRulesTests
{
    [Theory]
    [InlineData(50, 0, 0, 0)]      // a slip of the finger throws nothing
    [InlineData(0, -50, 0, 0)]
    [InlineData(100, 0, -50, 0)]   // half a pull, half the speed, away from the finger
    [InlineData(200, 0, -100, 0)]  // the full radius is full speed
    [InlineData(600, 0, -100, 0)]  // and no more beyond it
    [InlineData(-300, 0, 100, 0)]  // dragging left throws right
    [InlineData(0, -120, 0, 60)]   // dragging down throws up
    public void A_pull_throws_away_from_the_finger_as_hard_as_it_is_long(float dx, float dy, float vx, float vy)
    {
        var v = ThrowRules.PullVelocity(new Vector2(dx, dy), ThrowRules.DefaultRadius, ThrowRules.DefaultMaxSpeed);

        Assert.Equal(vx, v.X, 3);
        Assert.Equal(vy, v.Y, 3);
        Assert.Equal(0, v.Z);
    }

    [Theory]
    [InlineData(10, 10, 0, 10, 20f)]     // back to the start's height
    [InlineData(10, 10, -15, 10, 30f)]   // down to a floor below
    [InlineData(10, 10, 6, 10, null)]    // a floor above the peak (5) is never reached
    [InlineData(10, 10, 0, 0, null)]     // without gravity the path never comes down
    public void The_reach_is_where_the_path_comes_down_to_a_height(float vx, float vy, float yTo, float g, float? reach)
    {
        var got = BallisticPath.Reach(new Vector3(vx, vy, 0), yTo, g);

        if (reach is null) Assert.Null(got);
        else Assert.Equal(reach.Value, got!.Value, 3);
    }

    [Fact]
    public void The_path_rises_and_falls_and_carries_its_depth()
    {
        var start = new Vector3(5, 1, 7);
        var v = new Vector3(2, 10, 0);

        Assert.Equal(new Vector3(9, 1 + 20 - 20, 7), BallisticPath.Position(start, v, 2, 10));
        Assert.Equal(1 + 20 - 20, BallisticPath.HeightAt(start, 9, v, 10), 3);
        Assert.Equal(1, BallisticPath.HeightAt(start, 40, new Vector3(0, 10, 0), 10)); // straight up: no x to read it at
    }

    [Theory]
    [InlineData(0, 3, 3, 5, ThrowRules.Next.Throw)]   // the third miss plays on
    [InlineData(0, 4, 3, 5, ThrowRules.Next.Fail)]    // the fourth fails
    [InlineData(3, 2, 3, 5, ThrowRules.Next.Finish)]  // five thrown, two missed
    [InlineData(1, 1, 3, 5, ThrowRules.Next.Throw)]
    public void After_a_throw_comes_the_next_the_fail_or_the_finish(int ok, int fail, int maxFails, int items, ThrowRules.Next next) =>
        Assert.Equal(next, ThrowRules.AfterThrow(ok, fail, maxFails, items));

    [Theory]
    [InlineData(300, -1)]
    [InlineData(0.5f, -1)]
    [InlineData(0, 1)]
    [InlineData(-300, 1)]
    public void Launchers_throw_towards_the_middle(float x, float direction)
    {
        Assert.Equal(direction, ThrowRules.LauncherDirection(x));
        Assert.Equal(direction, MathF.Sign(ThrowRules.LaunchVelocity(x, 30, 80).X));
        Assert.Equal(40, ThrowRules.LaunchVelocity(x, 30, 80).Y, 3);
    }
}

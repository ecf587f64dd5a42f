using Saucery.Behaviours.Effects;

namespace Saucery.Tests.Behaviours;

public sealed class AmbientStepsTests
{
    [Theory]
    [InlineData(0.0f, 30, 0.0f)]
    [InlineData(1 / 60f, 30, 0.0f)]        // the second frame of a step shows the step's start
    [InlineData(2 / 60f, 30, 1 / 30f)]
    [InlineData(0.999f, 30, 29 / 30f)]
    [InlineData(0.0123f, 0, 0.0123f)]      // no steps: every frame its own moment
    [InlineData(0.0123f, -5, 0.0123f)]
    public void Ambient_motion_shows_the_start_of_its_step(float t, int steps, float shown) =>
        Assert.Equal(shown, AmbientSteps.Moment(t, steps), 5);
}

using Saucery.GameFlow;

namespace Saucery.Tests.GameFlow;

public sealed class ReportTableTests
{
    private static readonly LevelReport Won = new("scene-1", "scene-1", LevelOutcome.Won, 3, 12.345, 1200);
    private static readonly LevelReport Stuck = new("scene-1A", "scene-1A", LevelOutcome.TimedOut, 0, 600, 36000, "stuck: tap carrot-2");
    private static readonly LevelReport Missing = new("scene-2", "scene-2", LevelOutcome.NoScene, 0, 0, 1);

    [Fact]
    public void Lines_up_the_columns_and_leaves_the_unplayed_blank()
    {
        var text = ReportTable.Format([Won, Stuck, Missing], 42);

        Assert.Equal(
            """
            level     scene     stars     time  frames  result
            scene-1   scene-1       3   12.3 s    1200  won
            scene-1A  scene-1A      0  600.0 s   36000  timed out: stuck: tap carrot-2
            scene-2   scene-2       -        -       -  no scene
            played 2, won 1, skipped 1

            """.ReplaceLineEndings("\n"), text);
    }

    public static TheoryData<LevelReport[], int> ExitCodes => new()
    {
        { [Won], 0 },
        { [Won, Missing], 0 },      // a level that could not be played does not fail the run
        { [Won, Stuck], 1 },
        { [Missing], 1 },           // nothing played proves nothing
        { [], 1 },
        { [Won with { Outcome = LevelOutcome.Failed }], 1 },
    };

    [Theory]
    [MemberData(nameof(ExitCodes))]
    public void Exits_with_0_only_when_every_level_played_was_won(LevelReport[] reports, int code) =>
        Assert.Equal(code, ReportTable.ExitCode(reports));
}

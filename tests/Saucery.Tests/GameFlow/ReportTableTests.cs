/*
 * Checks the table printed after a run of levels and the exit code derived from the same reports.
 * A few fixed reports, covering a clean win, a timeout, a missing scene and a win with press
 * faults, are fed to both, so a change in how one outcome counts shows up in each.
 */
using Saucery.GameFlow;

namespace Saucery.Tests.GameFlow;

public sealed class ReportTableTests
{
    private static readonly LevelReport Won = new("scene-1", "scene-1", LevelOutcome.Won, 3, 12.345, 1200);
    private static readonly LevelReport Stuck = new("scene-1A", "scene-1A", LevelOutcome.TimedOut, 0, 600, 36000, "stuck: tap carrot-2");
    private static readonly LevelReport Missing = new("scene-2", "scene-2", LevelOutcome.NoScene, 0, 0, 1);
    /// <summary>
    /// A win carrying both kinds of remark. Only the first press fault is printed in full, followed
    /// by "and 1 more", and the repeated name is folded into one with its count, "2x".
    /// </summary>
    private static readonly LevelReport Missed = Won with
    {
        LevelId = "scene-3", Scene = "scene-3",
        PressFaults = ["tap plum-1: (500, 300) reached nothing", "drag plum-2: (520, 310) reached Root/PAGE/leaf"],
        AimedWithoutPicture = ["button-left", "button-left"],
    };

    [Fact]
    public void Lines_up_the_columns_leaves_the_unplayed_blank_and_ends_with_the_seed()
    {
        var text = ReportTable.Format([Won, Stuck, Missing, Missed], 42);

        // The level without a scene counts as skipped, not played, hence 3 played out of 4
        // reports. The raw string takes its line endings from the source, so they are brought to
        // "\n" before comparing.
        Assert.Equal(
            """
            level     scene     stars     time  frames  faults  result
            scene-1   scene-1       3   12.3 s    1200       0  won
            scene-1A  scene-1A      0  600.0 s   36000       0  timed out: stuck: tap carrot-2
            scene-2   scene-2       -        -       -       -  no scene
            scene-3   scene-3       3   12.3 s    1200       2  won; tap plum-1: (500, 300) reached nothing and 1 more press faults; aimed without a picture 2x: button-left
            played 3, won 2, skipped 1, press faults 2
            seed 42 (--seed 42 plays this run again)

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
        { [Won, Missed], 1 },       // a win with a press that reached nothing is no clean win
        { [Won with { AimedWithoutPicture = ["dot"] }], 0 },
    };

    [Theory]
    [MemberData(nameof(ExitCodes))]
    public void Exits_with_0_only_when_every_level_played_was_won_with_no_press_fault(LevelReport[] reports, int code) =>
        Assert.Equal(code, ReportTable.ExitCode(reports));
}

using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.MiniGames.Stove;
using Saucery.Progress;

namespace Saucery.Tests.MiniGames.Stove;

public sealed class StoveRulesTests
{
    private static readonly GameStove.Cooking[] Table = GameStove.CookingTable();
    private static readonly (float, float, float)[] Heats = Table.Select(c => (c.dt, c.valFrom, c.valTo)).ToArray();
    private static readonly float[] Lengths = Table.Select(c => c.dt).ToArray();

    [Theory]
    [InlineData(0.5f, 3f)]   // heating: 0 to 6
    [InlineData(1.5f, 5.5f)] // boiling: 6 to 5
    [InlineData(3f, 4f)]     // cooking: 5 to 3 over two units
    [InlineData(4.5f, 2f)]   // steaming: 3 to 1
    [InlineData(5.5f, 1f)]   // steaming on at 1
    [InlineData(0f, 0f)]
    [InlineData(6.5f, 0f)]   // done
    public void The_best_heat_runs_along_the_stages(float s, float heat) =>
        Assert.Equal(heat, StoveRules.OptimalHeat(Heats, s), 4);

    [Theory]
    [InlineData(0f, "OFF", "ВЫКЛЮЧЕНО")]
    [InlineData(0.01f, "HEATING", "РАЗОГРЕВ")]
    [InlineData(1.5f, "BOILING", "КИПЯЧЕНИЕ")]
    [InlineData(3f, "COOKING", "ВАРКА")]
    [InlineData(5.5f, "STEAMING", "ТОМЛЕНИЕ")]
    [InlineData(6f, "STEAMING", "ТОМЛЕНИЕ")]
    [InlineData(6.01f, "READY", "ГОТОВО")]
    public void The_stage_at_a_stage_time_is_named_in_both_languages(float s, string en, string ru)
    {
        var name = Table[StoveRules.StageAt(Lengths, s)].name;
        Assert.Equal((en, ru), (name.en, name.ru));
    }

    [Fact]
    public void The_stages_add_up_to_six_units() => Assert.Equal(StoveRules.StageUnits, Lengths.Sum());

    [Theory]
    [InlineData(300f, 320f, 308.5714f)] // on past full flame: stays there
    [InlineData(308.5714f, 40f, 308.5714f)] // round past the top of the dial towards off: still full flame
    [InlineData(10f, 350f, 0f)]        // back past off: stays off, not nearly full flame
    [InlineData(0f, 200f, 0f)]         // half a turn back from off
    [InlineData(100f, 150f, 150f)]
    [InlineData(150f, 100f, 100f)]
    public void The_knob_stops_at_off_and_at_full_flame(float previous, float reading, float angle) =>
        Assert.Equal(angle, StoveRules.KnobAngle(previous, reading), 3);

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(359.5f, 0f, 0f)]    // a hair under a full turn is off
    [InlineData(154.2857f, 1f, 1f)] // three units: half flame
    [InlineData(308.5714f, 1f, 2f)] // full flame
    public void Flames_grow_taller_first_and_widen_to_their_own_size(float angle, float x, float y)
    {
        var scale = StoveRules.FlameScale(angle);
        Assert.Equal(x, scale.X, 3);
        Assert.Equal(y, scale.Y, 3);
    }

    [Theory]
    [InlineData(-3f, 0)]
    [InlineData(0f, StoveRules.IndicatorMiddle)]
    [InlineData(0.5f, 75)]
    [InlineData(2f, StoveRules.IndicatorMax)]
    public void The_indicator_shows_cold_right_and_hot(float offBest, int count) =>
        Assert.Equal(count, StoveRules.IndicatorCount(StoveRules.Rate(3f + offBest, 3f)));

    /// <summary>Cooks at a constant offset from the best heat, frame by frame as the page does, and says when the dish is done.</summary>
    private static float CookedAfter(float offBest, float cookTimeMax, float dt = 1f / 60f)
    {
        float cookTime = 0, t = 0;
        while (cookTime < cookTimeMax && t < 10 * cookTimeMax)
        {
            float s = StoveRules.StageTime(cookTime + dt, cookTimeMax);
            float heat = Math.Clamp(StoveRules.OptimalHeat(Heats, s) + offBest, 0f, float.MaxValue);
            cookTime += StoveRules.CookStep(StoveRules.Rate(heat, StoveRules.OptimalHeat(Heats, s)), dt);
            t += dt;
        }
        return t;
    }

    [Fact]
    public void Half_a_unit_over_the_best_heat_cooks_a_minute_long_dish_in_forty_seconds() =>
        Assert.Equal(40f, CookedAfter(0.5f, 60f), 1);

    [Theory]
    [InlineData(60f, 180f, 60f, false)]
    [InlineData(200f, 180f, 180f, false)] // never longer than the limit: the best heat must finish in time
    [InlineData(60f, 0f, 60f, true)]      // no time limit: no division by nothing, the scene's time and a word in the log
    [InlineData(60f, -5f, 60f, true)]
    [InlineData(0f, 180f, StoveRules.DefaultCookTime, true)]
    [InlineData(float.NaN, 0f, StoveRules.DefaultCookTime, true)]
    public void The_cooking_time_is_the_scenes_held_to_the_limit(float scene, float cooper, float cook, bool fault)
    {
        var (time, reason) = StoveRules.CookTimeFor(scene, cooper);
        Assert.Equal(cook, time);
        Assert.Equal(fault, reason is not null);
    }

    /// <summary>
    /// With the cooking as long as the time limit (180 s) even the fastest cook, far too hot all the way, takes
    /// 90 s: silver (80 s) and gold (65 s) could never be won. The kitchen's minute at the best heat wins gold.
    /// </summary>
    [Fact]
    public void The_stove_row_gives_gold_at_the_best_heat_and_the_time_limit_is_still_a_cook_at_a_third_of_the_pace()
    {
        var row = LEVELS.GetLevel("scene-7")!;
        float cook = StoveRules.CookTimeFor(StoveRules.DefaultCookTime, row.timeCooper).CookTime;

        Assert.Equal(3, Game.StarsForWin(CookedAfter(0f, cook), row.timeGold, row.timeSilver));
        Assert.True(CookedAfter(-0.5f, cook) < row.timeCooper, "a child half a unit too cold all the way still finishes");
    }
}

/*
 * Drives the parental gate, a sum whose answer is typed on digit buttons, by clicking in a
 * headless host. The constructor opens the gate, lets it slide in and fixes the question at 95+9,
 * so a test starts from the answer 104 with nothing entered. Press clicks a button by name, Shown
 * reads a text back, and two counters tell which of the gate's actions has run.
 */
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.Presentation;
using Saucery.Tests.Support;

namespace Saucery.Tests.GameFlow;

public sealed class ParentalGateTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly MenuEnterCode _gate;
    /// <summary>
    /// Counters and not flags, so that an action run twice is noticed.
    /// </summary>
    private int _succeeded, _cancelled;

    public ParentalGateTests()
    {
        MenuTemplates.AddGate(_game);
        _gate = MenuEnterCode.EnterCode(() => _succeeded++, () => _cancelled++, "PARENTAL CONTROL")!;
        // A fixed seed makes the questions drawn later the same in every run.
        _gate.random = new Random(7);
        _gate.audioWrong = new AudioClip("wrong", 0.5f);
        _game.Host.StepSeconds(1f); // first frame draws a question; then the gate has slid in
        // This has to follow the first frame, whose own random question would otherwise replace
        // 95+9.
        _gate.resetQuestion(95, 9);
    }

    public void Dispose() => _game.Dispose();

    private void Press(string key) => _game.Host.ClickWorld(ObjBase.findWithNameDeep(_gate.SceneObject, key)!.Transform.Position);

    private string Shown(string name) => ObjBase.findWithNameDeep(_gate.SceneObject, name)!.GetComponent<ObjectText>()!.text;

    [Fact]
    public void The_question_shows_the_sum_and_a_dash_per_digit_of_the_answer()
    {
        Assert.Equal("95+9 =", Shown("txt-question"));
        // 95 + 9 = 104 has three digits, hence three dashes.
        Assert.Equal("---", Shown("txt-enter"));
        Assert.Same(_gate, MenuEnterCode.menuEnter);
        Assert.Equal(1, Game.pauseCount);
    }

    [Fact]
    public void The_right_answer_runs_the_success_action_once_the_gate_has_closed()
    {
        Press("1");
        Press("0");
        Press("4");
        Assert.Equal("104", Shown("txt-enter"));
        Press("OK");
        // OK only starts the closing. The success action waits until the gate has slid away, so
        // the count is still 0 here and 1 a second later.
        Assert.Equal(0, _succeeded);

        _game.Host.StepSeconds(1f);

        Assert.Equal(1, _succeeded);
        Assert.Equal(0, _cancelled);
        Assert.True(_gate.SceneObject.IsDestroyed);
        Assert.Null(MenuEnterCode.menuEnter);
    }

    [Fact]
    public void A_digit_beyond_the_answer_is_not_taken_and_backspace_removes_the_last()
    {
        Press("1");
        Press("0");
        Press("4");
        Press("4");
        // The second 4 would be a fourth digit in a three-digit answer and is dropped.
        Assert.Equal("104", _gate.strEnter);

        Press("BS");
        Assert.Equal("10-", Shown("txt-enter"));
    }

    [Fact]
    public void A_wrong_answer_plays_the_wrong_sound_and_asks_a_new_question()
    {
        Press("1");
        Press("0");
        // Confirming with too few digits counts as a wrong answer: 10 is not 104.
        Press("OK");

        Assert.Equal("wrong", _gate.audioSource!.Clip!.Name);
        Assert.NotEqual("95+9 =", Shown("txt-question"));
        Assert.Equal("", _gate.strEnter);
        // The new answer may have a different number of digits, so the dashes are worked out from
        // it.
        Assert.Equal(MenuEnterCode.EntryText("", _gate.strAnswer.Length), Shown("txt-enter"));
        _game.Host.StepSeconds(1.5f);
        Assert.False(_gate.SceneObject.IsDestroyed); // no limit on attempts
        Assert.Equal(0, _succeeded + _cancelled);
    }

    [Fact]
    public void The_close_button_runs_the_cancel_action_once_and_never_the_success()
    {
        Press("1");
        Press("0");
        Press("4");
        // The right answer has been typed but not confirmed with OK, so closing must still cancel.
        Press("button-close");
        _game.Host.StepSeconds(1.5f);

        Assert.Equal(1, _cancelled);
        Assert.Equal(0, _succeeded);
        Assert.Equal(0, Game.pauseCount);
    }

    [Fact]
    public void Questions_are_two_numbers_from_their_ranges()
    {
        for (int i = 0; i < 200; i++)
        {
            _gate.resetQuestion();
            // Takes the question apart again: "95+9 =" loses its trailing space and equals sign
            // and splits into 95 and 9.
            var sum = Shown("txt-question").TrimEnd(' ', '=').Split('+').Select(int.Parse).ToArray();
            Assert.InRange(sum[0], MenuEnterCode.MinA, MenuEnterCode.MaxA);
            Assert.InRange(sum[1], MenuEnterCode.MinB, MenuEnterCode.MaxB);
            Assert.Equal((sum[0] + sum[1]).ToString(System.Globalization.CultureInfo.InvariantCulture), _gate.strAnswer);
        }
    }
}

/*
 * Checks timed sequences: what they may wait for, when they resume, and what ends them. Each test
 * starts iterators on a SequenceRunner and steps a headless host by hand, then compares a log or a
 * counter with the expected order. A started sequence runs to its first yield inside
 * StartCoroutine itself, so the first entry is there before any step, and the counts below rely on
 * that.
 */
using System.Collections;

namespace Saucery.Engine.Tests;

public class CoroutineTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it, which each test does through a using
    /// variable.
    /// </summary>
    private static (HeadlessHost Host, SequenceRunner Runner) Make()
    {
        var host = Hosts.Bare();
        return (host, new SceneObject(host.Context, "runner").AddComponent<SequenceRunner>());
    }

    /// <summary>
    /// The frame comes through a function so that it is read on resuming, not when the iterator is
    /// created.
    /// </summary>
    private static IEnumerator Waits(List<string> log, object? wait, Func<int> frame)
    {
        log.Add("before");
        yield return wait;
        log.Add("after@" + frame());
    }

    [Fact]
    public void Waiting_seconds_resumes_once_that_much_game_time_has_passed()
    {
        var (host, runner) = Make();
        using var _ = host;
        host.FrameTime = 0.1f;
        var log = new List<string>();
        runner.StartCoroutine(Waits(log, new WaitSeconds(0.5f), () => host.Time.Frame));
        Assert.Equal(["before"], log);

        // Four steps of 0.1 s reach 0.4 s, short of the wait. Two more reach 0.6 s, which leaves
        // room for float rounding around 0.5.
        host.Step(4);
        Assert.Equal(["before"], log);
        host.Step(2);
        Assert.Equal(2, log.Count);
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void Waiting_frames_resumes_after_that_many_frames(int? frames, int resumedAt)
    {
        var (host, runner) = Make();
        using var _ = host;
        var log = new List<string>();
        // The null row yields plain null, which must resume on the next frame just as a wait of
        // one frame does.
        runner.StartCoroutine(Waits(log, frames is { } n ? new WaitFrames(n) : null, () => host.Time.Frame));

        host.Step(5);
        Assert.Equal(["before", "after@" + resumedAt], log);
    }

    [Fact]
    public void Waiting_for_another_sequence_resumes_after_it_has_ended()
    {
        var (host, runner) = Make();
        using var _ = host;
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add("inner-1");
            yield return new WaitFrames(2);
            log.Add("inner-2");
        }
        IEnumerator Outer(bool handle)
        {
            log.Add("outer-1");
            // A sequence can be waited for through the handle of one already started or as a bare
            // iterator that the runner starts. Both must give the same log.
            yield return handle ? runner.StartCoroutine(Inner()) : Inner();
            log.Add("outer-2");
        }

        foreach (var handle in new[] { false, true })
        {
            log.Clear();
            runner.StartCoroutine(Outer(handle));
            host.Step();
            Assert.Equal(["outer-1", "inner-1"], log);
            host.Step(4);
            Assert.Equal(["outer-1", "inner-1", "inner-2", "outer-2"], log);
        }
    }

    [Fact]
    public void A_sequence_that_ends_at_once_is_finished_and_does_not_hold_up_its_waiter()
    {
        var (host, runner) = Make();
        using var _ = host;
        var log = new List<string>();
        IEnumerator Instant()
        {
            log.Add("instant");
            yield break;
        }
        IEnumerator Outer()
        {
            yield return Instant();
            log.Add("outer-1");
            yield return runner.StartCoroutine(Instant());
            log.Add("outer-2");
        }

        // Instant has no yield to wait on, so it is already over when StartCoroutine returns.
        Assert.True(runner.StartCoroutine(Instant()).IsFinished);
        // Drops the entry left by the run above, so the final list covers Outer alone.
        log.Clear();
        runner.StartCoroutine(Outer());
        host.Step(3);

        Assert.Equal(["instant", "outer-1", "instant", "outer-2"], log);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("destroyComponent")]
    public void A_sequence_ends_with_its_object(string how)
    {
        var (host, runner) = Make();
        using var _ = host;
        int ticks = 0;
        IEnumerator Forever()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        var co = runner.StartCoroutine(Forever());
        host.Step(3);
        // One tick comes from the start and one from each of the three steps.
        Assert.Equal(4, ticks);

        switch (how)
        {
            case "destroy": SceneObject.Destroy(runner.SceneObject); break;
            case "deactivate": runner.SceneObject.SetActive(false); break;
            default: Component.Destroy(runner); break;
        }
        host.Step();
        // The count is taken one step after the ending, so the test asks only that nothing runs
        // from then on.
        int atEnd = ticks;
        // Turning the object back on must not revive the sequence.
        if (how == "deactivate") runner.SceneObject.SetActive(true);
        host.Step(5);

        Assert.Equal(atEnd, ticks);
        Assert.True(co.IsFinished);
    }

    [Fact]
    public void Invoke_calls_after_the_delay()
    {
        var (host, runner) = Make();
        using var _ = host;
        int calls = 0;
        runner.Invoke(() => calls++, 0.5f);
        host.StepSeconds(0.4f);
        Assert.Equal(0, calls);
        // The total is now 0.7 s, past the 0.5 s delay, and the call must have happened once.
        host.StepSeconds(0.3f);
        Assert.Equal(1, calls);
    }
}

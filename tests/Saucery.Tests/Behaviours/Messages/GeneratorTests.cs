/*
 * Drives the collector, the random generator, the timed list and the set generator with messages,
 * taps and simulated seconds, and checks what they send and when. Components are configured
 * through the MessageField, whose listener records each message with its time. Sending a message
 * or calling Go acts at once, while anything timed goes out only as the host is stepped, so exact
 * times are good to about one frame.
 */
using Saucery.Behaviours.Messages;
using Saucery.Framework;

namespace Saucery.Tests.Behaviours.Messages;

/// <summary>The components that send messages when a set is complete or on a timer.</summary>
public sealed class GeneratorTests : IDisposable
{
    private readonly MessageField _field = new();

    public void Dispose() => _field.Dispose();

    /// <summary>
    /// Keeps the order of arrival and matches by prefix, so "S" finds S1, S2 and S3 but would find
    /// STOP as well.
    /// </summary>
    private List<string> Sent(string prefix) => _field.Caught.Where(m => m.StartsWith(prefix, StringComparison.Ordinal)).ToList();

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_collector_for_A_B_A_completes_only_after_both_As_and_refills_only_with_reset(bool resetOnFinish, int completions)
    {
        int actions = 0;
        // The list is a set with repeats: each arriving message strikes out one entry, so A and B
        // still leave an A open.
        var collector = _field.Make<ObjectMessageCollector>(c =>
            (c.messagesToCollect, c.onCompleteMessage, c.resetOnFinish, c.onCompleteAction) = (["A", "B", "A"], "DONE", resetOnFinish, () => actions++));
        _field.Host.Step();

        foreach (var m in new[] { "A", "B" }) ObjBase.SendMessageDown(m);
        Assert.Empty(Sent("DONE"));
        ObjBase.SendMessageDown("A");
        Assert.Single(Sent("DONE"));
        Assert.Equal(resetOnFinish ? ["A", "B", "A"] : [], collector.messages);

        // A fourth A, then the rest of a second set.
        foreach (var m in new[] { "A", "B", "A" }) ObjBase.SendMessageDown(m);
        // Without the reset the list stays empty after the first completion, and messages that
        // arrive then must not complete it again. With it, the second A, B, A gives a second DONE.
        Assert.Equal(completions, Sent("DONE").Count);
        Assert.Equal(completions, actions);
    }

    [Fact]
    public void A_generator_started_by_its_message_sends_at_random_intervals_and_the_same_message_stops_it()
    {
        var generator = _field.Make<ObjectMessageGenerator>(g =>
            (g.messageToStart, g.messageToThrow, g.minDelay, g.maxDelay) = ("GO", "TICK", 0.5f, 1f));
        // Three times the longest delay passes in silence, so the generator really waits for its
        // message.
        _field.Host.StepSeconds(3);
        Assert.Empty(Sent("TICK"));

        ObjBase.SendMessageDown("GO");
        _field.Host.StepSeconds(5);
        var ticks = _field.Listener.Caught.Where(c => c.Message == "TICK").Select(c => c.At).ToList();
        // Five seconds hold 5 / 1 = 5 messages at the longest delay and 5 / 0.5 = 10 at the
        // shortest.
        Assert.InRange(ticks.Count, 5, 10);
        // A message goes out on the first frame after it falls due, so a gap may exceed the
        // maximum by a frame. The tiny slack below is for rounding.
        Assert.All(ticks.Zip(ticks.Skip(1)), p => Assert.InRange(p.Second - p.First, 0.5f - 0.001f, 1f + 0.02f));

        ObjBase.SendMessageDown("GO");
        Assert.False(generator.isPlaying);
        _field.Host.StepSeconds(3);
        Assert.Equal(ticks.Count, Sent("TICK").Count);
    }

    [Fact]
    public void A_generator_set_to_start_on_awake_runs_and_a_tap_stops_it()
    {
        // Equal delays take the chance out: 1.1 / 0.2 gives five messages, or four when the waits
        // run over to the next frame. It is a box so that the tap has something to hit.
        var generator = _field.Box<ObjectMessageGenerator>(System.Numerics.Vector3.Zero, g =>
            (g.startOnAwake, g.messageToThrow, g.minDelay, g.maxDelay) = (true, "TICK", 0.2f, 0.2f));
        _field.Host.StepSeconds(1.1f);
        Assert.InRange(Sent("TICK").Count, 4, 5);

        _field.Host.ClickWorld(System.Numerics.Vector3.Zero);
        // Counted after the tap, so that a message sent while clicking is not mistaken for one
        // sent after the stop.
        int sent = Sent("TICK").Count;
        _field.Host.StepSeconds(1);

        Assert.False(generator.isPlaying);
        Assert.Equal(sent, Sent("TICK").Count);
    }

    [Fact]
    public void A_timed_list_sends_at_0_1_and_3_seconds_with_its_stop_message_in_the_third_s_frame_and_can_start_again()
    {
        var timed = _field.Make<ObjectMessageOnTimeGenerator>(t =>
            (t.messageToStart, t.messageList, t.timeList, t.onStopMessage) = ("GO", ["M0", "M1", "M3"], [0f, 1f, 3f], "STOP"));
        _field.Host.Step();

        ObjBase.SendMessageDown("GO");
        // Read without a step in between, as the start time is taken while the message is being
        // handled.
        float start = timed.startTime;
        _field.Host.Step();
        ObjBase.SendMessageDown("GO"); // while running: ignored
        Assert.Equal(start, timed.startTime);
        _field.Host.StepSeconds(4);

        var sent = _field.Listener.Caught.Where(c => c.Message is "M0" or "M1" or "M3" or "STOP").ToList();
        Assert.Equal(["M0", "M1", "M3", "STOP"], sent.Select(c => c.Message));
        float frame = _field.Host.FrameTime;
        Assert.Equal(start + frame, sent[0].At, 4); // the first frame after the start
        Assert.InRange(sent[1].At - start, 1f, 1f + frame);
        Assert.InRange(sent[2].At - start, 3f, 3f + frame);
        // The stop message shares the last message's frame instead of waiting for another one.
        Assert.Equal(sent[2].At, sent[3].At);
        // -1 marks a list that is not running, and that is what lets the next GO start it again.
        Assert.Equal(-1f, timed.startTime);

        ObjBase.SendMessageDown("GO");
        _field.Host.StepSeconds(4);
        Assert.Equal(2, Sent("STOP").Count);
    }

    [Fact]
    public void A_timed_list_with_two_messages_due_together_sends_one_a_frame()
    {
        var timed = _field.Make<ObjectMessageOnTimeGenerator>(t => (t.messageList, t.timeList) = (["X", "Y"], [0f, 0f]));
        _field.Host.Step();
        // Starts the list directly, so no start message is needed. Both entries are due at once,
        // but each frame sends one only.
        timed.Go();
        _field.Host.Step();
        Assert.Equal(["X"], Sent("X").Concat(Sent("Y")));
        _field.Host.Step();
        Assert.Equal(["X", "Y"], Sent("X").Concat(Sent("Y")));
    }

    [Fact]
    public void A_set_generator_sends_in_order_on_taps_and_its_timer_runs_only_after_the_first_message()
    {
        var set = _field.Box<ObjectMessageSetGenerator>(System.Numerics.Vector3.Zero, s =>
            (s.messagesToThrow, s.throwOnTap, s.minDT, s.maxDT) = (["S1", "S2", "S3"], true, 2f, 2f));
        // Longer than two delays, yet nothing is sent: the delay alone does not start the timer.
        _field.Host.StepSeconds(5);
        Assert.Empty(Sent("S"));

        _field.Host.ClickWorld(System.Numerics.Vector3.Zero);
        _field.Host.ClickWorld(System.Numerics.Vector3.Zero);
        Assert.Equal(["S1", "S2"], Sent("S"));
        // Two delays of 2 s fit into 4.1 s, so S3 follows and then S1 again. The index is left on
        // the next message to send, S2 at 1.
        _field.Host.StepSeconds(4.1f);

        Assert.Equal(["S1", "S2", "S3", "S1"], Sent("S")); // the timer went on, round to the start
        Assert.Equal(1, set.currN);
    }

    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(1f, -1f)]
    public void A_set_generator_without_a_positive_delay_range_sends_only_when_told(float minDT, float maxDT)
    {
        // One row has a minimum of zero and the other a negative maximum; either is enough to keep
        // the timer off.
        var set = _field.Make<ObjectMessageSetGenerator>(s =>
            (s.messagesToThrow, s.messageToStart, s.minDT, s.maxDT) = (["S1", "S2"], "GO", minDT, maxDT));
        _field.Host.Step();
        ObjBase.SendMessageDown("GO");
        ObjBase.SendMessageDown("GO"); // after a first message the start message does nothing
        _field.Host.StepSeconds(5);

        Assert.Equal(["S1"], Sent("S"));
        // -1 stands for no timer, so after S1 only a tap or a call could bring S2.
        Assert.Equal(-1f, set.DT);
    }
}

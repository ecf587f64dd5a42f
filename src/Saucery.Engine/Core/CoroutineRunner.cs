/*
 * Steps enumerators as timed sequences. Start runs a routine to its first wait and lists it if it
 * goes on; Step, which the context calls once per frame after the updates, resumes those whose
 * wait is over. Both go through Advance, which stores the next wait on the Coroutine for IsReady
 * to test. Finishing only sets a flag, and Step drops flagged entries after its loop, so indexes
 * hold while routines run.
 */
using System.Collections;

namespace Saucery.Engine;

internal sealed class CoroutineRunner
{
    private readonly EngineContext _context;
    private readonly List<Coroutine> _running = new();

    public CoroutineRunner(EngineContext context) => _context = context;

    public int Count => _running.Count;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        // Refused only when both tests fail: a disabled behaviour on an active object can still
        // start one.
        if (!owner.IsActiveAndEnabled && !owner.SceneObject.ActiveInHierarchy)
        {
            _context.Log.Warning($"coroutine not started: {owner} is inactive");
            co.Finish();
            return co;
        }
        // The first leg runs at once, as a call would; one that ends there is finished, so waiters go on.
        if (Advance(co)) _running.Add(co);
        else co.Finish();
        return co;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var co in _running)
            if (co.Owner == owner) co.Finish();
    }

    /// <summary>Resumes every sequence whose wait is over; new ones started meanwhile wait for the next frame.</summary>
    public void Step()
    {
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var co = _running[i];
            if (co.IsFinished) continue;
            if (!IsOwnerAlive(co.Owner)) { co.Finish(); continue; }
            if (!IsReady(co)) continue;
            if (!Advance(co)) co.Finish();
        }
        _running.RemoveAll(static c => c.IsFinished);
    }

    /// <summary>
    /// Disabling the behaviour does not end its sequences, but deactivating its object does.
    /// IsAttached is tested before SceneObject, which throws without an owner.
    /// </summary>
    private static bool IsOwnerAlive(Behaviour owner) =>
        !owner.IsDestroyed && owner.IsAttached && !owner.SceneObject.IsDestroyed && owner.SceneObject.ActiveInHierarchy;

    /// <summary>
    /// The frame test keeps a sequence begun earlier in this frame, say in OnStart, from resuming
    /// in the same frame's Step.
    /// </summary>
    private bool IsReady(Coroutine co) => _context.Time.Frame > co.YieldFrame && co.Waiting switch
    {
        null => true,
        WaitSeconds => _context.Time.Total >= co.WakeTime,
        WaitFrames => _context.Time.Frame >= co.WakeFrame,
        Coroutine other => other.IsFinished,
        _ => true,
    };

    /// <summary>Runs the routine to its next wait; false when it has ended.</summary>
    private bool Advance(Coroutine co)
    {
        bool more;
        try { more = co.Routine.MoveNext(); }
        catch (Exception e)
        {
            _context.Log.Error($"coroutine of {co.Owner} failed: {e}");
            return false;
        }
        // The routine may have stopped itself while it ran.
        if (!more || co.IsFinished) return false;
        co.Waiting = co.Routine.Current;
        co.YieldFrame = _context.Time.Frame;
        switch (co.Waiting)
        {
            case WaitSeconds s: co.WakeTime = _context.Time.Total + s.Seconds; break;
            // WaitFrames(3) yielded in frame 5 wakes in frame 8; zero or less counts as one frame.
            case WaitFrames f: co.WakeFrame = _context.Time.Frame + Math.Max(1, f.Frames); break;
            case IEnumerator nested: co.Waiting = Start(co.Owner, nested); break;
        }
        return true;
    }
}

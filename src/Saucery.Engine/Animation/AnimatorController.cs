/*
 * Builds and holds the states and transitions that an Animator plays. FromFile reads the JSON,
 * loads the states' clips through the resources, and checks the state names used by the
 * transitions before it constructs the controller. It does not skip bad entries as the clip reader
 * does: an exception ends the load and no controller results. At play time the Animator finds
 * states with GetState and tries Transitions in list order, so of two that could fire the earlier
 * one wins.
 */
using System.Text.Json;

namespace Saucery.Engine;

/// <summary>A state of an animation state machine: a clip and its speed.</summary>
public sealed record AnimatorStateDef(string Name, AnimationClip? Clip, float Speed, bool Loop);

/// <summary>A move between states: on a trigger, or when the state's clip has played to an exit time (fraction).</summary>
public sealed record AnimatorTransition(string From, string To, string? Trigger, float? ExitTime);

/// <summary>
/// States and transitions of an animation state machine. File form:
/// { "default": "idle", "states": [ { "name": "idle", "clip": "anims/idle", "loop": true } ],
///   "transitions": [ { "from": "any", "to": "tap", "trigger": "tap" }, { "from": "tap", "to": "idle", "exitTime": 1 } ] }.
/// </summary>
public sealed class AnimatorController
{
    /// <summary>
    /// As a source this matches whatever state is current, so a state itself named "any" cannot be
    /// singled out in "from".
    /// </summary>
    public const string AnyState = "any";

    public AnimatorController(string name, string defaultState, IReadOnlyList<AnimatorStateDef> states, IReadOnlyList<AnimatorTransition> transitions)
    {
        Name = name;
        DefaultState = defaultState;
        States = states;
        Transitions = transitions;
    }

    public string Name { get; }
    public string DefaultState { get; }
    public IReadOnlyList<AnimatorStateDef> States { get; }
    public IReadOnlyList<AnimatorTransition> Transitions { get; }

    public AnimatorStateDef? GetState(string name) => States.FirstOrDefault(s => s.Name == name);

    internal static AnimatorController FromFile(EngineContext context, string file, string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var root = doc.RootElement;
        var states = new List<AnimatorStateDef>();
        foreach (var s in root.GetProperty("states").EnumerateArray())
        {
            var name = s.GetProperty("name").GetString() ?? throw new ContentException("a state needs a name");
            AnimationClip? clip = null;
            // A state may have no clip: a missing key, a null or an empty path leaves it null, and
            // the Animator then samples nothing. A path that does not load ends the whole read.
            if (s.TryGetKey("clip", out var c) && c.GetString() is { Length: > 0 } clipPath)
                clip = context.Resources.Load<AnimationClip>(clipPath) ?? throw new ContentException($"missing resource \"{clipPath}\" (AnimationClip)");
            float speed = s.TryGetKey("speed", out var sp) ? sp.GetSingle() : 1f;
            bool loop = s.TryGetKey("loop", out var l) && l.GetBoolean();
            states.Add(new AnimatorStateDef(name, clip, speed, loop));
        }
        var transitions = new List<AnimatorTransition>();
        if (root.TryGetKey("transitions", out var ts))
        {
            foreach (var t in ts.EnumerateArray())
            {
                // The "from" key must be present, though a null there counts as any state. When
                // both "trigger" and "exitTime" are given the Animator looks only at the trigger;
                // with neither, the transition never fires.
                transitions.Add(new AnimatorTransition(
                    t.GetProperty("from").GetString() ?? AnyState,
                    t.GetProperty("to").GetString() ?? throw new ContentException("a transition needs \"to\""),
                    t.TryGetKey("trigger", out var tr) ? tr.GetString() : null,
                    t.TryGetKey("exitTime", out var e) ? e.GetSingle() : null));
            }
        }
        // Without a "default" key the first state listed is the starting one.
        var defaultState = root.TryGetKey("default", out var d) ? d.GetString()! : states.FirstOrDefault()?.Name ?? "";
        // Runs once all states are known, so a transition may name a state from anywhere in the
        // list. The Animator silently passes over a target it cannot find, so a misspelt name has
        // to be caught here.
        foreach (var t in transitions)
        {
            if (t.From != AnyState && states.All(s => s.Name != t.From)) throw new ContentException($"transition from unknown state \"{t.From}\"");
            if (states.All(s => s.Name != t.To)) throw new ContentException($"transition to unknown state \"{t.To}\"");
        }
        return new AnimatorController(Path.GetFileName(path), defaultState, states, transitions);
    }
}

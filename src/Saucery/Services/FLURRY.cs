using System.Globalization;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Services;

/// <summary>
/// Reports the player's progress to the analytics bridge: one session per run and the level events.
/// Events go out at once, or are queued and leave one every five seconds from a component on "Root".
/// </summary>
public sealed partial class FLURRY : ObjBase
{
    public const string EVENT_SCENE_START = "Scene Start";
    public const string EVENT_SCENE_COMPLETE = "Scene Complete";
    public const string EVENT_SCENE_ABORT = "Scene Abort";
    public const string EVENT_FAIL = "Fail";
    public const string EVENT_FIRST_PASS = "First-pass";
    public const string VALUE = "value";

    /// <summary>Queued events leave this many seconds apart.</summary>
    public const float BufferInterval = 5f;

    /// <summary>Playing times are reported to this many seconds.</summary>
    public const int TimeStep = 5;

    /// <summary>Game time at which the last queued event left, or the queue was found filled; −1 for none.</summary>
    [RuntimeOnly] public float lastSendTime = -1;

    /// <summary>One queued event.</summary>
    public readonly record struct BufferEvent(string eventName, Dictionary<string, string> eventValue);

    private sealed class State
    {
        public string ios_key = "";
        public string android_key = "";
        public List<BufferEvent>? bufferEventList;
        public FLURRY? bufferListener;
        public bool sessionOpen;
    }

    private static State S => EngineContext.RequireCurrent().Statics<State>();

    private static IAnalytics Bridge => EngineContext.RequireCurrent().Analytics;

    public static string ios_key => S.ios_key;

    public static string android_key => S.android_key;

    /// <summary>Events waiting to be sent; null when none wait.</summary>
    public static List<BufferEvent>? bufferEventList => S.bufferEventList;

    public static FLURRY? bufferListener
    {
        get
        {
            var state = S;
            if (state.bufferListener is not null && !Component.IsAlive(state.bufferListener)) state.bufferListener = null;
            return state.bufferListener;
        }
    }

    /// <summary>Starts the session with the build's keys; a second call while it is open does nothing.</summary>
    public static void open()
    {
        var state = S;
        if (state.sessionOpen) return;
        var settings = EngineContext.RequireCurrent().Settings;
        state.ios_key = settings.AnalyticsKeyIos;
        state.android_key = settings.AnalyticsKeyAndroid;
        Bridge.StartSession(state.ios_key, state.android_key);
        state.sessionOpen = true;
    }

    /// <summary>Sends what is queued and ends the session; nothing when no session is open.</summary>
    public static void close()
    {
        var state = S;
        if (!state.sessionOpen) return;
        sendBufferEvents();
        Bridge.EndSession();
        state.sessionOpen = false;
    }

    public static void sendEvent(string name, string? value) => sendEvent(name, Value(value));

    public static void sendEvent(string name, Dictionary<string, string> parameters) => Bridge.LogEvent(name, parameters);

    public static void bufferEvent(string name, string? value) => bufferEvent(name, Value(value));

    public static void bufferEvent(string name, Dictionary<string, string> parameters)
    {
        var state = S;
        (state.bufferEventList ??= new List<BufferEvent>()).Add(new BufferEvent(name, parameters));
        if (bufferListener is not null) return;
        initROOT();
        state.bufferListener = Root!.AddComponent<FLURRY>();
    }

    /// <summary>Sends every queued event now, in order, and empties the queue.</summary>
    public static void sendBufferEvents()
    {
        var state = S;
        var list = state.bufferEventList;
        state.bufferEventList = null;
        if (list is null) return;
        foreach (var e in list) sendEvent(e.eventName, e.eventValue);
        if (bufferListener is { } listener) listener.lastSendTime = -1;
    }

    protected override void OnUpdate()
    {
        var state = S;
        var list = state.bufferEventList;
        if (list is null || list.Count == 0) return;
        float now = Time.Now;
        if (lastSendTime < 0) lastSendTime = now;
        if (now - lastSendTime <= BufferInterval) return;
        var first = list[0];
        list.RemoveAt(0);
        sendEvent(first.eventName, first.eventValue);
        if (list.Count == 0)
        {
            state.bufferEventList = null;
            lastSendTime = -1;
        }
        else
        {
            lastSendTime = now;
        }
    }

    private static Dictionary<string, string> Value(string? value) => new(StringComparer.Ordinal) { [VALUE] = value ?? "" };

    private static string Digits(int n) => n.ToString(CultureInfo.InvariantCulture);
}

using Saucery.Progress;

namespace Saucery.Services;

// The level events and the numbers in their names.
public sealed partial class FLURRY
{
    public const string ScenePrefix = "scene-";

    /// <summary>Two digits for 0 to 9, the plain digits above, and a negative number in brackets: 3 → "03", −1 → "(-1)".</summary>
    public static string intToStr(int i) => i switch
    {
        < 0 => "(" + Digits(i) + ")",
        < 10 => "0" + Digits(i),
        _ => Digits(i),
    };

    /// <summary>A playing time to the nearest multiple of five seconds, halves to even: 12.4 → 10, 13 → 15.</summary>
    public static int RoundTime(float time) => (int)Math.Round(time / TimeStep, MidpointRounding.ToEven) * TimeStep;

    public static void levelStart(RecordLevel? level) => LevelEvent(level, EVENT_SCENE_START, "-start");

    public static void levelAbort(RecordLevel? level) => LevelEvent(level, EVENT_SCENE_ABORT, "-abort");

    private static void LevelEvent(RecordLevel? level, string eventName, string suffix)
    {
        if (level is null) return;
        sendEvent(eventName, level.id);
        int index = LEVELS.GetLevelIndex(level.id);
        if (index < 0) return;
        sendEvent(ScenePrefix + intToStr(index) + suffix, Digits(ACCOUNT.GetFailsInRow(level.id)));
    }

    /// <summary>Reported before the result is stored, so a first win is still told apart from the later ones.</summary>
    public static void levelComplete(string id, int stars, float time)
    {
        int index = LEVELS.GetLevelIndex(id);
        string indexText = Digits(index);
        if (ACCOUNT.GetStars(id) <= 0)
            sendEvent(EVENT_FIRST_PASS, new Dictionary<string, string>(StringComparer.Ordinal) { ["id"] = id, ["index"] = indexText });
        sendEvent(EVENT_SCENE_COMPLETE, new Dictionary<string, string>(StringComparer.Ordinal) { ["scene"] = id, ["index"] = indexText });
        string name = ScenePrefix + (index < 0 ? id : intToStr(index));
        sendEvent(name, new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["id"] = id,
            ["stars"] = Digits(stars),
            ["time"] = Digits(RoundTime(time)),
        });
    }

    public static void levelFailed(string id)
    {
        sendEvent(EVENT_FAIL, id);
        sendEvent(ScenePrefix + intToStr(LEVELS.GetLevelIndex(id)) + "-failed", id);
    }
}

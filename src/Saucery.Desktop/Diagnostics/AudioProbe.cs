using Saucery.Engine;

namespace Saucery.Desktop;

/// <summary>
/// Added by --probe, for checking the window by hand: logs when each audio source of the scene
/// starts or stops playing; Space pauses or resumes them all, Enter plays them all again.
/// </summary>
public sealed class AudioProbe : Behaviour
{
    public const string Prefix = "sound";

    private readonly Dictionary<AudioSource, bool> _playing = new();
    private bool _paused;

    protected override void OnUpdate()
    {
        var sources = Sources();
        if (Context.Input.GetKeyDown(Key.Space))
        {
            _paused = !_paused;
            foreach (var s in sources)
                if (_paused) s.Pause();
                else s.UnPause();
            Context.Log.Info($"{Prefix} {(_paused ? "paused" : "resumed")} at {Time.Now:0.00} s");
        }
        if (Context.Input.GetKeyDown(Key.Enter))
        {
            _paused = false;
            foreach (var s in sources) s.Play();
        }
        foreach (var s in sources)
        {
            bool playing = s.IsPlaying;
            if (_playing.TryGetValue(s, out var before) && before == playing) continue;
            _playing[s] = playing;
            Context.Log.Info($"{Prefix} {s.SceneObject.Name} {(playing ? "playing" : "stopped")} at {Time.Now:0.00} s");
        }
    }

    private List<AudioSource> Sources()
    {
        var found = new List<AudioSource>();
        foreach (var root in SceneObject.Scene?.RootObjects ?? [])
            if (root.GetComponent<AudioSource>() is { } source) found.Add(source);
        return found;
    }
}

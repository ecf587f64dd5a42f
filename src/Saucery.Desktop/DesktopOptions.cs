/*
 * Turns the command-line arguments into one set of run settings, or into a one-line reason for
 * refusing them. Parse walks the arguments once, left to right, filling a fresh object whose
 * properties start at their defaults, with Need and TryParseSize checking some of the values. The
 * walk ends at the first fault, and only a clean one goes on to the checks of options against each
 * other. The setters are private, so code outside the class can only read the result.
 */
using System.Globalization;

namespace Saucery.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed class DesktopOptions
{
    /// <summary>The scene the game opens with when none is named.</summary>
    // The privacy notice comes first; its start button loads the loading scene.
    public const string FirstScene = Saucery.Services.GooglePlayPreload.SceneName;

    /// <summary>
    /// The usage text spells out these three defaults as plain text (1024x768 and 32), so a change
    /// here has to be made there too.
    /// </summary>
    public const int DefaultWidth = 1024;
    public const int DefaultHeight = 768;
    public const float DefaultQuadSize = 32f;

    /// <summary>What follows the one line that says what was wrong, instead of the whole usage.</summary>
    public const string SeeHelp = "(--help lists every option)";

    /// <summary>
    /// The indentation of the closing quotes is stripped from each line, so moving them shifts the
    /// whole printed text. The option names are matched separately in Parse: a new option needs an
    /// entry in both places.
    /// </summary>
    public const string Usage = """
        usage: Saucery.Desktop [options]
          --scene NAME         open this scene instead of the first one (preload, which checks the
                               content and opens the privacy notice gdrp)
          --data-dir DIR       keep the player's data in DIR instead of the user's data folder
          --size WxH           window size in pixels (default 1024x768)
          --frames N           stop after N frames
          --screenshot FILE    save a PNG of the window after the last frame (needs --frames)
          --headless           run without a window or sound (needs --frames or --autoplay)
          --autoplay SCENE|all play the level (or every level in order) by the level player, print
                               a table of level, stars, time, press faults and result; exit 0 only if all
                               played were won with no press fault
          --seed N             the level player's points and the game's chance come from seed N (the table
                               prints the one used, so a run can be repeated)
          --content DIR        read scenes and resources from DIR instead of the game's content folder
          --log FILE           write the log to FILE (default: saucery.log in the data folder)
          --bench              compare drawing 10,000 quads through the engine with a plain loop
          --quad-size N        side of the bench's quads in pixels (default 32; small quads show the CPU's share)
          --probe              log clicks, keys, sounds and where things come to rest in the first scene, for checking the window
          --lang ru|en         show the game in this language (a run otherwise starts in Russian)
          --progress N         before starting, record the first N levels as won (1 to 3 stars in turn) in the data folder
          --show MENU          once the page is revealed open win, fail, pause (over a level) or gate, for screenshots
          --show-touch         outline every touch area (magenta) and the picture it stands for (cyan)
          --check-damage       draw each frame both in parts (what changed) and whole, compare the two pictures
                               pixel by pixel and log how many differ; where changed parts are copied to the
                               window, also read the window back and compare; exit 70 if any frame differed
          --check-content      read every scene, template, material, atlas, clip and localization file, print
                               each fault found; exit 1 if there is any
          --help               print this text
        """;

    public string Scene { get; private set; } = FirstScene;
    public string? DataDir { get; private set; }
    public int Width { get; private set; } = DefaultWidth;
    public int Height { get; private set; } = DefaultHeight;
    /// <summary>
    /// Null means the option was not given; Parse lets only values above zero in, so the later
    /// checks need only test for null.
    /// </summary>
    public int? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    public bool Headless { get; private set; }
    public string? LogFile { get; private set; }
    public string? Autoplay { get; private set; }
    /// <summary>The level player's seed; null lets the run pick one.</summary>
    public int? Seed { get; private set; }
    public string? ContentDir { get; private set; }
    public bool Bench { get; private set; }
    public float QuadSize { get; private set; } = DefaultQuadSize;
    public bool Probe { get; private set; }
    public Saucery.Framework.Language? Language { get; private set; }
    /// <summary>
    /// Zero is both the default and an accepted value, so a reader cannot tell "--progress 0" from
    /// no option.
    /// </summary>
    public int Progress { get; private set; }
    public string? Show { get; private set; }
    public bool ShowTouch { get; private set; }
    public bool CheckContent { get; private set; }
    public bool CheckDamage { get; private set; }
    public bool Help { get; private set; }

    /// <summary>Reads the arguments; null with a reason when they make no sense.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new DesktopOptions();
        error = null;
        // A fault set in the switch ends the walk here, so the first fault is the one reported and
        // later arguments are not looked at.
        for (int i = 0; i < args.Count && error is null; i++)
        {
            var arg = args[i];
            // Takes the next argument and moves i onto it, so the loop does not read it again as
            // an option: in "--frames 60 --headless" the call at i = 0 returns "60", and the loop
            // resumes at "--headless". Returns null when nothing follows. Call it once per option,
            // since each call uses up an argument.
            string? Value() => i + 1 < args.Count ? args[++i] : null;
            switch (arg)
            {
                // Does not end the walk: an unknown option after it is still an error. It only
                // switches off the checks between options further down.
                case "--help" or "-h": options.Help = true; break;
                case "--headless": options.Headless = true; break;
                case "--bench": options.Bench = true; break;
                case "--probe": options.Probe = true; break;
                case "--show-touch": options.ShowTouch = true; break;
                case "--check-content": options.CheckContent = true; break;
                case "--check-damage": options.CheckDamage = true; break;
                case "--scene": error = Need(arg, Value(), v => options.Scene = v); break;
                case "--data-dir": error = Need(arg, Value(), v => options.DataDir = v); break;
                case "--log": error = Need(arg, Value(), v => options.LogFile = v); break;
                case "--autoplay": error = Need(arg, Value(), v => options.Autoplay = v); break;
                case "--content": error = Need(arg, Value(), v => options.ContentDir = v); break;
                case "--show":
                    var show = Value();
                    // The match is case-sensitive, so "Win" is refused. A missing value is null
                    // and ends up in the error as empty quotes.
                    if (show is not null && ScreenStage.Menus.Contains(show)) options.Show = show;
                    else error = $"--show needs one of {string.Join(", ", ScreenStage.Menus)}, not \"{show}\"";
                    break;
                case "--lang":
                    var lang = Value();
                    if (lang == "ru") options.Language = Saucery.Framework.Language.Russian;
                    else if (lang == "en") options.Language = Saucery.Framework.Language.English;
                    else error = $"--lang needs ru or en, not \"{lang}\"";
                    break;
                case "--progress":
                    var won = Value();
                    // NumberStyles.None admits digits only, so a sign, a space or a decimal point
                    // fails, as does a number too big for an int. That leaves p at zero or more,
                    // and only the upper limit needs testing.
                    if (int.TryParse(won, NumberStyles.None, CultureInfo.InvariantCulture, out var p) && p <= Saucery.Progress.LEVELS.GetLevelsCount()) options.Progress = p;
                    else error = $"--progress needs a whole number of levels from 0 to {Saucery.Progress.LEVELS.GetLevelsCount()}, not \"{won}\"";
                    break;
                case "--seed":
                    var seed = Value();
                    // Zero is a valid seed, which is why the property is nullable instead of using
                    // zero for "not given".
                    if (int.TryParse(seed, NumberStyles.None, CultureInfo.InvariantCulture, out var sd)) options.Seed = sd;
                    else error = $"--seed needs a whole number from 0 to {int.MaxValue}, not \"{seed}\"";
                    break;
                case "--screenshot": error = Need(arg, Value(), v => options.Screenshot = v); break;
                case "--frames":
                    var frames = Value();
                    if (int.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0) options.Frames = n;
                    else error = $"--frames needs a positive whole number, not \"{frames}\"";
                    break;
                case "--quad-size":
                    var side = Value();
                    // Takes "32" and "32.5" but no sign, exponent or thousands separator, and the
                    // point is the decimal mark whatever the machine's culture. The range pattern
                    // also turns away NaN, which fails both comparisons.
                    if (float.TryParse(side, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var q) && q is >= 1 and <= 1024) options.QuadSize = q;
                    else error = $"--quad-size needs a number of pixels from 1 to 1024, not \"{side}\"";
                    break;
                case "--size":
                    var size = Value();
                    if (TryParseSize(size, out var w, out var h)) (options.Width, options.Height) = (w, h);
                    else error = $"--size needs WIDTHxHEIGHT like 1024x768, not \"{size}\"";
                    break;
                default: error = $"unknown option \"{arg}\""; break;
            }
        }
        // These checks wait until the walk is over so that the order of options does not matter.
        // The chain reports the first rule broken: "--headless --frames 5 --screenshot a.png"
        // satisfies the rules on frames and is stopped by the later one about drawing nothing.
        // With --help they are skipped, so the help can be asked for beside an incomplete set.
        if (error is null && !options.Help)
        {
            if (options.Screenshot is not null && options.Frames is null) error = "--screenshot needs --frames";
            else if (options.Headless && options.Frames is null && options.Autoplay is null) error = "--headless needs --frames or --autoplay";
            else if (options.Autoplay is not null && options.Bench) error = "--autoplay and --bench cannot run together";
            else if (options.Seed is not null && options.Autoplay is null) error = "--seed is for the level player: it needs --autoplay";
            else if (options.ContentDir is not null && !Directory.Exists(Path.Combine(options.ContentDir, "scenes"))) error = $"--content needs a folder with scenes/ in it, not \"{options.ContentDir}\"";
            else if (options.Headless && options.Screenshot is not null) error = "--headless draws nothing, so it cannot take a --screenshot";
            else if (options.Headless && options.CheckDamage) error = "--headless draws nothing, so it has no drawing to --check-damage";
        }
        // Exactly one of the result and error is null, so a caller may test either.
        return error is null ? options : null;
    }

    /// <summary>
    /// Returns the error text, or null after handing the value to set; on an error set is not
    /// called and the option keeps its earlier value.
    /// </summary>
    private static string? Need(string option, string? value, Action<string> set)
    {
        // A value starting with "--" is taken for the next option, so "--scene --bench" reports a
        // missing value instead of opening a scene called "--bench".
        if (string.IsNullOrEmpty(value) || value.StartsWith("--", StringComparison.Ordinal)) return $"{option} needs a value";
        set(value);
        return null;
    }

    /// <summary>
    /// On false the out values may be half filled ("800xabc" leaves 800 and 0), so use them only
    /// when it returns true.
    /// </summary>
    private static bool TryParseSize(string? text, out int width, out int height)
    {
        // Set first because the parsing below may be cut short before it assigns either of them.
        width = height = 0;
        var parts = text?.Split('x', 'X');
        // A null text gives null parts, which fails the pattern just as "1024" (one part) and
        // "1x2x3" (three) do. Each side must be digits only, from 1 to 16384.
        return parts is { Length: 2 }
               && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
               && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
               && width is > 0 and <= 16384 && height is > 0 and <= 16384;
    }
}

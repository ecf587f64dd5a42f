/*
 * Holds the drawing settings of a mesh and counts changes to them in Version, so a reader can
 * compare numbers instead of values. The property setters and SetFloat raise the count only when a
 * value really differs. FromFile builds a material from JSON by going through those same members,
 * key by key, and logs a bad key while the others still apply. The copy constructor gives a
 * renderer a material it can change alone.
 */
using System.Text.Json;

namespace Saucery.Engine;

/// <summary>How a mesh is drawn: a shader by name, a tint colour with alpha, a main texture and named float values.</summary>
public sealed class Material
{
    public const string CutoffProperty = "_Cutoff";

    /// <summary>
    /// Changed only through SetFloat once constructed, which keeps Version in step; names compare
    /// by exact case.
    /// </summary>
    private readonly Dictionary<string, float> _floats;

    public Material(string name, string shader = Shaders.Transparent)
    {
        Name = name;
        Shader = shader;
        _floats = new Dictionary<string, float>(StringComparer.Ordinal);
    }

    /// <summary>A copy, as renderers make for themselves before changing a shared material.</summary>
    public Material(Material source)
    {
        // These assignments run the setters, so the copy counts its own Version and does not take
        // over the source's. Copying a red material with a shader, no texture and queue 0 gives
        // Version 2: one for the shader, one for the colour.
        Name = source.Name;
        Shader = source.Shader;
        Color = source.Color;
        // The texture is shared by reference; only the float table below is duplicated.
        MainTexture = source.MainTexture;
        RenderQueue = source.RenderQueue;
        _floats = new Dictionary<string, float>(source._floats, StringComparer.Ordinal);
    }

    public string Name { get; set; }

    /// <summary>Bumped by every change that alters how the material draws, so a backend can tell a still picture.</summary>
    public int Version { get; private set; }

    public string Shader
    {
        get;
        set { if (field != value) { field = value; Version++; } }
    }

    public Color Color
    {
        get;
        set { if (field != value) { field = value; Version++; } }
    } = Color.White;

    public Texture? MainTexture
    {
        get;
        set { if (field != value) { field = value; Version++; } }
    }

    /// <summary>Draw order between materials at the same depth; lower first.</summary>
    public int RenderQueue
    {
        get;
        set { if (field != value) { field = value; Version++; } }
    }

    public IReadOnlyDictionary<string, float> Floats => _floats;

    public bool HasFloat(string name) => _floats.ContainsKey(name);

    /// <summary>
    /// Gives 0 for a name that was not set; HasFloat tells that apart from a stored 0.
    /// </summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public void SetFloat(string name, float value)
    {
        // Equals treats NaN as equal to NaN, so storing it again is no change. The first store of
        // a name counts even when the value is 0.
        if (_floats.TryGetValue(name, out var old) && old.Equals(value)) return;
        _floats[name] = value;
        Version++;
    }

    public override string ToString() => $"Material({Name})";

    /// <summary>Reads { "shader": "...", "texture": "path", "color": [r,g,b,a], "floats": { "_Cutoff": 0.5 }, "queue": 0 }.</summary>
    internal static Material FromFile(EngineContext context, string file, string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var root = doc.RootElement;
        var display = context.Content.DisplayPath(file);
        // A wrong root fails the whole load, whereas a fault in a single key below is only logged.
        if (root.ValueKind != JsonValueKind.Object) throw new ContentException($"{display}: a material is a JSON object");
        var material = new Material(Path.GetFileName(path));
        foreach (var prop in root.EnumerateObject())
        {
            if (!ValueReader.TryGetName(prop, out var key))
            {
                context.Log.Error($"{display}: a key is {ValueReader.BrokenText}; skipped");
                continue;
            }
            // The try sits inside the loop so that one bad field keeps its default and the
            // following keys are still read.
            try
            {
                switch (key)
                {
                    case "shader": material.Shader = ValueReader.ReadString(prop.Value); break;
                    case "color": material.Color = ValueReader.ReadColor(prop.Value); break;
                    case "queue": material.RenderQueue = prop.Value.GetInt32(); break;
                    case "texture":
                        var texPath = ValueReader.ReadString(prop.Value);
                        // An empty path means no texture and is not an error; a path that finds
                        // nothing is.
                        if (string.IsNullOrEmpty(texPath)) break;
                        material.MainTexture = context.Resources.Load<Texture>(texPath)
                                               ?? throw new ContentException($"missing resource \"{texPath}\" (Texture)");
                        break;
                    case "floats":
                        foreach (var f in prop.Value.EnumerateObject())
                        {
                            // Floats read before a bad entry stay set and those after it are
                            // skipped: with the second of three bad, only the first is kept.
                            if (!ValueReader.TryGetName(f, out var floatName)) throw new ContentException($"a name is {ValueReader.BrokenText}");
                            material.SetFloat(floatName, ValueReader.ReadFloat(f.Value));
                        }
                        break;
                    default: throw new ContentException("unknown key");
                }
            }
            catch (Exception e) when (e is ContentException or InvalidOperationException or FormatException)
            {
                context.Log.Error($"{display}: field \"{key}\": {e.Message}");
            }
        }
        return material;
    }
}

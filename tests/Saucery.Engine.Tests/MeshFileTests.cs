/*
 * Loads a scene whose mesh holds a key the reader does not know, and checks that loading logs a
 * single error naming the scene file, the field and the key.
 */
namespace Saucery.Engine.Tests;

/// <summary>A mesh written in a scene with a key its reader does not know drew nothing and said nothing.</summary>
public class MeshFileTests
{
    /// <summary>
    /// The rows try a lone unknown key, one beside a valid key, and a near miss among vertex data.
    /// In the last, the raw string keeps the escape as written, so the JSON reader is the one to
    /// meet the broken surrogate.
    /// </summary>
    [Theory]
    [InlineData("""{ "quaad": [2, 1] }""", "quaad")]
    [InlineData("""{ "quad": [2, 1], "pivott": [0, 0] }""", "pivott")]
    [InlineData("""{ "vertices": [[0, 0, 0]], "uv": [[0, 0]], "triangle": [] }""", "triangle")]
    [InlineData("""{ "\ud800quad": [2, 1] }""", ValueReader.BrokenText)]
    public void A_mesh_key_the_reader_does_not_know_is_refused_naming_the_file_and_key(string mesh, string said)
    {
        using var content = new ContentFolder().Scene("meshes", $$"""
            { "objects": [ { "name": "holder", "components": [ { "type": "MeshFilter", "SharedMesh": {{mesh}} } ] } ] }
            """);
        using var host = content.Host();

        host.LoadScene("meshes");

        var line = Assert.Single(host.Log.Errors);
        Assert.Contains("scenes/meshes.json", line, StringComparison.Ordinal);
        Assert.Contains("SharedMesh", line, StringComparison.Ordinal);
        Assert.Contains(said, line, StringComparison.Ordinal);
    }
}

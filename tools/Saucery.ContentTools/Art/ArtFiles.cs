using System.Text;

namespace Saucery.ContentTools.Art;

/// <summary>
/// Writes generated SVG pictures into an atlas folder, each headed by a comment naming the
/// drawing code it comes from (<paramref name="drawnBy"/>, a file in this folder).
/// </summary>
public sealed class ArtFiles(string dir, string drawnBy)
{
    public void Write(string name, double w, double h, string content, string defs = "")
    {
        Directory.CreateDirectory(dir);
        string head = GeneratedNote.Xml("tools/Saucery.ContentTools/Art/" + drawnBy);
        File.WriteAllText(System.IO.Path.Combine(dir, name + ".svg"), head + Svg.Document(w, h, content, defs), new UTF8Encoding(false));
    }
}

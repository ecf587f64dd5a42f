using System.Text;

namespace Saucery.ContentTools.Art;

/// <summary>Writes generated SVG sources into an atlas folder.</summary>
public sealed class ArtFiles(string dir)
{
    public void Write(string name, double w, double h, string content, string defs = "")
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(System.IO.Path.Combine(dir, name + ".svg"), Svg.Document(w, h, content, defs), new UTF8Encoding(false));
    }
}

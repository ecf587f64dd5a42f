/*
 * Builds the text of an atlas description and saves it. Write prepares the folder and leaves the
 * content to Text, which adds one dictionary per frame, in the order given, and then the metadata
 * of the whole texture. Small helpers keep the indentation and number format the same for every
 * frame, and line ends are written as \n whatever the platform.
 */
using System.Globalization;
using System.Text;

namespace Saucery.ContentTools;

/// <summary>Writes an atlas description as an Apple XML property list, version 1.0.</summary>
public static class PropertyListFile
{
    public static void Write(string path, string textureName, int width, int height, IEnumerable<PlistFrame> frames, string source)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // The encoding is told to leave out the byte order mark, so the file starts directly with
        // the XML declaration.
        File.WriteAllText(path, Text(textureName, width, height, frames, source), new UTF8Encoding(false));
    }

    /// <summary>
    /// The texture name must come without its extension, since .png is added here. Frame names
    /// become dictionary keys, so they should be distinct.
    /// </summary>
    public static string Text(string textureName, int width, int height, IEnumerable<PlistFrame> frames, string source)
    {
        var sb = new StringBuilder();
        sb.Append("<?xml version=\"1.0\" encoding=\"UTF-8\"?>\n");
        sb.Append(GeneratedNote.Xml(source));
        sb.Append("<plist version=\"1.0\">\n");
        sb.Append("<dict>\n");
        sb.Append("\t<key>frames</key>\n");
        sb.Append("\t<dict>\n");
        foreach (var f in frames)
        {
            sb.Append("\t\t<key>").Append(Escape(f.Name)).Append("</key>\n");
            sb.Append("\t\t<dict>\n");
            Entry(sb, "spriteColorRect", Rect(f.ColorRect));
            Entry(sb, "spriteOffset", Vec(f.Offset.X, f.Offset.Y));
            Entry(sb, "spriteSize", Vec(f.Size.W, f.Size.H));
            Entry(sb, "spriteSourceSize", Vec(f.SourceSize.W, f.SourceSize.H));
            Flag(sb, "spriteTrimmed", f.Trimmed);
            // This is the box as it lies in the texture: the turned frame in TestArt gives
            // {{70,2},{20,40}} here beside a spriteSize of {40,20}.
            Entry(sb, "textureRect", Rect(f.TextureRect));
            Flag(sb, "textureRotated", f.Rotated);
            sb.Append("\t\t</dict>\n");
        }
        sb.Append("\t</dict>\n");
        sb.Append("\t<key>metadata</key>\n");
        sb.Append("\t<dict>\n");
        sb.Append("\t\t<key>format</key>\n\t\t<integer>3</integer>\n");
        sb.Append("\t\t<key>premultiplyAlpha</key>\n\t\t<false/>\n");
        sb.Append("\t\t<key>realTextureFileName</key>\n\t\t<string>").Append(textureName).Append(".png</string>\n");
        sb.Append("\t\t<key>size</key>\n\t\t<string>").Append(Vec(width, height)).Append("</string>\n");
        sb.Append("\t\t<key>textureFileName</key>\n\t\t<string>").Append(textureName).Append(".png</string>\n");
        sb.Append("\t</dict>\n");
        sb.Append("</dict>\n");
        sb.Append("</plist>\n");
        return sb.ToString();
    }

    private static void Entry(StringBuilder sb, string key, string value)
    {
        sb.Append("\t\t\t<key>").Append(key).Append("</key>\n\t\t\t<string>").Append(value).Append("</string>\n");
    }

    /// <summary>
    /// A property list writes a truth value as an empty element, not as a string, hence the
    /// separate helper.
    /// </summary>
    private static void Flag(StringBuilder sb, string key, bool value)
    {
        sb.Append("\t\t\t<key>").Append(key).Append("</key>\n\t\t\t<").Append(value ? "true" : "false").Append("/>\n");
    }

    /// <summary>
    /// Doubled braces stand for literal ones: (2, 40, 64, 60) becomes {{2,40},{64,60}}.
    /// </summary>
    private static string Rect((int X, int Y, int W, int H) r) =>
        string.Create(CultureInfo.InvariantCulture, $"{{{{{r.X},{r.Y}}},{{{r.W},{r.H}}}}}");

    private static string Vec(int x, int y) => string.Create(CultureInfo.InvariantCulture, $"{{{x},{y}}}");

    /// <summary>
    /// The ampersand must be replaced first, or the &amp; of a fresh &amp;lt; would be escaped
    /// again into &amp;amp;lt;.
    /// </summary>
    private static string Escape(string s) => s.Replace("&", "&amp;").Replace("<", "&lt;").Replace(">", "&gt;");
}

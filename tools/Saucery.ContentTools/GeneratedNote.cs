namespace Saucery.ContentTools;

/// <summary>
/// The head comment of every generated XML file (SVG pictures, property lists): where it comes
/// from, so nobody edits a file the next rebuild would overwrite.
/// </summary>
public static class GeneratedNote
{
    public static string Xml(string source) =>
        $"<!-- Generated from {source} by tools/build-content.sh. Do not edit: change the source and rebuild. -->\n";
}

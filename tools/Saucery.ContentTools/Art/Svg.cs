/*
 * Builds SVG markup as plain strings, so a drawing is made by concatenating the results, and what
 * comes later paints over what came earlier. Shape methods return single elements, Group wraps
 * finished markup in a transform, and Document puts the content and its definitions into a
 * complete file. Text arguments such as path data, colours and ids go in unescaped, so callers
 * must pass valid attribute text.
 */
using System.Globalization;
using System.Text;

namespace Saucery.ContentTools.Art;

/// <summary>
/// Writes SVG text. Shapes carry the game's outline by default: plum, round joins and caps.
/// Numbers are printed with at most two decimals so the files stay small and stable.
/// </summary>
public static class Svg
{
    /// <summary>
    /// The invariant culture keeps the decimal point a point; a decimal comma would read as a
    /// separator between two numbers in SVG.
    /// </summary>
    public static string N(double v) => Math.Round(v, 2).ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>
    /// A width of zero or less leaves the stroke attributes out, and SVG then paints no outline;
    /// callers pass 0 for that.
    /// </summary>
    private static string Stroke(double sw) => sw <= 0
        ? ""
        : $" stroke=\"{Palette.Outline}\" stroke-width=\"{N(sw)}\" stroke-linejoin=\"round\" stroke-linecap=\"round\"";

    public static string Path(string d, string fill, double sw = Palette.Line) =>
        $"<path d=\"{d}\" fill=\"{fill}\"{Stroke(sw)}/>";

    /// <summary>
    /// Drawn twice along one path, wide in the outline colour and then narrower in another, it
    /// gives an outlined ribbon: widths 15 and 8 leave 3.5 showing on each side.
    /// </summary>
    public static string PathStroke(string d, string stroke, double sw, double opacity = 1) =>
        $"<path d=\"{d}\" fill=\"none\" stroke=\"{stroke}\" stroke-width=\"{N(sw)}\" stroke-linejoin=\"round\" stroke-linecap=\"round\"{Op(opacity)}/>";

    public static string Line(double x1, double y1, double x2, double y2, double sw = Palette.Line, string? color = null) =>
        $"<path d=\"M{N(x1)} {N(y1)} L{N(x2)} {N(y2)}\" fill=\"none\" stroke=\"{color ?? Palette.Outline}\" stroke-width=\"{N(sw)}\" stroke-linecap=\"round\"/>";

    public static string Circle(double cx, double cy, double r, string fill, double sw = Palette.Line) =>
        $"<circle cx=\"{N(cx)}\" cy=\"{N(cy)}\" r=\"{N(r)}\" fill=\"{fill}\"{Stroke(sw)}/>";

    public static string Ellipse(double cx, double cy, double rx, double ry, string fill, double sw = Palette.Line, double rotate = 0) =>
        $"<ellipse cx=\"{N(cx)}\" cy=\"{N(cy)}\" rx=\"{N(rx)}\" ry=\"{N(ry)}\" fill=\"{fill}\"{Stroke(sw)}{Rot(rotate, cx, cy)}/>";

    /// <summary>
    /// Callers add a fill-opacity by replacing the closing "/&gt;" in the returned text, so this
    /// must stay one self-closing element.
    /// </summary>
    public static string Rect(double x, double y, double w, double h, double r, string fill, double sw = Palette.Line) =>
        $"<rect x=\"{N(x)}\" y=\"{N(y)}\" width=\"{N(w)}\" height=\"{N(h)}\" rx=\"{N(r)}\" fill=\"{fill}\"{Stroke(sw)}/>";

    /// <summary>A soft light spot: white, see-through, no outline.</summary>
    public static string Shine(double cx, double cy, double rx, double ry, double rotate = 0, double opacity = 0.45) =>
        $"<ellipse cx=\"{N(cx)}\" cy=\"{N(cy)}\" rx=\"{N(rx)}\" ry=\"{N(ry)}\" fill=\"#FFFFFF\" fill-opacity=\"{N(opacity)}\"{Rot(rotate, cx, cy)}/>";

    /// <summary>A shade: the outline colour, see-through, no outline.</summary>
    public static string Shade(string d, double opacity = 0.16) =>
        $"<path d=\"{d}\" fill=\"{Palette.Outline}\" fill-opacity=\"{N(opacity)}\"/>";

    public static string Fill(string d, string fill, double opacity = 1) =>
        $"<path d=\"{d}\" fill=\"{fill}\"{(opacity < 1 ? $" fill-opacity=\"{N(opacity)}\"" : "")}/>";

    /// <summary>
    /// SVG applies the rightmost transform first: content is scaled, turned about its own origin,
    /// then moved to (x, y). Flip negates the x scale, so content drawn right of its origin lands
    /// left of x: at x 606 and scale 0.85, local 84 lands at 534.6.
    /// </summary>
    public static string Group(string content, double x = 0, double y = 0, double scale = 1, double rotate = 0, bool flip = false, double opacity = 1)
    {
        var t = new StringBuilder();
        if (x != 0 || y != 0) t.Append($"translate({N(x)} {N(y)}) ");
        if (rotate != 0) t.Append($"rotate({N(rotate)}) ");
        if (scale != 1 || flip) t.Append($"scale({N(flip ? -scale : scale)} {N(scale)}) ");
        string tr = t.Length > 0 ? $" transform=\"{t.ToString().Trim()}\"" : "";
        return $"<g{tr}{Op(opacity)}>{content}</g>";
    }

    public static string Document(double w, double h, string content, string defs = "") =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{N(w)}\" height=\"{N(h)}\" viewBox=\"0 0 {N(w)} {N(h)}\">\n" +
        (defs.Length > 0 ? $"<defs>{defs}</defs>\n" : "") + content + "\n</svg>\n";

    /// <summary>
    /// Belongs in the defs, and shapes use it as url(#id). The 0 to 1 coordinates are fractions of
    /// the painted shape's box, so the blend stretches to its height.
    /// </summary>
    public static string LinearGradient(string id, string top, string bottom) =>
        $"<linearGradient id=\"{id}\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"{top}\"/><stop offset=\"1\" stop-color=\"{bottom}\"/></linearGradient>";

    public static string Star(double cx, double cy, double outer, double inner, string fill, double sw = Palette.Line)
    {
        var d = new StringBuilder();
        for (int i = 0; i < 10; i++)
        {
            // Ten points, 36 degrees apart, start at the top, since y grows downwards. Around (0,
            // 0) with radii 10 and 5 the first two are (0, -10) and (2.94, -4.05).
            double a = (-90 + (i * 36)) * Math.PI / 180;
            double r = i % 2 == 0 ? outer : inner;
            d.Append(i == 0 ? "M" : "L").Append(N(cx + (r * Math.Cos(a)))).Append(' ').Append(N(cy + (r * Math.Sin(a)))).Append(' ');
        }
        d.Append('Z');
        return Path(d.ToString(), fill, sw);
    }

    private static string Op(double opacity) => opacity < 1 ? $" opacity=\"{N(opacity)}\"" : "";

    /// <summary>
    /// Turns the shape about its own centre; a bare rotate would swing it around the origin.
    /// </summary>
    private static string Rot(double rotate, double cx, double cy) =>
        rotate != 0 ? $" transform=\"rotate({N(rotate)} {N(cx)} {N(cy)})\"" : "";
}

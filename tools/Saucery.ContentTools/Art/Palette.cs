/*
 * Holds the shared colours and the outline width as compile-time constants, so there is no state
 * and nothing to set up. Colours are written as a hash and six hex digits, the form SVG accepts as
 * a fill and the one ProgressCircle.Write cuts up by position, so a short or named colour would
 * not work there. NatureArt also has a few literal colours of its own, which a change here does
 * not reach.
 */
namespace Saucery.ContentTools.Art;

/// <summary>The game's fixed colours. Every picture takes its colours from here.</summary>
public static class Palette
{
    public const string Outline = "#4B2F3F";     // the soft dark plum of every outline
    public const string White = "#FFFFFF";
    public const string Cream = "#FFF4DC";
    public const string CreamDark = "#F2DDB5";
    public const string Red = "#F0533C";
    public const string RedDark = "#C73A2E";
    public const string Orange = "#FF9A2E";
    public const string OrangeDark = "#E0701A";
    public const string Yellow = "#FFD23F";
    public const string YellowLight = "#FFE98A";
    public const string Green = "#7BC74D";
    public const string GreenDark = "#4E9A3A";
    public const string GreenLight = "#B8E27A";
    public const string Sky = "#8FD3F4";
    public const string SkyLight = "#CDEFFC";
    public const string Blue = "#4FA3E0";
    public const string BlueDark = "#2F78B8";
    public const string Plum = "#5B63C9";
    public const string PlumDark = "#3E4599";
    public const string Beet = "#A0306A";
    public const string BeetDark = "#75204D";
    public const string Pink = "#FFB3C1";
    public const string Cheek = "#FF8FA3";
    public const string Wood = "#C98A4B";
    public const string WoodDark = "#8A5530";
    public const string Soil = "#9C6B43";
    public const string SoilDark = "#6E4A2E";
    public const string Metal = "#C9D3DC";
    public const string MetalDark = "#8C99A6";
    public const string Potato = "#E3B56E";
    public const string PotatoDark = "#B98A47";
    public const string Onion = "#E8A95C";
    public const string Violet = "#9B6BD3";
    public const string Rotten = "#8C8A4E";
    public const string Brown = "#7A4724";

    /// <summary>
    /// SVG centres a stroke on its edge, so a width of 4 reaches 2 outside the shape, and drawings
    /// need that much margin. Scaling a group thins it as well: at 0.32 it shows as 1.28.
    /// </summary>
    public const double Line = 4;                // outline width at the design size
}

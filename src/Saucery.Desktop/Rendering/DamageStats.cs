namespace Saucery.Desktop;

/// <summary>How the drawn frames brought the kept picture up to date, for the log at the end of a run.</summary>
public sealed class DamageStats
{
    public int Frames { get; private set; }

    public int Whole { get; private set; }

    public int InParts { get; private set; }

    /// <summary>Frames that drew nothing new and only showed the kept picture again.</summary>
    public int ShownAgain { get; private set; }

    /// <summary>Pixels drawn again over the frames in parts, as a share of the window each.</summary>
    public double PartShare { get; private set; }

    public void Count(bool whole, DamageRegion damage, int width, int height)
    {
        Frames++;
        if (whole) Whole++;
        else if (damage.IsEmpty) ShownAgain++;
        else
        {
            InParts++;
            PartShare += damage.Area / ((double)width * height);
        }
    }

    public override string ToString() =>
        $"{Whole} drawn whole, {InParts} in parts ({(InParts == 0 ? 0 : 100 * PartShare / InParts):0.0} % of the window on average), {ShownAgain} shown again";
}

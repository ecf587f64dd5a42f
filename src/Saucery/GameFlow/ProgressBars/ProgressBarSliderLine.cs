namespace Saucery.GameFlow;

/// <summary>The first child stretched along x in proportion to the count, at once.</summary>
public class ProgressBarSliderLine : ProgressBarScale
{
    public override void Redraw(float count, bool inverted)
    {
        if (filler is null) return;
        float f = ProgressBarMath.Fraction(count, maxCount, inverted);
        filler.Transform.LocalScale = scaleBase with { X = f * scaleBase.X };
    }
}

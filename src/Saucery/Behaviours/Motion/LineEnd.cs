namespace Saucery.Behaviours.Motion;

/// <summary>Which end of its line a mover has run past in a step, if any.</summary>
public enum LineEnd
{
    None,
    Near,
    Far,
}

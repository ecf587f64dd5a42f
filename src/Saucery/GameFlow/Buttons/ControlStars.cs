using System.Globalization;
using Saucery.Progress;

namespace Saucery.GameFlow.Buttons;

/// <summary>Shows the stars won over all levels.</summary>
public class ControlStars : ControlText
{
    public override string? getStringValue() => ACCOUNT.GetStars().ToString(CultureInfo.InvariantCulture);

    public override void onTapAction() { }
}

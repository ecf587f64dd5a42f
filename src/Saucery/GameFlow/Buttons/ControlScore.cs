using System.Globalization;
using Saucery.Progress;

namespace Saucery.GameFlow.Buttons;

/// <summary>Shows the account's score after the localized word for it.</summary>
public class ControlScore : ControlText
{
    public const string ScoreKey = "score";

    public override string? getStringValue() =>
        RecordLocalization.getStringLoc(ScoreKey).getString() + ": " + ACCOUNT.GetScore().ToString(CultureInfo.InvariantCulture);
}

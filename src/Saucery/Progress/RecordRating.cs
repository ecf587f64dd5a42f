using Saucery.Framework;

namespace Saucery.Progress;

/// <summary>A rank the player can reach, with its picture.</summary>
[Serializable]
public sealed class RecordRating
{
    public const string MaleSkinSuffix = "-MAN";

    public string? visual;
    public StringLocalized? name;
    public string? achievementId;
    public int score;
    public int stars;
    public int scenes;

    /// <summary>The picture for the player: boys get the "-MAN" variant.</summary>
    public string? GetSkin() => ACCOUNT.GetSex() == RecordAccount.SEX.MALE ? visual + MaleSkinSuffix : visual;
}

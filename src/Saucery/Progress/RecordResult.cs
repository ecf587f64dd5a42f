namespace Saucery.Progress;

/// <summary>How a level went: the best stars won (0 if only lost) and the losses since the last win.</summary>
[Serializable]
public sealed class RecordResult
{
    /// <summary>The most stars a level gives.</summary>
    public const int MaxStars = 3;

    public string? scene_id;
    public int stars;
    public int fails_inrow;

    public RecordResult() { }

    public RecordResult(string? scene_id, int stars)
    {
        this.scene_id = scene_id;
        this.stars = stars;
    }

    public override string ToString() => $"[scene_id={scene_id}, stars={stars}, fails_inrow={fails_inrow}]";
}

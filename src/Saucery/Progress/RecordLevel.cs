/*
 * Carries one level's data as filled in by LevelTable.Row. Strings start empty and texts start as
 * blank objects; video alone may be null, for a level without one.
 */
using Saucery.Framework;

namespace Saucery.Progress;

/// <summary>One row of the level table.</summary>
public sealed class RecordLevel
{
    public string id = "";
    public string visual = "";
    public string pic = "";
    public StringLocalized txt_title = new();
    public StringLocalized txt_intro = new();
    public StringLocalized txt_finish = new();
    public StringLocalized txt_fail = new();
    public string audio_intro = "";
    public string audio_finish = "";
    public string audio_fail = "";
    public string? video;
    public float timeGold;
    public float timeSilver;
    /// <summary>
    /// Filled from the Copper column of LevelTable.
    /// </summary>
    public float timeCooper;

    public override string ToString() => "[id=" + id + ", visual=" + visual + "]";
}

/*
 * Builds the level list by joining two tables by position: the ids, videos and star times here and
 * the texts in LevelTexts. Build walks the rows and hands each one, with the text row at the same
 * index, to Row, which derives the picture and narration names from the id. Nothing checks that
 * the two tables match, so a level must be added, moved or removed at the same index in both.
 */
namespace Saucery.Progress;

/// <summary>The rows of the level table: scene, map picture, narration clips, video and star times.</summary>
internal static class LevelTable
{
    // id, video, gold, silver, copper (0: no time limit); the texts are in LevelTexts, row by row.
    private static readonly (string Id, string? Video, float Gold, float Silver, float Copper)[] Rows =
    [
        ("scene-1", "quillbury-1.mp4", 45, 60, 120),
        ("scene-1A", null, 30, 45, 150),
        ("scene-2", "quillbury-2.mp4", 65, 90, 180),
        ("scene-2A", null, 50, 90, 180),
        ("scene-3", null, 30, 60, 120),
        ("scene-3A", "quillbury-3.mp4", 0, 0, 0),
        ("scene-4", null, 0, 0, 0),
        ("scene-4A", "quillbury-4.mp4", 15, 45, 120),
        ("scene-5", null, 30, 60, 90),
        ("scene-5A", "quillbury-5.mp4", 45, 60, 150),
        ("scene-6", null, 0, 0, 0),
        ("scene-6A", "quillbury-6.mp4", 45, 60, 180),
        ("scene-7", null, 65, 80, 180),
        ("scene-7A", "quillbury-7.mp4", 45, 60, 120),
        ("scene-8", null, 40, 60, 90),
        ("scene-8A", "quillbury-8.mp4", 50, 70, 120),
        ("scene-9", null, 15, 30, 90),
        ("scene-9A", null, 0, 0, 0),
        ("scene-10", null, 35, 60, 120),
        ("scene-10A", null, 35, 60, 180),
        ("scene-11", null, 0, 0, 0),
        ("scene-11A", null, 50, 90, 180),
        ("scene-12", null, 40, 60, 120),
        ("scene-12A", null, 35, 60, 180),
    ];

    /// <summary>
    /// Too few text rows make the index throw, while surplus ones are ignored. Each call makes new
    /// RecordLevel objects, but these share the StringLocalized objects held by LevelTexts.
    /// </summary>
    public static RecordLevel[] Build() => Rows.Select((r, i) => Row(r, LevelTexts.Rows[i])).ToArray();

    /// <summary>
    /// The id must start with "scene-": the picture name is cut by that prefix's length, so
    /// "scene-10A" gives "pic-10A" with its capital kept.
    /// </summary>
    private static RecordLevel Row((string Id, string? Video, float Gold, float Silver, float Copper) r, LevelTexts.Row texts)
    {
        // Clip names drop the hyphen and the capital: "scene-1A" becomes "scene1a", and its intro
        // clip "scene1a-text-intro".
        var stem = r.Id.Replace("-", "").ToLowerInvariant();
        return new RecordLevel
        {
            id = r.Id,
            txt_title = texts.Title,
            txt_intro = texts.Intro,
            txt_finish = texts.Finish,
            txt_fail = texts.Fail,
            visual = r.Id,
            pic = "pic-" + r.Id["scene-".Length..],
            audio_intro = stem + "-text-intro",
            audio_finish = stem + "-text-finish",
            audio_fail = stem + "-text-fail",
            video = r.Video,
            timeGold = r.Gold,
            timeSilver = r.Silver,
            timeCooper = r.Copper,
        };
    }
}

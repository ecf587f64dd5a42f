/*
 * Pins the static level table and the progress rules built on it. The first tests read LEVELS
 * directly, checking the contents, order and lookups of its rows. The tests that record wins,
 * switch the language or run the export component open a GameHost for their own duration, since
 * those steps go through ACCOUNT, PUBLIC or the data folder. Rows are addressed by zero-based
 * position or by id, and ACCOUNT stores wins under the id, so the tests turn positions into ids
 * before adding results.
 */
using Saucery.Progress;
using Saucery.Shell;
using Saucery.Tests.Support;

namespace Saucery.Tests.Progress;

public sealed class LevelTableTests
{
    [Fact]
    public void The_table_has_24_rows_in_playing_order_with_their_names()
    {
        var levels = LEVELS.GetLevels();
        Assert.Equal(24, LEVELS.GetLevelsCount());
        Assert.Equal("scene-1", levels[0].id);
        Assert.Equal("scene-12A", levels[23].id);
        // Id and visual are equal in each row, which is why a lookup by scene name and a lookup by
        // id can meet at the same row.
        Assert.All(levels, l => Assert.Equal(l.id, l.visual));
        Assert.Equal("pic-1A", levels[1].pic);
        Assert.Equal(("scene1a-text-intro", "scene1a-text-finish", "scene1a-text-fail"), (levels[1].audio_intro, levels[1].audio_finish, levels[1].audio_fail));
        Assert.Equal("quillbury-1.mp4", levels[0].video);
        // A row without a video holds null, not an empty name.
        Assert.Null(levels[1].video);
        Assert.Equal((45f, 60f, 120f), (levels[0].timeGold, levels[0].timeSilver, levels[0].timeCooper));
        Assert.Equal(0f, levels[5].timeCooper);
        Assert.Equal("[id=scene-1, visual=scene-1]", levels[0].ToString());
    }

    [Theory]
    [InlineData("scene-1", "scene-1A", null)]
    [InlineData("scene-1A", "scene-2", "scene-1")]
    [InlineData("scene-12A", null, "scene-12")]
    [InlineData("nowhere", null, null)]
    public void Next_and_previous_rows(string id, string? next, string? previous)
    {
        // The unknown id matters here: its index is -1, and simply adding one would give position
        // 0 and wrongly name scene-1 as the next row.
        Assert.Equal(next, LEVELS.GetNextLevel(id)?.id);
        Assert.Equal(previous, LEVELS.GetPreviousLevel(id)?.id);
    }

    [Fact]
    public void Lookups_by_position_id_and_scene_never_fail()
    {
        Assert.Equal("scene-1", LEVELS.GetLevel(0)?.id);
        Assert.Null(LEVELS.GetLevel(24));
        Assert.Null(LEVELS.GetLevel(-1));
        // Plain scenes and their A variants alternate, so plain scene n stands at 2 * (n - 1):
        // scene-5 is at 8 and scene-12A, the last row, at 23.
        Assert.Equal(8, LEVELS.GetLevelIndex("scene-5"));
        Assert.Equal(-1, LEVELS.GetLevelIndex("scene-99"));
        // Both lookups must hand out the very same row object, because callers may compare levels
        // by reference.
        Assert.Same(LEVELS.GetLevel("scene-7A"), LEVELS.GetLevelByVisual("scene-7A"));
        Assert.Null(LEVELS.GetLevelByVisual("index"));
    }

    [Fact]
    public void Every_row_has_its_texts_in_both_languages()
    {
        foreach (var level in LEVELS.GetLevels())
            foreach (var text in new[] { level.txt_title, level.txt_intro, level.txt_finish, level.txt_fail })
            {
                Assert.False(string.IsNullOrWhiteSpace(text.ru), $"{level.id}: a Russian text is empty");
                Assert.False(string.IsNullOrWhiteSpace(text.en), $"{level.id}: an English text is empty");
                // Level texts carry their two strings themselves and have no key into the
                // localization table.
                Assert.Null(text.key);
            }
    }

    [Fact]
    public void The_quoted_Russian_texts_are_used_exactly()
    {
        var first = LEVELS.GetLevel(0)!;
        Assert.Equal("ОГОРОД", first.txt_title.ru);
        Assert.Equal("С твоей помощью друзья справились с работой вовремя!", first.txt_finish.ru);
        Assert.Equal("Друзья не успели сделать работу вовремя.\nПопробуем ещё раз?", first.txt_fail.ru);
        Assert.Equal("Расставь фрагменты по местам и собери картинку, чтобы узнать, кто сидит на дереве!", LEVELS.GetLevel(3)!.txt_intro.ru);
        Assert.Equal("ПИРОГ", LEVELS.GetLevel(23)!.txt_title.ru);
    }

    [Fact]
    public void The_texts_follow_the_language()
    {
        using var game = new GameHost(withCamera: false);
        var title = LEVELS.GetLevel(8)!.txt_title;
        PUBLIC.language = Saucery.Framework.Language.Russian;
        // The same object answers in both languages: getString reads PUBLIC.language at the time
        // of the call, so a text fetched earlier still follows a later switch.
        Assert.Equal("ЧИСТКА ОВОЩЕЙ", title.getString());
        PUBLIC.language = Saucery.Framework.Language.English;
        Assert.Equal("PEELING", title.getString());
    }

    /// <summary>
    /// The expected value is the first row not yet won that comes directly after a won one, or 0
    /// when nothing is won. With 0 and 2 won, rows 1 and 3 both qualify and 1 is taken; with only 5
    /// won the answer is 6, so the unwon rows before it are not offered.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 0, 1, 2 }, 3)]
    [InlineData(new[] { 0, 1, 2, 3, 4 }, 5)]
    [InlineData(new[] { 0, 2 }, 1)]
    [InlineData(new[] { 5 }, 6)]
    public void The_level_to_go_on_with_follows_the_won_levels(int[] won, int expected)
    {
        using var game = new GameHost(withCamera: false);
        foreach (var i in won) ACCOUNT.AddResults(LEVELS.GetLevel(i)!.id, 2);
        Assert.Equal(expected, LEVELS.GetLastLevelIndex());
    }

    [Fact]
    public void With_every_level_from_the_second_on_won_there_is_nothing_left()
    {
        using var game = new GameHost(withCamera: false);
        // Row 0 stays unwon on purpose. It has no won row before it and the last row has none
        // after it, so the result is -1 and not 0. One star is enough to count as won.
        for (int i = 1; i < LEVELS.GetLevelsCount(); i++) ACCOUNT.AddResults(LEVELS.GetLevel(i)!.id, 1);
        Assert.Equal(-1, LEVELS.GetLastLevelIndex());
    }

    [Fact]
    public void The_export_writes_every_level_s_Russian_texts()
    {
        using var game = new GameHost(withCamera: false);
        game.Make("export").AddComponent<TMP_ExportLevels>();
        // The component writes its file while the host steps, so the file can only be read after
        // this.
        game.Host.Step();

        var text = File.ReadAllText(Path.Combine(game.Host.DataFolder, TMP_ExportLevels.FILE_NAME));
        // The comparison is exact down to the bare \n line ends. Only the first row's opening and
        // the last row's fail text are checked, which also shows that the export reaches the end
        // of the table.
        Assert.StartsWith("Levels:\n\nid: scene-1\ntitle: ОГОРОД\nintro: ", text);
        Assert.EndsWith("\nfail: Ты слишком долго собираешь картинку! Попробуем заново?\n", text);
    }
}

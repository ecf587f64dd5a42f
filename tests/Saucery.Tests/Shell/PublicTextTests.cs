/*
 * Covers the small helpers of PUBLIC that read names and texts, along with a few that look at the
 * screen, the settings or an object's colliders. The pure text helpers are called without a host.
 * The others build a GameHost without a camera inside the test and dispose of it at the end.
 */
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Progress;
using Saucery.Shell;
using Saucery.Tests.Support;

namespace Saucery.Tests.Shell;

public sealed class PublicTextTests
{
    /// <summary>
    /// Lines break only at a space, which the newline replaces, so a word longer than the width
    /// stays whole. The width is no hard limit: the nine characters of "abcd efgh" stay on one line
    /// at width 8. Newlines already in the text are kept, and each line is wrapped by itself.
    /// </summary>
    [Theory]
    [InlineData("abc def ghi", 7, "abc def\nghi")]
    [InlineData("word hi a", 8, "word hi\na")]
    [InlineData("short enough", 25, "short enough")]
    [InlineData("nospacesatallinthisverylongword", 10, "nospacesatallinthisverylongword")]
    [InlineData("abc def ghi\nabc def ghi", 7, "abc def\nghi\nabc def\nghi")]
    [InlineData(null, 7, "")]
    [InlineData("abcd efgh", 8, "abcd efgh")]
    [InlineData("abcd  efgh", 4, "abcd \nefgh")]
    public void FormatString_wraps_menu_texts(string? text, int width, string expected) =>
        Assert.Equal(expected, PUBLIC.formatString(text, width));

    /// <summary>
    /// A third piece is dropped, as "a:b:c" gives "aXb"; without the splitter the text comes back
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("a:b", ':', "X", "aXb")]
    [InlineData("a:b:c", ':', "X", "aXb")]
    [InlineData("ab", ':', "X", "ab")]
    public void InsertString_joins_the_first_two_pieces(string str, char splitter, string insert, string expected) =>
        Assert.Equal(expected, PUBLIC.insertString(str, splitter, insert));

    /// <summary>
    /// The result 0 also means that no number was read, so it can't be told from a name numbered 0.
    /// </summary>
    [Theory]
    [InlineData("item-3.png", 3)]
    [InlineData("7", 7)]
    [InlineData("a_b_12", 12)]
    [InlineData("pic 12-3", 0)]
    [InlineData("no number", 0)]
    [InlineData("card:5", 5)]
    [InlineData("x-y-9.png", 9)]
    [InlineData("plain", 0)]
    public void GetIndex_reads_the_number_in_a_name(string name, int index) => Assert.Equal(index, PUBLIC.getIndex(name));

    /// <summary>
    /// A text that begins with a letter is read by that letter alone, in either case, from a as 10
    /// to z as 35. After a leading digit the rest must be digits too: "3abc" gives 0.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData("3abc", 0)]
    [InlineData("a", 10)]
    [InlineData("B", 11)]
    [InlineData("z-page", 35)]
    public void GetPageNumber_reads_digits_or_a_base36_letter(string text, int page) => Assert.Equal(page, PUBLIC.getPageNumber(text));

    [Fact]
    public void SortByIndex_orders_objects_by_the_numbers_in_their_names()
    {
        using var game = new GameHost(withCamera: false);
        var objs = new[] { "item-10", "item-2", "item-7.png", "item-1" }.Select(n => game.Make(n)).ToArray();

        // The array is sorted in place and returned; ordered as plain text, item-10 would come
        // before item-2.
        var sorted = PUBLIC.SortByIndex(objs);

        Assert.Same(objs, sorted);
        Assert.Equal(["item-1", "item-2", "item-7.png", "item-10"], sorted.Select(o => o.Name));
    }

    /// <summary>
    /// Case matters: "Russian" with a capital is not recognised and gives English.
    /// </summary>
    [Theory]
    [InlineData("russian", Language.Russian)]
    [InlineData("rus", Language.Russian)]
    [InlineData("Russian", Language.English)]
    [InlineData("english", Language.English)]
    public void ParseLanguage(string text, Language language) => Assert.Equal(language, PUBLIC.ParseLanguage(text));

    [Theory]
    [InlineData(1024, 768, true)]
    [InlineData(768, 1024, true)]
    [InlineData(2048, 1536, true)]
    [InlineData(1920, 1080, false)]
    public void IsiPadScreen_is_true_on_four_by_three_screens(int w, int h, bool expected)
    {
        using var game = new GameHost(w, h, withCamera: false);
        Assert.Equal(expected, PUBLIC.isiPadScreen());
    }

    [Fact]
    public void The_local_suffix_and_the_device_id_follow_language_and_settings()
    {
        using var game = new GameHost(withCamera: false);
        PUBLIC.language = Language.Russian;
        Assert.Equal("-ru", PUBLIC.getLocalSuffix());
        PUBLIC.language = Language.English;
        Assert.Equal("", PUBLIC.getLocalSuffix());
        Assert.Equal(game.Context.Settings.TestDeviceId, PUBLIC.getDeviceID());
    }

    [Fact]
    public void ObjectSize_prefers_a_sphere_over_a_box_over_a_sprite()
    {
        using var game = new GameHost(withCamera: false);
        var obj = game.Make("thing");
        Assert.Equal(System.Numerics.Vector3.Zero, PUBLIC.getObjectSize(obj));
        obj.AddComponent<BoxCollider>().Size = new System.Numerics.Vector3(10, 20, 1);
        Assert.Equal(new System.Numerics.Vector3(10, 20, 1), PUBLIC.getObjectSize(obj));
        obj.AddComponent<SphereCollider>().Radius = 3;
        // The sphere wins although the box is still there, and its size is the diameter, 2 * 3, on
        // each axis.
        Assert.Equal(new System.Numerics.Vector3(6, 6, 6), PUBLIC.getObjectSize(obj));
    }
}

/*
 * Builds a small harvest scene as JSON text and has the autoplay session win it, once with
 * GameCraft and once with GameCraftSimple as the page component. Person, Crop and Panel each
 * return one JSON object, which Scene sets into the page's tree. The test writes that text into
 * the temporary content's scene file, opens a host on the content root, and checks the session's
 * report and the account's stars.
 */
using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.MiniGames.Craft;
using Saucery.Progress;
using Saucery.Tests.Fixtures.CarrotLevel;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames;

/// <summary>The level player wins a small harvest field of either kind, played as the first row of the table.</summary>
public sealed class CraftLevelTests : IDisposable
{
    private readonly CarrotLevelContent _content = new();
    /// <summary>
    /// Stays null until the test has written the scene, so Dispose must allow for a test that
    /// failed earlier.
    /// </summary>
    private HeadlessHost? _host;

    public void Dispose()
    {
        // The host goes before the content whose root it was opened on.
        _host?.Dispose();
        _content.Dispose();
    }

    private static string Person(string name, float x, float y) => $$"""
        { "name": "{{name}}", "position": [{{x}}, {{y}}, 0], "components": [
            { "type": "BoxCollider", "Size": [80, 120, 1] },
            { "type": "PersonGoDo", "harvestPoint": [40, 0], "goSpeed": 300, "doTime": 3 } ],
          "children": [
            { "name": "anime", "scale": 0.4, "components": [ { "type": "MeshRenderer", "SharedMaterial": "materials/craft" }, { "type": "MeshFilter" },
                { "type": "SpriteTextureMap2D", "pictureName": "dot-idle-0.png" } ] },
            { "name": "selectable" }, { "name": "selector" } ] }
        """;

    /// <summary>
    /// The lower-case type names the picture and its upper-case form is the item type: "carrot"
    /// gives crop-carrot-0.png and CARROT, the same form Panel writes as craftType.
    /// </summary>
    private static string Crop(string name, float x, float y, string type) => $$"""
        { "name": "{{name}}", "position": [{{x}}, {{y}}, 0], "components": [
            { "type": "MeshRenderer", "SharedMaterial": "materials/craft" }, { "type": "MeshFilter" },
            { "type": "SpriteTextureMap2D", "pictureName": "crop-{{type}}-0.png" },
            { "type": "BoxCollider" },
            { "type": "GameCraftItem", "itemType": "{{type.ToUpperInvariant()}}" } ],
          "children": [ { "name": "selectable" } ] }
        """;

    private static string Panel(string type, int max) =>
        $$"""{ "name": "panel-{{type}}", "components": [ { "type": "ProgressBarCraftItem", "craftType": "{{type.ToUpperInvariant()}}", "maxCount": {{max}} } ] }""";

    /// <summary>
    /// The panels' maximums match the crops laid out: two carrots and one pumpkin. Change a crop
    /// and its panel's number together.
    /// </summary>
    private static string Scene(string page) => $$"""
        { "objects": [
            { "name": "Main Camera", "tag": "MainCamera", "position": [0, 0, -10], "components": [ { "type": "Camera" }, { "type": "Camera2D" } ] },
            { "name": "CRAFT-PAGE", "components": [ { "type": "{{page}}" } ], "children": [
                { "name": "PERSONS", "children": [ {{Person("friend-1", -300, -250)}}, {{Person("friend-2", 300, -250)}} ] },
                { "name": "CRAFT", "position": [0, 0, 50], "children": [
                    {{Crop("crop-1", -300, 0, "carrot")}}, {{Crop("crop-2", 0, 100, "pumpkin")}}, {{Crop("crop-3", 300, 0, "carrot")}} ] },
                { "name": "PANELS", "children": [ {{Panel("carrot", 2)}}, {{Panel("pumpkin", 1)}} ] },
                { "name": "MESSAGE", "position": [0, 300, 0], "components": [ { "type": "TouchObject" } ] }
            ] }
        ] }
        """;

    [Theory]
    [InlineData(nameof(GameCraft))]
    [InlineData(nameof(GameCraftSimple))]
    public void The_level_player_harvests_the_field_and_wins(string page)
    {
        // Written under the scene name that the session's levels and the star check also use, and
        // before the host is created on this root.
        File.WriteAllText(Path.Combine(_content.Root, "scenes", CarrotLevelContent.Scene + ".json"), Scene(page));
        GameAssembly.Register();
        _host = new HeadlessHost(_content.Root);
        var catalog = new StrategyCatalog([typeof(GameCraft).Assembly]);
        var session = new AutoplaySession(_host.Context, _host.Input, catalog, AutoplaySession.Levels(CarrotLevelContent.Scene)!, RealLevels.Seed);

        // One row is played, so exactly one report must come back; none or several fails here.
        var report = Assert.Single(session.RunHeadless(_host.FrameTime));

        RealLevels.AssertCleanWin(report);
        Assert.Equal(3, report.Stars); // three crops well inside the gold time
        Assert.Equal(3, ACCOUNT.GetStars(CarrotLevelContent.Scene));
    }
}

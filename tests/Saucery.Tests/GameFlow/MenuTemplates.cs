/*
 * Writes small menus as JSON text and adds them to a test host's resources, so that menu tests do
 * not depend on the layout of the real content. Button, Text and Star each return one object node,
 * Menu joins such nodes under CONTENT, and the two Add methods store the finished menus under the
 * names by which the game opens them.
 */
using Saucery.Tests.Support;

namespace Saucery.Tests.GameFlow;

/// <summary>Small menu templates: a background, sliding content, buttons 100 units wide, texts and stars.</summary>
internal static class MenuTemplates
{
    public static string Button(string name, float x, float y = 0) =>
        $$"""{ "name": "{{name}}", "position": [{{x}}, {{y}}, 0], "components": [ { "type": "BoxCollider", "Size": [100, 100, 1] } ] }""";

    public static string Text(string name) => $$"""{ "name": "{{name}}", "components": [ { "type": "ObjectText" } ] }""";

    public static string Star(int k) => $$"""{ "name": "star-{{k}}", "components": [ { "type": "SpriteTextureMap2D" } ] }""";

    public static string Menu(string type, params string[] parts) => $$"""
        { "objects": [ { "name": "menu", "components": [ { "type": "{{type}}" } ], "children": [
            { "name": "bg" },
            { "name": "CONTENT", "children": [ {{string.Join(", ", parts)}} ] }
        ] } ] }
        """;

    public static void AddLevelMenus(GameHost game)
    {
        string[] parts =
        [
            Button("button-start", -300), Button("button-next", -150), Button("button-replay", 0), Button("button-menu", 150),
            Text("txt-title"), Text("txt-info"), Text("txt-result"), Star(1), Star(2), Star(3),
        ];
        // The three menus share the same parts, so a test finds any button, text or star in
        // whichever it opens.
        foreach (var name in new[] { "MENU-INTRO", "MENU-WIN", "MENU-FAIL" }) game.AddResource(name + ".json", Menu("MenuStartEndGame", parts));
        // These buttons sit at y = 200, clear of the row at y = 0, so with a win menu open as well
        // a tap hits only one of them.
        game.AddResource("MENU-PAUSE.json", Menu("Menu", Button("button-replay", -150, 200), Button("button-menu", 0, 200), Button("button-back", 150, 200)));
    }

    public static void AddGate(GameHost game)
    {
        var parts = new List<string>();
        // Digit 0 is centred at -450 and digit 9 at 450. At 100 units apart the colliders meet
        // edge to edge without overlapping.
        for (int d = 0; d < 10; d++) parts.Add(Button(d.ToString(System.Globalization.CultureInfo.InvariantCulture), -450 + 100 * d, -100));
        parts.Add(Button("OK", 200, 100));
        parts.Add(Button("BS", 350, 100));
        parts.Add($$"""{ "name": "button-close", "position": [-400, 250, 0], "components": [ { "type": "BoxCollider", "Size": [100, 100, 1] }, { "type": "TouchObject" } ] }""");
        parts.Add(Text("txt-question"));
        parts.Add(Text("txt-enter"));
        parts.Add(Text("txt-title"));
        game.AddResource("MENU-ENTER-CODE.json", Menu("MenuEnterCode", parts.ToArray()));
    }
}

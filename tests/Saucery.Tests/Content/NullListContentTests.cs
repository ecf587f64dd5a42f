/*
 * Walks a table of component and field names, writing a one-object scene for each pair in which
 * that field is null, and loads it in a fresh host. The bound component is then read back by
 * reflection, so fields of different list types go through one test. A row passes only if the
 * field holds an empty collection and the load logged exactly one error.
 */
using System.Collections;
using Saucery.Tests.Support;

namespace Saucery.Tests.Content;

/// <summary>
/// null for a list the game walks is refused at load with a line naming the file, object, component and
/// field, and the field is an empty list, so the page starts instead of throwing.
/// </summary>
public sealed class NullListContentTests
{
    /// <summary>
    /// Names are matched as text against the runtime type and its public field, so renaming either
    /// in the game code breaks its row here.
    /// </summary>
    public static TheoryData<string, string> Lists => new()
    {
        { "GameHarvestTree", "targetNames" },
        { "GameHarvestTree", "itemBarsNames" },
        { "GameHarvestTree", "itemContainersNames" },
        { "GameHarvestTree", "onOkAudios" },
        { "GameHarvestTree", "onOkMessages" },
        { "GameCollection", "itemsNames" },
        { "GameCollection", "targetsNames" },
        { "ControlMusic", "stateNames" },
        { "ControlSound", "stateNames" },
        { "ObjectAnimationPlayer", "clips" },
        { "ObjectAnimationPlayer", "messagesToStart" },
        { "GameThrow", "progressBarNames" },
        { "GameThrow", "audioOnThrow" },
        { "GameThrowAuto", "progressBarNames" },
        { "GameThrowAuto", "launcherNames" },
        { "GameThrowAuto", "audioOnThrow" },
        { "ObjectMessageCollector", "messagesToCollect" },
        { "ObjectMessageOnPosition", "objNames" },
        { "ObjectMessageOnPosition", "positions" },
        { "ObjectMessageOnTimeGenerator", "messageList" },
        { "ObjectMessageOnTimeGenerator", "timeList" },
        { "ObjectMessageSender", "onTapMessageSet" },
        { "ObjectMessageSetGenerator", "messagesToThrow" },
        { "ObjectOnCollideMessage", "ignoredNames" },
        { "ObjectStates", "stateNames" },
        { "ObjectStates", "stateSwitchMessages" },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void Null_for_a_list_is_named_and_read_as_an_empty_list(string component, string field)
    {
        using var game = new GameHost(withCamera: false);
        // With the doubled dollar sign only double braces are filled in, so the single ones stay
        // plain JSON. The object is inactive and sets no other field, which keeps the row about
        // loading.
        game.AddScene("nulls", $$"""{ "objects": [ { "name": "Page", "active": false, "components": [ { "type": "{{component}}", "{{field}}": null } ] } ] }""");

        var page = game.Host.LoadScene("nulls")!.FindRoot("Page")!;

        var bound = page.Components.Single(c => c.GetType().Name == component);
        // GetField sees public fields only; a name that is missing or has become a property stops
        // here with a clear message.
        var member = bound.GetType().GetField(field) ?? throw new InvalidOperationException($"{component} has no field {field}");
        Assert.Empty(Assert.IsAssignableFrom<IEnumerable>(member.GetValue(bound)));
        // Exactly one error is allowed, so a second complaint about the same null fails the row
        // too.
        var error = Assert.Single(game.Host.Log.Errors);
        foreach (var fragment in new[] { "nulls.json", "\"Page\"", component, field, "null" })
            Assert.Contains(fragment, error, StringComparison.Ordinal);
    }
}

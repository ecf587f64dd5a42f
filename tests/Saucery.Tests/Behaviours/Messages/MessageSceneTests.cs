/*
 * Loads a scene written as JSON and checks that the values reach the fields of the message
 * components and that the components have acted on them. The one test registers the scene, loads
 * it, runs a single frame and then reads the components back from the root objects.
 */
using System.Numerics;
using Saucery.Behaviours.Messages;
using Saucery.Engine;

namespace Saucery.Tests.Behaviours.Messages;

public sealed class MessageSceneTests : IDisposable
{
    private readonly MessageField _field = new();

    public void Dispose() => _field.Dispose();

    [Fact]
    public void A_scene_file_sets_the_fields_by_name_and_the_components_wake_with_them()
    {
        // The field names here must match the components' fields, so renaming a field breaks scene
        // files as well as code.
        _field.Drag.Game.AddScene("messages", """
            { "objects": [
              { "name": "sender", "components": [
                  { "type": "BoxCollider", "Size": [100, 100, 1] },
                  { "type": "ObjectMessageSender", "onTapMessageSet": ["ONE", "TWO"] } ] },
              { "name": "ticker", "components": [
                  { "type": "ObjectMessageGenerator", "startOnAwake": true, "messageToThrow": "TICK", "minDelay": 0.1, "maxDelay": 0.1 } ] },
              { "name": "watcher", "components": [
                  { "type": "ObjectMessageOnPosition", "objNames": ["sender"], "positions": [[0, 0, 0]], "onEnterMessage": "IN" },
                  { "type": "ObjectMessageOnTimeGenerator", "messageList": ["A"], "timeList": [0.5], "onStopMessage": "END" },
                  { "type": "ObjectPart", "okMessage": "OK", "okDXY": [-1, 4] },
                  { "type": "ObjectOnSlideMessage", "slideDirection": 90, "toActionLength": 60, "activateOnce": false } ] }
            ] }
            """);
        var scene = _field.Host.LoadScene("messages")!;
        _field.Host.Step();

        // The file gives only the list; the sender itself has taken the first entry as its current
        // tap message.
        Assert.Equal("ONE", scene.FindRoot("sender")!.GetComponent<ObjectMessageSender>()!.onTapMessage);
        Assert.True(scene.FindRoot("ticker")!.GetComponent<ObjectMessageGenerator>()!.isPlaying);
        var watcher = scene.FindRoot("watcher")!;
        // The file can only name objects, so the watcher has to turn "sender" into the loaded
        // object itself.
        Assert.Same(scene.FindRoot("sender"), Assert.Single(watcher.GetComponent<ObjectMessageOnPosition>()!.objs));
        Assert.Equal([0.5f], watcher.GetComponent<ObjectMessageOnTimeGenerator>()!.timeList);
        // The -1 from the file has been replaced by the no-limit value, while the 4 stays as
        // written.
        Assert.Equal(new Vector2(MessageRules.NoPartLimit, 4), watcher.GetComponent<ObjectPart>()!.okDXY);
        var slide = watcher.GetComponent<ObjectOnSlideMessage>()!;
        Assert.Equal((90f, 60f, false), (slide.slideDirection, slide.toActionLength, slide.activateOnce));
        Assert.DoesNotContain(_field.Host.Log.Errors, e => e.Contains("messages.json", StringComparison.Ordinal));
    }
}

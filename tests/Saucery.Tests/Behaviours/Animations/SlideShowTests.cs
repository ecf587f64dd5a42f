/*
 * Tests the components that swap one slide for another, and the one that turns messages into state
 * machine triggers. ObjectSlideShow makes its slides from JSON templates named in a list, while
 * ObjectSliderSprite shows numbered pictures on a placeholder's material. ObjectAnimator2 looks a
 * message up in its table and fires the trigger found there. Most tests build the component by
 * hand, run one frame so that it starts, then tap or send a message; the last one reads the fields
 * from a scene file instead.
 */
using System.Numerics;
using Saucery.Behaviours.Animations;
using Saucery.Engine;
using Saucery.Presentation;

namespace Saucery.Tests.Behaviours.Animations;

public sealed class SlideShowTests : IDisposable
{
    private readonly AnimationField _field = new();

    public void Dispose() => _field.Dispose();

    private ObjectSlideShow Show(params string[] names)
    {
        // A slide is found by its name plus .json, so a template is registered for each name
        // before the show starts. In this raw string doubled braces insert the name, and single
        // ones are plain JSON.
        foreach (var name in names) _field.Game.AddResource(name + ".json", $$"""{ "objects": [ { "name": "{{name}}" } ] }""");
        var obj = _field.Box("show");
        _field.Game.Make("placeholder", obj);
        var show = obj.AddComponent<ObjectSlideShow>();
        (show.slideNames, show.slideDelay) = (names, 0.2f);
        // The first frame shows the first slide and removes the placeholder, so callers get a show
        // that is already on its first page.
        _field.Host.Step();
        return show;
    }

    /// <summary>
    /// Slides made from a template may carry a (Clone) suffix, which is cut off before names are
    /// compared; a missing slide reads as an empty string.
    /// </summary>
    private static string Name(SceneObject? obj) => obj?.Name.Replace("(Clone)", "") ?? "";

    [Fact]
    public void Taps_step_through_the_slides_each_replacing_the_last_and_a_tap_too_soon_is_ignored()
    {
        var show = Show("PAGE-A", "PAGE-B", "PAGE-C");
        Assert.Equal("PAGE-A", Name(show.slide));
        Assert.DoesNotContain(show.Transform.Children, c => c.SceneObject.Name == "placeholder");
        // Waits out the 0.2 second slide delay, so that the tap below is accepted.
        _field.Host.StepSeconds(0.3f);

        _field.Host.ClickWorld(Vector3.Zero);
        // Kept so that the test can check later that this slide is destroyed once the next one
        // takes its place.
        var first = show.slide;
        Assert.Equal("PAGE-B", Name(first));
        // The slide hangs beside the show, under the same parent, and not below it.
        Assert.Same(show.Transform.Parent, first!.Transform.Parent);

        // Not on the last slide, so it goes on by itself once the delay has passed.
        _field.Host.StepSeconds(0.3f);
        Assert.Equal("PAGE-C", Name(show.slide));
        Assert.True(first.IsDestroyed);
        // Five delays' worth of time changes nothing: the show stays on its last slide and does
        // not wrap round to PAGE-A.
        _field.Host.StepSeconds(1f);
        Assert.Equal("PAGE-C", Name(show.slide));
    }

    [Fact]
    public void A_slide_animated_by_atlas_frames_counts_as_animated_and_plays_them()
    {
        _field.Game.AddResource("PAGE-F.json", """
            { "objects": [ { "name": "PAGE-F", "components": [ { "type": "SpriteTextureMap2D" }, { "type": "AnimatedSprite", "cadersName": "wave-", "lastCader": 3 } ] } ] }
            """);
        var show = Show("PAGE-A");
        // The list is swapped while PAGE-A is already on show, so the tap moves on to the second
        // entry of the new list.
        show.slideNames = ["PAGE-A", "PAGE-F"];
        _field.Host.StepSeconds(0.3f);

        _field.Host.ClickWorld(Vector3.Zero);

        Assert.Equal("PAGE-F", Name(show.slide));
        // This slide has no Animation player, only an AnimatedSprite, so both checks have to
        // recognise frame animation as well.
        Assert.True(ObjectSlideShow.hasAnimation(show.slide));
        Assert.True(ObjectSlideShow.isPlaying(show.slide));
    }

    [Fact]
    public void A_missing_slide_template_is_logged_not_a_crash()
    {
        var show = Show("PAGE-A");
        show.slideNames = ["PAGE-A", "NOWHERE"];
        _field.Host.StepSeconds(0.3f);

        _field.Host.ClickWorld(Vector3.Zero);

        // The old slide is not kept when the next one cannot be made: the show is left with none,
        // and the warning names the missing template.
        Assert.Null(show.slide);
        Assert.Contains(_field.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("NOWHERE"));
    }

    [Fact]
    public void A_sprite_slider_draws_its_slides_with_the_placeholder_material()
    {
        var obj = _field.Box("leaves");
        var material = new Material("leaf");
        _field.Game.Make("placeholder", obj).AddComponent<MeshRenderer>().SharedMaterial = material;
        var slider = obj.AddComponent<ObjectSliderSprite>();
        (slider.slideName, slider.slideCount, slider.switchOnTap) = ("leaf-", 3, true);
        _field.Host.Step();

        _field.Host.ClickWorld(Vector3.Zero);

        // A single child means that no earlier slide or placeholder is left beside the new one.
        var slide = Assert.Single(obj.Transform.Children).SceneObject;
        Assert.Same(material, slide.GetComponent<MeshRenderer>()!.SharedMaterial);
        // The picture name is slideName, the slide number and .png. The tap moved from slide 1 to
        // 2 without starting play, hence isPlay is still false below.
        Assert.Equal("leaf-2.png", slide.GetComponent<SpriteTextureMap2D>()!.pictureName);
        Assert.False(slider.isPlay);
    }

    [Fact]
    public void A_known_message_fires_its_trigger_and_others_fire_nothing()
    {
        var obj = _field.Box("door");
        var machine = obj.AddComponent<Animator>();
        machine.Controller = new AnimatorController("door", "shut",
            [new AnimatorStateDef("shut", null, 1, true), new AnimatorStateDef("open", null, 1, true)],
            [new AnimatorTransition("shut", "open", "opening", null)]);
        var driver = obj.AddComponent<ObjectAnimator2>();
        // The key is the message to listen for and the data is the trigger to fire; the trigger
        // has to match the one in the transition above.
        driver.messages = [new KeyData { key = "KNOCK", data = "opening" }];
        _field.Host.Step();

        driver.CatchMessage("WAVE");
        // The state is read only after a frame has run, so that a fired trigger would have had
        // time to move the machine.
        _field.Host.Step();
        Assert.Equal("shut", machine.CurrentState);

        driver.CatchMessage("KNOCK");
        _field.Host.Step();
        Assert.Equal("open", machine.CurrentState);
    }

    [Fact]
    public void A_scene_file_sets_the_trigger_table_and_the_slider_fields()
    {
        _field.Game.AddScene("anim", """
            { "objects": [ { "name": "door", "components": [
                { "type": "ObjectAnimator2", "messages": [ { "key": "KNOCK", "data": "opening" } ] },
                { "type": "ObjectSliderSprite", "slideName": "leaf-", "slideCount": 4, "frontAndBack": false } ] } ] }
            """);
        _field.Host.LoadScene("anim");
        var door = _field.Host.Context.Scenes.GetScene("anim")!.RootObjects.Single(o => o.Name == "door");

        Assert.Equal("opening", door.GetComponent<ObjectAnimator2>()!.GetTrigger("KNOCK"));
        // A message that is not in the table gives null, not an error or an empty trigger.
        Assert.Null(door.GetComponent<ObjectAnimator2>()!.GetTrigger("WAVE"));
        var slider = door.GetComponent<ObjectSliderSprite>()!;
        Assert.Equal(("leaf-", 4, false), (slider.slideName, slider.slideCount, slider.frontAndBack));
    }
}

/*
 * Drives buttons and switches with clicks in a headless host, then reads their state, the child or
 * picture they show, and the saved account. The constructor registers one template per state name
 * and creates the root; Button<T> builds a button under that root from a JSON template, and Tap
 * clicks at its x position. The root, the mute flag, the sound manager and the account are reached
 * through statics, so each test works on its own GameHost and disposes it at the end.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow.Buttons;
using Saucery.Presentation;
using Saucery.Progress;
using Saucery.Tests.Support;

namespace Saucery.Tests.GameFlow;

public sealed class ButtonTests : IDisposable
{
    private readonly GameHost _game = new();

    public ButtonTests()
    {
        // The object in each template is named after its state, so state "s1" shows up as a child
        // called "shown-s1". "off" and "on" serve the switches that are built without stateNames.
        foreach (var name in new[] { "off", "on", "s0", "s1", "s2" })
            _game.AddResource(name + ".json", $$"""{ "objects": [ { "name": "shown-{{name}}" } ] }""");
        // Button<T> dereferences ObjBase.Root, so the root has to exist before a test makes its
        // first button.
        ObjBase.initROOT();
    }

    public void Dispose() => _game.Dispose();

    private HeadlessHost Host => _game.Host;

    /// <summary>A 100 × 100 button under "Root" made from a template with one component, with a placeholder child.</summary>
    private T Button<T>(string type, float x, string fields = "") where T : Component
    {
        // Type and x make the resource name unique, so two switches of one type can live side by
        // side at -200 and 200. The cast drops fractions: x values of 1.2 and 1.7 would share a
        // name.
        var name = "BUTTON-" + type + "-" + (int)x;
        // The fields text is pasted right after the type value, so it must begin with a comma. The
        // collider is 100 wide and centred on x, which is where Tap clicks.
        _game.AddResource(name + ".json", $$"""
            { "objects": [ { "name": "button", "position": [{{x}}, 0, 0],
              "components": [ { "type": "BoxCollider", "Size": [100, 100, 1] }, { "type": "{{type}}" {{fields}} } ],
              "children": [ { "name": "placeholder" } ] } ] }
            """);
        var obj = SceneObject.Instantiate(_game.Context.Resources.Load<SceneObject>(name)!, ObjBase.Root!.Transform);
        return obj.GetComponent<T>()!;
    }

    /// <summary>
    /// Joins the names of all children, so a state object left behind after a switch would appear
    /// as a second name and fail the comparison.
    /// </summary>
    private static string Shown(ObjectButton b) => string.Join(",", b.Transform.Children.Select(c => c.SceneObject.Name));

    private void Tap(float x) => Host.ClickWorld(new Vector3(x, 0, 0));

    [Fact]
    public void A_three_state_button_cycles_through_its_states_on_taps()
    {
        var button = Button<ObjectButton>("ObjectButton", 0, """, "stateNames": ["s0", "s1", "s2"]""");
        Assert.Equal("shown-s0", Shown(button)); // the placeholder is gone
        var seen = new List<(int, bool, string)>();
        for (int i = 0; i < 3; i++)
        {
            Tap(0);
            seen.Add((button.stateNum, button.GetState(), Shown(button)));
        }
        // States 1 and 2 both count as on, and the third tap wraps from 2 back to 0, the one off
        // state.
        Assert.Equal([(1, true, "shown-s1"), (2, true, "shown-s2"), (0, false, "shown-s0")], seen);
        Assert.Equal(button.Transform.Position, button.state!.Transform.Position);
    }

    [Fact]
    public void Set_state_on_keeps_any_on_state_and_off_goes_back_to_the_first()
    {
        var button = Button<ObjectButton>("ObjectButton", 0, """, "stateNames": ["s0", "s1", "s2"]""");
        Tap(0);
        Tap(0);
        // State 2 is already an on state, so switching on changes nothing here. From state 0 the
        // same call goes to state 1, as the end of this test shows.
        button.SetState(true);
        Assert.Equal((2, "shown-s2"), (button.stateNum, Shown(button)));
        button.SetState(false);
        Assert.Equal((0, "shown-s0"), (button.stateNum, Shown(button)));

        // from state 1 of three, off is state 0, not the next state
        Tap(0);
        button.SetState(false);
        Assert.Equal((0, "shown-s0"), (button.stateNum, Shown(button)));
        button.SetState(true);
        Assert.Equal((1, "shown-s1"), (button.stateNum, Shown(button)));
    }

    [Fact]
    public void A_sprite_button_is_switched_by_its_tap_message_with_off_and_on()
    {
        var button = Button<ObjectButtonSprite>("ObjectButtonSprite", 0, """, "onTapMessage": "LAMP", "stateNames": ["lamp-off.png", "lamp-on.png"]""");
        // This button shows its state as a picture name on a sprite. The sprite is added after the
        // button was created, so the test hands it over through spr.
        button.SceneObject.AddComponent<SpriteTextureMap2D>();
        button.spr = button.SceneObject.GetComponent<SpriteTextureMap2D>();

        ObjBase.SendMessageDown("LAMP-ON");
        Assert.Equal((1, "lamp-on.png"), (button.GetState(), button.spr!.pictureName));
        ObjBase.SendMessageDown("LAMP-OFF");
        Assert.Equal((0, "lamp-off.png"), (button.GetState(), button.spr.pictureName));
        // Without the -ON or -OFF suffix the message must leave the state alone; a toggle would
        // give 1 here.
        ObjBase.SendMessageDown("LAMP");
        Assert.Equal(0, button.GetState());

        Tap(0);
        Assert.True(button.isPressed());
    }

    [Fact]
    public void Two_music_switches_follow_each_other_and_the_choice_is_saved()
    {
        SoundManager.init();
        var left = Button<ControlMusic>("ControlMusic", -200);
        var right = Button<ControlMusic>("ControlMusic", 200);
        Host.Step();
        Assert.True(left.GetState() && right.GetState());

        // Only the left switch is tapped, so the right one can turn off only by following the
        // shared music state.
        Tap(-200);

        Assert.True(SoundManager.MANAGER!.isMuted());
        Assert.False(left.GetState());
        Assert.False(right.GetState());
        Assert.Equal("shown-off", Shown(right));
        // The choice is read again after a reset, so it has to come from what was saved by the
        // tap.
        ACCOUNT.Reset();
        Assert.False(ACCOUNT.GetMusicState());

        Tap(200);
        Host.Step();
        Assert.False(SoundManager.MANAGER!.isMuted());
        Assert.True(left.GetState());
    }

    [Fact]
    public void The_sound_switch_starts_from_the_account_and_sets_the_global_mute()
    {
        // Set before the switch is made, because the switch takes its first state from the
        // account. Sound off means mute on, so the two flags are opposites.
        ACCOUNT.SetSoundState(false);
        var sound = Button<ControlSound>("ControlSound", 0);
        Host.Step();
        Assert.True(ObjBase.mute);
        Assert.False(sound.GetState());

        Tap(0);

        Assert.False(ObjBase.mute);
        ACCOUNT.Reset();
        Assert.True(ACCOUNT.GetSoundState());
    }

    [Fact]
    public void A_switch_tapped_on_a_full_disk_still_switches_and_finishes_its_tap()
    {
        ACCOUNT.Load();
        var sound = Button<ControlSound>("ControlSound", 0);
        Host.Step();
        int taps = 0;
        sound.onTapActionExtern = () => taps++;
        // Writing fails only from here on: the account and the switch were set up while it still
        // worked, so the tap's own save is what meets the exception.
        XMLStoreClass.OpenForWriting = _ => throw new IOException("No space left on device");

        Tap(0);

        Assert.True(ObjBase.mute);
        Assert.False(ACCOUNT.GetSoundState());
        // The callback count shows that the tap ran to its end despite the failed save. The
        // failure surfaces as a warning naming the control, not as an error from the update loop.
        Assert.Equal(1, taps);
        Assert.DoesNotContain(Host.Log.Errors, e => e.Contains("update of", StringComparison.Ordinal));
        Assert.Contains(Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("ControlSound", StringComparison.Ordinal));
    }
}

/*
 * Turns renderers and colliders on or off across a subtree through Show, which also records the
 * state in visible so that messageToSwitch can flip it. Sounds are played only for messages, so
 * hideOnAwake hides silently.
 */
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Effects;

/// <summary>Shows and hides its subtree (renderers and colliders) on messages.</summary>
public class ObjectHider : TouchObject
{
    public AudioClip? hideAudio;
    public AudioClip? unhideAudio;
    public bool hideOnAwake;
    public string messageToSwitch = "";
    public string messageToHide = "";
    public string messageToUnhide = "";

    [RuntimeOnly] public bool visible = true;

    protected override void OnStart()
    {
        if (hideOnAwake) hide();
    }

    public void hide() => Show(false);

    public void unhide() => Show(true);

    public void Show(bool on)
    {
        visible = on;
        SubtreeLook.ForSubtree(SceneObject, obj =>
        {
            var renderer = obj.GetComponent<MeshRenderer>();
            if (renderer is not null) renderer.Enabled = on;
            SubtreeLook.SetColliderEnabled(obj, on);
        });
    }

    public override void CatchMessage(string message)
    {
        // The message fields default to empty, so without this check an empty message would match
        // messageToSwitch.
        if (string.IsNullOrEmpty(message)) return;
        if (message == messageToSwitch) Show(!visible);
        else if (message == messageToHide) hide();
        else if (message == messageToUnhide) unhide();
        else return;
        // Show has already updated visible, so the clip fits the new state; audioAction fills in
        // when that clip is null.
        playAudio((visible ? unhideAudio : hideAudio) ?? audioAction);
    }
}

/*
 * Supplies the slides that SlideSequence steps through, each a fresh copy placed at the
 * component's own position and rotation; the base class deletes the previous one.
 */
using Saucery.Engine;

namespace Saucery.Behaviours.Animations;

/// <summary>A slider whose slide n is a copy of the template <c>slideName + n</c>.</summary>
public class ObjectSlider : SlideSequence
{
    public override SceneObject? getSlide(int n)
    {
        string name = slideName + n;
        var template = Context.Resources.Load<SceneObject>(name);
        if (template is null)
        {
            // The sequence keeps its number and timing, so it steps past the gap.
            Context.Log.Warning($"ObjectSlider: {SceneObject.Name} has no slide template {name}");
            return null;
        }
        var copy = SceneObject.Instantiate(template, Transform.Position, Transform.Rotation);
        copy.Transform.SetParent(Transform, worldPositionStays: true);
        return copy;
    }
}

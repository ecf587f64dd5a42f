using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Presentation;

namespace Saucery.Behaviours.Falling;

/// <summary>
/// Builds a hanging chain under its object when it is made: links copied from two templates in turn, each
/// hinged to the one above, the first pinned in place, and its last child (the load) hung from the end.
/// </summary>
public class ObjectChains : ObjBase
{
    /// <summary>Constraints 62: held in place, free only to turn about the view axis.</summary>
    public const RigidbodyConstraints PinnedTurning = ObjectFall.PlaneOnly | RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionY;

    public int chainsNumber = 3;
    public float chainMass = 0.01f;
    public float chainDistance = 10f;
    public string chainName1 = "chain1";
    public string chainName2 = "chain2";

    [RuntimeOnly] public List<SceneObject> chains = new();
    [RuntimeOnly] public SceneObject? coreObject;
    [RuntimeOnly] public SceneObject? chainLast;

    protected override void OnCreate()
    {
        int count = Transform.ChildCount;
        coreObject = count > 0 ? Transform.GetChild(count - 1).SceneObject : null;
        if (coreObject is not null) Context.Log.Info($"chain load: {coreObject.Name}");
        chainLast = SceneObject;
        for (int i = 0; i < chainsNumber; i++)
        {
            var name = i % 2 == 0 ? chainName1 : chainName2;
            var template = Context.Resources.Load<SceneObject>(name);
            if (template is null)
            {
                Context.Log.Warning($"chain link template \"{name}\" not found");
                break;
            }
            var last = chainLast.Transform;
            var at = last.TransformPoint(new Vector3(0, -chainDistance / Math.Max(MathF.Abs(last.LossyScale.Y), 1e-6f), 0));
            var link = SceneObject.Instantiate(template, at, last.Rotation, last);
            if (link.GetComponent<HingeJoint>() is null) link.AddComponent<HingeJoint>();
            var body = link.GetComponent<Rigidbody>() ?? link.AddComponent<Rigidbody>();
            body.Constraints = i == 0 ? PinnedTurning : ObjectFall.PlaneOnly;
            body.Mass = chainMass;
            body.UseGravity = true;
            Connect(chainLast, link, body);
            chains.Add(link);
            chainLast = link;
        }
        HangLoad();
    }

    private static void Connect(SceneObject upper, SceneObject lower, Rigidbody lowerBody)
    {
        if (upper.GetComponent<HingeJoint>() is not { } hinge) return;
        hinge.ConnectedBody = lowerBody;
        hinge.Anchor = upper.Transform.InverseTransformPoint(lower.Transform.Position);
        hinge.Axis = Vector3.UnitZ;
    }

    private void HangLoad()
    {
        if (coreObject is null || chainLast is null || chains.Count == 0) return;
        var last = chainLast.Transform;
        float height = LinkHeight(chainLast);
        coreObject.Transform.Position = last.Position - new Vector3(0, height, 0);
        var body = coreObject.GetComponent<Rigidbody>();
        if (body is null)
        {
            body = coreObject.AddComponent<Rigidbody>();
            body.Constraints = ObjectFall.PlaneOnly;
            body.Mass = chainMass;
            body.UseGravity = true;
        }
        Connect(chainLast, coreObject, body);
    }

    // The link's whole-texture sprite, else its atlas picture (built now: a fresh copy draws from its first frame on), else its scale.
    private static float LinkHeight(SceneObject link)
    {
        if (link.GetComponent<Sprite2D>() is { } sprite) return sprite.getSize().Y * MathF.Abs(link.Transform.LossyScale.Y);
        link.GetComponent<SpriteTextureMap2D>()?.rebuild();
        if (VisiblePicture.OwnRect(link) is { Height: > 0 } rect) return rect.Height;
        return link.Transform.LocalScale.Y;
    }
}

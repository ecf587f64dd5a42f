using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Motion;

/// <summary>Scatters a crowd of tween movers over an area, copying its children to make up the number.</summary>
public class ObjectMoveToGenerator : ObjBase
{
    public Vector2 range = Vector2.Zero;
    /// <summary>The most members a crowd is made up to, each a copy of a child.</summary>
    public const int MaxCrowd = 100;

    [AtMost(MaxCrowd)] public int number = -1;
    public bool startOnAwake;
    public string messageToStart = "";
    public string messageToReset = "";
    public Vector3 moveVector = Vector3.Zero;
    public Vector3 scaleTo = Vector3.One;
    public bool loop;
    public float startPhase;
    public float moveTimeMin = 1f;
    public float moveTimeMax = 2f;

    protected override void OnCreate()
    {
        var children = Transform.Children.Select(c => c.SceneObject).ToList();
        if (children.Count == 0)
        {
            // Nothing to copy from: a crowd needs at least one member in the scene.
            if (number > 0) Context.Log.Warning($"ObjectMoveToGenerator: {SceneObject.Name} has no child to copy; nothing moves");
            return;
        }
        // The number only tops up: 10 with 3 children makes 7 copies, while the default of -1, or
        // any number below 3, keeps all 3.
        int count = Math.Max(number, children.Count);
        for (int i = 0; i < count; i++)
        {
            var obj = i < children.Count ? children[i] : Copy();
            obj.Transform.LocalPosition = MotionMath.Scatter(range, Uniform(-1, 1), Uniform(-1, 1));
            Configure(obj.GetComponent<ObjectMoveTo>() ?? obj.AddComponent<ObjectMoveTo>());
        }
    }

    private SceneObject Copy()
    {
        var children = Transform.Children.Select(c => c.SceneObject).ToList();
        var source = children.Count == 1 ? children[0] : children[Context.Random.Next(children.Count)];
        var copy = SceneObject.Instantiate(source, Transform.Position, Transform.Rotation, Transform);
        RedrawSprite(copy);
        return copy;
    }

    private void Configure(ObjectMoveTo mover)
    {
        mover.moveVector = moveVector;
        mover.scaleTo = scaleTo;
        mover.moveTime = Uniform(moveTimeMin, moveTimeMax);
        mover.messageToStart = messageToStart;
        mover.messageToReset = messageToReset;
        mover.loop = loop;
        mover.startPhase = startPhase;
        mover.startOnAwake = startOnAwake;
    }

    private float Uniform(float min, float max) => min + Context.Random.NextSingle() * (max - min);
}

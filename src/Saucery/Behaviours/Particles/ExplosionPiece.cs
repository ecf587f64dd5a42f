using Saucery.Behaviours.Falling;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Particles;

/// <summary>
/// A piece that flies as a rigid body of its own, knocking into things: it falls in the screen plane and goes
/// once it has left the screen the camera shows, or when its life is over.
/// </summary>
public class ExplosionPiece : ObjBase
{
    /// <summary>Constraints 56: in the screen plane, turning only about the view axis.</summary>
    public const RigidbodyConstraints PlaneOnly =
        RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;

    public float lifeTime = 10000000f;

    [RuntimeOnly] public float dTime;
    /// <summary>The pool the piece goes back to instead of being deleted; null for a piece of the scene.</summary>
    [RuntimeOnly] public ParticlePool? pool;

    protected override void OnStart() => SetUpBody();

    /// <summary>Starts the piece's life again, as a pooled piece is thrown anew.</summary>
    public void Restart()
    {
        dTime = 0;
        SetUpBody();
    }

    private void SetUpBody()
    {
        if (SceneObject.GetComponent<Rigidbody>() is not { } body) return;
        body.UseGravity = true;
        body.Constraints = PlaneOnly;
    }

    public void setLifeTime(float time) => lifeTime = time;

    protected override void OnUpdate()
    {
        dTime += Time.Delta;
        if (dTime >= lifeTime || ObjectFallSimple.IsOutside(Transform.Position, 0f)) ParticlePool.Release(pool, SceneObject);
    }
}

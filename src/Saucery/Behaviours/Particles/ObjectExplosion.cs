using System.Numerics;
using Saucery.Behaviours.Falling;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Presentation;

namespace Saucery.Behaviours.Particles;

/// <summary>
/// Base of the explosions: a tap, a contact or a message breaks the object into flying pieces, at most once
/// per delay; it can leave a picture behind, and an exploded object that is to go waits for its sound.
/// </summary>
public abstract class ObjectExplosion : TouchObject, ICollisionListener, ITriggerListener
{
    /// <summary>How pieces turn as they fly.</summary>
    public enum SpinType
    {
        NONE = 0,
        ROTATE = 1,
        FOLLOW = 2,
    }

    public const string CollidedLogText = " was collided by ";
    public const string CrashSuffix = " crash";
    /// <summary>Flying pieces pull down with this, cut to the limit of their fall.</summary>
    public const float PieceAcceleration = 1000f;
    /// <summary>Pieces live the life time give or take this share.</summary>
    public const float LifeSpread = 0.1f;

    public string startMessage = "";
    public string onExplodeMessage = "";
    public bool explodeOnTap = true;
    public bool explodeOnCollide = true;
    public float pieceSpeed = 200f;
    public float pieceLifeTime = 3f;
    public float delay = 2f;
    public bool collidablePieces;
    public string crashSpriteName = "";
    public SpinType spin = SpinType.ROTATE;

    [RuntimeOnly] public bool toKill;
    [RuntimeOnly] public float tapTime;
    [RuntimeOnly] public AudioClip? audioExplode;
    [RuntimeOnly] public ParticlePool? pool;

    protected override void OnStart()
    {
        audioExplode = audioAction;
        tapTime = -delay;
        // Taps that do not explode stay silent.
        if (!explodeOnTap) audioAction = null;
    }

    /// <summary>Breaks the object at the point; an explosion within the delay of the last one does nothing.</summary>
    protected abstract void explode(Vector3 point);

    public override void onTapAction()
    {
        if (!toKill && explodeOnTap) explode(Transform.Position);
    }

    public void OnCollisionEnter(Collision collision) => Collided(collision.Other);

    public void OnTriggerEnter(Collider other) => Collided(other.SceneObject);

    // A contact explodes the object whatever taps do: that is what explodeOnCollide asks for.
    private void Collided(SceneObject other)
    {
        Context.Log.Info(SceneObject.Name + CollidedLogText + other.Name);
        if (explodeOnCollide && !toKill) ExplodeAsTapped();
    }

    public override void CatchMessage(string message)
    {
        if (!string.IsNullOrEmpty(message) && message == startMessage && !toKill) ExplodeAsTapped();
    }

    /// <summary>Explodes with the sound and the tap message, as a tap would.</summary>
    private void ExplodeAsTapped()
    {
        playAudioClip(audioExplode);
        if (onTapMessageOn) SendMessage(onTapMessage);
        explode(Transform.Position);
    }

    public void Explode()
    {
        playAudioClip(audioExplode ?? audioAction);
        explode(Transform.Position);
    }

    public override void Update_This()
    {
        if (!toKill) return;
        if (SceneObject.GetComponent<AudioSource>() is { IsPlaying: true }) return;
        SendMessage(onExplodeMessage);
        Delete();
    }

    /// <summary>True, and the time taken, when the delay since the last explosion is over.</summary>
    protected bool TakeTurn()
    {
        if (Time.Now - tapTime < delay) return false;
        tapTime = Time.Now;
        return true;
    }

    /// <summary>The picture left where it exploded, drawn with the material named after this object's texture.</summary>
    protected void LeaveCrash(Vector3 point)
    {
        if (string.IsNullOrEmpty(crashSpriteName)) return;
        var texture = SceneObject.GetComponent<MeshRenderer>()?.SharedMaterial?.MainTexture?.Name;
        var crash = ResourceManager.createSprite(ResourceManager.getMaterial(texture), crashSpriteName, SceneObject.Name + CrashSuffix);
        if (Transform.Parent is { } parent) crash.Transform.SetParent(parent, worldPositionStays: false);
        crash.Transform.Position = point;
    }

    /// <summary>The page's pool for the pieces: they outlive the object, and go with the page.</summary>
    protected ParticlePool PiecePool() => pool = ParticlePool.For(PageRoot.HolderFor(SceneObject), Context, pool);

    protected float Uniform(float min, float max) => ParticleCurves.Uniform(Context.Random, min, max);

    protected float PieceSpinSpeed() => ParticleCurves.PieceSpin(pieceSpeed, Uniform(-1f, -0.5f), Context.Random.NextSingle());

    protected float PieceLife() => pieceLifeTime * (1 + Uniform(-LifeSpread, LifeSpread));

    /// <summary>
    /// Sends a piece flying with its own simple fall: the velocity, this explosion's spin, a life time, and
    /// removal once it leaves the screen. A pooled piece goes back to <paramref name="from"/> then.
    /// </summary>
    protected ObjectFallSimple Fly(SceneObject piece, Vector2 velocity, ParticlePool? from)
    {
        var fall = piece.GetComponent<ObjectFallSimple>() ?? piece.AddComponent<ObjectFallSimple>();
        fall.accelerationRate = PieceAcceleration;
        fall.spin = spin;
        fall.killOutside = true;
        fall.lifeTime = PieceLife();
        fall.pool = from;
        fall.Restart();
        fall.addForce(Vector3.Zero);
        fall.addVelocity(new Vector3(velocity, 0f));
        fall.addTorque(spin == SpinType.ROTATE ? PieceSpinSpeed() : 0f);
        return fall;
    }
}

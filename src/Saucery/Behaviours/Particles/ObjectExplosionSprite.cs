using System.Globalization;
using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Presentation;

namespace Saucery.Behaviours.Particles;

/// <summary>The object bursts into sprite pieces, numbered pictures of its atlas, that fly off and fall.</summary>
public class ObjectExplosionSprite : ObjectExplosion
{
    public const int MaxPieces = 200;
    public const string PieceInfix = " piece";
    /// <summary>A scattered piece starts this many whole units from the explosion point, the upper bound excluded.</summary>
    public const int OffsetMin = 5;
    public const int OffsetMax = 40;
    /// <summary>A collidable piece of a picture not in the atlas still has some size to knock with.</summary>
    public const float MinPieceRadius = 1f;

    // The kinds of piece the page's pool keeps; every sprite piece is built alike and dressed as it is taken.
    private static readonly object PlainPiece = new();
    private static readonly object CollidablePiece = new();
    // Held once: a method group chosen by a condition would make a new delegate for every piece.
    private static readonly Func<ParticlePool, SceneObject> MakePlainPiece = MakePlain;
    private static readonly Func<ParticlePool, SceneObject> MakeCollidablePiece = MakeCollidable;

    public bool killOnExplode = true;
    public string pieceName = "";
    public int pieceNFrom = 1;
    public int pieceNTo = 2;
    [AtMost(MaxPieces)] public int pieceNumber = 20;
    public float pieceScale = 1f;
    public bool piecesMixed = true;
    public Vector3 epicenter = Vector3.Zero;
    public bool startFromCenter;

    // Names made once, so a burst of pooled pieces builds no strings.
    private readonly Dictionary<int, string> _pictureNames = new();
    private readonly List<string> _pieceNames = new();
    private string? _pictureNamesOf;
    private string? _pieceNamesOf;
    private bool _reportedNoMaterial;

    protected override void explode(Vector3 point)
    {
        if (!TakeTurn()) return;
        LeaveCrash(point);
        var renderer = SceneObject.GetComponent<MeshRenderer>();
        var material = renderer?.SharedMaterial;
        if (material is null)
        {
            if (!_reportedNoMaterial) Context.Log.Warning($"ObjectExplosionSprite: {SceneObject.Path} has no material to draw its pieces with");
            _reportedNoMaterial = true;
        }
        else
        {
            var pieces = PiecePool();
            for (int i = 0; i < pieceNumber; i++) MakePiece(i, point, material, pieces);
        }
        if (!killOnExplode) return;
        toKill = true;
        if (renderer is not null) renderer.Enabled = false;
        if (SceneObject.GetComponent<Collider>() is { } collider) collider.Enabled = false;
    }

    private void MakePiece(int i, Vector3 point, Material material, ParticlePool pieces)
    {
        var piece = pieces.Take(collidablePieces ? CollidablePiece : PlainPiece, collidablePieces ? MakeCollidablePiece : MakePlainPiece);
        piece.Name = PieceName(i);
        piece.GetComponent<MeshRenderer>()!.SharedMaterial = material;
        var sprite = piece.GetComponent<SpriteTextureMap2D>()!;
        sprite.zeroOffset = Vector2.Zero;
        sprite.setPictureName(PictureName(i));
        sprite.rebuild(); // the material may be another atlas than the piece's last one
        var frame = sprite.getMapItem();
        // The pivot moves to the centre of the trimmed picture; a picture not in the atlas keeps it.
        if (frame is { spriteSize: { X: > 0, Y: > 0 } size })
        {
            sprite.zeroOffset = frame.spriteOffset / size;
            sprite.InitializeMesh();
        }

        Vector2 direction;
        float factor;
        var random = Context.Random;
        piece.Transform.LocalRotation = Quaternion.Identity;
        if (startFromCenter)
        {
            piece.Transform.Position = point + epicenter;
            factor = pieceScale;
            // An untrimmed picture has no offset, and so no direction of its own.
            direction = ParticleCurves.DirectionOr(frame?.spriteOffset ?? Vector2.Zero, random);
        }
        else
        {
            direction = ParticleCurves.IntegerPlaneDirection(random);
            int distance = random.Next(OffsetMin, OffsetMax);
            piece.Transform.Position = point + new Vector3(direction * distance, 0f) + epicenter;
            if (spin == SpinType.ROTATE)
                piece.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, random.NextSingle() * 2f * MathF.PI);
            factor = Uniform(pieceScale / 2, pieceScale);
        }
        piece.Transform.LocalScale = Transform.LocalScale * factor;
        var velocity = direction * Uniform(pieceSpeed / 2, pieceSpeed);
        if (collidablePieces) Throw(piece, sprite, velocity, pieces);
        else Fly(piece, velocity, pieces);
    }

    /// <summary>A collidable piece flies as a rigid body, round as its picture is wide.</summary>
    private void Throw(SceneObject piece, SpriteTextureMap2D sprite, Vector2 velocity, ParticlePool pieces)
    {
        var drawn = sprite.getSize() * sprite.scale;
        piece.GetComponent<SphereCollider>()!.Radius = MathF.Max(MathF.Max(drawn.X, drawn.Y) / 2, MinPieceRadius);
        var flight = piece.GetComponent<ExplosionPiece>()!;
        flight.pool = pieces;
        flight.setLifeTime(PieceLife());
        flight.Restart();
        var body = piece.GetComponent<Rigidbody>()!;
        body.Velocity = new Vector3(velocity, 0f);
        body.AngularVelocity = new Vector3(0f, 0f, spin == SpinType.ROTATE ? PieceSpinSpeed() : 0f);
        body.WakeUp();
    }

    private static SceneObject MakePlain(ParticlePool pool)
    {
        var obj = new SceneObject(pool.Context, "piece");
        // Woken only once the pool has hung it in its place: a body joins the world of the scene it is in.
        obj.SetActive(false);
        obj.AddComponent<MeshFilter>();
        obj.AddComponent<MeshRenderer>();
        obj.AddComponent<SpriteTextureMap2D>();
        return obj;
    }

    private static SceneObject MakeCollidable(ParticlePool pool)
    {
        var obj = MakePlain(pool);
        obj.AddComponent<SphereCollider>();
        obj.AddComponent<Rigidbody>();
        obj.AddComponent<ExplosionPiece>();
        return obj;
    }

    /// <summary>The picture of piece i: numbered in order, or at random when mixed (and whenever the order runs past the last).</summary>
    private string PictureName(int i)
    {
        int k = -1;
        if (pieceNFrom >= 0 && pieceNTo >= 0)
        {
            k = startFromCenter || !piecesMixed ? pieceNFrom + i : RandomNumber();
            if (k > pieceNTo) k = RandomNumber();
        }
        if (_pictureNamesOf != pieceName)
        {
            _pictureNames.Clear();
            _pictureNamesOf = pieceName;
        }
        if (!_pictureNames.TryGetValue(k, out var name))
        {
            name = k < 0 ? pieceName + ResourceManager.PngSuffix : pieceName + k.ToString(CultureInfo.InvariantCulture) + ResourceManager.PngSuffix;
            _pictureNames[k] = name;
        }
        return name;
    }

    // From pieceNFrom to pieceNTo − 1; a range with nothing in it gives its first number.
    private int RandomNumber() => pieceNTo > pieceNFrom ? Context.Random.Next(pieceNFrom, pieceNTo) : pieceNFrom;

    private string PieceName(int i)
    {
        if (_pieceNamesOf != SceneObject.Name)
        {
            _pieceNames.Clear();
            _pieceNamesOf = SceneObject.Name;
        }
        while (_pieceNames.Count <= i) _pieceNames.Add(SceneObject.Name + PieceInfix + _pieceNames.Count.ToString(CultureInfo.InvariantCulture));
        return _pieceNames[i];
    }
}

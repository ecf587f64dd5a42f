using Saucery.Behaviours.Falling;
using Saucery.Behaviours.Particles;

namespace Saucery.Tests.Behaviours.Particles;

public sealed class ParticleSceneTests : IDisposable
{
    private readonly ParticleField _field = new();

    public void Dispose() => _field.Dispose();

    [Fact]
    public void A_scene_file_sets_the_fields_by_name_and_a_page_outside_Root_keeps_its_puffs()
    {
        _field.Game.AddScene("smoky", """
            { "objects": [ { "name": "kitchen", "children": [
                { "name": "puff", "active": false, "components": [
                    { "type": "MeshRenderer", "SharedMaterial": "materials/test-sprites" },
                    { "type": "MeshFilter" },
                    { "type": "SpriteTextureMap2D", "pictureName": "square.png" } ] },
                { "name": "chimney", "position": [100, 0, 0], "components": [
                    { "type": "ObjectSmoke", "sample": { "ref": "kitchen/puff" }, "windForce": 80, "generateTime": 0.25, "rotationDir": -1 } ] },
                { "name": "jar", "components": [
                    { "type": "ObjectExplosionSprite", "spin": "FOLLOW", "pieceName": "num-", "pieceNFrom": 0, "pieceNTo": 9, "pieceNumber": 12 },
                    { "type": "ObjectFallSimple", "spin": 2, "forceLimit": 30, "sleepOnStart": true } ] } ] } ] }
            """);

        var kitchen = _field.Host.LoadScene("smoky")!.FindRoot("kitchen")!;
        _field.Host.StepSeconds(1f);

        var smoke = kitchen.GetComponentInChildren<ObjectSmoke>()!;
        Assert.Equal(kitchen.Transform.Find("puff")!.SceneObject, smoke.sample);
        Assert.Equal((80f, 0.25f, -1), (smoke.windForce, smoke.generateTime, smoke.rotationDir));
        var burst = kitchen.GetComponentInChildren<ObjectExplosionSprite>()!;
        Assert.Equal((ObjectExplosion.SpinType.FOLLOW, 12), (burst.spin, burst.pieceNumber));
        var fall = kitchen.GetComponentInChildren<ObjectFallSimple>()!;
        Assert.Equal((ObjectExplosion.SpinType.FOLLOW, 30f, true), (fall.spin, fall.forceLimit, fall.sleep));

        var pool = kitchen.Transform.Find(ParticlePool.ObjectName)!.SceneObject.GetComponent<ParticlePool>()!;
        var puffs = pool.SceneObject.GetComponentsInChildren<ObjectSmokeSample>();
        Assert.InRange(puffs.Length, 3, 5);
        Assert.All(puffs, p => Assert.Equal((80f, -1f, "puff"), (p.windForce, p.rotationDir, p.sampleName)));
    }
}

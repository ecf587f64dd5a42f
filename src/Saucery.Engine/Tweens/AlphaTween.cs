namespace Saucery.Engine;

/// <summary>Fades the renderers of an object (and by default those below it), each from its own alpha to one target.</summary>
internal sealed class AlphaTween(SceneObject target, float to, bool includeChildren) : RunningTween(target)
{
    private MeshRenderer[] _renderers = [];
    private float[] _from = [];

    protected override void Begin()
    {
        _renderers = includeChildren ? Target.GetComponentsInChildren<MeshRenderer>(includeInactive: true) : Target.GetComponents<MeshRenderer>();
        _from = new float[_renderers.Length];
        for (int i = 0; i < _renderers.Length; i++) _from[i] = _renderers[i].DrawColor.A;
    }

    protected override void Apply(float fraction)
    {
        for (int i = 0; i < _renderers.Length; i++)
        {
            var renderer = _renderers[i];
            if (renderer.IsDestroyed || renderer.Material is not { } m) continue;
            m.Color = m.Color.WithAlpha(_from[i] + (to - _from[i]) * fraction);
        }
    }
}

using Saucery.Engine;

namespace Saucery.Benchmarks;

/// <summary>A behaviour with a trivial per-frame step.</summary>
public sealed class BenchSpinner : Behaviour
{
    public float Angle;

    protected override void OnUpdate() => Angle += Time.Delta;
}

using Saucery.GameFlow;

namespace Saucery.Benchmarks;

/// <summary>A level page with nothing of its own: what is measured is the base's opening.</summary>
public sealed class BenchPage : Game;

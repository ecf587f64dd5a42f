using BenchmarkDotNet.Running;

// The switcher lets each run pick benchmarks with --filter; new benchmark classes are found on their own.
BenchmarkSwitcher.FromAssembly(typeof(Saucery.Benchmarks.FrameStepBenchmark).Assembly).Run(args);

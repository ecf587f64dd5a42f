using System.Diagnostics;

namespace Saucery.Tests.Support;

/// <summary>Named pipes and links to devices, as an unlucky data folder may hold them (Linux only).</summary>
public static class OddFiles
{
    /// <summary>Long enough for any slow machine; a named pipe opened by mistake waits for ever.</summary>
    public static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(30);

    public static bool Available => OperatingSystem.IsLinux();

    public static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo") { ArgumentList = { path }, UseShellExecute = false })!;
        mkfifo.WaitForExit();
        Assert.True(mkfifo.ExitCode == 0 && File.Exists(path), "mkfifo " + path);
    }

    /// <summary>Runs the call on its own thread and fails the test, rather than hanging it, when the call never returns.</summary>
    public static T Finishes<T>(Func<T> call, string what)
    {
        // The engine's context belongs to its thread, so the call's thread borrows the test's.
        var context = Saucery.Engine.EngineContext.Current;
        var task = Task.Factory.StartNew(() =>
        {
            context?.MakeCurrent();
            return call();
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        Assert.True(task.Wait(HangLimit), what + " did not return: something opened a named pipe or read a device without end");
        return task.Result;
    }

    public static void Finishes(Action call, string what) => Finishes(() => { call(); return 0; }, what);
}

using Saucery.Tests.Fixtures.CarrotLevel;

namespace Saucery.Desktop.Tests;

/// <summary>The game's command line run in-process, with the test level's page kind and strategy known to it.</summary>
public static class InProcessGame
{
    public static (int Code, string Output, string Errors) Run(params string[] args)
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();
        int code = Program.Run(args, output, errors, [typeof(CarrotStrategy).Assembly]);
        return (code, output.ToString(), errors.ToString());
    }
}

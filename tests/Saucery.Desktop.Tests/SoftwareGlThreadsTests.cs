namespace Saucery.Desktop.Tests;

/// <summary>The software driver's thread count is set only where software GL is in use and the user left it alone.</summary>
public sealed class SoftwareGlThreadsTests
{
    [Theory]
    [InlineData("LIBGL_ALWAYS_SOFTWARE=1", true, SoftwareGlThreads.Threads)]
    [InlineData("LIBGL_ALWAYS_SOFTWARE=true", true, SoftwareGlThreads.Threads)]
    [InlineData("GALLIUM_DRIVER=llvmpipe", true, SoftwareGlThreads.Threads)]
    [InlineData("", false, SoftwareGlThreads.Threads)]                        // no GPU at all: Mesa draws in software
    [InlineData("", true, null)]                                             // a GPU driver draws
    [InlineData("LIBGL_ALWAYS_SOFTWARE=0", true, null)]
    [InlineData("LIBGL_ALWAYS_SOFTWARE=1 LP_NUM_THREADS=8", true, null)]    // the user's choice stands
    [InlineData("LP_NUM_THREADS=", false, null)]                             // even an empty one
    [InlineData("GALLIUM_DRIVER=zink", true, null)]
    public void The_count_is_chosen_only_for_software_GL_the_user_has_not_tuned(string variables, bool gpu, int? expected)
    {
        var set = variables.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(v => v.Split('=', 2)).ToDictionary(p => p[0], p => p[1]);
        Assert.Equal(expected, SoftwareGlThreads.Choose(name => set.GetValueOrDefault(name), gpu));
    }
}

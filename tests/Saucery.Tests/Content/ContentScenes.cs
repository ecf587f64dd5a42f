using Saucery.Tests.Support;

namespace Saucery.Tests.Content;

/// <summary>The names of every scene the content holds, as test cases.</summary>
public static class ContentScenes
{
    public static TheoryData<string> All()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(GameHost.RepoContent, "scenes"), "*.json").Order())
            data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }
}

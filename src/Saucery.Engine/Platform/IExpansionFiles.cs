namespace Saucery.Engine;

/// <summary>
/// The store's expansion files, on a platform that ships its large content beside the app (a platform
/// that has them implements this beside <see cref="IPlatform"/>). Paths are null when not there.
/// </summary>
public interface IExpansionFiles
{
    /// <summary>The folder that holds the expansion files; null when the storage is not available.</summary>
    string? ExpansionFolder { get; }

    string? MainFilePath { get; }

    string? PatchFilePath { get; }

    /// <summary>Asks the store to fetch the expansion files; they appear at their paths when done.</summary>
    void StartDownload();

    /// <summary>Has the engine open the file at the "file://" address; the completion gets null or the error's text.</summary>
    void Open(string url, Action<string?> done);
}

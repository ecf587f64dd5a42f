namespace Saucery.Progress;

/// <summary>What became of reading a file from the data folder.</summary>
public enum StoredFileState
{
    /// <summary>The record was read.</summary>
    Read,

    /// <summary>There is no such file.</summary>
    Missing,

    /// <summary>The file is there but could not be opened or read (a disk or access error); it may be fine.</summary>
    Unreadable,

    /// <summary>The file was read but its content is not a record of the type asked for.</summary>
    Damaged,
}

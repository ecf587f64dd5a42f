namespace Saucery.Tests.Robustness;

/// <summary>
/// One change made to an input file: a short label to group by ("json:null-list"), the detail to make it
/// again by hand, the changed bytes, and whether the change itself is one the game must report (a null
/// for a list, a lone surrogate) even when the file still parses.
/// </summary>
internal sealed record Mutation(string Label, string Detail, byte[] Bytes, bool MustBeReported);

/*
 * Keeps each message passed to CatchMessage, in order of arrival, for tests to check.
 */
using Saucery.Framework;

namespace Saucery.Tests.Support;

/// <summary>Records the broadcasts it receives.</summary>
public sealed class Recorder : ObjBase
{
    public readonly List<string> Caught = new();

    public override void CatchMessage(string message) => Caught.Add(message);
}

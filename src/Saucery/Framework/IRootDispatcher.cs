namespace Saucery.Framework;

/// <summary>
/// The upward end of the message bus, as the framework sees it. The shell supplies the component
/// and installs it through <see cref="RootDispatch"/>, so the framework never names the shell.
/// </summary>
public interface IRootDispatcher
{
    /// <summary>Method name that upward messages are delivered to.</summary>
    const string MessageManagerMethod = "MessageManager";

    void MessageManager(string? message);

    void SendMessageDown(string? message);
}

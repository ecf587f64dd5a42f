/*
 * Answers HTTP requests over plain sockets from a table of paths that the test fills. The
 * constructor starts listening and leaves an accept loop running in the background; each
 * connection is served by its own task, which reads the request head, records the path, looks up
 * the answer and closes. The table and the records are concurrent collections because the test's
 * thread uses them while those tasks run. Disposing stops the loop and drops the connections left
 * hanging.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Saucery.Tests.Support;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 at a free port, for the game's real web client: each path answers
/// with a status and a body, or never answers (a dead server); every request is counted by its path.
/// </summary>
public sealed class LocalWebServer : IDisposable
{
    /// <summary>
    /// With Hang set, the status and body are never sent; the client just waits on an open
    /// connection.
    /// </summary>
    public sealed record Answer(int Status, byte[] Body, bool Hang = false)
    {
        public static Answer Text(string text, int status = 200) => new(status, Encoding.UTF8.GetBytes(text));

        public static readonly Answer Silent = new(0, [], Hang: true);
    }

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, Answer> _answers = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<string> _requests = new();
    private readonly ConcurrentBag<TcpClient> _held = new();
    private readonly CancellationTokenSource _stop = new();

    public LocalWebServer()
    {
        _listener.Start();
        // Port 0 lets the system pick a free port, so the real number is known only after Start.
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptLoop);
    }

    public int Port { get; }

    /// <summary>The address of the server's root, ending in "/".</summary>
    public string Root => $"http://127.0.0.1:{Port}/";

    /// <summary>What a path not set answers; 404 unless changed.</summary>
    public Answer Otherwise { get; set; } = Answer.Text("not here", 404);

    /// <summary>
    /// The path is matched exactly as it stands in the request line, with its leading slash and any
    /// query: "/a" does not answer "/a?x=1". Setting a path again replaces its answer.
    /// </summary>
    public void Set(string path, Answer answer) => _answers[path] = answer;

    public IReadOnlyList<string> Requests => _requests.ToArray();

    public int CountOf(string path) => _requests.Count(r => r == path);

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token).ConfigureAwait(false); }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException) { return; }
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var head = new StringBuilder();
            var buffer = new byte[4096];
            // The head may arrive in several pieces, so reading goes on until the blank line that
            // ends it. A client that closes before then is dropped and not recorded.
            while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
            {
                int n = await stream.ReadAsync(buffer, _stop.Token).ConfigureAwait(false);
                if (n == 0) { client.Dispose(); return; }
                head.Append(Encoding.ASCII.GetString(buffer, 0, n));
            }
            // "GET /a HTTP/1.1" splits into three parts, and the middle one is "/a".
            var path = head.ToString().Split(' ', 3)[1];
            // Recorded before the answer is chosen, so requests left hanging and those answered by
            // Otherwise count too.
            _requests.Enqueue(path);
            var answer = _answers.GetValueOrDefault(path, Otherwise);
            if (answer.Hang)
            {
                _held.Add(client); // kept open, never answered, until the server stops
                return;
            }
            // The length is that of the body in bytes, not characters, so text outside ASCII is
            // still read whole.
            var status = $"HTTP/1.1 {answer.Status} {(answer.Status == 200 ? "OK" : "Fault")}\r\nContent-Length: {answer.Body.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(status), _stop.Token).ConfigureAwait(false);
            await stream.WriteAsync(answer.Body, _stop.Token).ConfigureAwait(false);
            await stream.FlushAsync(_stop.Token).ConfigureAwait(false);
            client.Dispose();
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
            client.Dispose();
        }
    }

    public void Dispose()
    {
        // Cancelling first ends the pending accept, reads and writes, whose exceptions the loop
        // and the serving tasks catch.
        _stop.Cancel();
        _listener.Stop();
        foreach (var client in _held) client.Dispose();
        _stop.Dispose();
    }
}

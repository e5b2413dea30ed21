/*
 * Answers HTTP requests from a table of paths that a test fills with Serve or Hang. The
 * constructor starts listening and launches AcceptLoop, which hands each connection to its own
 * Answer task. Answer reads the path, records it, then looks up the route and writes it, so tests
 * can both control replies and count requests. The routes, the request log and the held
 * connections are shared between the test's thread and these tasks, and each is guarded by a lock
 * on itself.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Furrowline.Game.Tests.Ads;

/// <summary>A tiny HTTP server on 127.0.0.1 for the feed tests: fixed answers per path, or none at all.</summary>
internal sealed class CPFeedServer : IDisposable
{
    private sealed record Route(int Status, string ContentType, byte[] Body, bool Hang);

    /// <summary>
    /// Port 0 lets the system pick a free port, so servers of parallel tests don't collide; the
    /// real port is read after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Dictionary<string, Route> _routes = [];
    private readonly List<string> _requests = [];
    /// <summary>
    /// Connections of hanging routes, kept open until Dispose so that the client sees silence and
    /// not a closed connection.
    /// </summary>
    private readonly List<TcpClient> _held = [];
    private readonly CancellationTokenSource _stop = new();

    public CPFeedServer()
    {
        _listener.Start();
        BaseAddress = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";
        _ = Task.Run(AcceptLoop);
    }

    public string BaseAddress { get; }

    public string Url(string path) => BaseAddress + path;

    public void Serve(string path, string text, string contentType = "application/xml", int status = 200) =>
        Serve(path, Encoding.UTF8.GetBytes(text), contentType, status);

    public void Serve(string path, byte[] body, string contentType = "image/png", int status = 200)
    {
        lock (_routes)
        {
            _routes[path] = new Route(status, contentType, body, false);
        }
    }

    /// <summary>Accepts requests for this path and never answers them.</summary>
    public void Hang(string path)
    {
        lock (_routes)
        {
            // Only the Hang flag matters here; the status, type and body are never sent.
            _routes[path] = new Route(0, "", [], true);
        }
    }

    /// <summary>The paths asked for so far, in order.</summary>
    public List<string> Requests
    {
        get
        {
            lock (_requests)
            {
                // Returns a copy, so a test can walk the list while Answer tasks go on adding to
                // the log.
                return [.. _requests];
            }
        }
    }

    public int CountRequests(string pathPrefix) => Requests.Count(p => p.StartsWith(pathPrefix, StringComparison.Ordinal));

    public void Dispose()
    {
        // Cancelling ends the pending accept, and AcceptLoop takes the resulting exception as its
        // signal to return.
        _stop.Cancel();
        _listener.Stop();
        lock (_held)
        {
            _held.ForEach(c => c.Dispose());
        }
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            // Not awaited, so a slow or hanging client doesn't keep the next one from being
            // accepted.
            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var path = await ReadRequestPath(stream);
            lock (_requests)
            {
                // Logged before the route is looked up, so hanging and unknown paths are counted
                // too, and a count can rise before the client has its answer.
                _requests.Add(path);
            }
            Route? route;
            lock (_routes)
            {
                _routes.TryGetValue(path, out route);
            }
            if (route is { Hang: true })
            {
                lock (_held)
                {
                    _held.Add(client);
                }
                // Leaves without disposing the client, which now belongs to _held.
                return;
            }
            route ??= new Route(404, "text/plain", "not here"u8.ToArray(), false);
            // The body length is in bytes, and each connection serves one request and is then
            // closed.
            var head = $"HTTP/1.1 {route.Status} Status\r\nContent-Type: {route.ContentType}\r\n" +
                $"Content-Length: {route.Body.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            await stream.WriteAsync(route.Body);
            client.Dispose();
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException)
        {
            client.Dispose();
        }
    }

    private static async Task<string> ReadRequestPath(NetworkStream stream)
    {
        var head = new StringBuilder();
        var buffer = new byte[1024];
        // Reads until the blank line that ends the headers, as they may come in several pieces;
        // the length check stops a head that never ends.
        while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal) && head.Length < 16384)
        {
            var read = await stream.ReadAsync(buffer);
            if (read == 0)
            {
                break;
            }
            head.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
        var requestLine = head.ToString().Split("\r\n")[0].Split(' ');
        // "GET /img/a.png HTTP/1.1" splits into three parts and gives "/img/a.png"; a connection
        // closed before sending anything gives "".
        return requestLine.Length > 1 ? requestLine[1] : "";
    }
}

using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Plinkador.Tests.Time;

/// <summary>
/// A loopback socket server for replies no well-behaved web server gives: it either never
/// answers (accepts and stays silent) or sends one fixed raw HTTP reply to every request.
/// </summary>
sealed class RawTcpServer : IDisposable
{
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly List<TcpClient> _clients = new();
    readonly CancellationTokenSource _stop = new();
    readonly string? _reply;

    RawTcpServer(string? reply)
    {
        _reply = reply;
        _listener.Start();
        _ = AcceptLoop();
    }

    public static RawTcpServer Silent() => new(null);

    public static RawTcpServer Replying(string body) =>
        new($"HTTP/1.1 200 OK\r\nContent-Type: text/plain\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}");

    public Uri BaseUrl => new($"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/");

    public int Accepted { get { lock (_clients) return _clients.Count; } }

    async Task AcceptLoop()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                lock (_clients) _clients.Add(client);
                if (_reply is not null) _ = Answer(client);
            }
        }
        catch (Exception) when (_stop.IsCancellationRequested) { }
        catch (SocketException) { }
        catch (ObjectDisposedException) { }
    }

    async Task Answer(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var buffer = new byte[4096];
            var request = new StringBuilder();
            while (!request.ToString().Contains("\r\n\r\n"))
            {
                int n = await stream.ReadAsync(buffer, _stop.Token);
                if (n == 0) return;
                request.Append(Encoding.ASCII.GetString(buffer, 0, n));
            }
            await stream.WriteAsync(Encoding.UTF8.GetBytes(_reply!), _stop.Token);
            client.Client.Shutdown(SocketShutdown.Send);
        }
        catch (Exception) { /* the client went away: nothing to answer */ }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        lock (_clients) foreach (var c in _clients) c.Dispose();
        _stop.Dispose();
    }
}

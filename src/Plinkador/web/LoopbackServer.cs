using System.Net;
using System.Net.Sockets;
using System.Text;
using Plinkador.Server;

namespace Plinkador.Web;

/// <summary>
/// The game's web server inside the game: the two endpoints of <see cref="GameReplies"/> on
/// 127.0.0.1 and a free port, spoken over a plain socket. Two GET paths on loopback need no web
/// framework: this one starts in a few milliseconds and loads nothing the game does not already
/// hold, and it installs no signal handlers of its own.
/// </summary>
/// <remarks>
/// One request per connection (every reply says <c>Connection: close</c>); a request head is at
/// most <see cref="MaxHead"/> bytes and must arrive within <see cref="ReadTimeout"/>; at most
/// <see cref="MaxConnections"/> are answered at once, later ones wait in the listen queue. The path
/// is the request target without its query, percent-decoded but for escaped slashes.
/// </remarks>
public sealed class LoopbackServer : IDisposable
{
    public const int MaxHead = 8 * 1024;
    public const int MaxConnections = 16;
    public static readonly TimeSpan ReadTimeout = TimeSpan.FromSeconds(5);

    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource _stop = new();
    readonly SemaphoreSlim _slots = new(MaxConnections);
    readonly TimeProvider _clock;
    readonly string _minimumVersion;
    readonly Action<string>? _log;
    readonly Task _accepting;
    int _disposed;

    LoopbackServer(TimeProvider clock, string minimumVersion, Action<string>? log)
    {
        _clock = clock;
        _minimumVersion = minimumVersion;
        _log = log;
        _listener.Start();
        BaseUrl = new Uri($"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/");
        _accepting = Task.Run(AcceptLoop);
    }

    /// <summary>The address the endpoints answer on, with a trailing slash.</summary>
    public Uri BaseUrl { get; }

    /// <param name="log">Hears one line per request (method, path, status), on the server's threads.</param>
    public static LoopbackServer Start(TimeProvider clock, string minimumVersion, Action<string>? log)
    {
        ArgumentNullException.ThrowIfNull(clock);
        GameReplies.CheckMinimumVersion(minimumVersion);
        return new LoopbackServer(clock, minimumVersion, log);
    }

    async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            Socket socket;
            try
            {
                await _slots.WaitAsync(_stop.Token).ConfigureAwait(false);
                socket = await _listener.AcceptSocketAsync(_stop.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            _ = Task.Run(() => Answer(socket));
        }
    }

    async Task Answer(Socket socket)
    {
        try
        {
            using var timeout = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token);
            timeout.CancelAfter(ReadTimeout);
            var head = await ReadHead(socket, timeout.Token).ConfigureAwait(false);
            if (head is null) return;
            var (bytes, line) = Respond(head);
            await socket.SendAsync(bytes, SocketFlags.None, timeout.Token).ConfigureAwait(false);
            if (line is not null) _log?.Invoke(line);
            socket.Shutdown(SocketShutdown.Send);
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { }
        finally
        {
            socket.Dispose();
            _slots.Release();
        }
    }

    /// <summary>The request head up to its blank line, or null when the client went away or sent too much.</summary>
    static async Task<string?> ReadHead(Socket socket, CancellationToken cancel)
    {
        var buffer = new byte[MaxHead];
        int length = 0;
        while (length < buffer.Length)
        {
            int n = await socket.ReceiveAsync(buffer.AsMemory(length), SocketFlags.None, cancel).ConfigureAwait(false);
            if (n == 0) return null;
            int searchFrom = Math.Max(0, length - 3);
            length += n;
            if (buffer.AsSpan(searchFrom, length - searchFrom).IndexOf("\r\n\r\n"u8) >= 0)
                return Encoding.Latin1.GetString(buffer, 0, length);
        }
        return null;
    }

    /// <summary>The reply to a request head, and its log line (null for a request that could not be read).</summary>
    (byte[] Bytes, string? Line) Respond(string head)
    {
        var requestLine = head[..head.IndexOf("\r\n", StringComparison.Ordinal)];
        var parts = requestLine.Split(' ');
        if (parts.Length != 3 || !parts[2].StartsWith("HTTP/1.", StringComparison.Ordinal) || !parts[1].StartsWith('/'))
            return (Reply(400, null, null), null);
        var target = parts[1];
        int query = target.IndexOfAny(['?', '#']);
        // an escaped slash stays escaped, as the framework leaves it: it does not split the path
        var path = Uri.UnescapeDataString((query < 0 ? target : target[..query]).Replace("%2F", "%252F", StringComparison.OrdinalIgnoreCase));
        var reply = GameReplies.For(parts[0], path, _clock, _minimumVersion);
        return (Reply(reply.Status, reply.Text, reply.Allow), $"{parts[0]} {GameReplies.LogPath(path)} {reply.Status}");
    }

    static byte[] Reply(int status, string? text, string? allow)
    {
        var body = text is null ? [] : Encoding.UTF8.GetBytes(text);
        var head = new StringBuilder()
            .Append("HTTP/1.1 ").Append(status).Append(' ').Append(Reason(status)).Append("\r\n")
            .Append("Content-Length: ").Append(body.Length).Append("\r\n")
            .Append("Connection: close\r\n");
        if (allow is not null) head.Append("Allow: ").Append(allow).Append("\r\n");
        if (text is not null)
            head.Append("Content-Type: ").Append(GameReplies.ContentType).Append("\r\n")
                .Append("Cache-Control: ").Append(GameReplies.CacheControl).Append("\r\n");
        head.Append("\r\n");
        return [.. Encoding.ASCII.GetBytes(head.ToString()), .. body];
    }

    static string Reason(int status) => status switch
    {
        200 => "OK",
        404 => "Not Found",
        405 => "Method Not Allowed",
        _ => "Bad Request",
    };

    public void Dispose()
    {
        if (Interlocked.Exchange(ref _disposed, 1) != 0) return;
        _stop.Cancel();
        _listener.Stop();
        try { _accepting.Wait(TimeSpan.FromSeconds(2)); }
        catch (AggregateException) { }
    }
}

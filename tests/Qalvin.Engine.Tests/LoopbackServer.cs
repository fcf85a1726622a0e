/*
 * Plays the server side of an HTTP exchange over a loopback socket. A test points its client at
 * Address, calls Accept to take the connection and read the request, then answers with SendHead
 * and Send. Before Accept there is no client, and Send does nothing.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Qalvin.Engine.Tests;

/// <summary>Takes one connection, on which a test writes the reply by hand, well-formed or not.</summary>
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which LocalEndpoint reports once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private Socket? client;

    public LoopbackServer()
    {
        listener.Start();
        Address = $"http://{listener.LocalEndpoint}";
    }

    public string Address { get; }

    /// <summary>Waits for the request and returns its head and body.</summary>
    public string Accept()
    {
        client = listener.AcceptSocketAsync().WaitAsync(TimeSpan.FromSeconds(60)).GetAwaiter().GetResult();
        client.ReceiveTimeout = 60_000;
        // The stream does not own the socket, so disposing of it leaves the connection open for
        // the reply.
        using var stream = new NetworkStream(client);
        var head = "";
        // Reading single bytes stops exactly at the blank line and leaves the body unread.
        while (!head.EndsWith("\r\n\r\n", StringComparison.Ordinal) && stream.ReadByte() is >= 0 and var next)
            head += (char)next;
        var length = head.Split("Content-Length: ") is [_, var rest]
            ? int.Parse(rest.Split('\r')[0], CultureInfo.InvariantCulture)
            : 0;
        var body = new byte[length];
        stream.ReadExactly(body);
        return head + Encoding.UTF8.GetString(body);
    }

    public void Send(string text) => client?.Send(Encoding.UTF8.GetBytes(text));

    public void SendHead(string status, int length) =>
        Send($"HTTP/1.1 {status}\r\nContent-Length: {length}\r\nConnection: close\r\n\r\n");

    public void Dispose()
    {
        client?.Dispose();
        listener.Dispose();
    }
}

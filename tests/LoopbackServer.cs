/*
 * Answers HTTP requests from a background loop, one request to a connection, each in a task of its
 * own. The number of requests recorded so far picks the manner of the next answer, so Requests is
 * both the log for the test and the server's place in its script. Tests can poll with Await, and
 * Dispose cancels the token that the accept loop and the stalled answers wait on.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tavi.Tests;

/// <summary>A real HTTP server on loopback that can also misbehave.</summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 makes the system choose a free port, so servers running side by side don't collide.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource closing = new();
    private readonly Manner[] manners;
    private readonly byte[] body;

    /// <param name="manners">How each request is answered, in turn; the last holds for all later ones.</param>
    public LoopbackServer(byte[] body, params Manner[] manners)
    {
        (this.body, this.manners) = (body, manners is [] ? [Manner.Answers] : manners);
        // Has to come before anyone reads Address, since the real port is known only once the
        // listener has started.
        listener.Start();
        // Serve is not awaited, so a request left hanging doesn't keep the next one from being
        // accepted. Cancelling the token breaks the loop by an exception.
        Task.Run(async () =>
        {
            while (true) _ = Serve(await listener.AcceptTcpClientAsync(closing.Token));
        });
    }

    public LoopbackServer(string body, params Manner[] manners) : this(Encoding.UTF8.GetBytes(body), manners) { }

    public enum Manner { Answers, Fails, Hangs, CutsShort, StallsHalfway, Trickles }

    public string Address => $"http://{listener.LocalEndpoint}/";

    /// <summary>Each request as it came, with its headers and body.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    /// <summary>Waits on the wall clock for what happens outside the game, stepping a host meanwhile if there is one.</summary>
    public static void Await(Func<bool> done, HeadlessHost? host = null)
    {
        // The condition is tested before the deadline, so success on the last round still counts.
        for (var deadline = DateTime.UtcNow.AddSeconds(30); !done(); Thread.Sleep(1))
        {
            Assert.True(DateTime.UtcNow < deadline, "Waited in vain.");
            host?.Step();
        }
    }

    public void Dispose()
    {
        closing.Cancel();
        listener.Dispose();
    }

    private async Task Serve(TcpClient client)
    {
        // Despite its name this is a real variable: leaving the method by any path, exceptions
        // included, closes the connection.
        using var _ = client;
        var stream = client.GetStream();
        // Read before this request is queued. With the manners Fails, Answers, three requests in a
        // row find counts 0, 1 and 2 and get Fails, Answers, Answers.
        var manner = manners[Math.Min(Requests.Count, manners.Length - 1)];
        Requests.Enqueue(await ReadRequest(new StreamReader(stream, Encoding.Latin1)));
        if (manner != Manner.Hangs)
        {
            var status = manner == Manner.Fails ? "500 Broken" : "200 OK";
            // The full length is promised whatever follows. For a body of 10 bytes CutsShort sends
            // 5 and closes, while StallsHalfway sends 5 and stays open.
            var head = $"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            // Sends a byte about every 20 ms and leaves only by an exception: from the token, a
            // broken connection, or AsMemory once sent reaches the body's length. The connection
            // then closes, and the write below is not reached.
            for (var sent = 0; manner == Manner.Trickles; sent++)
            {
                await stream.WriteAsync(body.AsMemory(sent, 1), closing.Token);
                await Task.Delay(20, closing.Token);
            }
            await stream.WriteAsync(
                body.AsMemory(0, manner is Manner.CutsShort or Manner.StallsHalfway ? body.Length / 2 : body.Length));
        }
        if (manner is Manner.Hangs or Manner.StallsHalfway) await Task.Delay(Timeout.Infinite, closing.Token);
    }

    private static async Task<string> ReadRequest(StreamReader reader)
    {
        const string lengthHeader = "Content-Length: ";
        var (request, length) = (new StringBuilder(), 0);
        // Stops at the blank line after the headers, or at null if the client has closed.
        while (await reader.ReadLineAsync() is { Length: > 0 } line)
        {
            request.Append(line).Append('\n');
            if (line.StartsWith(lengthHeader)) length = int.Parse(line[lengthHeader.Length..]);
        }
        // Content-Length counts bytes and this buffer counts characters; they agree because the
        // reader decodes Latin-1, one character to a byte.
        var content = new char[length];
        if (length > 0) await reader.ReadBlockAsync(content);
        return request.Append(content).ToString();
    }
}

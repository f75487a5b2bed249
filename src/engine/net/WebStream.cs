namespace Tavi.Engine;

/// <summary>The body behind an http, https or file address, read once from front to back. For worker threads.</summary>
internal sealed class WebStream : ForwardStream
{
    private static readonly HttpClient Http = new() { Timeout = Timeout.InfiniteTimeSpan };

    private readonly CancellationTokenSource patience;
    private readonly TimeSpan timeout;
    private readonly HttpResponseMessage? response;
    private readonly Stream body = Null;

    /// <param name="timeout">How long the other side may stay silent, at any point.</param>
    /// <exception cref="IOException">Whatever went wrong, here and while reading.</exception>
    public WebStream(string address, TimeSpan timeout, CancellationToken abort, Action<HttpRequestMessage>? prepare = null)
    {
        this.timeout = timeout;
        patience = CancellationTokenSource.CreateLinkedTokenSource(abort);
        try
        {
            var uri = new Uri(address, UriKind.Absolute);
            if (uri.IsFile)
            {
                body = File.OpenRead(uri.LocalPath);
                ExpectedLength = body.Length;
                return;
            }

            using var request = new HttpRequestMessage(HttpMethod.Get, uri);
            prepare?.Invoke(request);
            patience.CancelAfter(timeout);
            response = Http.Send(request, HttpCompletionOption.ResponseHeadersRead, patience.Token);
            patience.CancelAfter(Timeout.InfiniteTimeSpan);
            if (!response.IsSuccessStatusCode)
                throw new IOException($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");

            ExpectedLength = response.Content.Headers.ContentLength;
            body = response.Content.ReadAsStream(patience.Token);
        }
        catch (Exception error)
        {
            Dispose();
            throw AsIOException(error);
        }
    }

    public long? ExpectedLength { get; }

    /// <summary>On a simulated clock the frame waits for local files, so that runs repeat exactly. Never for a network.</summary>
    public static bool MayBlockFor(string address) =>
        !Runtime.IsRealTime && Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.IsFile;

    protected override int ReadNext(ArraySegment<byte> buffer)
    {
        try
        {
            patience.CancelAfter(timeout);
            var read = body.ReadAsync(buffer, patience.Token).AsTask().GetAwaiter().GetResult();
            patience.CancelAfter(Timeout.InfiniteTimeSpan);
            return read;
        }
        catch (Exception error)
        {
            throw AsIOException(error);
        }
    }

    protected override void Dispose(bool disposing)
    {
        body.Dispose();
        response?.Dispose();
        patience.Dispose();
        base.Dispose(disposing);
    }

    private static IOException AsIOException(Exception error) =>
        error as IOException ?? new IOException(error is OperationCanceledException ? "No answer in time" : error.Message, error);
}

using System.Text;

namespace Tavi.Engine;

/// <summary>One request to an http, https or file address. It runs off the main thread; poll it once a frame.</summary>
public sealed class WebCall : IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    private readonly CancellationTokenSource abort = new();
    private readonly Task work;
    private volatile float progress;
    private volatile string? error;

    private WebCall(string address, Action<WebCall> transfer)
    {
        work = new Task(() => Perform(transfer), TaskCreationOptions.LongRunning);
        if (WebStream.MayBlockFor(address))
            work.RunSynchronously();
        else
            work.Start();
    }

    public bool IsDone => work.IsCompleted;

    /// <summary>How much of the body has come, 0 to 1. Stays 0 until the end if the length is not announced.</summary>
    public float Progress => progress;

    /// <summary>What went wrong (the network, an error status, a short body, the disk), or null.</summary>
    public string? Error => error;

    /// <summary>The body of a finished <see cref="Get"/>.</summary>
    public string Text { get; private set; } = "";

    /// <summary>Fetches a text. The time-out is how long the other side may stay silent.</summary>
    public static WebCall Get(string address, IEnumerable<(string Name, string Value)>? headers = null, TimeSpan? timeout = null)
    {
        var sent = headers?.ToArray() ?? [];
        return new WebCall(address, call =>
        {
            using var buffer = new MemoryStream();
            call.Copy(address, buffer, timeout, request =>
            {
                foreach (var (name, value) in sent)
                    request.Headers.Add(name, value);
            });
            call.Text = Encoding.UTF8.GetString(buffer.ToArray());
        });
    }

    /// <summary>Fetches a file. It appears under its name only when it is whole; until then an older one stays.</summary>
    /// <param name="deadline">How long the whole transfer may take, however lively the other side.</param>
    public static WebCall Download(string address, string path, TimeSpan? timeout = null, TimeSpan? deadline = null) =>
        new(address, call =>
    {
        var partial = $"{path}.{Guid.NewGuid():N}.part";
        var folder = Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        foreach (var leftByACrash in folder.GetFiles($"{Path.GetFileName(path)}.*.part")) SafeFile.Delete(leftByACrash.FullName);
        try
        {
            using (var file = File.Create(partial))
                call.Copy(address, file, timeout, deadline: deadline);
            File.Move(partial, path, overwrite: true);
        }
        finally
        {
            File.Delete(partial);
        }
    });

    public static WebCall PostJson(string address, string json, TimeSpan? timeout = null) => new(address, call =>
        call.Copy(address, Stream.Null, timeout, request =>
        {
            request.Method = HttpMethod.Post;
            request.Content = new StringContent(json, Encoding.UTF8, "application/json");
        }));

    /// <summary>Stops the transfer. What was written so far is removed.</summary>
    public void Abort() => abort.Cancel();

    public void Dispose() => Abort();

    private void Perform(Action<WebCall> transfer)
    {
        try
        {
            transfer(this);
            progress = 1;
        }
        catch (Exception failure) when (SafeFile.IsFileError(failure))
        {
            error = abort.IsCancellationRequested ? "Aborted" : failure.Message;
        }
    }

    private void Copy(string address, Stream target, TimeSpan? timeout, Action<HttpRequestMessage>? prepare = null,
        TimeSpan? deadline = null)
    {
        using var overall = CancellationTokenSource.CreateLinkedTokenSource(abort.Token);
        if (deadline is { } most)
            overall.CancelAfter(most);
        try
        {
            using var source = new WebStream(address, timeout ?? DefaultTimeout, overall.Token, prepare);
            var buffer = new byte[64 * 1024];
            long received = 0;
            for (int read; (read = source.Read(buffer, 0, buffer.Length)) > 0;)
            {
                target.Write(buffer, 0, read);
                received += read;
                if (source.ExpectedLength is > 0 and var length)
                    progress = (float)received / length;
            }
        }
        catch (IOException) when (overall.IsCancellationRequested && !abort.IsCancellationRequested)
        {
            throw new IOException("Not done in time");
        }
    }
}

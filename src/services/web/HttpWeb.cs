/*
 * Fetches web addresses into memory or into a file, and reports failures as replies instead of
 * exceptions. Get and Download differ only in the store function they hand to Request, which
 * starts Send on a pool thread and lists the task. Send checks the address and the network, opens
 * the response, and lets store pull the body through Copy, which enforces the size limit. Dispose
 * cancels the token that each Send is linked to, then waits briefly for the listed tasks.
 */
using System.Net.NetworkInformation;

namespace LetrasViajeras.Services;

/// <summary>Real HTTP, off the main thread. Closing it abandons whatever is under way.</summary>
sealed class HttpWeb : IWeb, IDisposable
{
    /// <summary>
    /// Send sets a deadline for each request from its own limits, and that deadline covers reading
    /// the body too.
    /// </summary>
    readonly HttpClient client = new() { Timeout = Timeout.InfiniteTimeSpan };
    readonly CancellationTokenSource closing = new();
    readonly Health health = Healths.Of("Network");
    readonly List<Task> requests = [];

    /// <summary>Loopback counts, since a server on this machine needs no network.</summary>
    public bool IsReachable => health == Health.Healthy
        && (field = field || NetworkInterface.GetAllNetworkInterfaces().Any(card => card.OperationalStatus != OperationalStatus.Down));

    public Task<WebReply> Get(string address, WebLimits limits) => Request(address, limits, async receive =>
    {
        var body = new MemoryStream();
        await receive(body);
        return body.ToArray();
    });

    public Task<WebReply> Download(string address, string path, WebLimits limits) => Request(address, limits, async receive =>
    {
        // The draft sits beside the target, so the move is a rename within one folder, and a
        // broken transfer leaves an earlier file at the path as it was.
        var draft = $"{path}.part";
        try
        {
            await using (var file = File.Create(draft))
            {
                await receive(file);
                file.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
            return [];
        }
        finally
        {
            File.Delete(draft);
        }
    });

    // Waiting lets each download remove its unfinished file, within the quit's wait for the disk.
    public void Dispose()
    {
        closing.Cancel();
        var wait = TimeSpan.FromSeconds(1);
        Task.WaitAll([.. requests], Engine.QuitTimeLeft < wait ? Engine.QuitTimeLeft : wait);
        client.Dispose();
    }

    static async Task Copy(Stream from, Stream to, long mostBytes, CancellationToken cancel)
    {
        var buffer = new byte[16_384];
        for (int count; (count = await from.ReadAsync(buffer, cancel)) > 0;)
        {
            // Counts down what may still come: with a limit of 10,000, reads of 6,000 and 4,000
            // leave 0 and pass, and one more byte gives -1 and throws before it is written.
            if ((mostBytes -= count) < 0)
                throw new ServiceException("The answer is too large");
            to.Write(buffer, 0, count);
        }
    }

    Task<WebReply> Request(string address, WebLimits limits, Func<Func<Stream, Task>, Task<byte[]>> store)
    {
        var request = Task.Run(() => Send(address, limits, store));
        // Dropping finished tasks keeps the list short. The list has no lock, so calls must not
        // overlap.
        requests.RemoveAll(other => other.IsCompleted);
        requests.Add(request);
        return request;
    }

    async Task<WebReply> Send(string address, WebLimits limits, Func<Func<Stream, Task>, Task<byte[]>> store)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return new("The address is not a web address", [], headers);
        if (health != Health.Healthy)
            return new("The network is set to fail", [], headers);

        // Stays 0 until a response arrives. A failure while reading the body carries both a reason
        // and the server's status, such as 200.
        var status = 0;
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(closing.Token);
        deadline.CancelAfter(limits.Time);
        try
        {
            // Returning at the headers keeps the client from buffering the whole body before Copy
            // can count it.
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            status = (int)response.StatusCode;
            foreach (var (name, values) in response.Headers.NonValidated)
                headers[name] = values.ToString();
            if (!response.IsSuccessStatusCode)
                return new($"HTTP {status}", [], headers) { Status = status };
            await using var body = await response.Content.ReadAsStreamAsync(deadline.Token);
            return new(null, await store(target => Copy(body, target, limits.Bytes, deadline.Token)), headers) { Status = status };
        }
        catch (Exception error)
        {
            // The framework's messages name the host, which must not reach the log.
            var reason = error switch
            {
                ServiceException => error.Message,
                OperationCanceledException => "The request timed out",
                HttpRequestException http => $"The request failed ({http.HttpRequestError})",
                _ => $"The request failed ({error.GetType().Name})",
            };
            return new(reason, [], headers) { Status = status };
        }
    }
}

using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace LetrasViajeras.Rig;

/// <summary>A real HTTP server on a free port of this machine. It writes raw bytes, so it can misbehave in any way.</summary>
sealed class LoopbackServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource closing = new();
    readonly ConcurrentQueue<string> requests = [];

    public LoopbackServer(Func<string, WebAnswer> answer)
    {
        Answer = answer;
        listener.Start();
        _ = Task.Run(Listen);
    }

    /// <summary>Ends in a slash.</summary>
    public string Address => $"http://{listener.LocalEndpoint}/";

    /// <summary>Gets the path asked for, such as "/list.json", on a thread of the server's.</summary>
    public Func<string, WebAnswer> Answer { get; set; }

    /// <summary>The paths asked for so far.</summary>
    public List<string> Requests => [.. requests];

    public void Dispose()
    {
        closing.Cancel();
        listener.Dispose();
    }

    async Task Listen()
    {
        while (!closing.IsCancellationRequested)
            _ = Serve(await listener.AcceptTcpClientAsync(closing.Token));
    }

    // A client that hangs up, or the server closing, faults only this task, which nobody waits for.
    async Task Serve(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            using var reader = new StreamReader(stream);
            var path = (await reader.ReadLineAsync(closing.Token))!.Split(' ')[1];
            while (await reader.ReadLineAsync(closing.Token) is { Length: > 0 })
            {
            }

            requests.Enqueue(path);
            var answer = Answer(path);
            await stream.WriteAsync(answer.Bytes, closing.Token);
            if (answer.Hangs)
                await Task.Delay(Timeout.Infinite, closing.Token);
        }
    }
}

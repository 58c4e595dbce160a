/*
 * Serves scripted HTTP answers over a real local socket, so client code can be tested through its
 * whole network path. The constructor starts listening and leaves an accept loop on the thread
 * pool, which hands each connection to its own Serve task. Serve reads one request, queues it in
 * Requests, asks Reply for the answer, writes it and closes the connection. Reply therefore runs
 * on pool threads, possibly for several requests at once. Dispose cancels the token that the loop
 * and the pending reads, delays and writes share.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Halfsies.Services.Tests;

/// <summary>
/// A small HTTP server on 127.0.0.1 whose answers the test writes: each request is recorded, then answered by
/// <see cref="Reply"/> with a status and a body, after an optional delay. It stops with the test.
/// </summary>
sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in parallel tests do not collide; Root
    /// reads the chosen port after Start.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();

    public LoopbackServer(Func<Recorded, Answer> reply)
    {
        Reply = reply;
        listener.Start();
        _ = Task.Run(Accept);
    }

    public Func<Recorded, Answer> Reply { get; }

    public ConcurrentQueue<Recorded> Requests { get; } = new();

    public string Root => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";

    /// <summary>An address on this machine where nothing listens.</summary>
    public static string RefusedRoot()
    {
        // Binds briefly to obtain a port that was free, then releases it so that connecting there
        // is refused.
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return $"http://127.0.0.1:{port}/";
    }

    async Task Accept()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception)
            {
                return;
            }
            // Not awaited, so a delayed answer does not hold up the next connection.
            _ = Task.Run(() => Serve(client));
        }
    }

    async Task Serve(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var head = new StringBuilder();
            // Reading a single byte at a time stops exactly at the blank line, leaving the body's
            // bytes in the stream for the next step.
            var one = new byte[1];
            while (!head.ToString().EndsWith("\r\n\r\n"))
            {
                if (await stream.ReadAsync(one, stop.Token) == 0)
                    return;
                head.Append((char)one[0]);
            }
            var lines = head.ToString().Split("\r\n");
            var parts = lines[0].Split(' ');
            // Without the header the sequence is empty and the length is 0, which skips the body
            // read.
            int length = lines
                .Where(l => l.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
                .Select(l => int.Parse(l["Content-Length:".Length..].Trim()))
                .FirstOrDefault();
            var body = new byte[length];
            // One read may return only part of the body, so the offset grows until the full length
            // has arrived.
            for (int read = 0; read < length; )
                read += await stream.ReadAsync(body.AsMemory(read), stop.Token);
            var recorded = new Recorded(
                parts[0],
                parts[1],
                Encoding.UTF8.GetString(body),
                lines.Skip(1).Where(l => l.Length > 0).ToArray()
            );
            // Queued before the reply and its delay, so a test can see a request that is still
            // waiting for its answer.
            Requests.Enqueue(recorded);
            var answer = Reply(recorded);
            if (answer.Delay > TimeSpan.Zero)
                await Task.Delay(answer.Delay, stop.Token);
            // Content-Length counts bytes, not characters: a body of "é" is one character but two
            // bytes in UTF-8.
            var payload = Encoding.UTF8.GetBytes(answer.Body);
            var response =
                $"HTTP/1.1 {answer.Status} {(answer.Status == 200 ? "OK" : "Error")}\r\nContent-Type: application/json\r\nContent-Length: {payload.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(response), stop.Token);
            await stream.WriteAsync(payload, stop.Token);
        }
        catch (Exception) { }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }

    public sealed record Recorded(string Method, string Target, string Body, string[] Headers);

    public sealed record Answer(int Status, string Body, TimeSpan Delay = default)
    {
        public static Answer Ok(string body) => new(200, body);
    }
}

/*
 * Tests Http against a small server on the loopback address, with no outside network. ServeOnce
 * answers one connection with a raw response, while GetOnFrameLoop plays the host's part by
 * draining MainThread until the reply arrives. Replies are handed over only inside
 * MainThread.Drain, so a test that never drains would never see one. Failures come back as replies
 * whose Ok is false, not as exceptions.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Shitu.Engine.Tests;

public sealed class HttpTests : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which Url reads back once the listener has started.
    /// </summary>
    private readonly TcpListener _server = new(IPAddress.Loopback, 0);

    public HttpTests() => _server.Start();

    public void Dispose() => _server.Stop();

    private string Url => $"http://127.0.0.1:{((IPEndPoint)_server.LocalEndpoint).Port}/time";

    /// <summary>Answers one request with a fixed raw response; delay first when asked.</summary>
    private async Task ServeOnce(string status, string body, TimeSpan delay = default)
    {
        using var client = await _server.AcceptTcpClientAsync();
        var stream = client.GetStream();
        var request = new byte[4096];
        _ = await stream.ReadAsync(request);
        await Task.Delay(delay);
        var bytes = Encoding.UTF8.GetBytes(body);
        // Content-Length counts UTF-8 bytes, not characters: "t=1627375205123 时间" is 18 characters
        // but 22 bytes.
        var head = $"HTTP/1.1 {status}\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head).Concat(bytes).ToArray());
    }

    /// <summary>Runs the frame loop's drain until the completion arrives, as the host would each frame.</summary>
    private static HttpReply GetOnFrameLoop(string url, TimeSpan? timeout = null)
    {
        HttpReply? reply = null;
        var frameThread = Environment.CurrentManagedThreadId;
        var completedOn = -1;
        Http.Get(url, r => (reply, completedOn) = (r, Environment.CurrentManagedThreadId), timeout);
        // The limit makes a reply that never comes fail the test instead of hanging it.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (reply is null && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(5);
            MainThread.Drain();
        }
        Assert.NotNull(reply);
        // The callback must run on the thread that drains, not on the one that finished the
        // request.
        Assert.Equal(frameThread, completedOn);
        return reply;
    }

    [Fact]
    public async Task ReplyBodyArrivesOnTheFrameLoop()
    {
        // The server task starts first and waits for the connection while this thread loops;
        // awaiting it at the end brings out any error it had.
        var server = ServeOnce("200 OK", "t=1627375205123 时间");
        var reply = GetOnFrameLoop(Url);
        Assert.True(reply.Ok, reply.Error);
        Assert.Equal(("t=1627375205123 时间", 200), (reply.Text, reply.StatusCode));
        await server;
    }

    [Fact]
    public async Task RequestHandleIsDoneOnlyOnceTheFrameLoopHasResumedIt()
    {
        var server = ServeOnce("200 OK", "ok");
        var request = Http.Get(Url);
        await server;
        await Task.Delay(100);
        // The response was sent and had time to arrive, but nothing has drained MainThread yet, so
        // the handle must still be open.
        Assert.False(request.IsDone);
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!request.IsDone && DateTime.UtcNow < deadline)
        {
            MainThread.Drain();
            Thread.Sleep(5);
        }
        Assert.Equal("ok", request.Reply?.Text);
    }

    [Fact]
    public async Task ErrorStatusIsAFailureWithItsCode()
    {
        var server = ServeOnce("503 Service Unavailable", "busy");
        var reply = GetOnFrameLoop(Url);
        Assert.False(reply.Ok);
        // An error status keeps its code in the reply, so callers can tell it from a failed
        // connection.
        Assert.Equal(503, reply.StatusCode);
        Assert.Contains("503", reply.Error);
        await server;
    }

    [Fact]
    public void RefusedPortIsAFailure()
    {
        // The port has to be read while the listener is still running.
        var url = Url;
        _server.Stop();
        var reply = GetOnFrameLoop(url);
        Assert.False(reply.Ok);
        Assert.NotEmpty(reply.Error);
    }

    [Fact]
    public void SlowServerTimesOut()
    {
        // The 3 s delay is far beyond the 200 ms timeout. The task is not awaited, since its
        // response no longer matters.
        _ = ServeOnce("200 OK", "late", TimeSpan.FromSeconds(3));
        var reply = GetOnFrameLoop(Url, TimeSpan.FromMilliseconds(200));
        Assert.False(reply.Ok);
        Assert.Contains("timed out", reply.Error);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a url")]
    [InlineData("file:///etc/hostname")]
    public void BadAddressIsAFailure(string url)
    {
        // An empty, malformed or non-HTTP address also fails through the callback, on the frame
        // thread.
        var reply = GetOnFrameLoop(url);
        Assert.False(reply.Ok);
    }
}

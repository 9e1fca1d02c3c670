/*
 * Tests how NetworkService obtains the current time, from a web reply or else from the local
 * clock, and how it formats it. A small TCP server plays the web service, and a fixed clock with a
 * fixed zone makes the fallback predictable. TimeUrl and Clock are static and must be set before
 * the service is first requested, because that request starts the first fetch. The fetch completes
 * later, so tests poll with WaitFor until the time or a log line appears.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Shitu.Core;
using Shitu.Engine;

namespace Shitu.Game.Tests.Core;

public sealed class NetworkServiceTests : CleanCore
{
    /// <summary>
    /// A custom zone keeps the expected texts independent of the zone and the time zone data of the
    /// machine.
    /// </summary>
    private static readonly TimeZoneInfo Beijing = TimeZoneInfo.CreateCustomTimeZone("UTC+8", TimeSpan.FromHours(8), "UTC+8", "UTC+8");
    private readonly LogCapture _log;

    public NetworkServiceTests()
    {
        _log = Log.StartCapture();
        // 01:05:03 UTC is 09:05:03 in the fixed zone. The canned reply gives 16:40:05, so a result
        // shows which source it came from.
        NetworkService.Clock = new FixedClock(new DateTimeOffset(2021, 7, 27, 1, 5, 3, TimeSpan.Zero), Beijing);
    }

    public override void Dispose()
    {
        // The static settings outlive the test and are put back here, before the base clean-up.
        Log.RemoveSink(_log);
        NetworkService.TimeUrl = DefaultConst.TimeUrl;
        NetworkService.Clock = TimeProvider.System;
        base.Dispose();
    }

    [Fact]
    public void TheRepliedUnixTimeIsShownInTheLocalZone()
    {
        // 27 July 2021, 08:40:05 UTC, in milliseconds after two leading characters.
        using var server = new OneReplyServer("t=1627375205123");
        NetworkService.TimeUrl = server.Url;
        var service = NetworkService.GetInstance();
        Assert.Equal("", service.CurTime);

        WaitFor(() => service.CurTime != "");

        Assert.Equal("2021:07:27  16:40:05", service.CurTime);
        Assert.Empty(_log.Entries);
        Assert.Equal("GET", server.Method);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutAConnectionOrWithAnErrorStatusTheLocalClockIsUsedAndLogged(bool serverError)
    {
        // Started in both cases. Without the error case nobody connects to it, and its disposal
        // ends the waiting accept. The body is well formed, so in the error case only the status
        // can cause the fallback.
        using var failing = new OneReplyServer("t=1627375205123", "500 Internal Server Error");
        NetworkService.TimeUrl = serverError ? failing.Url : "http://127.0.0.1:" + ClosedPort() + "/";
        var service = NetworkService.GetInstance();

        WaitFor(() => service.CurTime != "");

        Assert.Equal("2021:07:27  09:05:03", service.CurTime);
        Assert.Equal(["获取网络时间失败，当前本地时间为: 2021:07:27  09:05:03"], _log.Lines(LogLevel.Info));
    }

    /// <summary>
    /// The shapes are too short, a letter among the digits, empty, and a minus sign. The second and
    /// fourth have the usual 13 characters after the prefix, so checking the length alone would let
    /// them through.
    /// </summary>
    [Theory]
    [InlineData("t=16273")]
    [InlineData("t=16273x5205123")]
    [InlineData("")]
    [InlineData("t=-627375205123")]
    public void ARepliedTextOfAnotherShapeKeepsTheLastTime(string reply)
    {
        // The prefix differs from the "t=" used elsewhere: two leading characters are skipped
        // whatever they are.
        using var good = new OneReplyServer("xx1627375205000");
        NetworkService.TimeUrl = good.Url;
        var service = NetworkService.GetInstance();
        WaitFor(() => service.CurTime != "");

        // A second server is needed because each one answers a single request.
        using var bad = new OneReplyServer(reply);
        NetworkService.TimeUrl = bad.Url;
        service.GetCurTime_Net();
        // Waits for the warning, as CurTime is expected not to change and could not signal the
        // end.
        WaitFor(() => _log.Lines(LogLevel.Warning).Count > 0);

        Assert.Equal("2021:07:27  16:40:05", service.CurTime);
        Assert.Equal(["网络时间格式错误: " + reply], _log.Lines(LogLevel.Warning));
    }

    /// <summary>A service whose first fetch (to nowhere) has completed, so no reply is left in flight.</summary>
    private static NetworkService ServiceWithoutNetwork()
    {
        // The address cannot be fetched, so CurTime is filled from the local clock, which marks
        // the first fetch as finished.
        NetworkService.TimeUrl = "not a url";
        var service = NetworkService.GetInstance();
        WaitFor(() => service.CurTime != "");
        return service;
    }

    [Fact]
    public void LocalReadingsUseTheLongAndShortForms()
    {
        var service = ServiceWithoutNetwork();
        Assert.Equal("2021:07:27  09:05:03", service.GetCurTime_Local());
        Assert.Equal("2021:07:27  09:05:03", service.GetLocalTime_All());
        Assert.Equal("2021:07:27  01:05:03", service.GetCurTime_UTC());
        Assert.Equal("09:05:03", service.GetLocalTime_Hour());
    }

    /// <summary>
    /// Exact halves go to the even second: 903.5 becomes 904, 904.5 also 904, and 905.5 becomes 906
    /// (last three digits shown).
    /// </summary>
    [Theory]
    [InlineData(0, 1627347903)]
    [InlineData(499, 1627347903)]
    [InlineData(500, 1627347904)]
    [InlineData(1500, 1627347904)]
    [InlineData(2500, 1627347906)]
    public void UnixTimeIsRoundedToTheNearestSecondHalvesToEven(int extraMilliseconds, long expected)
    {
        var at = new DateTimeOffset(2021, 7, 27, 1, 5, 3, TimeSpan.Zero).AddMilliseconds(extraMilliseconds);
        NetworkService.Clock = new FixedClock(at, Beijing);
        Assert.Equal(expected, ServiceWithoutNetwork().GetLocalTime());
    }

    private static void WaitFor(Func<bool> done)
    {
        // Uses the real clock, since the service's own clock is frozen in these tests and would
        // never reach a deadline.
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, "no reply arrived");
            Thread.Sleep(5);
            // No game loop runs here, so work queued for the main thread has to be drained by hand
            // between polls.
            MainThread.Drain();
        }
    }

    /// <summary>
    /// Port 0 lets the system pick a free port. Once the probe has stopped nothing listens there,
    /// so a connection is refused.
    /// </summary>
    private static int ClosedPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <summary>
    /// TimeProvider derives local time from these two members, so overriding both fixes UTC and
    /// local readings together.
    /// </summary>
    private sealed class FixedClock(DateTimeOffset utcNow, TimeZoneInfo zone) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => utcNow;

        public override TimeZoneInfo LocalTimeZone => zone;
    }

    /// <summary>An HTTP server on 127.0.0.1 that answers one request with a fixed body.</summary>
    private sealed class OneReplyServer : IDisposable
    {
        private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
        private readonly Task _serving;

        public OneReplyServer(string body, string status = "200 OK")
        {
            // Must come before the address is built: the real port is known only once the listener
            // has started.
            _listener.Start();
            Url = "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port + "/time";
            _serving = Task.Run(async () =>
            {
                using var client = await _listener.AcceptTcpClientAsync();
                using var stream = client.GetStream();
                var request = new StringBuilder();
                var buffer = new byte[1024];
                // The request headers may arrive in several pieces; a blank line ends them, and a
                // read of 0 means the client has closed.
                while (!request.ToString().Contains("\r\n\r\n"))
                {
                    var read = await stream.ReadAsync(buffer);
                    if (read == 0) break;
                    request.Append(Encoding.ASCII.GetString(buffer, 0, read));
                }
                Method = request.ToString().Split(' ')[0];
                var content = Encoding.UTF8.GetBytes(body);
                var head = "HTTP/1.1 " + status + "\r\nContent-Type: text/plain\r\nContent-Length: " + content.Length +
                           "\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
                await stream.WriteAsync(content);
            });
        }

        public string Url { get; }

        /// <summary>
        /// Set before the reply is written, so a test that has seen the reply can read it.
        /// </summary>
        public string Method { get; private set; } = "";

        public void Dispose()
        {
            // The empty continuation below finishes normally even if serving failed, so the
            // bounded wait does not rethrow that error.
            _listener.Stop();
            // A test that failed before its request leaves the accept pending; stopping ends it with an error.
            _serving.ContinueWith(_ => { }, TaskScheduler.Default).Wait(TimeSpan.FromSeconds(5));
        }
    }
}

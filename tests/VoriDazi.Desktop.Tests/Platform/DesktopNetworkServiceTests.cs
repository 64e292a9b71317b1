/*
 * Checks the desktop network and vibration services using nothing beyond this machine. Requests
 * that are meant to connect or be refused go to a loopback port picked by the operating system,
 * while requests to other hosts must end with no bytes because the service is built with
 * loopbackOnly. Operations are polled, not awaited, so WaitDone puts a deadline on them. The
 * vibration test goes through the static FrameNudge and stops it in a finally block, so its state
 * cannot reach a later test.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using VoriDazi.Desktop.Platform;
using VoriDazi.Game.Platform;

namespace VoriDazi.Desktop.Tests;

/// <summary>The desktop network stand-in, only ever against this machine: a tiny web server on the loopback address.</summary>
public sealed class DesktopNetworkServiceTests
{
    /// <summary>
    /// The listener is started before the port is returned, so a client may connect before the
    /// accept runs and simply waits in the queue. One connection is served, then the listener
    /// stops. Await the returned task to see a failure on the server's side.
    /// </summary>
    private static async Task<(int port, Task served)> ServeOnce(string body)
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        var served = Task.Run(async () =>
        {
            try
            {
                using var client = await listener.AcceptTcpClientAsync();
                await using var stream = client.GetStream();
                var buffer = new byte[4096];
                // The request is read once and thrown away: the same answer goes out whatever path
                // was asked for.
                _ = await stream.ReadAsync(buffer);
                var bytes = Encoding.ASCII.GetBytes(body);
                // Content-Length counts the body alone. For "hello, probe" it is 12, which is also
                // what the test expects in downloadedBytes, so the head must not be counted.
                var head = Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n");
                await stream.WriteAsync(head);
                await stream.WriteAsync(bytes);
            }
            finally
            {
                listener.Stop();
            }
        });
        await Task.Yield();
        return (port, served);
    }

    private static bool WaitDone(IWebRequestOperation op, int ms = 10000)
    {
        // TickCount64 does not follow changes to the system clock. On a timeout the caller gets
        // false, not an exception, and its assertion fails.
        var until = Environment.TickCount64 + ms;
        while (!op.isDone && Environment.TickCount64 < until) Thread.Sleep(10);
        return op.isDone;
    }

    [Fact]
    public async Task A_page_on_the_loopback_address_is_counted_as_it_arrives()
    {
        var (port, served) = await ServeOnce("hello, probe");
        var net = new DesktopNetworkService(loopbackOnly: true);

        using var op = net.Get($"http://127.0.0.1:{port}/");

        Assert.True(WaitDone(op));
        Assert.Equal(12, op.downloadedBytes);
        await served;
    }

    [Fact]
    public void A_refused_connection_is_done_with_nothing()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        // Starting and stopping a listener yields a port number that was free a moment ago and has
        // nobody listening, so the connection is refused.
        listener.Stop();
        var net = new DesktopNetworkService(loopbackOnly: true);

        using var op = net.Get($"http://127.0.0.1:{port}/");

        Assert.True(WaitDone(op));
        Assert.Equal(0, op.downloadedBytes);
    }

    [Theory]
    [InlineData("http://www.example.com/")]
    [InlineData("https://93.184.216.34/")]
    [InlineData("http://10.0.0.1:8080/api/json/utc/now")]
    public void Kept_to_this_machine_a_request_elsewhere_fails_at_once_without_sending(string url)
    {
        var net = new DesktopNetworkService(loopbackOnly: true);
        using var op = net.Get(url);
        // There is no waiting here on purpose: the operation must already be done when Get
        // returns.
        Assert.True(op.isDone);
        Assert.Equal(0, op.downloadedBytes);
    }

    [Theory]
    [InlineData("8.8.8.8")]
    [InlineData("one.one.one.one")]
    public void Kept_to_this_machine_a_ping_elsewhere_never_answers(string host)
    {
        var net = new DesktopNetworkService(loopbackOnly: true);
        using var ping = net.Ping(host);
        // That something does not happen can only be watched for a while; an unanswered ping keeps
        // the time -1.
        Thread.Sleep(50);
        Assert.False(ping.isDone);
        Assert.Equal(-1, ping.time);
    }

    [Theory]
    [InlineData("127.0.0.1", true)]
    [InlineData("127.0.0.3", true)]
    [InlineData("::1", true)]
    [InlineData("[::1]", true)]
    [InlineData("localhost", true)]
    [InlineData("8.8.8.8", false)]
    [InlineData("www.google.com", false)]
    public void Only_loopback_addresses_count_as_this_machine(string host, bool local)
    {
        Assert.Equal(local, LoopbackGuard.IsLoopbackHost(host));
    }

    [Fact]
    public void A_vibration_is_recorded_and_nudges_the_frame_for_its_time()
    {
        var service = new DesktopVibrationService();
        try
        {
            service.Vibrate(250);
            Assert.Equal([250L], service.requests);
            Assert.True(FrameNudge.IsActive);
            // 320 ms leaves 70 ms of slack after the 250 ms vibration.
            Thread.Sleep(320);
            Assert.False(FrameNudge.IsActive);
            Assert.Equal(System.Numerics.Vector2.Zero, FrameNudge.Offset);
        }
        finally
        {
            FrameNudge.Stop();
        }
    }
}

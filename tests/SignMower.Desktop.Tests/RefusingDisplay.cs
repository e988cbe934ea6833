using System.Net;
using System.Net.Sockets;

namespace SignMower.Desktop.Tests;

/// <summary>
/// An X display that lets its first connection through to a real server and refuses every later one, as a
/// loaded X server refuses the window after answering the display check. It listens on TCP 127.0.0.1:6000+N.
/// </summary>
internal sealed class RefusingDisplay : IDisposable
{
    private readonly TcpListener listener;
    private readonly string realSocket;
    private readonly List<Socket> open = [];
    private readonly CancellationTokenSource stop = new();

    private RefusingDisplay(TcpListener listener, int number, string realDisplay)
    {
        this.listener = listener;
        Number = number;
        realSocket = $"/tmp/.X11-unix/X{realDisplay.TrimStart(':')}";
        _ = Task.Run(Serve);
    }

    /// <summary>The display number: connect to "127.0.0.1:N".</summary>
    public int Number { get; }

    /// <summary>A refusing display in front of <paramref name="realDisplay"/> (":N" of a running server).</summary>
    public static RefusingDisplay Start(string realDisplay)
    {
        for (int number = 150; number < 250; number++)
        {
            var listener = new TcpListener(IPAddress.Loopback, 6000 + number);
            try { listener.Start(); }
            catch (SocketException) { continue; }
            return new RefusingDisplay(listener, number, realDisplay);
        }
        throw new InvalidOperationException("no free display number from 150 to 249");
    }

    private async Task Serve()
    {
        bool first = true;
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var client = await listener.AcceptSocketAsync(stop.Token);
                if (!first) { client.Dispose(); continue; }
                first = false;
                var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                await server.ConnectAsync(new UnixDomainSocketEndPoint(realSocket), stop.Token);
                lock (open) open.AddRange([client, server]);
                _ = Pipe(client, server);
                _ = Pipe(server, client);
            }
        }
        catch (OperationCanceledException) { }
        catch (ObjectDisposedException) { }
    }

    private async Task Pipe(Socket from, Socket to)
    {
        var buffer = new byte[65536];
        try
        {
            int n;
            while ((n = await from.ReceiveAsync(buffer, SocketFlags.None, stop.Token)) > 0)
                await to.SendAsync(buffer.AsMemory(0, n), SocketFlags.None, stop.Token);
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException or ObjectDisposedException) { }
        finally
        {
            try { to.Shutdown(SocketShutdown.Both); } catch (Exception e) when (e is SocketException or ObjectDisposedException) { }
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        lock (open) foreach (var s in open) s.Dispose();
        stop.Dispose();
    }
}

using System.Net;
using System.Net.Sockets;

namespace Engine.Tests.Support;

/// <summary>An HTTP listener on a free loopback port, for tests that talk to a server of their own.</summary>
public static class LoopbackListener
{
    public static HttpListener Start(out string prefix)
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        prefix = $"http://127.0.0.1:{port}/";
        var listener = new HttpListener();
        listener.Prefixes.Add(prefix);
        listener.Start();
        return listener;
    }
}

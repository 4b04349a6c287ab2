namespace Seaglass.Game.Tests.Title;

using System.Net;
using System.Net.Sockets;
using System.Text;

/// <summary>A loopback web server for one test: serves fixed bodies by path, optionally slowly or with an error status.</summary>
internal sealed class PromotionServer : IDisposable
{
    private HttpListener _listener = new();
    private readonly Dictionary<string, (int Status, byte[] Body, int DelayMs)> _routes = new(StringComparer.Ordinal);

    public PromotionServer()
    {
        // A free port found by probing can be taken again (by a client's ephemeral port) before the listener binds it.
        for (var attempt = 1; ; attempt++)
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            Root = $"http://127.0.0.1:{port}/";
            _listener.Prefixes.Add(Root);
            try
            {
                _listener.Start();
                break;
            }
            catch (HttpListenerException) when (attempt < 20)
            {
                Close(_listener);
                _listener = new HttpListener();
            }
        }
        _ = Task.Run(Serve);
    }

    public string Root { get; private set; } = "";

    public List<string> Requests { get; } = [];

    public string Serve(string path, string body, int status = 200, int delayMs = 0) => Serve(path, Encoding.UTF8.GetBytes(body), status, delayMs);

    public string Serve(string path, byte[] body, int status = 200, int delayMs = 0)
    {
        lock (_routes) _routes[path] = (status, body, delayMs);
        return Root + path;
    }

    public void Dispose() => Close(_listener);

    // Close alone: Stop followed by Close takes the prefix off twice, and the second time binds the port again
    // to do it, which fails while the test's closed connections still hold it.
    private static void Close(HttpListener listener)
    {
        try
        {
            listener.Close();
        }
        catch (Exception e) when (e is ObjectDisposedException or HttpListenerException)
        {
        }
    }

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            _ = Task.Run(() => Answer(context));
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        var path = context.Request.Url!.AbsolutePath.TrimStart('/');
        (int Status, byte[] Body, int DelayMs) route;
        lock (_routes)
        {
            Requests.Add(path);
            route = _routes.TryGetValue(path, out var r) ? r : (404, [], 0);
        }
        try
        {
            if (route.DelayMs > 0) await Task.Delay(route.DelayMs);
            context.Response.StatusCode = route.Status;
            await context.Response.OutputStream.WriteAsync(route.Body);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
        {
        }
    }
}

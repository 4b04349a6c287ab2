namespace Seaglass.Game.Title;

using System.Net.Http;
using Seaglass.Engine;

/// <summary>
/// One bounded download for the promotion: a "file://" path or an http(s) GET, cut off after its timeout and
/// refused beyond its byte limit. It runs off the main thread; the caller polls <see cref="Done"/> each frame and then
/// reads <see cref="Body"/> or <see cref="Error"/>.
/// </summary>
public sealed class PromotionFetch
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);
    public const int MaxConfigBytes = 64 * 1024;
    public const int MaxPictureBytes = 2 * 1024 * 1024;

    private static readonly HttpClient s_http = new(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    private readonly Task<(byte[]? Body, string? Error)> _task;

    public PromotionFetch(string url, int maxBytes, TimeSpan timeout) => _task = Task.Run(() => Run(url, maxBytes, timeout));

    public bool Done => _task.IsCompleted;

    public byte[]? Body => Done ? _task.Result.Body : null;

    public string? Error => Done ? _task.Result.Error : null;

    private static async Task<(byte[]?, string?)> Run(string url, int maxBytes, TimeSpan limit)
    {
        using var timeout = new CancellationTokenSource(limit);
        try
        {
            var uri = new Uri(url);
            if (uri.IsFile)
            {
                // Only a regular file, read up to the cap: a device or a FIFO reports no length and may never end.
                if (!File.Exists(uri.LocalPath)) return (null, "no such file");
                return (SafeFile.ReadBytes(uri.LocalPath, maxBytes), null);
            }
            using var response = await s_http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, timeout.Token);
            if (!response.IsSuccessStatusCode) return (null, $"HTTP {(int)response.StatusCode}");
            if (response.Content.Headers.ContentLength > maxBytes) return (null, $"larger than {maxBytes} bytes");
            await using var stream = await response.Content.ReadAsStreamAsync(timeout.Token);
            var body = new MemoryStream();
            var buffer = new byte[16 * 1024];
            int read;
            while ((read = await stream.ReadAsync(buffer, timeout.Token)) > 0)
            {
                if (body.Length + read > maxBytes) return (null, $"larger than {maxBytes} bytes");
                body.Write(buffer, 0, read);
            }
            return (body.ToArray(), null);
        }
        catch (OperationCanceledException)
        {
            return (null, $"no answer within {limit.TotalSeconds:0.#} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or UnauthorizedAccessException or UriFormatException)
        {
            return (null, e.Message);
        }
    }
}

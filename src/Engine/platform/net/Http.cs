namespace Shitu.Engine;

/// <summary>
/// One HTTP GET with a text reply. The transfer runs in the background; the completion runs on the frame
/// loop (through <see cref="MainThread"/>), with a failure value instead of an exception: no connection,
/// a timeout, a non-success status or a bad address.
/// </summary>
public static class Http
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    public static HttpRequest Get(string url, Action<HttpReply>? completed = null, TimeSpan? timeout = null)
    {
        var request = new HttpRequest(url);
        _ = Task.Run(async () =>
        {
            var reply = await FetchAsync(url, timeout ?? DefaultTimeout).ConfigureAwait(false);
            MainThread.Post(() =>
            {
                request.Reply = reply;
                completed?.Invoke(reply);
            });
        });
        return request;
    }

    /// <summary>The transfer itself, off the frame loop; never throws.</summary>
    public static async Task<HttpReply> FetchAsync(string url, TimeSpan timeout)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return HttpReply.Failure("not an http(s) address: " + url);
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            using var response = await Client.GetAsync(uri, cancel.Token).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync(cancel.Token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            return response.IsSuccessStatusCode
                ? HttpReply.Success(text, status)
                : HttpReply.Failure("HTTP " + status + " " + response.ReasonPhrase, status);
        }
        catch (OperationCanceledException)
        {
            return HttpReply.Failure("timed out after " + timeout.TotalSeconds + " s");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return HttpReply.Failure(e.Message);
        }
    }
}

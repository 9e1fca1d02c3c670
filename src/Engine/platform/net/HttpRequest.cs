namespace Shitu.Engine;

/// <summary>A GET in flight. A routine can wait on <see cref="IsDone"/>; the reply is set on the frame loop.</summary>
public sealed class HttpRequest(string url)
{
    public string Url { get; } = url;

    public HttpReply? Reply { get; internal set; }

    public bool IsDone => Reply is not null;
}

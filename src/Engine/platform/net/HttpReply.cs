namespace Shitu.Engine;

/// <summary>Result of one GET: the body on success, otherwise an error text (and the status code when there was one).</summary>
public sealed record HttpReply(bool Ok, string Text, string Error, int StatusCode)
{
    public static HttpReply Success(string text, int statusCode) => new(true, text, "", statusCode);

    public static HttpReply Failure(string error, int statusCode = 0) => new(false, "", error, statusCode);
}

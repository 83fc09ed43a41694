using System.Text;

namespace Platform.Web;

/// <summary>The outcome of a GET: the body on success, a readable error otherwise.</summary>
public sealed record WebResult(bool Succeeded, byte[] Data, string Error, int StatusCode = 0)
{
    /// <summary>The body as UTF-8 text (a byte-order mark is dropped).</summary>
    public string Text => new UTF8Encoding(false).GetString(Data.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Data.AsSpan(3) : Data);

    public static WebResult Success(byte[] data, int statusCode = 200) => new(true, data, "", statusCode);

    public static WebResult Failure(string error, int statusCode = 0) => new(false, [], error, statusCode);
}

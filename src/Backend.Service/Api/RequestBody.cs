/*
 * Reads request bodies into memory under a byte limit. Read gets its bytes from ReadBytes, then
 * deserializes them with Wire.Options; each refusal leaves as a BackendFault for the server's
 * error handler to write.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Garden.Backend.Api;

/// <summary>Reads a request body within a size limit; a body that is too large or not the operation's JSON is a fault.</summary>
internal static class RequestBody
{
    public static async Task<byte[]> ReadBytes(HttpRequest request, int limit)
    {
        // Refuses by the declared length before reading anything. A chunked body has no
        // ContentLength, so this comparison is false and the loop must do the check.
        if (request.ContentLength > limit) throw TooLarge(limit);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await request.Body.ReadAsync(chunk)) > 0)
        {
            // Checked before the write, so the buffer never exceeds the limit; a body of exactly
            // limit bytes passes.
            if (buffer.Length + read > limit) throw TooLarge(limit);
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    public static async Task<T> Read<T>(HttpRequest request, int limit) where T : class, new()
    {
        var bytes = await ReadBytes(request, limit);
        // An empty body counts as a request with all members at their defaults.
        if (bytes.Length == 0) return new T();
        try
        {
            // The JSON literal null deserializes to null without an exception.
            return JsonSerializer.Deserialize<T>(bytes, Wire.Options)
                ?? throw new BackendFault(400, "InvalidParams", "The request body must be a JSON object.");
        }
        catch (JsonException e)
        {
            var where = string.IsNullOrEmpty(e.Path) ? "body" : e.Path;
            throw new BackendFault(400, "InvalidParams", "The request body is not valid for this operation.",
                new Dictionary<string, string[]> { [where] = [e.LineNumber == null ? "Malformed JSON." : "Malformed JSON or a value of the wrong type."] });
        }
    }

    private static BackendFault TooLarge(int limit) =>
        new(413, "RequestTooLarge", $"The request body is larger than {limit} bytes.");
}

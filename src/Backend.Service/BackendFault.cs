/*
 * Carries a refusal as an exception from wherever it is found up to the middleware in
 * BackendServer, which writes it as an ErrorEnvelope. The factories fix the code and error name
 * for common cases.
 */
namespace Garden.Backend;

/// <summary>A refused request: becomes the error report (HTTP code, error name, message, details) of the answer.</summary>
public sealed class BackendFault : Exception
{
    public BackendFault(int httpCode, string error, string message, IReadOnlyDictionary<string, string[]>? details = null) : base(message)
    {
        HttpCode = httpCode;
        Error = error;
        Details = details;
    }

    public int HttpCode { get; }
    public string Error { get; }
    public IReadOnlyDictionary<string, string[]>? Details { get; }

    /// <summary>
    /// The caller's message goes into Details under the field name, while Message stays general: a
    /// bad Key gives Details {"Key": [message]}.
    /// </summary>
    public static BackendFault InvalidParams(string field, string message) =>
        new(400, "InvalidParams", "Invalid input parameters", new Dictionary<string, string[]> { [field] = [message] });

    public static BackendFault NotAuthenticated() =>
        new(401, "NotAuthenticated", "This operation needs a valid session ticket.");

    public static BackendFault Forbidden(string message) => new(403, "NotAuthorized", message);
}

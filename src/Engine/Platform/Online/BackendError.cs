using System.Text;

namespace Engine.Online;

/// <summary>A failed backend call: the HTTP code and status, the error's name, its message and its details.</summary>
public sealed class BackendError
{
    public int HttpCode;
    public string HttpStatus = "";
    public string Error = "";
    public string ErrorMessage = "";
    public Dictionary<string, List<string>>? ErrorDetails;

    /// <summary>"HTTP:" and the code, "ERROR:" with the name, " -- " and the message, then one line per detail.</summary>
    public string GenerateErrorReport()
    {
        var sb = new StringBuilder();
        sb.Append("HTTP:").Append(HttpCode).Append('\n');
        sb.Append("ERROR:").Append(Error).Append(" -- ").Append(ErrorMessage);
        if (ErrorDetails != null)
            foreach (var (key, lines) in ErrorDetails)
                foreach (var line in lines)
                    sb.Append('\n').Append(key).Append(": ").Append(line);
        return sb.ToString();
    }

    public override string ToString() => GenerateErrorReport();
}

namespace Varsel;

/// <summary>The HTTP event log's answer to a log or set request.</summary>
[Serializable]
public class Response
{
    public int status;

    public string? message;
}

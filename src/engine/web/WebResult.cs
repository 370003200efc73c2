namespace SkarnVale.Engine.Web;

/// <summary>How a web request ended.</summary>
public enum WebResult
{
    /// <summary>It has not ended yet.</summary>
    Pending,

    Success,

    /// <summary>No whole answer came: the server is unreachable or not trusted, it hung up, or the time ran out.</summary>
    NetworkError,

    /// <summary>The server answered with a status other than success.</summary>
    HttpError,

    /// <summary>Its address or a header is malformed, so it was never sent.</summary>
    InvalidRequest,
}

namespace Plinkador.Platform.Http;

/// <summary>Plain HTTP GET: the body as text, or an error indication. Never throws for a bad reply.</summary>
public interface IHttpGet
{
    /// <summary>Starts a GET of an absolute http(s) address and returns at once; poll the request.</summary>
    GetRequest Get(string url);
}

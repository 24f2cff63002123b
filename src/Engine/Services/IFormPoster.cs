namespace Escape.Engine.Services;

/// <summary>Sends one form-encoded HTTP POST.</summary>
public interface IFormPoster
{
    /// <summary>Posts <paramref name="fields"/> as application/x-www-form-urlencoded; never throws, completes on the main thread in a later frame.</summary>
    FormPostOperation PostFormAsync(Uri url, IReadOnlyList<KeyValuePair<string, string>> fields);
}

namespace Escape.Engine.Services;

/// <summary>One form post as it was asked for.</summary>
public sealed record FormPostRequest(Uri Url, IReadOnlyList<KeyValuePair<string, string>> Fields)
{
    /// <summary>The value of the first field named <paramref name="name"/>, or null.</summary>
    public string? this[string name]
    {
        get
        {
            foreach (var field in Fields)
                if (field.Key == name)
                    return field.Value;
            return null;
        }
    }
}

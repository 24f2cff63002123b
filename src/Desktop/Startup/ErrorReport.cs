namespace Escape.Desktop.Startup;

/// <summary>What the error screen says went wrong: the kind, and the lines naming the file and field.</summary>
public sealed record ErrorReport(ErrorKind Kind, IReadOnlyList<string> Details)
{
    public ErrorReport(ErrorKind kind, params string[] details) : this(kind, (IReadOnlyList<string>)details)
    {
    }
}

namespace Escape.Engine.Services;

/// <summary>A local date and time that moves only when told to.</summary>
public sealed class ManualLocalDateTime : ILocalDateTime
{
    public ManualLocalDateTime()
        : this(new DateTime(2025, 1, 1, 12, 0, 0, DateTimeKind.Local))
    {
    }

    public ManualLocalDateTime(DateTime start) => Now = start;

    public DateTime Now { get; set; }

    public void Advance(TimeSpan by) => Now += by;
}

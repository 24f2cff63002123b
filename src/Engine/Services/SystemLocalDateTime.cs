/*
 * Reads the system clock afresh on each access, in local time.
 */
namespace Escape.Engine.Services;

public sealed class SystemLocalDateTime : ILocalDateTime
{
    public DateTime Now => DateTime.Now;
}

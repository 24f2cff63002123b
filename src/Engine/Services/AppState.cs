/*
 * Names the two states AppLifecycle queues, compares and reports.
 */
namespace Escape.Engine.Services;

public enum AppState
{
    Background = 0,
    Foreground = 1,
}

namespace Escape.Engine.Services;

/// <summary>What the game asked of the advertising network.</summary>
public enum AdOperation
{
    Initialize,
    CreateBanner,
    Load,
    Show,
    Hide,
    Destroy,
}

/*
 * Tells which advert format an AdRequest or AdPresentation is about.
 */
namespace Escape.Engine.Services;

public enum AdKind
{
    Banner,
    Interstitial,
    Rewarded,
    AppOpen,
}

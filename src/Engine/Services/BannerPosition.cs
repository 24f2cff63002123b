/*
 * Offers two places for a banner, top or bottom.
 */
namespace Escape.Engine.Services;

public enum BannerPosition
{
    Top,
    Bottom,
}

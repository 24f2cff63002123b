/*
 * Distinguishes no connection, the zero default, from carrier and local links.
 */
namespace Escape.Engine.Services;

public enum NetworkReachability
{
    NotReachable,
    ViaCarrierDataNetwork,
    ViaLocalAreaNetwork,
}

/*
 * Names the units of an event's delay; AssetLink counts down in seconds.
 */
namespace Corvel.AssetLink;

public enum DelayType
{
    FRAME = 0,
    SECONDS = 1,
}

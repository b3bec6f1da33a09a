/*
 * States of a Query, also returned by its tests: Success advances it.
 */
namespace Corvel.EQS;

public enum QueryStatus
{
    Init = 0,
    Running = 1,
    Success = 2,
    Failed = 3,
}

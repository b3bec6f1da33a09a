/*
 * Tells how a step ended; SUCCESS, FAILED and BREAK each retire a working event.
 */
namespace Corvel.ActionSequencer;

public enum SequencerStatus
{
    READY = 0,
    SUCCESS = 1,
    RUNNING = 2,
    FAILED = 3,
    BREAK = 4,
}

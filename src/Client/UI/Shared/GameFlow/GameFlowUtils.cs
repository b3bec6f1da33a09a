/// <summary>
/// The game's shared helpers for screens and battle: values, costs, texts, links, icons and input checks, one
/// concern to a file.
/// </summary>
/// <remarks>
/// Its shared values are declared here: the game-flow constants in their documented order, then the state of the
/// input filter; the other files of the class hold only operations and the constant tables they read.
/// </remarks>
public static partial class GameFlowUtils
{
    /// <summary>The start of Unix time, 1970-01-01 00:00:00 UTC.</summary>
    public static readonly DateTime UNIX_EPOCH = DateTime.UnixEpoch;

    /// <summary>The damage rate from which an element counts as a weak point.</summary>
    public const float EFFECTIVE_DAMAGE_RATE = 1.25f;

    /// <summary>The damage rate up to which an element counts as resisted.</summary>
    public const float INEFFECTIVE_DAMAGE_RATE = 0.75f;

    /// <summary>The server's error code for an outdated application.</summary>
    public const int APP_VIRSION_MISMATCH_ERROR_CODE = 2400104;

    /// <summary>Whether a zero-width joiner typed next is dropped: set after a refused character, cleared after an
    /// accepted one, so a joiner cannot glue itself to the remains of a dropped emoji.</summary>
    public static bool remove_joiner = true;
}

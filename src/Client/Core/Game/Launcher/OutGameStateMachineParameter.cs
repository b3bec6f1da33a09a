namespace Nemor;

public partial class OutGameStateMachineParameter
{
    /// <summary>
    /// A fresh parameter of the out-game machine for a move between screens. Every screen's parameter descends from
    /// the out-game machine's, so the copy keeps all that the levels above the screens put in.
    /// </summary>
    public static OutGameStateMachineParameter CreateParameter(LauncherStateParameter parameter) =>
        parameter is OutGameStateMachineParameter outGame
            ? new OutGameStateMachineParameter(outGame)
            : throw new System.ArgumentException(
                "a launcher parameter outside the out-game machine: " + parameter.GetType(),
                nameof(parameter)
            );
}

namespace Nemor;

public partial class BattleNextSceneLoadingStateParameter
{
    /// <summary>How the battle scene is left: see <see cref="BattleNextSceneLoadingState"/>.</summary>
    public enum TransitionType
    {
        Normal = 0,
        Retry = 1,
        Error = 2,
        FatalError = 3,
        Tutorial = 4,
    }
}

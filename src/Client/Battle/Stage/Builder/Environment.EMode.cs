namespace Corvel.StageBuilder;

public partial class Environment
{
    /// <summary>What kind of battle the build makes; the operators differ by it.</summary>
    public enum EMode
    {
        Game = 0,
        Multi = 1,
        Online = 2,
        Training = 3,
        AgingDebug = 4,
        Test = 5,
    }
}

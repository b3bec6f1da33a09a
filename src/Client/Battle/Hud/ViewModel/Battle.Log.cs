namespace Nemor.ViewModel;

public partial class Battle
{
    /// <summary>One line of the battle log; a buff or ailment line fills every field, any other only the message.</summary>
    public class Log
    {
        public enum EffectiveType
        {
            None = 0,
            BuffToPlayer = 1,
            DebuffToPlayer = 2,
            AilmentToPlayer = 3,
            BuffToEnemy = 4,
            DebuffToEnemy = 5,
            AilmentToEnemy = 6,
            BuffToSupporter = 7,
            DebuffToSupporter = 8,
            AilmentToSupporter = 9,
        }

        public BufferEffect bufferEffect;
        public string name;
        public string message;
        public bool isNewLog;
        public EffectiveType effectiveType;
    }
}

namespace Nemor.ViewModel;

public partial class Battle
{
    /// <summary>The target the enemy cockpit shows.</summary>
    public class EnemyData
    {
        public uint id;
        public string targetName;
        public string targetId;
        public float targetHPRatio;
        public bool isBoss;
        public List<WeakPoint> weakPoints = [];
        public List<BattleCockpitBufferEffectLayout.EffectNumTable> bufferEffects = [];
        public List<EnemyTribe> tribes = [];
        public ClassType classType;
    }

    /// <summary>One tribe of an enemy with its display name.</summary>
    public class EnemyTribe
    {
        public Tribe tribe;
        public string name;
    }
}

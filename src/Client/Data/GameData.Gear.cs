using Nemor;

public partial class GameData
{
    /// <summary>One owned gear joined with its master rows.</summary>
    public partial class Gear
    {
        public MasterGearRarityRow masterGearRarity;
    }
}

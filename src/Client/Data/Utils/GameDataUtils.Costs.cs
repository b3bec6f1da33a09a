namespace Nemor;

public static partial class GameDataUtils
{
    /// <summary>Gems needed to cover what the player lacks of a Crenn cost; 0 without a shortfall or a rate.</summary>
    public static int CalcQuantityGemRequired(int necessaryCrenn)
    {
        var crenn = GameData.instance.player.crenn;
        if (necessaryCrenn - crenn < 1)
            return 0;
        var costs = MasterGemCostExtension.GetLoader().asset;
        if (costs == null || !costs.TryGetValueByType(GemCostType.CRENN, out var crennPerGem))
            return 0;
        // Rounded up in whole numbers, the rule the server charges by: a single-precision quotient would put a
        // large shortfall at another count of gems than the one taken.
        return Contracts.Rules.TrainingPrice.GemsForShortfall(necessaryCrenn, crenn, crennPerGem);
    }

    /// <summary>The weapon's stats summed without endurance (VIT).</summary>
    public static int GetVEKTotalPower(GameData.VEK vek) =>
        vek.HP + vek.MP + vek.ATP + vek.DFP + vek.SOR + vek.MGR + vek.LCK;

    /// <summary>The gear's stats summed without endurance (VIT).</summary>
    public static int GetGearTotalPower(GameData.Gear gear) =>
        gear.HP + gear.MP + gear.ATP + gear.DFP + gear.SOR + gear.MGR + gear.LCK;
}

using Nemor;

/// <summary>Crenn prices of reinforcing and evolving, and how an open campaign lowers them.</summary>
public static partial class GameFlowUtils
{
    /// <summary>The price of the target's present rarity and level, paid once for every piece of material.</summary>
    public static int CalcReinforceVEKCrennTotal(GameData.VEK target, List<VEKAmountStruct> materials)
    {
        var prices = MasterVEKReinforcePriceExtension.GetLoader().asset;
        if (target == null || prices == null)
            return 0;
        var row = prices.GetVEKReinfoecePriceRow(target.masterVEK.MasterVekRarityId, target.server.level);
        if (row == null)
            return 0;
        return (int)row.NecessaryCrenn * materials.Sum(m => m.amount);
    }

    public static int CalcCorrectedReinforceVEKCrennTotal(GameData.VEK target, List<VEKAmountStruct> materials) =>
        Corrected(CalcReinforceVEKCrennTotal(target, materials), ServerTime.serverTime, c => c.VekReinforcePriceRatio);

    public static int CalcReinforceGearCrennTotal(GameData.Gear target, int materialAmounts)
    {
        var prices = MasterGearReinforcePriceExtension.GetLoader().asset;
        if (target == null || prices == null)
            return 0;
        var row = prices.GetGearReinfoecePriceRow(target.masterGear.MasterGearRarityId, target.server.level);
        if (row == null)
            return 0;
        return materialAmounts * (int)row.NecessaryCrenn;
    }

    public static int CalcCorrectedReinforceGearCrennTotal(GameData.Gear target, List<GearAmountStruct> materials) =>
        Corrected(CalcReinforceGearCrennTotal(target, materials.Sum(m => m.amount)), ServerTime.serverTime, c =>
            c.GearReinforcePriceRatio
        );

    public static uint CalcEvolutionVEKCrenn(uint id)
    {
        var prices = MasterVEKEvolutionPriceExtension.GetLoader().asset;
        // The store is dropped on a return to the title; without it no weapon is held to be priced.
        if (GameData.instance == null || !GameData.instance.veks.TryGetValue(id, out var vek) || prices == null)
            return 0;
        return prices.Find(vek.masterVEK.MasterVekRarityId)?.NecessaryCrenn ?? 0;
    }

    public static uint CalcCorrectedEvolutionVEKCrenn(uint id) =>
        CalcCorrectedEvolutionVEKCrenn(id, ServerTime.serverTime);

    public static uint CalcCorrectedEvolutionVEKCrenn(uint id, DateTime time) =>
        (uint)Corrected(CalcEvolutionVEKCrenn(id), time, c => c.VekEvolutionPriceRatio);

    /// <summary>The cost times the open campaign's ratio, in single precision and cut toward zero.</summary>
    private static long Corrected(long cost, DateTime time, Func<MasterCampaignRow, uint> ratio)
    {
        var campaign = MasterCampaignExtension.GetLoader().asset?.FindIsOpen(time);
        return campaign == null ? cost : Contracts.Rules.TrainingPrice.Corrected(cost, ratio(campaign));
    }

    private static int Corrected(int cost, DateTime time, Func<MasterCampaignRow, uint> ratio) =>
        (int)Corrected((long)cost, time, ratio);
}

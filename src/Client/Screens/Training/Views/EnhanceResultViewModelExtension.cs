namespace Nemor.ViewModel;

/// <summary>Builds the result overlay's values from the shared view models.</summary>
public static class EnhanceResultViewModelExtension
{
    /// <summary>A character's level, its cap flag, its base stats and its percentage stats.</summary>
    public static EnhanceResult.Param ToParam(Character character)
    {
        var param = new EnhanceResult.Param();
        if (character == null)
            return param;
        param.level = character.level;
        param.levelMax = character.levelMax;
        if (character.statusBase?.statusList is { } stats)
            for (var i = 0; i < EnhanceResult.StatusCount && i < stats.Length; i++)
                param.statusList[i] = stats[i];
        float[] rates =
        [
            character.HP,
            character.MP,
            character.ATP,
            character.DFP,
            character.SOR,
            character.MGR,
            character.VIT,
            character.LCK,
        ];
        rates.CopyTo(param.statusPerList, 0);
        return param;
    }
}

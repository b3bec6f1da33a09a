using System;
using System.Linq;

namespace Nemor.ViewModel;

/// <summary>The result overlay of every training flow: what was done to what, and the values before and after.</summary>
public class EnhanceResult : ViewModel
{
    public enum TitleType
    {
        Reinforce = 0,
        ReinforceGreat = 1,
        Evolution = 2,
        LimitBreak = 3,
        PersonalSkill = 4,
    }

    public enum ObjectType
    {
        Vek = 0,
        Gear = 1,
        Character = 2,
    }

    /// <summary>One side of the result: the level, whether it is the top one, and the eight stats.</summary>
    public class Param
    {
        public const int StatusCount = 8;

        public int level;
        public bool levelMax;
        public int[] statusList = new int[StatusCount];
        public float[] statusPerList = new float[StatusCount];
    }

    public TitleType titleType;
    public ObjectType objectType;
    public Param before = new();
    public Param after = new();
    public Action actTouchScreen;
}

/// <summary>Builds a result side from a weapon, a gear or a character.</summary>
public static class EnhanceResultViewModelExtension
{
    public static EnhanceResult.Param ToParam(VEK vek) =>
        new()
        {
            level = vek.level,
            levelMax = vek.levelMax,
            statusList = [.. vek.status.statusList],
        };

    public static EnhanceResult.Param ToParam(Gear gear) =>
        new()
        {
            level = gear.level,
            levelMax = gear.levelMax,
            statusList = [.. gear.status.statusList],
        };

    public static EnhanceResult.Param ToParamAsPersonalSkill(Gear gear) =>
        new() { level = gear.additionalPersonalSkillNum, levelMax = gear.personalSkillLevelMax };

    public static EnhanceResult.Param ToParam(Character character) =>
        new()
        {
            level = character.level,
            levelMax = character.levelMax,
            statusList = [.. character.baseStatusList],
            statusPerList = [.. character.statusList],
        };
}

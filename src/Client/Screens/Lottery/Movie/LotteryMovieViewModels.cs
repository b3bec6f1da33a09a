using System;
using ResultItem = Nemor.ViewModel.LotteryResult.ResultItem;

namespace Nemor.ViewModel;

/// <summary>What the weapon and character movie plays: the intro's variants and the drawn results in order.</summary>
public partial class LotteryMovieVek : ViewModel
{
    public const float DefaultHeightStatus = 40f;

    // The lists of the three movie models start empty rather than missing: the draw flow never fills the weapons,
    // and a layout that asks for one of their pictures then finds none instead of failing.

    public CutInType cutInType;
    public SparkEffectType sparkEffectType;
    public ResultItem[] resultItems = [];
    public VEK[] veks = [];
    public float heightStatus = DefaultHeightStatus;
    public Action actFinished;
}

/// <summary>What the gear movie plays.</summary>
public partial class LotteryMovieGear : ViewModel
{
    public CutInType cutInType;
    public SparkEffectType sparkEffectType;
    public Gear[] gears = [];
    public float heightStatus = LotteryMovieVek.DefaultHeightStatus;
    public Action actFinished;
}

/// <summary>What the reward movie plays: weapons, gear and items of a reward or free lottery.</summary>
public partial class LotteryMovieReward : ViewModel
{
    public CutInType cutInType;
    public SparkEffectType sparkEffectType;
    public ResultItem[] resultItems = [];
    public float heightStatus = LotteryMovieVek.DefaultHeightStatus;
    public LotteryCommon.LotteryType lotteryType;
    public Action actFinished;
}

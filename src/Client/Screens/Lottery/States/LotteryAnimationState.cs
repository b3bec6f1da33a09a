using System.Collections.Generic;
using Engine;

namespace Nemor;

/// <summary>
/// The draw's animation. The server has decided what came out; this machine only chooses how it is revealed and
/// ends in the result. Its child machine runs a warm-up and then the staging of the lottery's category.
/// </summary>
public partial class LotteryAnimationState
{
    public override void OnStateEnter(LotteryAnimationStateParameter parameter)
    {
        this.parameter = parameter;
        // The server has granted the draw already: a game ended during the movie would never show its result, so the
        // answer is written down before the movie plays and shown on the next visit.
        UnshownDraw.Keep(
            GameData.instance.player.id,
            parameter.lotteryCategory,
            parameter.tabType,
            parameter.lotteryDrawRequestPayload,
            parameter.lotteryDrawSuccessResponsePayload,
            parameter.previousCharacters.Keys
        );
    }

    public override void OnStateExit() => parameter = null;

    public partial class ToStateMachineTransition
    {
        public override LotteryAnimationStateMachineParameter OnTransite(LotteryAnimationState from) =>
            new(from.parameter, from.LotteryResultStateTransition);
    }

    /// <summary>
    /// A weighted draw over values: each weight's <see cref="Weight.cost"/> is the running total of the costs added
    /// up to it, so a uniform number scaled by the total falls into one weight's interval.
    /// </summary>
    public class WeightedRandom<T>
    {
        public struct Weight
        {
            public float cost;
            public T value;
        }

        public List<Weight> weights = [];
        public float totalCost;
        public T defaultValue;

        public void SetDefaultValue(T value) => defaultValue = value;

        public void AddWeight(float cost, T value)
        {
            totalCost += cost;
            weights.Add(new Weight { cost = totalCost, value = value });
        }

        public void Clear()
        {
            totalCost = 0;
            weights.Clear();
        }

        public T value => GetNextValue();

        /// <summary>One draw; a threshold on a boundary goes to the earlier weight, an empty list gives the default.</summary>
        public T GetNextValue()
        {
            var threshold = totalCost * RandomSource.shared.value;
            foreach (var weight in weights)
                if (weight.cost >= threshold)
                    return weight.value;
            return defaultValue;
        }
    }
}

/// <summary>Nothing to prepare for the whole animation: the main state follows at once.</summary>
public partial class LotteryAnimationWarmupState
{
    public override void OnStateEnter(LotteryAnimationWarmupStateParameter parameter)
    {
        this.parameter = parameter;
        LotteryAnimationMainStateTransition.Transite(new LotteryAnimationMainStateParameter(parameter));
    }

    public override void OnStateExit() => parameter = null;
}

/// <summary>
/// Chooses the staging by the lottery's category: weapons and characters, gear, or other rewards. A category with
/// no staging of its own is told in the log and goes straight to the result.
/// </summary>
public partial class LotteryAnimationMainState
{
    public const string NotSupported = "lottery whose category is `{0}` is not supported";

    public override void OnStateEnter(LotteryAnimationMainStateParameter parameter)
    {
        this.parameter = parameter;
        var category = parameter.lotteryCategory;
        switch (category)
        {
            case LotteryCategory.VEK or LotteryCategory.TUTORIAL_VEK or LotteryCategory.CHARACTER:
                LotteryAnimationVEKStateTransition.Transite(new LotteryAnimationVEKStateParameter(parameter));
                return;
            case LotteryCategory.GEAR or LotteryCategory.TUTORIAL_GEAR:
                LotteryAnimationGearStateTransition.Transite(new LotteryAnimationGearStateParameter(parameter));
                return;
            case LotteryCategory.REWARD or LotteryCategory.FREE:
                LotteryAnimationRewardStateTransition.Transite(new LotteryAnimationRewardStateParameter(parameter));
                return;
            default:
                Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, NotSupported, category));
                OnToResult(parameter);
                return;
        }
    }

    public override void OnStateExit() => parameter = null;

    /// <summary>The result of the draw, on the tab the draw began on; the category is not handed on.</summary>
    public static void OnToResult(LotteryAnimationStateMachineParameter parameter) =>
        parameter.lotteryResultStateTransition.Transite(
            new LotteryResultStateParameter(
                parameter,
                parameter.lotteryDrawRequestPayload,
                parameter.lotteryDrawSuccessResponsePayload,
                parameter.previousCharacters,
                parameter.tabType
            )
        );
}

/*
 * Enters the classes of the lottery's top, result, pick-up and movie views in the component
 * registry, together with the animation managers, post effects and camera curve player. It keeps
 * no state of its own: one call to Register makes every entry, and the registry is all it works
 * on.
 */
using Engine;

namespace Nemor;

/// <summary>The lottery screen's view classes that content names.</summary>
public static class LotteryComponents
{
    /// <summary>
    /// Each class is given as a typeof, so renaming one without changing this list stops the build.
    /// A new class left out of the list gives no such warning.
    /// </summary>
    public static void Register()
    {
        ComponentRegistry.Register(typeof(LotteryTopUIView));
        ComponentRegistry.Register(typeof(LotteryTopVirtualCarouselRect));
        ComponentRegistry.Register(typeof(LotteryTopGroupTab));
        ComponentRegistry.Register(typeof(LotteryTopGroupMain));
        ComponentRegistry.Register(typeof(LotteryTopGroupButton));
        ComponentRegistry.Register(typeof(LotteryTopGroupButtonBase));
        ComponentRegistry.Register(typeof(LotteryResultUIView));
        ComponentRegistry.Register(typeof(LotteryResultGroupClass));
        ComponentRegistry.Register(typeof(LotteryResultGroupItem));
        ComponentRegistry.Register(typeof(LotteryPickUpUIView));
        ComponentRegistry.Register(typeof(LotteryPickUpVekDetail));
        ComponentRegistry.Register(typeof(LotteryPickUpGearDetail));
        ComponentRegistry.Register(typeof(LotteryPickUpItemDetail));
        ComponentRegistry.Register(typeof(VekPickUpUIView));
        ComponentRegistry.Register(typeof(VekPickUpDetail));
        ComponentRegistry.Register(typeof(GearPickUpUIView));
        ComponentRegistry.Register(typeof(GearPickUpDetail));
        // The movies come in three kinds, Vek, Gear and Reward. Each kind has two entries, its
        // view here and its animation manager just below.
        ComponentRegistry.Register(typeof(LotteryMovieVekUIView));
        ComponentRegistry.Register(typeof(LotteryMovieGearUIView));
        ComponentRegistry.Register(typeof(LotteryMovieRewardUIView));
        ComponentRegistry.Register(typeof(Corvel.Tessaly.Animation.Lottery.VekLotteryAnimationManager));
        ComponentRegistry.Register(typeof(Corvel.Tessaly.Animation.Lottery.GearLotteryAnimationManager));
        ComponentRegistry.Register(typeof(Corvel.Tessaly.Animation.Lottery.RewardLotteryAnimationManager));
        // The weapon and character movie's character camera carries its blurs and plays its camera moves.
        ComponentRegistry.Register(typeof(Corvel.PostEffect.BlurPostEffect));
        ComponentRegistry.Register(typeof(Corvel.PostEffect.RadialBlurPostEffect));
        ComponentRegistry.Register(typeof(Corvel.Tessaly.Animation.CameraCurvePlayer));
    }
}

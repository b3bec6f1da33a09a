/*
 * Registers the training screen's component classes with ComponentRegistry, in a single Register
 * call, so that content can refer to them.
 */
using Engine;

namespace Nemor;

/// <summary>The training screen's view classes that content names.</summary>
public static class TrainingComponents
{
    /// <summary>
    /// The list is kept by hand: a new training component that content names needs its own line
    /// here, and a class missing from it is not registered by this call.
    /// </summary>
    public static void Register()
    {
        ComponentRegistry.Register(typeof(EnhanceTopUIView));
        ComponentRegistry.Register(typeof(EnhanceTopSubMenu));
        ComponentRegistry.Register(typeof(EnhanceReinforceVekUIView));
        ComponentRegistry.Register(typeof(EnhanceReinforceGearUIView));
        ComponentRegistry.Register(typeof(EnhanceEvolutionUIView));
        ComponentRegistry.Register(typeof(EnhanceMovieEvolutionUIView));
        ComponentRegistry.Register(typeof(EvolutionMovieMotion));
        ComponentRegistry.Register(typeof(EnhanceResultUIView));
        ComponentRegistry.Register(typeof(ModalEnhanceSelectUIView));
        ComponentRegistry.Register(typeof(ModalConsumeMaterialUIView));
        ComponentRegistry.Register(typeof(KeyEventTimeline));
        ComponentRegistry.Register(typeof(TrainingLightBall));
        ComponentRegistry.Register(typeof(TrainingLightBallApple));
    }
}

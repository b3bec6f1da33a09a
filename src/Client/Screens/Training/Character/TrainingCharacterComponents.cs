/*
 * Registers the view classes of the character training screens with ComponentRegistry, so it has
 * to run before content naming one of them is built.
 */
using Engine;

namespace Nemor;

/// <summary>The view classes of character training that content names.</summary>
public static class TrainingCharacterComponents
{
    public static void Register()
    {
        ComponentRegistry.Register(typeof(EnhanceReinforceCharacterUIView));
        // Nested classes are given a name of their own: two of the views each have a nested
        // Status, which the short class name could not tell apart.
        ComponentRegistry.Register("EnhanceReinforceCharacterItem", typeof(EnhanceReinforceCharacterUIView.Item));
        ComponentRegistry.Register("EnhanceReinforceCharacterStatus", typeof(EnhanceReinforceCharacterUIView.Status));
        ComponentRegistry.Register(typeof(ModalUseResetItemConfirmUIView));
        ComponentRegistry.Register(typeof(ModalUseResetGainItemCell));
        ComponentRegistry.Register(typeof(InformationPopupMotion));
        ComponentRegistry.Register(typeof(EnhanceLimitBreakUIView));
        ComponentRegistry.Register("EnhanceLimitBreakStatus", typeof(EnhanceLimitBreakUIView.Status));
        ComponentRegistry.Register(typeof(EnhanceMovieLimitBreakUIView));
        ComponentRegistry.Register(typeof(LimitBreakMovieMotion));
    }
}

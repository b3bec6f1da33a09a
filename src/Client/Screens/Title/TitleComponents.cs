/*
 * Enters the component types of the title, the take-over and the tutorial in ComponentRegistry, in
 * one straight run of calls that keeps no state of its own. Most are registered by type alone; one
 * nested type also gets an explicit name.
 */
using Engine;

namespace Nemor;

/// <summary>The view classes of the title and the tutorial that content names.</summary>
public static class TitleComponents
{
    /// <summary>
    /// The list is kept by hand: a new component class is not picked up here until it gets its own
    /// call.
    /// </summary>
    public static void Register()
    {
        ComponentRegistry.Register(typeof(Animator));
        ComponentRegistry.Register(typeof(Corvel.Tessaly.Animation.AnimationKeyEvent));
        ComponentRegistry.Register(typeof(XIUIFrame));
        ComponentRegistry.Register(typeof(TitleMenuUIView));
        ComponentRegistry.Register(typeof(TitleLogoAnimation));
        ComponentRegistry.Register(typeof(ModalServiceEndUIView));
        ComponentRegistry.Register(typeof(ModalAgreementUIView));
        ComponentRegistry.Register(typeof(ModalSupportUIView));
        ComponentRegistry.Register(typeof(MovieRenderUIView));
        ComponentRegistry.Register(typeof(TutorialPlayerNameUIView));
        ComponentRegistry.Register(typeof(TutorialPlayerNameAnimation));
        ComponentRegistry.Register(typeof(TutorialFocusAnchor));
        ComponentRegistry.Register(typeof(ModalTakeOverIssueUIView));
        ComponentRegistry.Register(typeof(ModalTakeOverPasswordUIView));
        ComponentRegistry.Register(typeof(ModalTakeOverCompletedUIView));
        ComponentRegistry.Register(typeof(ModalTakeOverUIView));
        ComponentRegistry.Register(typeof(ModalTipsInfo));
        ComponentRegistry.Register(typeof(ModalTakeOverConfirmUIView));
        // The nested class is called just GameData, which does not tell its owner, so the key is
        // spelled out. Renaming either class leaves this string unchanged.
        ComponentRegistry.Register("ModalTakeOverConfirmGameData", typeof(ModalTakeOverConfirmUIView.GameData));
        ComponentRegistry.Register(typeof(ModalTakeOverConfirmFinalUIView));
    }
}

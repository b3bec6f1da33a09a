using System;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// The result overlay as the weapon, gear and evolution flows show it, and the way every one of their steps fails
/// when a view it opens is missing from the out-game pool: the warm-ups load them, so a missing one is a failed load
/// and ends in the fatal error rather than in a screen that waits for a view that never comes.
/// </summary>
public static class TrainingResultOverlay
{
    /// <summary>
    /// The overlay over the screen, its model filled and drawn but not yet in; a touch takes it out and then calls
    /// <paramref name="onTouch"/>. Without the overlay the failure goes to <paramref name="onMissing"/> and the
    /// handle is null.
    /// </summary>
    public static UIView.Handler<EnhanceResultUIView> Open(
        EnhanceResult.TitleType title,
        EnhanceResult.ObjectType kind,
        (EnhanceResult.Param before, EnhanceResult.Param after) values,
        Action onTouch,
        Action<Exception> onMissing
    )
    {
        var handle = OutGamePooledView.Add<EnhanceResultUIView>(UIViewPriority.Overlay);
        // The pool gives no result when its template did not load; that is reported as the missing view.
        if (handle?.view is not { } result)
        {
            UIUtils.DestroyUIView(ref handle);
            onMissing(Missing<EnhanceResultUIView>());
            return null;
        }
        result.viewModel = new EnhanceResult
        {
            titleType = title,
            objectType = kind,
            before = values.before,
            after = values.after,
            actTouchScreen = () => result.ContaintsOut(onTouch),
        };
        result.Initialize();
        return handle;
    }

    /// <summary>The title of an enhancement's result: great when the server says so.</summary>
    public static EnhanceResult.TitleType ReinforceTitle(bool great) =>
        great ? EnhanceResult.TitleType.ReinforceGreat : EnhanceResult.TitleType.Reinforce;

    /// <summary>Drops the overlay's touch callback, then the overlay.</summary>
    public static void Close(ref UIView.Handler<EnhanceResultUIView> handle)
    {
        // A result that was never made has no callback to drop.
        if (handle?.view is { } result)
            result.viewModel.actTouchScreen = null;
        UIUtils.DestroyUIView(ref handle);
    }

    /// <summary>A view of <typeparamref name="T"/> that a step needs is not loaded: the fatal error.</summary>
    public static void Fail<T>(FatalErrorStateTransition fatalError, ITitleStateTransitionRetainParameter parameter)
        where T : UIView =>
        FatalErrorStateTransitionExtends.GetExceptionErrorHandler(fatalError, parameter)(Missing<T>());

    public static Exception Missing<T>()
        where T : UIView => new InvalidOperationException("the view is not loaded: " + typeof(T).Name);
}

using System;

namespace Nemor;

/// <summary>How a training screen's main state sets its view up on entry, the same for every flow.</summary>
public static class TrainingScreenSetup
{
    /// <summary>
    /// The screen's view as the background of the state that holds it: added from the out-game pool when it holds
    /// none, then registered with the see-through loading as what a wait over it shows.
    /// </summary>
    public static UIView.Handler<TView> AddBackground<TView>(ref UIView.Handler<TView> held)
        where TView : UIView
    {
        held ??= OutGamePooledView.Add<TView>(UIViewPriority.Background);
        UIView.SetBackground(held, SeeThroughLoadingUIView.Background);
        return held;
    }

    /// <summary>
    /// First entry: fill the model, draw the view the first time and play its entrance, then the tips of a first visit
    /// unless they were seen. After a change on the server: fill and redraw in place. Back from a detour: only touch on
    /// again, the screen as it was.
    /// </summary>
    public static void Apply<T>(
        ModelBasedUIView<T> view,
        (bool initialize, bool update) kind,
        Action fill,
        Action setData,
        (TutorialId id, Action open) tips
    )
        where T : ViewModel.ViewModel, new()
    {
        if (kind.update)
        {
            fill();
            // Touch comes back with the redraw: every training screen's SetData ends by turning it on.
            setData();
        }
        else if (kind.initialize)
        {
            fill();
            view.Initialize();
            view.ContaintsIn();
            if (!TutorialManager.instance.IsCleared(tips.id))
                tips.open();
        }
        else
            view.SetContaintsTouchEnable(true);
    }
}

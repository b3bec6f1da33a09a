using Engine;

namespace Nemor;

/// <summary>
/// What the program has to tell the player as the game starts, shown in the game's generic dialog over the splash
/// once its sequence ends, one after the other, before the title: notices to be read, and a question that holds the
/// game's services (the server, the platform's services and the API client) back until the player agrees, or quits.
/// </summary>
public static class StartupNotice
{
    private sealed record Entry(string header, string text, Action onSeen, Action? onDeclined);

    private static readonly List<Entry> pending = [];

    private static UIView.Handler<ModalGenericUIView> shown;

    /// <summary>A question asked before the services start is still open: the root leaves them to its answer.</summary>
    public static bool servicesHeld { get; private set; }

    /// <summary>The dialog open now, if any.</summary>
    public static ModalGenericUIView openDialog => shown?.view;

    /// <summary>Whether a dialog is waiting to be shown or is open.</summary>
    public static bool any => pending.Count > 0 || shown is not null;

    /// <summary>A notice with one button; <paramref name="onSeen"/> runs once the player has closed it.</summary>
    public static void Tell(string header, string text, Action onSeen) =>
        pending.Add(new Entry(header, text, onSeen, null));

    /// <summary>
    /// A question asked before the services start. Yes runs <paramref name="onAgreed"/>, which puts the services'
    /// platform side in place, and the client's services start after it; no (or back) runs
    /// <paramref name="onDeclined"/>, and the services are never started.
    /// </summary>
    public static void AskBeforeServices(string header, string text, Action onAgreed, Action onDeclined)
    {
        servicesHeld = true;
        pending.Add(
            new Entry(
                header,
                text,
                () =>
                {
                    onAgreed();
                    // A server that failed to start on the yes has ended the run: the services would only reach for
                    // the address of the game that is gone, so they stay held.
                    if (Application.quitRequested)
                        return;
                    servicesHeld = false;
                    RootStateMachine.StartHeldServices();
                },
                onDeclined
            )
        );
    }

    /// <summary>Shows every waiting dialog in turn, then runs <paramref name="next"/>; at once when none waits.</summary>
    public static void ShowAll(Action next)
    {
        if (pending.Count == 0)
        {
            next();
            return;
        }
        var entry = pending[0];
        pending.RemoveAt(0);
        var handle = ModalGenericUIView.AddView(UIViewPriority.Modal);
        shown = handle;
        var question = entry.onDeclined is not null;
        var modal = handle.view;
        modal.viewModel = new ViewModel.ModalGeneric
        {
            modalType = question ? ViewModel.ModalGeneric.ModalType.YES_NO : ViewModel.ModalGeneric.ModalType.OK,
            isDisplayHeader = true,
            textHeader = entry.header,
            textMain = entry.text,
            actOk = () => Close(handle, () => Continue(entry.onSeen, next)),
            actCancel = question ? () => Close(handle, entry.onDeclined!) : null,
        };
        modal.Initialize();
        modal.ContaintsIn();
    }

    // A start that failed on the player's answer quits, as any failed start does, without going on to the title.
    private static void Continue(Action seen, Action next)
    {
        seen();
        if (!Application.quitRequested)
            ShowAll(next);
    }

    private static void Close(UIView.Handler<ModalGenericUIView> handle, Action then)
    {
        if (handle.view is not { } modal)
            return;
        modal.viewModel.actOk = null;
        modal.viewModel.actCancel = null;
        modal.ContaintsOut(() =>
        {
            handle.Destroy();
            if (shown == handle)
                shown = null;
            then();
        });
    }
}

using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// What the quest lists (main story and event) do with a tapped quest: a battle goes by way of the supporters, a
/// story scene is played; a quest out of its period shows the out-of-term notice instead.
/// </summary>
public static class QuestSceneSelection
{
    /// <summary>
    /// Starts the tapped quest by its kind; a quest of no known kind starts nothing, and the list takes touches
    /// again rather than staying locked.
    /// </summary>
    public static void Start(
        Scene scene,
        System.Action<Scene> toSupporter,
        System.Action<Scene> toScenario,
        System.Action giveTouchBack
    )
    {
        switch (scene.category)
        {
            case Scene.QuestCategory.BATTLE:
                toSupporter(scene);
                break;
            case Scene.QuestCategory.SCENE:
                toScenario(scene);
                break;
            default:
                giveTouchBack();
                break;
        }
    }

    /// <summary>
    /// The out-of-term notice in place of <paramref name="previous"/>; either button brings it out, destroys it
    /// and runs <paramref name="onClosed"/>. Without the dialog the notice is passed over at once.
    /// </summary>
    public static UIView.Handler<ModalGenericUIView> OpenOutOfTermModal(
        UIView.Handler<ModalGenericUIView> previous,
        System.Action onClosed
    )
    {
        // The list keeps one notice: one still held goes first, or it would stay on screen with nothing to close it.
        UIUtils.DestroyUIView(ref previous);
        var handle = ModalGenericUIView.AddView(UIViewPriority.Modal);
        var modal = handle?.view;
        // The dialog's template not loaded: with no notice to close, the closing action runs at once rather than
        // leaving the list without touches.
        if (!modal)
        {
            onClosed?.Invoke();
            return handle;
        }
        var model = new ModalGeneric();
        model.InitializeOutOfTerm();
        model.actOk = model.actCancel = () =>
            UIUtils.SafeContaintsOutUIView<ModalGenericUIView, ModalGeneric>(handle, () =>
            {
                var closing = handle;
                UIUtils.DestroyUIView(ref closing);
                onClosed?.Invoke();
            });
        modal.viewModel = model;
        modal.Initialize();
        modal.ContaintsIn();
        return handle;
    }
}

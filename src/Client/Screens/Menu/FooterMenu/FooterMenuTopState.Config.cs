using SwichType = Nemor.ViewModel.ModalConfig.SwichType;

namespace Nemor;

// The settings from the menu: changes of sound are heard at once, OK keeps every option, return drops the preview.
public abstract partial class FooterMenuTopState<P>
{
    private readonly System.Collections.Generic.List<UIView.Handler> closing = [];

    public void CloseConfig(System.Action onClose) => Close(ref modalConfigUIView, onClose);

    private void BindConfig(ViewModel.ModalConfig model)
    {
        model.actChangeVolume = model.actChangeBgm = model.actChangeSe = () => PreviewSound(model);
        model.actOk = () =>
        {
            GameConfig.ApplyConfig(model);
            // Kept options are written at once, so they hold on the next start even if this run ends abruptly.
            Engine.Settings.Save();
            CloseConfig(OnOverlayModalClose);
        };
        model.actReturn = () =>
        {
            GameConfig.ApplyConfig();
            CloseConfig(OnOverlayModalClose);
        };
    }

    private static void PreviewSound(ViewModel.ModalConfig model)
    {
        var system = model.systemData;
        GameConfig.ApplySoundConfig(
            system.volume,
            system.bgm == SwichType.On,
            system.se == SwichType.On,
            system.voice == SwichType.On,
            system.voiceKesh == SwichType.On
        );
    }

    /// <summary>
    /// The close of every modal of the layer: play it out, then release it and go on. A modal on its way out stays
    /// held by the layer, so leaving the state meanwhile still releases it. Its handle empties as the play-out starts,
    /// not when it ends: an open of the same modal meanwhile makes it anew, where taking up the view on its way out
    /// would have the play-out's end destroy the modal just opened.
    /// </summary>
    private void Close<T>(ref UIView.Handler<T> handle, System.Action onClose)
        where T : UIView
    {
        var held = handle;
        handle = null;
        // A modal that was never made (its asset not loaded) has nothing to play out: the way on is taken at once.
        if (held?.view is not IUIViewController view)
        {
            held?.Destroy();
            onClose?.Invoke();
            return;
        }
        closing.Add(held);
        view.ContaintsOut(() =>
        {
            // A state left while the modal played out has released it already and gone on elsewhere.
            if (!closing.Remove(held))
                return;
            held.Destroy();
            onClose?.Invoke();
        });
    }

    private void ReleaseClosing()
    {
        foreach (var held in closing)
            held.Destroy();
        closing.Clear();
    }
}

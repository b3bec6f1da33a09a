using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>The support panel over the title: eight entries and the return button. Without the download entry the
/// panel takes its smaller size.</summary>
public class ModalSupportUIView : ModelBasedUIView<ModalSupport>
{
    public RectTransform modalRect;
    public SceneObject btnDownload;
    public Vector2 sizeDownloadOn;
    public Vector2 sizeDownloadOff;

    public override void Initialize()
    {
        var on = viewModel.useBtnDownload;
        if (modalRect)
            modalRect.sizeDelta = on ? sizeDownloadOn : sizeDownloadOff;
        if (btnDownload)
            btnDownload.SetActive(on);
        SetContaintsDisabled();
    }

    public void OnClickFaq() => CallBack(viewModel.actFaq);

    public void OnClickContactUs() => CallBack(viewModel.actContactUs);

    public void OnClickChacheClear() => CallBack(viewModel.actChacheClear);

    public void OnClickDownload() => CallBack(viewModel.actDownload);

    public void OnClicTakeOver() => CallBack(viewModel.actTakeOver);

    public void OnClickRecover() => CallBack(viewModel.actRecover);

    public void OnClickHealth() => CallBack(viewModel.actHealth);

    public void OnClickOpening() => CallBack(viewModel.actOpening);

    public void OnClickReturn() => CallBack(viewModel.actReturn);

    /// <summary>A set answer turns the panel's touches off before it runs; an unset one does nothing.</summary>
    public void CallBack(System.Action action)
    {
        if (action is null)
            return;
        SetContaintsTouchEnable(false);
        action();
    }

    protected override void RefreshView() { }
}

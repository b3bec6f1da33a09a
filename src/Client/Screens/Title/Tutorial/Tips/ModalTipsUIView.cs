using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// The tips modal: illustrated pages in a carousel under one title. A single page offers OK at once; with several,
/// OK fades in on the last page and the arrows show where another page waits.
/// </summary>
public partial class ModalTipsUIView : ModelBasedUIView<ModalTips>
{
    public CarouselRect tipsCarouselView;
    public ModalTipsInfo modalTipsInfoTemplate;
    public Text textTitle;
    public CanvasGroup backgroundCanvasGroup;
    public SceneObject okButton;
    public CanvasGroup okButtonCanvasGroup;
    public TweenCanvasGroupAlpha tweenButtonAlphaIn;
    public TweenCanvasGroupAlpha tweenButtonAlphaOut;
    public CanvasGroup leftButton;
    public CanvasGroup rightButton;
    public List<ModalTipsInfo> tipsInfoList = [];
    public List<RectTransform> tipsInfoRectList = [];
    public int beforePageNumber;

    private int pageCount => tipsInfoList.Count;

    public override void Initialize()
    {
        foreach (var info in tipsInfoList)
            if (info)
                Destroy(info.sceneObject);
        tipsInfoList.Clear();
        tipsInfoRectList.Clear();
        beforePageNumber = 0;
        var pages = viewModel.tipsList;
        if (pages.Count == 0)
            return;
        for (var index = 0; index < pages.Count; index++)
        {
            var info = Instantiate(modalTipsInfoTemplate, tipsCarouselView.content, worldPositionStays: false);
            info.sceneObject.name = modalTipsInfoTemplate.sceneObject.name;
            info.transform.localScale = Vector3.one;
            info.transform.localPosition = Vector3.zero;
            info.SetData(pages[index], index);
            info.sceneObject.SetActive(true);
            info.SetAlpha(index == 0 ? 1f : 0f);
            tipsInfoList.Add(info);
            tipsInfoRectList.Add(info.rectTransform ? info.rectTransform : (RectTransform)info.transform);
        }
        SetTitle(pages[0].title);
        tipsCarouselView.Initialize(tipsInfoRectList);
        if (pages.Count == 1)
        {
            ShowOk(true, 1f);
            SetArrow(leftButton, false);
            SetArrow(rightButton, false);
        }
        else
        {
            ShowOk(false, 0f);
            SetArrow(leftButton, false);
            SetArrow(rightButton, true);
        }
        SetContaintsTouchEnable(false);
    }

    public override void OnContaintsInFinished()
    {
        base.OnContaintsInFinished();
        if (pageCount > 1)
            SetBackgroundInput(false);
    }

    public void OnChangePageCallback()
    {
        // A modal built with no page has nothing to page to.
        if (pageCount == 0)
            return;
        var index = Mathf.Clamp(tipsCarouselView.GetCurrentPageIndex(), 0, pageCount - 1);
        SetTitle(viewModel.tipsList[index].title);
        // A carousel that settles back on the page it left plays no tweens: the in and the out of the one page would
        // leave it faded out.
        if (index != beforePageNumber)
        {
            Tween(tipsInfoList[index].tweenIn, tipsInfoList[index], 1f);
            Tween(tipsInfoList[beforePageNumber].tweenOut, tipsInfoList[beforePageNumber], 0f);
        }
        SetArrow(leftButton, index > 0);
        SetArrow(rightButton, index < pageCount - 1);
        ActiveOKButton(index == pageCount - 1);
        beforePageNumber = index;
    }

    /// <summary>On the last page OK fades in and the background takes touches again; elsewhere OK fades out and
    /// the background lets touches pass to the pages.</summary>
    public void ActiveOKButton(bool active)
    {
        if (active)
        {
            if (tweenButtonAlphaOut)
                tweenButtonAlphaOut.Cancel();
            if (okButton)
                okButton.SetActive(true);
            if (tweenButtonAlphaIn)
                tweenButtonAlphaIn.PlayForward();
            else
                ShowOk(true, 1f);
        }
        else
        {
            if (tweenButtonAlphaIn)
                tweenButtonAlphaIn.Cancel();
            if (tweenButtonAlphaOut && okButton && okButton.activeSelf)
                tweenButtonAlphaOut.PlayForward();
            else
                ShowOk(false, 0f);
        }
        SetBackgroundInput(active);
    }

    public void OnCompletedTweenButtonAlphaOut()
    {
        if (okButton)
            okButton.SetActive(false);
    }

    public void OnClickOK() => Tap(viewModel.actOk);

    protected override void RefreshView() { }

    private void SetTitle(string title)
    {
        if (textTitle)
            textTitle.text = title;
    }

    private void ShowOk(bool shown, float alpha)
    {
        if (okButtonCanvasGroup)
            okButtonCanvasGroup.alpha = alpha;
        if (okButton)
            okButton.SetActive(shown);
    }

    private void SetBackgroundInput(bool takes)
    {
        if (backgroundCanvasGroup)
            backgroundCanvasGroup.blocksRaycasts = takes;
    }

    private static void SetArrow(CanvasGroup arrow, bool shown)
    {
        if (!arrow)
            return;
        arrow.alpha = shown ? 1f : 0f;
        arrow.interactable = shown;
        arrow.blocksRaycasts = shown;
    }

    private static void Tween(TweenCanvasGroupAlpha tween, ModalTipsInfo page, float alpha)
    {
        if (tween)
            tween.PlayForward();
        else
            page.SetAlpha(alpha);
    }
}

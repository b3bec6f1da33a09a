using System.Collections.Generic;
using Corvel.Tessaly.Animation.UI;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// The full-screen view of a full download: a carousel of portraits with their texts, the current portrait's name,
/// the kind of data, a status text, a progress bar and a loading animation. Its owner fills the view model, feeds it
/// progress and tells it when the download is complete.
/// </summary>
public class DownloadStatusUIView : ModelBasedUIView<DownloadStatus>
{
    public CarouselRect portraitCarouselView;
    public DownloadStatusCharacterInfo characterInfoTemplate;
    public SceneObject loadingAnimation;
    public XIUIText textName;
    public AnimationBar progressBar;
    public XIUIText textProgressStatus;
    public XIUIText textLoadTypeName;
    public List<Sprite> spriteList = [];
    public List<DownloadStatusCharacterInfo> portraitInfoList = [];

    public override void Initialize()
    {
        SetMainContainer();
        SetContaintsTouchEnable(false);
    }

    private void SetMainContainer()
    {
        foreach (var info in portraitInfoList)
            if (info)
                Destroy(info.sceneObject);
        portraitInfoList.Clear();
        var pages = new List<RectTransform>();
        foreach (var portrait in viewModel.characterPortraitList)
        {
            var info = Instantiate(characterInfoTemplate, portraitCarouselView.content, worldPositionStays: false);
            info.sceneObject.name = characterInfoTemplate.sceneObject.name;
            info.transform.localScale = Vector3.one;
            info.transform.localPosition = Vector3.zero;
            info.SetData(portrait, GetPortraitSpriteById(portrait.imageId));
            info.sceneObject.SetActive(true);
            portraitInfoList.Add(info);
            pages.Add(info.rectTransform);
        }
        SetText(textName, viewModel.characterPortraitList[0].characterName);
        SetText(textLoadTypeName, viewModel.loadTypeName);
        SetText(textProgressStatus, viewModel.progressStatus);
        if (progressBar)
        {
            // A zero-length run only raises the bar's flag that shows exactly 1 as full, and sets the start value.
            var start = viewModel.progressStartValue;
            progressBar.StartAnimation(0f, start, start, null, null, null, useMax: true);
            progressBar.Set(start);
        }
        portraitCarouselView.Initialize(pages);
    }

    public override void ContaintsIn(System.Action onFinished)
    {
        SetLoadingAnimation(true);
        if (viewModel.hasTransitionAnim)
        {
            base.ContaintsIn(onFinished);
            return;
        }
        if (transitionAnimator)
            transitionAnimator.enabled = false;
        actContaintsInFinished = onFinished;
        OnContaintsInFinished();
    }

    public override void ContaintsOut(System.Action onFinished)
    {
        if (viewModel.hasTransitionAnim)
        {
            base.ContaintsOut(onFinished);
            return;
        }
        actContaintsOutFinished = onFinished;
        SetContaintsTouchEnable(false);
        OnContaintsOutFinished();
    }

    public void OnUpdateProgress(float value)
    {
        SetText(textProgressStatus, viewModel.progressStatus);
        if (progressBar)
            progressBar.Set(Mathf.Clamp01(value));
    }

    public void OnCompletedProgress() => SetLoadingAnimation(false);

    public void OnChangePageCallback()
    {
        var portraits = viewModel.characterPortraitList;
        // The view's own model holds no portraits until its owner gives one (which always has at least one); a page
        // reported before that has no name to show, and the clamp would reach before the first.
        if (portraits.Count == 0)
            return;
        var index = Mathf.Clamp(portraitCarouselView.GetCurrentPageIndex(), 0, portraits.Count - 1);
        SetText(textName, portraits[index].characterName);
    }

    public Sprite GetPortraitSpriteById(string id)
    {
        foreach (var sprite in spriteList)
            if (sprite && sprite.name.Contains(id, System.StringComparison.Ordinal))
                return sprite;
        return null;
    }

    protected override void RefreshView() { }

    private void SetLoadingAnimation(bool shown)
    {
        if (loadingAnimation)
            loadingAnimation.transform.localScale = shown ? Vector3.one : Vector3.zero;
    }

    private static void SetText(XIUIText text, string value)
    {
        if (text)
            text.Text = value;
    }
}

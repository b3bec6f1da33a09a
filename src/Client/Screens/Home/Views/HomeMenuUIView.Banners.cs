using Nemor.ViewModel;

public partial class HomeMenuUIView
{
    /// <summary>Fills the carousel with the model's banners and shows the first.</summary>
    public void SetVirtualScrollView()
    {
        if (!virtualScrollView || !bannerTemplate)
            return;
        virtualScrollView.Initialize(bannerTemplate, numVirtualItem, viewModel.bannerList, SetBannerData);
        virtualScrollView.SetCurentPageIndex(0);
    }

    public void SetBannerData(int i, HomeMenu.Banner data, HomeMenuBanner item)
    {
        if (item.image)
            item.image.assetString = data.assetName;
        item.index = i;
        item.onClick = () => OnClickBanner(item);
    }

    /// <summary>Refills the carousel; nothing calls this yet.</summary>
    public void SetBanner() => SetVirtualScrollView();

    // Called through the cell, which knows its index; the cell's own button is the one bound in the asset.
    internal void OnClickBanner(HomeMenuBanner item)
    {
        if (viewModel.actBanner is null)
            return;
        SetContaintsTouchEnable(false);
        viewModel.actBanner(item.index);
    }

    /// <summary>The banners start turning by themselves once their entrance has played.</summary>
    public void OnBannerInFinished()
    {
        if (virtualScrollView)
            virtualScrollView.AutoMove = true;
    }

    public void OnChangeBanner()
    {
        if (virtualScrollView && virtualScrollView.IsOperating)
            PlaySe(BannerSlideSe);
    }
}

using System;
using System.Globalization;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using static IconMarks;

/// <summary>
/// The common half of the all-in-one weapon page: the name, stars, level and experience gauge, the eight stats,
/// the lock and material marks, and the close button that hands over to <see cref="onBack"/>.
/// </summary>
public abstract partial class DetailPageUIView<TModel> : ModelBasedUIView<TModel>
    where TModel : ViewModel, new()
{
    public Action onBack;
    public AlignmentIcon NameRealityAlignmentIcon;
    public Button BtnCloseButton;
    public ProgressGauge ImageGaugeProgressGauge;
    public RectTransform TxtLevelMaxRectTransform;
    public RectTransform BtnFavoriteOnRectTransform;
    public RectTransform BtnFavoriteOffRectTransform;
    public RectTransform ReinforceVEKSacrificeModalLRectTransform;
    public Text TxtNameText;
    public Text TxtLevelText;
    public Text TxtNextExpNumText;
    public Text TxtHpNumNextText;
    public Text TxtMpNumNextText;
    public Text TxtAtpNumNextText;
    public Text TxtDfpNumNextText;
    public Text TxtSorNumNextText;
    public Text TxtMgrNumNextText;
    public Text TxtVitNumNextText;
    public Text TxtLckNumNextText;

    protected override void Awake()
    {
        AddBtnCloseButtonListener(OnBack);
        base.Awake();
    }

    protected override void OnDestroy()
    {
        RemoveBtnCloseButtonListener(OnBack);
        base.OnDestroy();
    }

    public virtual void OnBack() => onBack?.Invoke();

    /// <summary>The name, the stars, the level with its maximum mark, and the experience still to the next level.</summary>
    protected void ShowLevel(string name, int rarity, int level, bool levelMax, float expGauge, int nextExp)
    {
        TxtNameTextSetter(name);
        ShowLevel(rarity, level, levelMax, expGauge, nextExp);
    }

    /// <summary>The stars, the level with its maximum mark, and the experience still to the next level.</summary>
    protected void ShowLevel(int rarity, int level, bool levelMax, float expGauge, int nextExp)
    {
        if (NameRealityAlignmentIcon != null)
            NameRealityAlignmentIcon.SetIconCount(rarity);
        TxtLevelTextSetter(Number(level));
        SetActive(TxtLevelMaxRectTransform, levelMax);
        if (ImageGaugeProgressGauge != null)
            ImageGaugeProgressGauge.SetValue(expGauge);
        TxtNextExpNumTextSetter(Number(nextExp));
    }

    protected void ShowStatus(Status status)
    {
        TxtHpNumNextTextSetter(Number(status.HP));
        TxtMpNumNextTextSetter(Number(status.MP));
        TxtAtpNumNextTextSetter(Number(status.ATP));
        TxtDfpNumNextTextSetter(Number(status.DFP));
        TxtSorNumNextTextSetter(Number(status.SOR));
        TxtMgrNumNextTextSetter(Number(status.MGR));
        TxtVitNumNextTextSetter(Number(status.VIT));
        TxtLckNumNextTextSetter(Number(status.LCK));
    }

    internal static string Number(int value) => value.ToString(CultureInfo.CurrentCulture);
}

using Engine;
using Nemor.ViewModel;
using RankData = Nemor.ViewModel.ModalRankList.RankData;

/// <summary>
/// An event's ranking: one row a ranked player with the party's characters, the viewer's own row marked, the group
/// number, and the top, own-rank, rewards and return buttons.
/// </summary>
public class ModalRankListUIView : MenuModalUIView<ModalRankList>
{
    public enum RankEmblem
    {
        Rank1 = 0,
        Rank2 = 1,
        Rank3 = 2,
        Rank4_10 = 3,
        RankOther = 4,
    }

    public RankDataVirtualScrollView virtualScrollView;
    public ZUIScripts.ButtonExtends btnPlayerRank;
    public XIUIText textGroup;
    public ZUIScripts.IconButtonSetter iconButtonSetter;
    public Vector3 scaleCharacterIcon = Vector3.one;
    public ModalRankListInfo rankTemplate;

    public override void Initialize()
    {
        if (textGroup)
            textGroup.Num = viewModel.numGroup;
        if (btnPlayerRank)
            btnPlayerRank.IsEnabled = viewModel.isPlayerRankEnabled;
        if (virtualScrollView)
        {
            virtualScrollView.onUpdate = (item, data) => SetRow(item.item, data);
            virtualScrollView.Initialize(viewModel.rankDataList);
        }
        SetFocus();
        SetContaintsTouchEnable(false);
    }

    protected override void RefreshView() { }

    // The template row gets its character icons before the list copies it.
    protected override void Awake()
    {
        base.Awake();
        if (!rankTemplate)
            return;
        rankTemplate.CreateCharacterIcons(iconButtonSetter, scaleCharacterIcon);
        // The template and the setter's own templates are authored visible, yet are no rows of the list: they rest hidden.
        rankTemplate.sceneObject.SetActive(false);
        if (iconButtonSetter)
            iconButtonSetter.HideTemplates();
    }

    /// <summary>Puts the focused row at the top of the list and takes touches again.</summary>
    public void SetFocus()
    {
        virtualScrollView?.SetFocus(viewModel.indexFocus);
        SetContaintsTouchEnable(true);
    }

    public RankDataVirtualScrollView GetRankDataScrollView() => virtualScrollView;

    private void SetRow(ModalRankListInfo row, RankData data)
    {
        row.id = data.id;
        row.SetRow(data, data.id == viewModel.playerId);
    }

    public void OnClickRankData(ModalRankListInfo row)
    {
        if (viewModel.actRankData is not { } action || !row)
            return;
        SetContaintsTouchEnable(false);
        action(row.id);
    }

    public void OnClickTop() => Tap(viewModel.actTop);

    public void OnClickPlayerRank() => Tap(viewModel.actPlayerRank);

    public void OnClickReward() => Tap(viewModel.actReward);

    public void OnClickReturn() => Tap(viewModel.actReturn);
}

public class RankDataVirtualScrollView : DynamicVirtualScrollView<RankData, ModalRankListInfo> { }

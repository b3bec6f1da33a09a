using System.Collections.Generic;
using Engine;
using BattleModalFollow = Nemor.ViewModel.BattleModalFollow;
using Supporter = Nemor.ViewModel.Supporter;

/// <summary>The offer after a battle to follow the supporters who fought alongside, with the follow count and cap.</summary>
public class BattleModalFollowUIView : ModelBasedUIView<BattleModalFollow>
{
    public SceneObject listContainer;
    public XIUIText textFollowAmount;
    public XIUIText textFollowCapAmount;
    public XIUIFrame textFrame;
    public BattleModalFollowInfo followTemplate;
    public List<BattleModalFollowInfo> supporterInfoList = [];

    public override void Initialize()
    {
        SetMainContainer();
        SetContaintsDisabled();
    }

    private void SetMainContainer()
    {
        foreach (var row in supporterInfoList)
            if (row)
                Destroy(row.sceneObject);
        supporterInfoList.Clear();
        // The layout keeps the row template inside the list itself: it is a pattern, not a row, so it stays hidden.
        if (followTemplate)
            followTemplate.sceneObject.SetActive(false);
        var model = viewModel;
        foreach (var supporter in model.supporterList)
        {
            if (!followTemplate || !listContainer)
                break;
            var row = Instantiate(followTemplate, listContainer.transform, false);
            row.name = followTemplate.name;
            row.transform.localScale = Vector3.one;
            row.transform.localPosition = Vector3.zero;
            row.ViewModel = supporter;
            row.Init(supporter);
            var shown = supporter;
            if (row.CharacterIconButton)
                row.CharacterIconButton.AddLongPressListener(_ => OnLongPressedCharacterThumb(shown));
            row.sceneObject.SetActive(true);
            supporterInfoList.Add(row);
        }
        if (textFollowAmount)
            textFollowAmount.Num = model.followAmount;
        if (textFollowCapAmount)
            textFollowCapAmount.Num = model.followCapAmount;
        if (textFrame)
            textFrame.Num = model.supporterList.Exists(s => s.hasFirstCoopPlay) ? 1 : 0;
    }

    protected override void RefreshView()
    {
        var list = viewModel.supporterList;
        for (var i = 0; i < list.Count && i < supporterInfoList.Count; i++)
            if (list[i].isFollow)
                supporterInfoList[i].SetFollowedButton();
        if (textFollowAmount)
            textFollowAmount.Num = viewModel.followAmount;
    }

    /// <summary>Refreshes now, for the follow states after a successful follow.</summary>
    public void Redraw() => RefreshView();

    // Called by a row's own follow button; internal, as no control of the view binds it directly.
    internal void OnClickFollow(BattleModalFollowInfo row)
    {
        if (row?.ViewModel is null)
            return;
        viewModel.actFollow?.Invoke(row.ViewModel.PlayerId);
    }

    public void OnClickReturn()
    {
        if (viewModel.actReturn is null)
            return;
        SetContaintsTouchEnable(false);
        viewModel.actReturn();
    }

    public void OnLongPressedCharacterThumb(Supporter supporter)
    {
        if (viewModel.actProfile is null)
            return;
        SetContaintsTouchEnable(false);
        viewModel.actProfile(supporter);
    }
}

/*
 * Builds one row per reward by copying a hidden template, and passes the button taps to the
 * model's callbacks. Initialize does all the filling from the model, so rewards, text and limit
 * flag must be set before it runs; RefreshView is empty and picks up no later change.
 */
using System.Collections.Generic;
using Engine;
using Nemor.ViewModel;

/// <summary>The modal that lists what the player has just received, with a description and a limit notice.</summary>
public class ModalGetResultUIView : ModelBasedUIView<ModalGetResult>
{
    private const string RowPrefix = "rewardItem_";

    public SceneObject rewardItemsContainer;
    public ModalGetResultGroupRewardItem rewardItemTemplate;
    public XIUIText textRewardInfo;
    public SceneObject textLimit;
    public List<ModalGetResultGroupRewardItem> rewardItemList = [];

    // The row template is authored in place; it stays hidden and only its copies show.
    protected override void Awake()
    {
        base.Awake();
        if (rewardItemTemplate)
            rewardItemTemplate.sceneObject.SetActive(false);
    }

    /// <summary>
    /// Rows from an earlier call are destroyed and forgotten first, so that initializing again
    /// replaces the list instead of adding to it.
    /// </summary>
    public override void Initialize()
    {
        foreach (var row in rewardItemList)
            if (row)
                Destroy(row.sceneObject);
        rewardItemList.Clear();
        var rewards = viewModel.rewards;
        for (var i = 0; i < rewards.Length; i++)
            rewardItemList.Add(Row(i, rewards[i]));
        if (textRewardInfo)
            textRewardInfo.Text = viewModel.rewardText;
        if (textLimit)
            textLimit.SetActive(viewModel.isLimit);
        SetContaintsTouchEnable(false);
    }

    public void OnClickOK() => Tap(viewModel.actOk);

    public void OnClickReturn() => Tap(viewModel.actReturn);

    protected override void RefreshView() { }

    private ModalGetResultGroupRewardItem Row(int index, ModalGetResult.Reward reward)
    {
        // Keeping the world position is turned off, so the copy takes its placement relative to
        // the container.
        var row = Instantiate(rewardItemTemplate, rewardItemsContainer.transform, worldPositionStays: false);
        row.transform.localScale = Vector3.one;
        row.transform.localPosition = Vector3.zero;
        // The template was deactivated in Awake and its copy starts out the same way, so each row
        // has to be switched on.
        row.sceneObject.SetActive(true);
        row.sceneObject.name = RowPrefix + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (row.textRewardItemName)
            row.textRewardItemName.Text = reward.name;
        if (row.textRewardItemAmount)
            row.textRewardItemAmount.Num = reward.amount;
        return row;
    }
}

using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// A list of the player's emblems or titles: tapping a row chooses it, the sort button switches between the table's
/// order and the order of getting them, OK keeps the choice. The row template is authored in place and hidden.
/// </summary>
public abstract class ProfilePickUIView<T> : MenuModalUIView<T>
    where T : ProfilePick, new()
{
    public ProfilePickItem itemTemplate;
    public SceneObject listContent;
    public Text textChangeState;
    public List<ProfilePickItem> items = [];

    protected override void Awake()
    {
        base.Awake();
        if (itemTemplate)
            itemTemplate.sceneObject.SetActive(false);
    }

    public override void Initialize()
    {
        SetList();
        SetContaintsDisabled();
    }

    /// <summary>Draws the rows of the model again, the chosen one marked.</summary>
    public void SetList()
    {
        foreach (var item in items)
            if (item)
                Destroy(item.sceneObject);
        items.Clear();
        foreach (var entry in viewModel.entries)
            items.Add(Row(entry));
        if (textChangeState)
            textChangeState.text = viewModel.sortState == ProfilePick.SortState.ById ? "標準順" : "入手順";
    }

    public int GetSelectedIndex() => viewModel.entries.FindIndex(e => e.masterId == viewModel.selectedMasterId);

    public void OnClickList(ProfilePickItem item)
    {
        var index = items.IndexOf(item);
        if (index < 0)
            return;
        viewModel.selectedMasterId = viewModel.entries[index].masterId;
        for (var i = 0; i < items.Count; i++)
            items[i].SetSelected(i == index);
    }

    public void OnClichChange() => viewModel.actChange?.Invoke();

    public void OnClickOk() => Tap(viewModel.actOk);

    public void OnClickReturn() => Tap(viewModel.actReturn);

    private ProfilePickItem Row(ProfilePick.Entry entry)
    {
        var row = Instantiate(itemTemplate, listContent.transform, worldPositionStays: false);
        row.transform.localScale = Vector3.one;
        row.sceneObject.SetActive(true);
        row.Set(entry, entry.masterId == viewModel.selectedMasterId);
        row.onClick = () => OnClickList(row);
        return row;
    }
}

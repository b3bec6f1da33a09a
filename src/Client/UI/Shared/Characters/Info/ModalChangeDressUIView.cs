/*
 * Shows a character's outfits as a row of buttons and previews the focused one. Initialize calls
 * SetMainContainer, which clones the template once per entry of viewModel.dressList, so that list
 * must be filled beforehand. It then marks the focused button and loads its outfit. A click moves
 * the mark, loads the outfit and records the choice in the view model before the change callback
 * runs, so callbacks read the choice from there.
 */
using System.Collections.Generic;
using Engine;
using Nemor.ViewModel;
using ZUIScripts;

/// <summary>
/// The dress change: a scrolling row of the character's outfits, the focused one's name and description, and its 3D
/// preview, which turns by drag. The opening state reads the focused outfit on OK.
/// </summary>
public class ModalChangeDressUIView : MenuModalUIView<ModalChangeDress>
{
    public static ModalChangeDressUIView original { get; set; }

    public XIUIText textDressName;
    public XIUIText textDressInfo;
    public ScrollValueController scrollView;
    public SceneObject labelNoDress;
    public DressChangeBtn dressChangeBtnTemplate;
    public CharacterRenderTexture chracterRenderTexture;
    public List<DressChangeBtn> dressChangeBtnList = [];

    public static Handler<ModalChangeDressUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, priority);

    public static Handler<ModalChangeDressUIView> AddView(string canvasName, UIViewPriority priority) =>
        AddView(canvasName, original, priority);

    public static Handler<ModalChangeDressUIView> AddView(ModalChangeDressUIView asset, UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, asset, priority);

    protected override void Awake()
    {
        // The authored button is only the pattern of the others.
        if (dressChangeBtnTemplate)
            dressChangeBtnTemplate.sceneObject.SetActive(false);
        base.Awake();
    }

    public override void Initialize()
    {
        SetMainContainer();
        SetContaintsDisabled();
    }

    public void SetMainContainer()
    {
        var list = viewModel.dressList;
        if (list.Count == 0)
        {
            IconMarks.SetActive(labelNoDress, true);
            return;
        }
        // The pooled modal may have shown the label for a character without outfits before.
        IconMarks.SetActive(labelNoDress, false);
        // Clears the buttons of an earlier fill, which would otherwise stand beside the new ones.
        // The template is not added to this list and so survives for cloning.
        foreach (var made in dressChangeBtnList)
            if (made)
                Destroy(made.sceneObject);
        dressChangeBtnList.Clear();
        // Without a scroll view or its grid, the buttons go beside the template under its own
        // parent.
        var grid = scrollView && scrollView.grid ? scrollView.grid.transform : dressChangeBtnTemplate.transform.parent;
        for (var i = 0; i < list.Count; i++)
        {
            var button = Instantiate(dressChangeBtnTemplate, grid, false);
            button.sceneObject.name = dressChangeBtnTemplate.sceneObject.name;
            button.transform.localScale = Vector3.one;
            button.transform.localPosition = Vector3.zero;
            button.SetData(list[i]);
            // Awake switched the template off and the clone starts in that state, so it has to be
            // switched on.
            button.sceneObject.SetActive(true);
            // The position in dressList, by which both the selection mark and the outfit lookup
            // find their entry.
            button.Index = i;
            dressChangeBtnList.Add(button);
        }
        if (scrollView)
            scrollView.SetPosition(viewModel.focussedIndex, list.Count);
        SetSelectedChangeBtn(viewModel.focussedIndex);
        LoadChracterModel(viewModel.focussedIndex);
    }

    public void LoadChracterModel(int selectedIndex)
    {
        // The index must lie within dressList, as the indexer throws otherwise.
        var dress = viewModel.dressList[selectedIndex];
        IconMarks.SetText(textDressName, dress.name);
        IconMarks.SetText(textDressInfo, dress.description);
        if (chracterRenderTexture)
            chracterRenderTexture.ModelName = dress.modelName;
        // Records the choice along with the preview, so the view model matches what is on screen
        // even before OK.
        viewModel.forcussedModelName = dress.modelName;
        viewModel.focussedIndex = selectedIndex;
    }

    public void SetSelectedChangeBtn(int selectedIndex)
    {
        // Compares each button's Index, so selecting one also clears the previous one.
        foreach (var button in dressChangeBtnList)
            if (button)
                button.SetSelected(button.Index == selectedIndex);
    }

    /// <summary>An outfit button's click, as the template's button reports it.</summary>
    public void OnClickDressChange(ButtonExtends button)
    {
        // A button without a DressChangeBtn component on it is ignored.
        if (button && button.GetComponent<DressChangeBtn>() is { } dress)
            OnClickDressChange(dress);
    }

    public void OnClickDressChange(DressChangeBtn button)
    {
        SetSelectedChangeBtn(button.Index);
        LoadChracterModel(button.Index);
        viewModel.actChengedDress?.Invoke();
    }

    public void OnClickOk() => Tap(viewModel.actOk);

    public void OnClickCancel() => Tap(viewModel.actCancel);
}

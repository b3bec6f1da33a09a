using Engine;
using Engine.UI;
using Nemor.ViewModel;
using static IconMarks;

/// <summary>
/// Asks before one reset item is spent on a level or limit reset: the item and its stock, what the reset gives back,
/// and why OK stays off when the stock is empty or nothing would come back.
/// </summary>
public class ModalUseResetItemConfirmUIView : MenuModalUIView<ModalUseResetItemConfirm>
{
    private const string ResetItemFormat = "{0}×{1}";

    public XIUIText textResetItem;
    public List<string> resetTargetNames = [];
    public XIUIText textResetTarget;
    public XIUIFrame cautionTextFrame;
    public LoadImage consumeIconImage;
    public XIUIText textConsumeItemAmount;
    public XIUIText textPossessionAmount;
    public ZUIScripts.ButtonExtends okButton;

    public Color32 defaultTextColor = new(246, 241, 228, 255);
    public Color32 alertTextColor = new(255, 107, 94, 255);

    /// <summary>The gain rows in their order; templates cannot list them, so they are the children of this object.</summary>
    public SceneObject cellContainer;
    public List<ModalUseResetGainItemCell> cellList = [];
    public SceneObject notEnoughItemAmountText;

    /// <summary>The messages that nothing would come back, one child per reset type in its order.</summary>
    public SceneObject notSatisfiedTextContainer;
    public List<SceneObject> notSatisfiedTextList = [];
    public SceneObject emptyGainItems;

    protected override void Awake()
    {
        if (cellList.Count == 0 && cellContainer != null)
            cellList.AddRange(Children(cellContainer).Select(child => child.GetComponent<ModalUseResetGainItemCell>()));
        if (notSatisfiedTextList.Count == 0 && notSatisfiedTextContainer != null)
            notSatisfiedTextList.AddRange(Children(notSatisfiedTextContainer));
        // Templates cannot start an object hidden; the messages show only when SetView asks for one.
        foreach (var message in notSatisfiedTextList)
            SetActive(message, false);
        base.Awake();
    }

    public override void Initialize()
    {
        SetView();
        SetContaintsTouchEnable(false);
    }

    public void SetView()
    {
        var model = viewModel;
        var type = (int)model.resetType;
        SetText(textResetItem, string.Format(ResetItemFormat, model.resetItem.name, model.resetItem.amount));
        SetText(textResetTarget, type < resetTargetNames.Count ? resetTargetNames[type] : "");
        SetFrame(cautionTextFrame, type);
        SetPicture(consumeIconImage, model.resetItem.assetString);
        SetText(textConsumeItemAmount, model.resetItem.amount);
        if (textConsumeItemAmount != null && textConsumeItemAmount.Label)
            textConsumeItemAmount.Label.color = model.isEnoughResetItemAmount ? defaultTextColor : alertTextColor;
        SetText(textPossessionAmount, model.possessionAmount);
        for (var i = 0; i < cellList.Count; i++)
        {
            var cell = cellList[i];
            if (cell == null)
                continue;
            var shown = i < model.gainItems.Count;
            cell.sceneObject.SetActive(shown);
            if (shown)
                cell.SetData(model.gainItems[i]);
        }
        if (model.isEnoughResetItemAmount && !model.isSatisfiedRequirements && type < notSatisfiedTextList.Count)
            SetActive(notSatisfiedTextList[type], true);
        SetActive(emptyGainItems, model.gainItems.Count == 0);
        if (okButton != null)
            okButton.IsEnabled = model.isSatisfiedRequirements && model.isEnoughResetItemAmount;
        SetActive(notEnoughItemAmountText, !model.isEnoughResetItemAmount);
    }

    /// <summary>The modal is drawn once, when it is initialised; a fresh one is made for every showing.</summary>
    protected override void RefreshView() { }

    public void OnClickOk() => Tap(viewModel.actOk);

    public void OnClickReturn() => Tap(viewModel.actReturn);

    private static IEnumerable<SceneObject> Children(SceneObject parent)
    {
        var transform = parent.transform;
        for (var i = 0; i < transform.childCount; i++)
            yield return transform.GetChild(i).sceneObject;
    }
}

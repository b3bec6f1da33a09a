using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>The sortie conditions of a quest, one line each; a caution shows when a listed condition is not met.</summary>
public partial class ModalQuestConditionUIView : MenuModalUIView<ModalQuestCondition>
{
    /// <summary>One condition slot of the modal.</summary>
    public class Condition
    {
        public SceneObject obj;
        public LoadImage icon;
        public Text textInfo;
    }

    public SceneObject conditionRoot;
    public List<Condition> conditionList = [];
    public SceneObject caution;
    public Color colNormal = Color.white;
    public Color colCaution = Color.red;

    // Templates cannot list references: each child of the condition root is one slot, with an icon and a text.
    protected override void Awake()
    {
        base.Awake();
        if (conditionList.Count > 0 || !conditionRoot)
            return;
        foreach (Transform child in conditionRoot.transform)
            conditionList.Add(
                new Condition
                {
                    obj = child.sceneObject,
                    icon = child.GetComponentInChildren<LoadImage>(true),
                    textInfo = child.GetComponentInChildren<Text>(true),
                }
            );
    }

    protected override void RefreshView() { }

    public override void Initialize()
    {
        SetCondition();
        SetContaintsTouchEnable(false);
    }

    public void SetCondition()
    {
        var conditions = viewModel.condtionList;
        var failed = false;
        for (var i = 0; i < conditionList.Count; i++)
        {
            var slot = conditionList[i];
            if (i >= conditions.Count)
            {
                slot.obj.SetActive(false);
                continue;
            }
            var condition = conditions[i];
            slot.obj.SetActive(true);
            if (slot.icon)
                slot.icon.assetString = condition.assetString;
            if (slot.textInfo)
            {
                // A condition row without a description leaves its line empty.
                slot.textInfo.text = condition.name ?? "";
                slot.textInfo.color = condition.isCleard ? colNormal : colCaution;
            }
            failed |= !condition.isCleard;
        }
        if (caution)
            caution.SetActive(failed);
    }

    public void OnClickReturn() => Tap(viewModel.actReturn);
}

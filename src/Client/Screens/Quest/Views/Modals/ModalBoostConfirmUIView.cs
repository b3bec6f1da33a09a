using System.Globalization;
using System.Linq;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>One line of the boost confirmation: the step, the amount used and the amount held.</summary>
public class ModalBoostConfirmItem : Behaviour
{
    public XIUIFrame magnification;
    public XIUIText textUse;
    public XIUIText textPossesion;

    public RectTransform RectTransform => GetComponent<RectTransform>();

    public void Show(int ratio, int use, int held)
    {
        if (magnification)
            magnification.Num = ratio;
        Show(use, held);
    }

    /// <summary>The amounts alone: the gem line has no step of its own.</summary>
    public void Show(int use, int held)
    {
        if (textUse)
            textUse.Text = use.ToString(CultureInfo.InvariantCulture);
        if (textPossesion)
            textPossesion.Text = held.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>What the sortie with boosts consumes: each raised boost's items, and the gems when any are spent.</summary>
public partial class ModalBoostConfirmUIView : MenuModalUIView<ModalBoostConfirm>
{
    public ModalBoostConfirmItem boostExp;
    public ModalBoostConfirmItem boostCrenn;
    public ModalBoostConfirmItem boostGem;

    public override void Initialize()
    {
        SetBoostExp();
        SetBoostCrenn();
        SetBoostGem();
        CloseUpRows();
        SetContaintsTouchEnable(false);
    }

    public void SetBoostExp()
    {
        var step = viewModel.boostExp;
        if (!boostExp)
            return;
        var shown = step.expRatio >= 2;
        boostExp.sceneObject.SetActive(shown);
        if (shown)
            boostExp.Show(step.expRatio, step.expItemUseNum, step.expItemPosessionNum);
    }

    // The rows' authored places, top first; the shown rows take them in order, so a hidden boost leaves no gap.
    private (Vector2 min, Vector2 max)[] rowSlots;

    private void CloseUpRows()
    {
        ModalBoostConfirmItem[] rows = [boostExp, boostCrenn, boostGem];
        rowSlots ??=
        [
            .. rows.Select(row => row ? (row.RectTransform.anchorMin, row.RectTransform.anchorMax) : default),
        ];
        var slot = 0;
        foreach (var row in rows)
        {
            if (!row || !row.sceneObject.activeSelf)
                continue;
            (row.RectTransform.anchorMin, row.RectTransform.anchorMax) = rowSlots[slot++];
        }
    }

    public void SetBoostCrenn()
    {
        var step = viewModel.boostCrenn;
        if (!boostCrenn)
            return;
        var shown = step.crennRatio >= 2;
        boostCrenn.sceneObject.SetActive(shown);
        if (shown)
            boostCrenn.Show(step.crennRatio, step.crennItemUseNum, step.crennItemPosessionNum);
    }

    public void SetBoostGem()
    {
        if (!boostGem)
            return;
        var shown = viewModel.numGemUse >= 1;
        boostGem.sceneObject.SetActive(shown);
        if (shown)
            boostGem.Show(viewModel.numGemUse, viewModel.numGemPossesion);
    }

    public void OnClickOk() => Tap(viewModel.actOk);

    public void OnClickReturn() => Tap(viewModel.actReturn);

    protected override void RefreshView() { }
}

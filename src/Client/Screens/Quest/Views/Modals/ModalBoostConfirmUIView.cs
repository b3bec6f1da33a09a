using System.Globalization;
using Engine;
using Nemor.ViewModel;

/// <summary>One line of the boost confirmation: the step, the amount used and the amount held.</summary>
public class ModalBoostConfirmItem : Behaviour
{
    public XIUIFrame magnification;
    public XIUIText textUse;
    public XIUIText textPossesion;

    public void Show(int ratio, int use, int held)
    {
        if (magnification)
            magnification.Num = ratio;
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

    protected override void RefreshView() { }

    public override void Initialize()
    {
        SetBoostExp();
        SetBoostCrenn();
        SetBoostGem();
        SetContaintsTouchEnable(false);
    }

    public void SetBoostExp()
    {
        var step = viewModel.boostExp;
        if (!boostExp)
            return;
        boostExp.sceneObject.SetActive(step.expRatio >= 2);
        boostExp.Show(step.expRatio, step.expItemUseNum, step.expItemPosessionNum);
    }

    public void SetBoostCrenn()
    {
        var step = viewModel.boostCrenn;
        if (!boostCrenn)
            return;
        boostCrenn.sceneObject.SetActive(step.crennRatio >= 2);
        boostCrenn.Show(step.crennRatio, step.crennItemUseNum, step.crennItemPosessionNum);
    }

    public void SetBoostGem()
    {
        if (!boostGem)
            return;
        boostGem.sceneObject.SetActive(viewModel.numGemUse >= 1);
        boostGem.Show(0, viewModel.numGemUse, viewModel.numGemPossesion);
    }

    public void OnClickOk()
    {
        if (viewModel.actOk is not { } action)
            return;
        SetContaintsTouchEnable(false);
        action();
    }

    public void OnClickReturn()
    {
        if (viewModel.actReturn is not { } action)
            return;
        SetContaintsTouchEnable(false);
        action();
    }
}

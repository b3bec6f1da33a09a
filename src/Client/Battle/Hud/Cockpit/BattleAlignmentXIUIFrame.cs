using System.Collections.Generic;

/// <summary>A row of number frames that pages through its numbers, each copy of the template showing one number.</summary>
public class BattleAlignmentXIUIFrame : PagedNumberRow<XIUIFrame>
{
    public List<int> GetNums() => m_Nums;

    public int GetMaxFrameNum() => MaxFrameNum;

    protected override void ShowNumber(XIUIFrame frame, int number)
    {
        frame.sceneObject.SetActive(true);
        frame.gotoFrameByIdx(number);
    }

    protected override void OnPageShown() => OnUpdateFrameCallback();

    /// <summary>Called after every page change; rows that mark their shown numbers override it.</summary>
    public virtual void OnUpdateFrameCallback() { }
}

/// <summary>The enemy's weak points as a paged row of icons; the numbers are weak-point types minus one.</summary>
public class BattleCockpitWeakPointLayout : PagedNumberRow<BattleCockpitWeakPoint>
{
    public BattleCockpitSpriteTable spriteTable;

    protected override bool HidesTemplateFirst => false;

    protected override void ShowNumber(BattleCockpitWeakPoint icon, int number)
    {
        // A negative number, as a type of 0 minus one gives, falls back to sprite 0.
        if (spriteTable)
            icon.SetSprite(spriteTable.GetWeakPointSprite(number < 0 ? 0 : number));
        SetActiveFrame(icon, true);
    }

    protected override void HideFrame(BattleCockpitWeakPoint icon) => SetActiveFrame(icon, false);

    /// <summary>
    /// The same icons serve every page, so a flash left running would light up a different weak
    /// point after the turn.
    /// </summary>
    protected override void OnTermLeft() => StopEffects();

    public int GetIndexByWeakPointTypeNumber(int targetTypeNumber) => m_Nums.IndexOf(targetTypeNumber);

    public bool IsShowingByWeakPointTypeNumber(int targetTypeNumber)
    {
        var index = GetIndexByWeakPointTypeNumber(targetTypeNumber);
        // The sign check matters: with three places, -1 / 3 truncates to page 0, and an absent
        // type would count as showing there.
        return index >= 0 && IsShowingByTargetIndex(index);
    }

    public void PlayEffectByTargetIndex(int index)
    {
        if (index < 0)
            return;
        // The index counts through the whole list: with three places, index 4 is place 1 of its
        // page. The page itself is not checked here.
        var slot = index % MaxFrameNum;
        if (slot < Frames.Count)
            Frames[slot].PlayEffect();
    }

    public void StopEffects()
    {
        foreach (var icon in Frames)
            if (icon.IsEnabledEffect())
                icon.StopEffect();
    }

    public static void SetActiveFrame(BattleCockpitWeakPoint frame, bool active)
    {
        if (frame && frame.sceneObject.activeSelf != active)
            frame.sceneObject.SetActive(active);
    }
}

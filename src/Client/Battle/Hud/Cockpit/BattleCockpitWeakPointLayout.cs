using System.Collections.Generic;
using Engine;

/// <summary>The enemy's weak points as a paged row of icons; the numbers are weak-point types minus one.</summary>
public class BattleCockpitWeakPointLayout : Behaviour
{
    public BattleCockpitWeakPoint m_Template;
    public SceneObject m_LayoutPanel;
    public List<int> m_Nums = [];
    public int MaxFrameNum;
    public float ChangeInterval;
    public BattleCockpitSpriteTable spriteTable;
    private int showingTerm;
    private float elapsed;
    private int maxTerm;
    private int currentTerm;
    private readonly List<BattleCockpitWeakPoint> frames = [];

    public IReadOnlyList<BattleCockpitWeakPoint> Frames => frames;

    protected override void Awake() => CreateFrames();

    private void CreateFrames()
    {
        if (frames.Count > 0 || !m_Template || !m_LayoutPanel)
            return;
        for (var i = 0; i < MaxFrameNum; i++)
        {
            var icon = Instantiate(m_Template, m_LayoutPanel.transform, false);
            icon.transform.localScale = m_Template.transform.localScale;
            icon.transform.localPosition = m_Template.transform.localPosition;
            icon.sceneObject.SetActive(false);
            frames.Add(icon);
        }
        m_Template.sceneObject.SetActive(false);
        ResetTerms();
    }

    public void SetNums(List<int> nums)
    {
        m_Nums = nums ?? [];
        Changed();
    }

    public void AddNum(int num)
    {
        if (m_Nums.Contains(num))
            return;
        m_Nums.Add(num);
        Changed();
    }

    public void RemoveNum(int num)
    {
        if (!m_Nums.Remove(num))
            return;
        Changed();
    }

    private void Changed()
    {
        CreateFrames();
        ResetTerms();
        UpdateFrame(0);
    }

    private void ResetTerms()
    {
        elapsed = 0f;
        maxTerm = MaxFrameNum > 0 ? (m_Nums.Count + MaxFrameNum - 1) / MaxFrameNum : 0;
        currentTerm = 0;
    }

    public void UpdateFrame(int term)
    {
        var count = frames.Count;
        for (var i = 0; i < count; i++)
        {
            var index = term * count + i;
            var icon = frames[i];
            if (index < m_Nums.Count)
            {
                var number = m_Nums[index];
                if (spriteTable)
                    icon.SetSprite(spriteTable.GetWeakPointSprite(number < 0 ? 0 : number));
                SetActiveFrame(icon, true);
            }
            else
                SetActiveFrame(icon, false);
        }
        if (term != showingTerm)
            StopEffects();
        showingTerm = term;
    }

    protected override void Update()
    {
        elapsed += Time.deltaTime;
        if (elapsed <= ChangeInterval || maxTerm == 0)
            return;
        UpdateFrame(currentTerm);
        currentTerm = (currentTerm + 1) % maxTerm;
        elapsed = ChangeInterval > 0f ? elapsed % ChangeInterval : 0f;
    }

    public int GetTerm(int index) => MaxFrameNum > 0 ? index / MaxFrameNum : 0;

    public int GetIndexByWeakPointTypeNumber(int targetTypeNumber) => m_Nums.IndexOf(targetTypeNumber);

    public bool IsShowingByTargetIndex(int targetIndex) => GetTerm(targetIndex) == showingTerm;

    public bool IsShowingByWeakPointTypeNumber(int targetTypeNumber)
    {
        var index = GetIndexByWeakPointTypeNumber(targetTypeNumber);
        return index >= 0 && IsShowingByTargetIndex(index);
    }

    public void PlayEffectByTargetIndex(int index)
    {
        if (MaxFrameNum <= 0 || index < 0)
            return;
        var slot = index % MaxFrameNum;
        if (slot < frames.Count)
            frames[slot].PlayEffect();
    }

    public void StopEffects()
    {
        foreach (var icon in frames)
            if (icon.IsEnabledEffect())
                icon.StopEffect();
    }

    public static void SetActiveFrame(BattleCockpitWeakPoint frame, bool active)
    {
        if (frame && frame.sceneObject.activeSelf != active)
            frame.sceneObject.SetActive(active);
    }
}

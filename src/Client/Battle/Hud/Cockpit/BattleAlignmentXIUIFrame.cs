using System.Collections.Generic;
using Engine;

/// <summary>
/// A row of number frames that pages through its numbers: the template is copied once per place in the row, each
/// copy shows one number of the page, and the page turns every <see cref="ChangeInterval"/> seconds.
/// </summary>
public class BattleAlignmentXIUIFrame : Behaviour
{
    public XIUIFrame m_Template;
    public SceneObject m_LayoutPanel;
    public List<int> m_Nums = [];
    public int MaxFrameNum;
    public float ChangeInterval;
    private int showingTerm;
    private float elapsed;
    private int maxTerm;
    private int currentTerm;
    private readonly List<XIUIFrame> frames = [];

    /// <summary>The copies of the template, in their places.</summary>
    public IReadOnlyList<XIUIFrame> Frames => frames;

    protected override void Awake() => CreateFrames();

    private void CreateFrames()
    {
        if (frames.Count > 0 || !m_Template || !m_LayoutPanel)
            return;
        m_Template.sceneObject.SetActive(false);
        for (var i = 0; i < MaxFrameNum; i++)
        {
            var frame = Instantiate(m_Template, m_LayoutPanel.transform, false);
            frame.transform.localScale = m_Template.transform.localScale;
            frame.transform.localPosition = m_Template.transform.localPosition;
            frame.sceneObject.SetActive(false);
            frames.Add(frame);
        }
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
        if (m_Nums.Remove(num))
            Changed();
    }

    public List<int> GetNums() => m_Nums;

    public int GetMaxFrameNum() => MaxFrameNum;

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

    /// <summary>Shows page <paramref name="term"/>: each place its number, places past the last number hidden.</summary>
    public void UpdateFrame(int term)
    {
        if (!m_LayoutPanel)
            return;
        for (var i = 0; i < frames.Count; i++)
        {
            var index = term * frames.Count + i;
            var frame = frames[i];
            if (index < m_Nums.Count)
            {
                frame.sceneObject.SetActive(true);
                frame.gotoFrameByIdx(m_Nums[index]);
            }
            else
                frame.sceneObject.SetActive(false);
        }
        showingTerm = term;
        OnUpdateFrameCallback();
    }

    /// <summary>Called after every page change; rows that mark their shown numbers override it.</summary>
    public virtual void OnUpdateFrameCallback() { }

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

    public bool IsShowingByTargetIndex(int index) => GetTerm(index) == showingTerm;
}

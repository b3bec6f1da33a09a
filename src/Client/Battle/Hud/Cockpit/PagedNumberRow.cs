using System.Collections.Generic;
using Engine;

/// <summary>
/// A row that pages through a list of numbers: the template is copied once per place in the row, each copy shows
/// one number of the page, places past the last number are hidden, and the page turns every
/// <see cref="ChangeInterval"/> seconds.
/// </summary>
public abstract class PagedNumberRow<T> : Behaviour
    where T : Component
{
    public T m_Template;
    public SceneObject m_LayoutPanel;
    public List<int> m_Nums = [];
    public int MaxFrameNum;
    public float ChangeInterval;
    private int showingTerm;
    private float elapsed;
    private int maxTerm;
    private int currentTerm;
    private readonly List<T> frames = [];

    /// <summary>The copies of the template, in their places.</summary>
    public IReadOnlyList<T> Frames => frames;

    /// <summary>Whether the template is hidden before it is copied, so that copies wake only when first shown.</summary>
    protected virtual bool HidesTemplateFirst => true;

    protected override void Awake() => CreateFrames();

    private void CreateFrames()
    {
        if (frames.Count > 0)
            return;
        if (HidesTemplateFirst)
            m_Template.sceneObject.SetActive(false);
        for (var i = 0; i < MaxFrameNum; i++)
        {
            var frame = Instantiate(m_Template, m_LayoutPanel.transform, false);
            frame.transform.localScale = m_Template.transform.localScale;
            frame.transform.localPosition = m_Template.transform.localPosition;
            frame.sceneObject.SetActive(false);
            frames.Add(frame);
        }
        if (!HidesTemplateFirst)
            m_Template.sceneObject.SetActive(false);
        ResetTerms();
    }

    public void SetNums(List<int> nums)
    {
        m_Nums = nums;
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

    private void Changed()
    {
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
        var count = frames.Count;
        for (var i = 0; i < count; i++)
        {
            var index = term * count + i;
            if (index < m_Nums.Count)
                ShowNumber(frames[i], m_Nums[index]);
            else
                HideFrame(frames[i]);
        }
        if (term != showingTerm)
            OnTermLeft();
        showingTerm = term;
        OnPageShown();
    }

    /// <summary>Shows the place <paramref name="frame"/> with <paramref name="number"/>.</summary>
    protected abstract void ShowNumber(T frame, int number);

    protected virtual void HideFrame(T frame) => frame.sceneObject.SetActive(false);

    /// <summary>Called when a page other than the one shown is about to show.</summary>
    protected virtual void OnTermLeft() { }

    /// <summary>Called after every page change.</summary>
    protected virtual void OnPageShown() { }

    protected override void Update()
    {
        elapsed += Time.deltaTime;
        if (elapsed <= ChangeInterval)
            return;
        UpdateFrame(currentTerm);
        // A row with no numbers has a single, empty page to stay on.
        currentTerm = maxTerm > 0 ? (currentTerm + 1) % maxTerm : 0;
        elapsed = ChangeInterval > 0f ? elapsed % ChangeInterval : 0f;
    }

    // A row laid out with no places at all has the one page 0, rather than a division by zero.
    public int GetTerm(int index) => MaxFrameNum > 0 ? index / MaxFrameNum : 0;

    public bool IsShowingByTargetIndex(int targetIndex) => GetTerm(targetIndex) == showingTerm;
}

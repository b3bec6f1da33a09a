using System.Collections.Generic;
using Engine;
using BuffKind = Nemor.ViewModel.Battle.BufferEffect;

/// <summary>
/// A row of buff cells that turns pages on its own when more effects are listed than it has cells. It keeps the
/// list it is given, so adding and removing change the caller's list too.
/// </summary>
public class BattleCockpitBufferEffectLayout : Behaviour
{
    /// <summary>One listed effect: its value, category (hundreds digit − 1), number in the category and name.</summary>
    public struct EffectNumTable
    {
        public BuffKind effectType;
        public int categoryNumber;
        public int effectNumber;
        public string name;
    }

    public BattleCockpitBufferEffect m_Template;
    public SceneObject m_LayoutPanel;
    public int MaxFrameNum;
    public float ChangeInterval;
    public List<EffectNumTable> m_NumTable = [];
    private float elapsed;
    private int maxTerm;
    private int currentTerm;
    private int showingTerm;
    private readonly List<BattleCockpitBufferEffect> frames = [];
    private Vector3 templateScale;

    public int ShowingTerm => showingTerm;

    public IReadOnlyList<BattleCockpitBufferEffect> Frames => frames;

    protected override void Awake() => CreateFrames();

    // The cells are made once. A layout whose assets give it no cells per page has no pages either, and nothing below
    // divides by that count.
    private void CreateFrames()
    {
        if (frames.Count > 0)
            return;
        templateScale = m_Template.transform.localScale;
        var templatePosition = m_Template.transform.localPosition;
        // Switched off, not only shrunk: the row's layout places every active child, so a shrunk template would keep
        // the row's first place empty.
        m_Template.sceneObject.SetActive(false);
        for (var i = 0; i < MaxFrameNum; i++)
        {
            var cell = Instantiate(m_Template, m_LayoutPanel.transform, false);
            cell.sceneObject.SetActive(true);
            cell.transform.localPosition = templatePosition;
            cell.transform.localScale = Vector3.zero;
            frames.Add(cell);
        }
        ResetTerms();
    }

    public void SetEffects(List<EffectNumTable> numberTableList)
    {
        m_NumTable = numberTableList;
        Changed();
    }

    public void AddEffect(EffectNumTable table)
    {
        m_NumTable.Add(table);
        Changed();
    }

    public void RemoveEffect(BuffKind removeEffect)
    {
        var index = GetNumTableIndexByEffect(removeEffect);
        if (index < 0)
            return;
        m_NumTable.RemoveAt(index);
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
        maxTerm = MaxFrameNum > 0 ? (m_NumTable.Count + MaxFrameNum - 1) / MaxFrameNum : 0;
        currentTerm = 0;
    }

    public void UpdateFrame(int term)
    {
        if (!m_LayoutPanel)
            return;
        var count = m_NumTable.Count;
        var used = CellsOnPage(term, count);
        for (var i = 0; i < MaxFrameNum && i < frames.Count; i++)
        {
            var cell = frames[i];
            if (!cell)
                continue;
            if (i < used)
            {
                var entry = m_NumTable[term * MaxFrameNum + i];
                cell.SetSprite(entry.categoryNumber, entry.effectNumber);
                cell.transform.localScale = templateScale;
            }
            else
                cell.transform.localScale = Vector3.zero;
        }
        showingTerm = term;
        StopBufferWeakEffects();
    }

    private int CellsOnPage(int term, int count)
    {
        if (count == 0)
            return 0;
        if (count % MaxFrameNum == 0 || MaxFrameNum * (term + 1) < count)
            return MaxFrameNum;
        return count - MaxFrameNum * term;
    }

    protected override void Update()
    {
        if (maxTerm < 2)
            return;
        elapsed += Time.deltaTime;
        if (elapsed <= ChangeInterval)
            return;
        UpdateFrame(currentTerm);
        currentTerm = (currentTerm + 1) % maxTerm;
        // An interval of 0 turns a page every frame, and keeps nothing over.
        elapsed = ChangeInterval > 0f ? elapsed % ChangeInterval : 0f;
    }

    public void StopBufferWeakEffects()
    {
        foreach (var cell in frames)
            if (cell)
                cell.StopWeakEffect();
    }

    public bool IsShowingByWeakPointType(BuffKind effect)
    {
        var index = GetNumTableIndexByEffect(effect);
        return index >= 0 && MaxFrameNum > 0 && index / MaxFrameNum == showingTerm;
    }

    public BattleCockpitBufferEffect GetBufferEffect(BuffKind effect)
    {
        var index = GetNumTableIndexByEffect(effect);
        if (index < 0 || MaxFrameNum <= 0 || index % MaxFrameNum >= frames.Count)
            return null;
        return frames[index % MaxFrameNum];
    }

    public int GetNumTableIndexByEffect(BuffKind effect) => m_NumTable.FindIndex(e => e.effectType == effect);
}

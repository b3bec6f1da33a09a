using Engine;

namespace Corvel.Tessaly.Animation;

/// <summary>
/// A group of alternative objects under one parent of which exactly one is shown. A swap gives the shown object
/// the name that the first entry had, so that paths and clip bindings that name the group's object find it, and
/// keeps the managing state machine at its place.
/// </summary>
public class SwapObject : Behaviour
{
    public const string SwappedPrefix = "_swapped_";
    public const string InactiveSuffix = " (InActive)";

    public bool m_isEnabled = true;
    public SceneObject[] m_swapArray = [];
    public Animator m_manageAnimator;
    public RendererGroup m_parentRendererGroup;

    // Carried for the scene files only: this engine shows a scene only while it runs, with no editing view in which
    // the entry at this index would be shown instead of the first.
    public int m_debugCurrentIndex;
    public Transform m_parent;
    public SceneObject m_currentObject;
    public Animator m_currentAnimator;
    public string[] m_originNameArray = [];
    public bool m_isAwaked;
    public bool m_prevEnabled = true;

    protected override void Awake() => WakeGroup();

    public void Swap(
        int index,
        bool worldPositionStays = true,
        bool isUnusedDestroy = false,
        bool isResetIdentical = false
    )
    {
        if (!m_isAwaked)
            WakeGroup();
        if (m_swapArray is not { Length: > 0 })
            return;
        var next = m_swapArray[index];
        if (next != m_currentObject)
        {
            m_currentObject.name = SwappedPrefix + m_currentObject.name;
            m_currentObject = next;
            m_currentObject.transform.SetParent(m_parent, worldPositionStays);
        }
        m_currentObject.name = m_originNameArray[0];
        if (isResetIdentical)
        {
            m_currentObject.SetActive(false);
            m_currentObject.SetActive(true);
        }
        HideOthers(index, isUnusedDestroy);
        KeepManagedState();
        m_currentAnimator = m_currentObject.GetComponent<Animator>();
        m_currentObject.SetActive(m_isEnabled);
    }

    public void SetActive(bool active)
    {
        m_isEnabled = active;
        ApplyEnabled();
    }

    public void SetTrigger(string key)
    {
        if (m_currentAnimator)
            m_currentAnimator.SetTrigger(key);
    }

    protected override void LateUpdate() => ApplyEnabled();

    private void WakeGroup()
    {
        if (m_swapArray is not { Length: > 0 })
            return;
        m_isAwaked = true;
        m_parent = m_swapArray[0].transform.parent;
        m_currentObject = m_swapArray[0];
        m_currentAnimator = m_currentObject.GetComponent<Animator>();
        m_originNameArray = new string[m_swapArray.Length];
        for (var i = 0; i < m_swapArray.Length; i++)
        {
            m_originNameArray[i] = m_swapArray[i].name;
            m_swapArray[i].SetActive(false);
        }
        m_currentObject.SetActive(true);
    }

    private void HideOthers(int shown, bool destroy)
    {
        var entries = m_swapArray;
        for (var i = 0; i < entries.Length; i++)
        {
            // An entry destroyed with its scene meanwhile leaves nothing to rename or hide.
            if (i == shown || !entries[i])
                continue;
            if (destroy)
            {
                entries[i].name = RendererGroup.DestroyedName;
                Destroy(entries[i]);
                continue;
            }
            entries[i].name = m_originNameArray[i] + InactiveSuffix;
            entries[i].SetActive(false);
        }
        if (destroy)
            m_swapArray = [];
        if (m_parentRendererGroup)
        {
            m_parentRendererGroup.UpdateList();
            m_parentRendererGroup.UpdateEnabled();
        }
    }

    // The managing state machine is bound afresh to the changed hierarchy, told to play again the state it was
    // running at the point it had reached, and evaluated at once by zero time. The engine's animator names its states
    // by their path on the layer, so the state is carried by that name.
    private void KeepManagedState()
    {
        if (!m_manageAnimator)
            return;
        var running = m_manageAnimator.GetCurrentStateInfo(0);
        m_manageAnimator.Rebind();
        // A state machine running no state (no controller given) has no place to keep.
        if (running.stateName.Length > 0)
            m_manageAnimator.Play(running.fullPath, 0, running.normalizedTime);
        m_manageAnimator.Update(0f);
    }

    private void ApplyEnabled()
    {
        if (m_isEnabled == m_prevEnabled)
            return;
        m_prevEnabled = m_isEnabled;
        // A group with no entries never woke and shows no object.
        if (m_currentObject)
            m_currentObject.SetActive(m_isEnabled);
    }
}

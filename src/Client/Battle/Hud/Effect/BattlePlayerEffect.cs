/*
 * Keeps a list of effects for one character and shows it a page at a time on a fixed set of parts.
 * Setting, adding or removing effects goes through Changed, which recounts the pages and draws the
 * first; Update then turns the pages and moves the strip along with the target. Hiding is done by
 * zero scale, on the strip as on its parts. When the target dies or is set to null, Initialize
 * empties everything, so a new target starts without effects.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;
using BuffKind = Nemor.ViewModel.Battle.BufferEffect;
using EffectNumTable = BattleCockpitBufferEffectLayout.EffectNumTable;

/// <summary>
/// A buff-label slot that follows a character: a few icon-and-name parts that page through the character's
/// effects once a second, coloured by the kind of effect.
/// </summary>
public class BattlePlayerEffect : Behaviour
{
    private const float PageSeconds = 1f;

    /// <summary>One slot of the strip: the label's frame widget and its text.</summary>
    public class BufferEffectPart
    {
        public BattleCockpitBufferEffect frame;
        public Text text;
    }

    public RectTransform canvasRect;
    public List<BufferEffectPart> parts = [];
    public Color statusAilmentColor = Color.white;
    public Color ResistColor = Color.white;
    public Color ResistElementColor = Color.white;
    public Color BuffColor = Color.white;
    public Color DebuffColor = Color.white;
    /// <summary>
    /// Count of pages, not an index; zero when there are no effects or no parts.
    /// </summary>
    public int pageNum;
    /// <summary>
    /// Between ticks this is the page the next tick will draw, and it may equal pageNum.
    /// </summary>
    public int current;
    public float elapsed;
    public List<EffectNumTable> bufferEffects = [];
    private BasicCharacter target;

    public BasicCharacter Target
    {
        get => target;
        set
        {
            target = value;
            transform.localScale = value ? Vector3.one : Vector3.zero;
            // Only losing the target clears the effects; swapping one live character for another
            // keeps the list.
            if (!value)
                Initialize();
        }
    }

    protected override void Awake()
    {
        // Parts have to be collected first, as Initialize hides each of them.
        CollectParts();
        Initialize();
    }

    // Templates cannot list records of references: each child holding a buff icon is a part, its text beside it.
    private void CollectParts()
    {
        if (parts.Count > 0)
            return;
        foreach (var child in transform)
        {
            var icon = child.GetComponentInChildren<BattleCockpitBufferEffect>(true);
            var label = child.GetComponentInChildren<Text>(true);
            // A child with only an icon or only a label still counts as a part, hence the separate
            // tests in ShowPart and UpdateFrame.
            if (icon || label)
                parts.Add(new BufferEffectPart { frame = icon, text = label });
        }
    }

    public void Initialize()
    {
        pageNum = 0;
        current = 0;
        elapsed = 0f;
        transform.localScale = Vector3.zero;
        foreach (var part in parts)
            ShowPart(part, false);
        // A new list rather than Clear, because SetBufferEffects keeps the caller's own list and
        // clearing would empty that one too.
        bufferEffects = [];
    }

    /// <summary>Shown only while bound; the scale is written only when it changes.</summary>
    public void SetVisible(bool show)
    {
        var scale = show && target ? Vector3.one : Vector3.zero;
        if (transform.localScale != scale)
            transform.localScale = scale;
    }

    public void SetBufferEffects(List<EffectNumTable> list)
    {
        bufferEffects = list;
        Changed();
    }

    public void AddBufferEffect(EffectNumTable entry)
    {
        // Appends to the list in use, which after SetBufferEffects is the caller's.
        bufferEffects.Add(entry);
        Changed();
    }

    public void RemoveBufferEffect(EffectNumTable entry)
    {
        // Drops every entry that matches in both type and name, and leaves the former list
        // unchanged.
        bufferEffects = bufferEffects.FindAll(e => e.effectType != entry.effectType || e.name != entry.name);
        Changed();
    }

    private void Changed()
    {
        current = 0;
        elapsed = 0f;
        // Rounds up: five effects on three parts give (5 + 2) / 3 = 2 pages. The test keeps an
        // empty parts list from dividing by zero.
        pageNum = parts.Count > 0 ? (bufferEffects.Count + parts.Count - 1) / parts.Count : 0;
        UpdateFrame();
    }

    private void UpdateFrame()
    {
        for (var i = 0; i < parts.Count; i++)
        {
            // With three parts, page 1 covers entries 3, 4 and 5; if there are only five effects,
            // entry 5 does not exist and its part is hidden.
            var index = current * parts.Count + i;
            var part = parts[i];
            if (index >= bufferEffects.Count)
            {
                ShowPart(part, false);
                continue;
            }
            var entry = bufferEffects[index];
            ShowPart(part, true);
            if (part.frame)
                part.frame.SetNum(entry.categoryNumber, entry.effectNumber);
            if (part.text)
            {
                part.text.text = entry.name;
                part.text.color = GetTextColor(entry.effectType);
            }
        }
    }

    private static void ShowPart(BufferEffectPart part, bool show)
    {
        if (part.frame)
            part.frame.transform.localScale = show ? Vector3.one : Vector3.zero;
        if (!part.text)
            return;
        part.text.transform.localScale = show ? Vector3.one : Vector3.zero;
        if (!show)
            part.text.text = "";
    }

    /// <summary>
    /// Values between the ranges, such as 210, fall to statusAilmentColor.
    /// </summary>
    public Color GetTextColor(BuffKind effect) =>
        (int)effect switch
        {
            >= 200 and <= 209 => ResistColor,
            >= 300 and <= 306 => ResistElementColor,
            >= 400 and <= 421 => BuffColor,
            >= 500 and <= 505 => DebuffColor,
            _ => statusAilmentColor,
        };

    protected override void Update()
    {
        // Game time: a stopped battle holds the page on screen.
        elapsed += Kernel.I ? Kernel.I.Time.GameDeltaTime : Time.deltaTime;
        if (elapsed > PageSeconds)
        {
            // With two pages, successive ticks draw page 0, draw page 1, then only reset current,
            // so the last page stays up for two periods.
            if (current < pageNum)
            {
                UpdateFrame();
                current++;
            }
            else
                current = 0;
            elapsed = 0f;
        }
        if (!target)
            return;
        HudFollow.Place(transform, target, canvasRect);
        // Goes through the property, whose setter hides the strip and clears its effects.
        if (target.IsDead)
            Target = null;
    }
}

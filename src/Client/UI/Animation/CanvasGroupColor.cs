/*
 * Records each graphic's own colour, then recomputes the tint from that record whenever one of the
 * two public colours changes. Because the result never builds on an earlier tint, repeated changes
 * do not compound. After the list changes, UpdateMemoryColorAll must run before new graphics can
 * be tinted.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;

namespace Corvel.Tessaly.Animation.UI;

/// <summary>
/// Tints a list of graphics with one colour relative to the colours recorded for them: multiplied, or in fill
/// mode, where 0.5 keeps the recorded colour, 0 gives black and 1 adds full intensity.
/// </summary>
public class CanvasGroupColor : Behaviour
{
    private const float Neutral = 0.5f;

    public Color OverrideMultiColor = Color.white;
    public Color Color = Color.white;
    public bool UseUIFillColor = true;
    public bool UseUIFillColorAnimation;
    public List<Graphic> GraphicList = [];
    private readonly Dictionary<Graphic, Color> memoryColorDict = new();
    private Color currentColor;
    private Color currentMultiColor;
    private Color multiColor;
    private Color addColor;
    private Color setColor;

    protected override void Awake()
    {
        // Taking the starting colours as already seen means Update tints nothing until one of them
        // changes.
        currentColor = Color;
        currentMultiColor = OverrideMultiColor;
        UpdateMemoryColorAll();
    }

    protected override void Update()
    {
        // Only the colours are compared; after switching a mode flag, call UpdateColor to see its
        // effect.
        if (Color == currentColor && OverrideMultiColor == currentMultiColor)
            return;
        currentColor = Color;
        currentMultiColor = OverrideMultiColor;
        UpdateColor();
    }

    protected override void OnDestroy()
    {
        GraphicList.Clear();
        memoryColorDict.Clear();
    }

    public void UpdateMemoryColorAll()
    {
        // Whatever the graphics show now becomes their base, so calling this while they are tinted
        // bakes the tint in.
        memoryColorDict.Clear();
        foreach (var graphic in GraphicList)
            if (graphic)
                memoryColorDict[graphic] = graphic.color;
    }

    public void UpdateColor()
    {
        var c = OverrideMultiColor * Color;
        // In fill mode a channel up to 0.5 only darkens and one above it only adds. For a recorded
        // 0.2, a channel of 0.25 gives 0.2 * 0.5 = 0.1, and 0.75 gives 0.2 * 1 + 0.5 = 0.7. With
        // fill off, the animation flag doubles the channels, so 0.5 is again neutral.
        if (UseUIFillColor)
        {
            multiColor = new Color(Low(c.r), Low(c.g), Low(c.b), 1f);
            addColor = new Color(High(c.r), High(c.g), High(c.b), 0f);
        }
        else if (UseUIFillColorAnimation)
            c = new Color(c.r * 2f, c.g * 2f, c.b * 2f, c.a);
        foreach (var graphic in GraphicList)
        {
            // A graphic without a recorded colour has no base to tint from and is left as it is.
            if (!graphic || !memoryColorDict.TryGetValue(graphic, out var own))
                continue;
            setColor = UseUIFillColor
                ? new Color(
                    own.r * multiColor.r + addColor.r,
                    own.g * multiColor.g + addColor.g,
                    own.b * multiColor.b + addColor.b,
                    c.a * own.a
                )
                : c * own;
            graphic.color = setColor;
        }
    }

    public void GetAndSetChildren()
    {
        // Replaces the list but not the recorded colours.
        GraphicList.Clear();
        GraphicList.AddRange(GetComponentsInChildren<Graphic>());
    }

    public void RemoveNullAll() => GraphicList.RemoveAll(graphic => !graphic);

    public void SetMaterialChildren(Material material)
    {
        foreach (var graphic in GraphicList)
            if (graphic)
                graphic.material = material;
    }

    /// <summary>
    /// Scales the colours shown now, so calls compound, and the next UpdateColor overwrites the
    /// result for recorded graphics.
    /// </summary>
    public void ByColorChildren(float coef)
    {
        foreach (var graphic in GraphicList)
        {
            if (!graphic)
                continue;
            var color = graphic.color;
            graphic.color = new Color(color.r * coef, color.g * coef, color.b * coef, color.a);
        }
    }

    private static float Low(float channel) => 2f * System.MathF.Min(channel, Neutral);

    private static float High(float channel) => 2f * System.MathF.Max(channel - Neutral, 0f);
}

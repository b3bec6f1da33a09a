/*
 * Checks the widgets that show a number as text, as one chosen frame out of several, or as a row
 * of icons. Text widgets come from Widget, which finishes the setup on an inactive object and then
 * wakes it. Selectors come mostly from Frames, which links loose objects through FrameKeys, and
 * the tests then switch between choosing by Num and by Label. The icon row differs in that its
 * changes show only after a frame has run.
 */
using Engine;
using Engine.UI;

namespace Client.Tests.UI;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel, which matters for state held in
/// engine statics.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public class TextAndFrameWidgetTests : UIScene
{
    /// <summary>
    /// The object stays inactive while the format and the optional callback are applied, so waking
    /// sees both. Setting them after activation would test a different order.
    /// </summary>
    private static XIUIText Widget(string format, Action<XIUIText> beforeWaking = null)
    {
        var holder = new SceneObject("Level", typeof(RectTransform));
        holder.SetActive(false);
        holder.AddComponent<Text>();
        var widget = holder.AddComponent<XIUIText>();
        widget.FormatText = format;
        beforeWaking?.Invoke(widget);
        holder.SetActive(true);
        return widget;
    }

    [Fact]
    public void NumbersFormatThroughTheFormatTextAndReadBack()
    {
        var plain = Widget("{0}");
        plain.Num = 1234567;
        Assert.Equal("1234567", plain.Text);
        // Reading back has to undo the grouping: the text is "1,234,567", yet Num still gives
        // 1234567.
        var grouped = Widget("{0:N0}");
        grouped.Num = 1234567;
        Assert.Equal("1,234,567", grouped.Text);
        Assert.Equal(1234567, grouped.Num);
        // An empty format swallows the number, while text written directly is shown unchanged.
        var empty = Widget("");
        empty.Num = 5;
        Assert.Equal("", empty.Text);
        empty.Text = "そのまま";
        Assert.Equal("そのまま", empty.Text);
    }

    /// <summary>
    /// Sign, decimal point, surrounding spaces, trailing letter and empty text all read as 0. The
    /// last case is int.MaxValue + 1, so overflow gives 0 too instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("-5")]
    [InlineData("1.5")]
    [InlineData(" 12 ")]
    [InlineData("12a")]
    [InlineData("")]
    [InlineData("2147483648")]
    public void TextsThatAreNotPlainCountsReadAsZero(string shown)
    {
        var widget = Widget("{0}");
        widget.Text = shown;

        Assert.Equal(0, widget.Num);
    }

    [Fact]
    public void WakingBlanksToThePrefixUnlessWrittenBefore()
    {
        Assert.Equal("Lv.", Widget("Lv.{0}").Text);
        // The number is written before the widget wakes, so the callback supplies Label itself.
        // Waking must then keep "Lv.12" and not cut it back to the "Lv." prefix.
        var written = Widget("Lv.{0}", widget =>
        {
            widget.Label = widget.GetComponent<Text>();
            widget.Num = 12;
        });
        Assert.Equal("Lv.12", written.Text);
    }

    private static (XIUIFrame selector, SceneObject[] frames) Frames<T>(params string[] names)
        where T : XIUIFrame, new()
    {
        var selector = new SceneObject("Frames").AddComponent<T>();
        var frames = names.Select(name => new SceneObject(name)).ToArray();
        selector.FrameKeys.AddRange(frames);
        return (selector, frames);
    }

    // A fixed icon (an element in a row of resistances) is authored with its frame and never set by code.
    [Fact]
    public void AFixedSelectorWakesOnItsAuthoredFrame()
    {
        var icon = new SceneObject("Icon");
        icon.SetActive(false);
        var frames = new[] { "None", "Fire", "Water" }.Select(name => new SceneObject(name)).ToArray();
        foreach (var frame in frames)
            frame.transform.SetParent(icon.transform, false);
        var selector = icon.AddComponent<XIUIFrame>();
        // Index 2 is the third frame, counting from zero. Both fields are set while the icon is
        // inactive, because the authored frame is applied on waking.
        selector.num = 2;
        selector.showAuthoredFrameOnWake = true;
        icon.SetActive(true);
        Assert.Equal([false, false, true], frames.Select(f => f.activeSelf));
    }

    [Fact]
    public void AFrameIsChosenByIndexOrByName()
    {
        var (selector, frames) = Frames<XIUIFrame>("Normal", "Rare", "Normal");

        selector.Num = 1;
        Assert.Equal([false, true, false], frames.Select(f => f.activeSelf));
        Assert.Equal("Rare", selector.Label);
        // An index past the end hides all three frames but leaves Label at the last name that
        // matched.
        selector.Num = 5;
        Assert.All(frames, frame => Assert.False(frame.activeSelf));
        Assert.Equal("Rare", selector.Label);
        // Two frames share this name, so both light up, and Num reports the later match, 2 rather
        // than 0.
        selector.Label = "Normal";
        Assert.Equal([true, false, true], frames.Select(f => f.activeSelf));
        Assert.Equal(2, selector.Num);
        Assert.Equal(FrameCategory.Label, selector.Category);
    }

    [Fact]
    public void TheExtendedSelectorScalesByIndexAndDeactivatesByName()
    {
        var (selector, frames) = Frames<XIUIFrameExtends>("A", "B");

        // Choosing by index leaves both objects active and shrinks the unchosen one to zero scale;
        // choosing by name switches it off instead.
        selector.Num = 0;
        Assert.All(frames, frame => Assert.True(frame.activeSelf));
        Assert.Equal(Vector3.zero, frames[1].transform.localScale);
        selector.Label = "A";
        Assert.False(frames[1].activeSelf);
    }

    [Fact]
    public void ACanvasGroupChangerHidesByAlphaAndTouchInBothWalks()
    {
        var selector = new SceneObject("Pages").AddComponent<ZUICanvasGroupChanger>();
        var groups = new[] { "Main", "Sub" }
            .Select(name => new SceneObject(name).AddComponent<CanvasGroup>())
            .ToArray();
        // Starts inactive to show that a selection reactivates the object and from then on hides
        // groups only through alpha and raycast blocking.
        groups[1].sceneObject.SetActive(false);
        selector.FrameKeys.AddRange(groups);

        selector.Label = "Sub";
        Assert.Equal([0f, 1f], groups.Select(g => g.alpha));
        Assert.Equal([false, true], groups.Select(g => g.blocksRaycasts));
        Assert.All(groups, group => Assert.True(group.sceneObject.activeSelf));
        Assert.Equal(1, selector.Num);
        // With two groups, 3 is out of range: both go transparent and Label keeps the last match.
        selector.Num = 3;
        Assert.All(groups, group => Assert.Equal(0f, group.alpha));
        Assert.Equal("Sub", selector.Label);
    }

    [Fact]
    public void ARowOfPipsRedrawsOnTheNextFrame()
    {
        var row = new SceneObject("Pips").AddComponent<AlignmentIcon>();
        row.m_LayoutPanel = new SceneObject("Panel", typeof(RectTransform));
        row.m_Template = new SceneObject("Pip", typeof(RectTransform)).AddComponent<Image>();
        row.m_ActiveTexture = Sprite.Create(new Texture2D(4, 4), new Rect(0f, 0f, 4f, 4f), Vector2.zero);
        row.m_ShowEmptyIcon = false;
        Frames(1);

        // The count is only noted here; the icons change when the next frame runs. With empty
        // icons turned off, the three unfilled ones of the five stay inactive.
        row.SetIconCount(2);
        Assert.All(row.icons, icon => Assert.False(icon.sceneObject.activeSelf));
        Frames(1);
        Assert.Equal([true, true, false, false, false], row.icons.Select(icon => icon.sceneObject.activeSelf));
        var lastThree = row.icons.Skip(2).ToList();
        // No frame runs between the two calls, so the passing zero does not clear the row. Going
        // from five to three drops icons from the front, and the last three objects survive as the
        // same instances.
        row.SetMaxIconCount(0);
        row.SetMaxIconCount(3);
        Frames(2);
        Assert.Equal(lastThree, row.icons);
    }
}

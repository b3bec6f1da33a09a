using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;
using PageText = Engine.UI.Text;

namespace ZUIScripts;

/// <summary>
/// Draws a <see cref="WebPageDocument"/> inside its own rectangle with the kit's text on the page's paper:
/// headings, paragraphs, list items, tables and the links in them, in a column that scrolls by drag and wheel.
/// A link row calls <see cref="onLink"/> with the address as the page wrote it. A picture shows its alternative text
/// until <see cref="loadPicture"/> brings it, then is drawn at its own size, narrowed to the column.
/// </summary>
public sealed class WebPageView : Behaviour
{
    private const float Padding = 24f;
    private const float BodySize = 26f;

    private static readonly Color Ink = Hex(0x141a33);
    private static readonly Color HeadingInk = Hex(0x1f2a4d);
    private static readonly Color LinkInk = Hex(0x3a56a8);
    private static readonly Color QuietInk = Hex(0x5b6485);
    private static readonly Color Rule = Hex(0xd8ccb0);
    private static readonly Color HeaderCell = Hex(0xe6dcc4);
    private static readonly Color LinkRow = new(0.29f, 0.373f, 0.62f, 0.08f);

    public Action<string>? onLink;

    /// <summary>Fetches a picture by its address as the page wrote it; the callback is not called for one that fails.</summary>
    public Action<string, Action<Texture2D>>? loadPicture;

    private readonly List<Texture2D> pictures = [];
    private int shownPage;

    private RectTransform? viewport;
    private RectTransform? content;
    private ScrollArea? scroll;
    internal bool shown = true;

    public RectTransform rectTransform => (RectTransform)sceneObject.transform;

    /// <summary>The scroll area of the page, made with the first page shown.</summary>
    public ScrollArea? scrollArea => scroll;

    /// <summary>The rows of the page last shown, each a text of the kit.</summary>
    public RectTransform? page => content;

    /// <summary>Replaces what the view shows with <paramref name="document"/>, scrolled to its top.</summary>
    public void Show(WebPageDocument document)
    {
        EnsureFrame();
        foreach (var child in content!)
            Destroy(child.sceneObject);
        shownPage++;
        foreach (var picture in pictures)
            Destroy(picture);
        pictures.Clear();
        foreach (var block in document.blocks)
            AddBlock(block);
        if (document.blocks.Count == 0)
            AddText(content, "", BodySize, QuietInk, 0f);
        scroll!.StopMovement();
        content.anchoredPosition = Vector2.zero;
    }

    /// <summary>Shows or hides the page; a hidden view keeps its page for when it is shown again.</summary>
    public void SetShown(bool value)
    {
        shown = value;
        if (viewport)
            viewport.sceneObject.SetActive(value);
    }

    private void EnsureFrame()
    {
        if (viewport)
            return;
        viewport = Rect("Viewport", rectTransform);
        viewport.anchorMin = Vector2.zero;
        viewport.anchorMax = Vector2.one;
        viewport.sizeDelta = new Vector2(-8f, -8f);
        viewport.anchoredPosition = Vector2.zero;
        viewport.sceneObject.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0f);
        viewport.sceneObject.AddComponent<Mask>().showMaskGraphic = false;
        scroll = viewport.sceneObject.AddComponent<ScrollArea>();
        scroll.horizontal = false;
        scroll.movementType = ScrollArea.MovementType.Clamped;
        content = Rect("Content", viewport);
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = new Vector2(0f, 100f);
        content.anchoredPosition = Vector2.zero;
        var column = content.sceneObject.AddComponent<ColumnLayout>();
        column.spacing = 16f;
        column.padding = new RectOffset((int)Padding, (int)Padding, (int)Padding, (int)Padding);
        column.childForceExpandHeight = false;
        content.sceneObject.AddComponent<SizeFitter>().verticalFit = SizeFitter.FitMode.PreferredSize;
        scroll.content = content;
        scroll.viewport = viewport;
        viewport.sceneObject.SetActive(shown);
    }

    private void AddBlock(WebPageBlock block)
    {
        switch (block.kind)
        {
            case WebPageBlockKind.Heading:
                var size = block.level switch
                {
                    1 => 36f,
                    2 => 32f,
                    _ => 28f,
                };
                AddLinked(block, block.Text, size, HeadingInk, 0f);
                if (block.level <= 2)
                    AddRule();
                return;
            case WebPageBlockKind.ListItem:
                AddLinked(block, block.marker + " " + block.Text, BodySize, Ink, 24f * block.level);
                return;
            case WebPageBlockKind.Table:
                AddTable(block);
                return;
            case WebPageBlockKind.Image:
                AddPicture(block);
                return;
            default:
                AddLinked(block, block.Text, BodySize, Ink, 0f);
                return;
        }
    }

    // A block that is nothing but links becomes one link row per link; a block of text with links in it keeps its
    // text and lists its links under it, since the kit's text has no runs of another colour.
    private void AddLinked(WebPageBlock block, string text, float size, Color ink, float indent)
    {
        var links = 0;
        var plain = false;
        foreach (var inline in block.inlines)
        {
            if (inline.href is not null)
                links++;
            else if (inline.text.Trim().Length > 0)
                plain = true;
        }
        if (links == 0 || plain)
            AddText(content!, text, size, ink, indent);
        if (links == 0)
            return;
        var prefix = block.kind == WebPageBlockKind.ListItem && !plain ? block.marker + " " : "";
        foreach (var link in block.Links)
            AddLink(link, prefix, size, indent);
    }

    private void AddLink(WebPageInline link, string prefix, float size, float indent)
    {
        var row = Rect("Link", content!);
        var element = row.sceneObject.AddComponent<LayoutElement>();
        element.minHeight = 88f;
        var background = row.sceneObject.AddComponent<RoundedPanelGraphic>();
        background.color = LinkRow;
        background.radius = 10f;
        var label = AddText(row, prefix + link.text.Trim() + "　›", size, LinkInk, indent + 16f, stretch: true);
        label.alignment = Engine.Text.TextAlignment.MiddleLeft;
        label.raycastTarget = false;
        var target = link.href!;
        row.sceneObject.AddComponent<WebPageLink>().onClick = () => onLink?.Invoke(target);
    }

    private void AddTable(WebPageBlock block)
    {
        var table = Rect("Table", content!);
        var column = table.sceneObject.AddComponent<ColumnLayout>();
        column.spacing = 2f;
        column.childForceExpandHeight = false;
        table.sceneObject.AddComponent<Image>().color = Rule;
        column.padding = new RectOffset(2, 2, 2, 2);
        foreach (var cells in block.rows)
        {
            var row = Rect("Row", table);
            var line = row.sceneObject.AddComponent<RowLayout>();
            line.spacing = 2f;
            line.childForceExpandHeight = true;
            line.childForceExpandWidth = true;
            foreach (var cell in cells)
            {
                var box = Rect("Cell", row);
                box.sceneObject.AddComponent<Image>().color = cell.header ? HeaderCell : Hex(0xf6f1e4);
                var boxLayout = box.sceneObject.AddComponent<ColumnLayout>();
                boxLayout.padding = new RectOffset(12, 12, 10, 10);
                boxLayout.childForceExpandHeight = false;
                var element = box.sceneObject.AddComponent<LayoutElement>();
                element.flexibleWidth = 1f;
                element.preferredWidth = 0f;
                AddText(box, cell.Text, 24f, cell.header ? HeadingInk : Ink, 0f);
            }
        }
        foreach (var link in block.Links)
            AddLink(link, "", BodySize, 0f);
    }

    // The alternative text holds the picture's place; the picture takes it when it arrives for the page still shown.
    private void AddPicture(WebPageBlock block)
    {
        var holder = Rect("Picture", content!);
        var row = holder.sceneObject.AddComponent<RowLayout>();
        row.childAlignment = ChildAlignment.UpperCenter;
        row.childForceExpandWidth = false;
        row.childForceExpandHeight = false;
        var alt = AddText(holder, block.alt.Length > 0 ? "［" + block.alt + "］" : "", 22f, QuietInk, 0f);
        if (loadPicture is null || block.src.Length == 0)
            return;
        var page = shownPage;
        loadPicture(block.src, texture =>
        {
            if (page != shownPage || !holder)
            {
                Destroy(texture);
                return;
            }
            pictures.Add(texture);
            Destroy(alt.sceneObject);
            var width = MathF.Min(texture.width, content!.rect.width - 2f * Padding);
            var picture = Rect("Image", holder);
            var image = picture.sceneObject.AddComponent<RawImage>();
            image.texture = texture;
            image.raycastTarget = false;
            var element = picture.sceneObject.AddComponent<LayoutElement>();
            element.preferredWidth = width;
            element.preferredHeight = width * texture.height / texture.width;
            LayoutPass.MarkLayoutForRebuild(holder);
        });
    }

    private void AddRule()
    {
        var rule = Rect("Rule", content!);
        rule.sceneObject.AddComponent<LayoutElement>().preferredHeight = 2f;
        rule.sceneObject.AddComponent<Image>().color = Rule;
    }

    private static PageText AddText(
        RectTransform parent,
        string text,
        float size,
        Color ink,
        float indent,
        bool stretch = false
    )
    {
        var holder = parent;
        if (indent > 0f && !stretch)
        {
            holder = Rect("Indent", parent);
            var layout = holder.sceneObject.AddComponent<ColumnLayout>();
            layout.padding = new RectOffset((int)indent, 0, 0, 0);
            layout.childForceExpandHeight = false;
        }
        var rect = stretch ? Rect("Text", holder) : Rect("Text", holder);
        if (stretch)
        {
            rect.anchorMin = Vector2.zero;
            rect.anchorMax = Vector2.one;
            rect.sizeDelta = new Vector2(-2f * indent, 0f);
            rect.anchoredPosition = Vector2.zero;
        }
        var label = rect.sceneObject.AddComponent<PageText>();
        // Page text is shown as written: no size or reading tags from the page.
        label.supportRichText = false;
        label.text = text;
        label.fontSize = size;
        label.color = ink;
        label.wrap = true;
        label.lineSpacing = 1.15f;
        label.raycastTarget = false;
        return label;
    }

    private static RectTransform Rect(string name, Transform parent)
    {
        var rect = new SceneObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent, worldPositionStays: false);
        return rect;
    }

    private static Color Hex(int rgb) =>
        new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f, 1f);
}

/// <summary>A link row of a page: a click follows it; a drag goes on to the page's scroll area.</summary>
public sealed class WebPageLink : Behaviour, IPointerClickReceiver
{
    public Action? onClick;

    public void OnPointerClick(PointerEvent eventData)
    {
        if (eventData.dragging)
            return;
        onClick?.Invoke();
    }
}

/*
 * Checks two widgets whose parts are wired by hand instead of coming from a prefab. The first test
 * has an icon setter stamp a copy of its template into a container and hand the copy to the
 * caller's lists. The others give a character block its labels, feed it a character and read back
 * texts, numbers and active flags. Glyphs and Text build the labels that the block writes to.
 */
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using ZUIScripts;

namespace Client.Tests.UI;

/// <summary>The icon stamp and the character block, on templates built in code.</summary>
public sealed class InformationWidgetTests : UIScene
{
    [Fact]
    public void A_stamp_binds_wires_and_collects_the_icon_and_a_missing_template_stamps_nothing()
    {
        var setter = new SceneObject("Setter", typeof(RectTransform)).AddComponent<IconButtonSetter>();
        var template = new SceneObject("Item", typeof(RectTransform));
        // The template is inactive, yet the stamped copy must come out active, so the setter has
        // to switch it on.
        template.SetActive(false);
        setter.itemIconTemplate = template.AddComponent<ItemIconButton>();
        var container = (RectTransform)new SceneObject("Row", typeof(RectTransform)).transform;
        var objects = new List<SceneObject>();
        var icons = new List<ItemIconButton>();
        var clicks = 0;

        var icon = setter.SetItem(
            new Item { name = "灯火の油", number = 3 },
            container,
            new Vector3(0.8f, 0.8f, 1f),
            objects,
            icons,
            _ => clicks++
        );

        Assert.Same(container, icon.transform.parent);
        Assert.True(icon.sceneObject.activeSelf);
        Assert.Equal("灯火の油", icon.viewModel.name);
        Assert.Equal(0.8f, icon.transform.localScale.x);
        // The caller's lists receive the new icon, which lets the caller find and remove its
        // stamps later.
        Assert.Equal([icon.sceneObject], objects);
        Assert.Equal([icon], icons);
        icon.onClick.Invoke(null);
        Assert.Equal(1, clicks);
        // No gear template was assigned, so the result is null and the objects list keeps its
        // single entry.
        Assert.Null(setter.SetGear(new Gear(), container, Vector3.one, objects));
        Assert.Single(objects);
    }

    /// <summary>
    /// The sign picks the frame and the label: 0.5 gives frame 1 and the up text, -12 gives frame 2
    /// and the down text with its minus, and 0 gives frame 0 with both texts empty. A third must
    /// print seven digits, while the default float text in current .NET is 0.33333334.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1, "0.5", "")]
    [InlineData(-12f, 2, "", "-12")]
    [InlineData(0f, 0, "", "")]
    [InlineData(1f / 3f, 1, "0.3333333", "")]
    public void A_stat_row_shows_the_bonus_up_or_down(float rate, int frame, string up, string down)
    {
        var block = new SceneObject("Block", typeof(RectTransform)).AddComponent<ZUICharacterInformation>();
        var row = new ZUICharacterInformation.Param
        {
            textParam = Text("Value"),
            upDownFrame = new SceneObject("Bonus", typeof(RectTransform)).AddComponent<XIUIFrame>(),
            textUp = Text("Up"),
            textDown = Text("Down"),
        };
        // The ATP row is looked up at index 2, and the null entries before it must be passed over.
        block.paramList = [null, null, row];
        block.SetCharaParam(
            new Character
            {
                ATP = rate,
                statusBase = new Status { ATP = 320 },
            }
        );
        // The main number comes from statusBase, while the character's own ATP supplies only the
        // bonus.
        Assert.Equal(320, row.textParam.Num);
        Assert.Equal(frame, row.upDownFrame.Num);
        Assert.Equal((up, down), (row.textUp.Text, row.textDown.Text));
    }

    // The gained-class area shows when a class was gained or class-over items came; inside it only what was gained.
    [Theory]
    [InlineData(0, 0, 2, false, true, false, true)]
    [InlineData(3, 1, 0, true, true, true, false)]
    [InlineData(2, 0, 0, true, false, false, false)]
    public void The_block_shows_the_class_number_and_only_the_gains_of_the_draw(
        int classNumber,
        int classNumberGet,
        int amount,
        bool numberShown,
        bool areaShown,
        bool gainedShown,
        bool itemShown
    )
    {
        var block = new SceneObject("Block", typeof(RectTransform)).AddComponent<ZUICharacterInformation>();
        // With the sub name in use, the name label takes shortName rather than the full name.
        block.useSubName = true;
        block.textName = Text("Name");
        block.textSubName = Text("SubName");
        block.textClassNumber = Text("ClassNumber");
        block.classGetContainer = new SceneObject("ClassGet", typeof(RectTransform));
        block.textClassNumberGet = Glyphs("ClassNumberGet");
        block.classOverAmount = Glyphs("ClassOverAmount");
        block.classOverImage = new SceneObject("ClassOverImage", typeof(RectTransform)).AddComponent<LoadImage>();
        block.textPsName = Text("PsName");
        // This text fills a label whose value is missing: the character below has no PS name, so
        // that label reads "-".
        block.stringEmpty = "-";

        block.Init(
            new Character
            {
                name = "ノア・ルミエール",
                shortName = "ノア",
                subName = "深き水の巫女",
                classNumber = classNumber,
                classNumberGet = classNumberGet,
                classOverItemAmount = amount,
            }
        );

        Assert.Equal(("ノア", "深き水の巫女"), (block.textName.Text, block.textSubName.Text));
        Assert.True(block.textSubName.sceneObject.activeSelf);
        Assert.Equal("-", block.textPsName.Text);
        // A class number of 0 hides its label; 3 and 2 show it.
        Assert.Equal(numberShown, block.textClassNumber.sceneObject.activeSelf);
        Assert.Equal(areaShown, block.classGetContainer.activeSelf);
        // activeSelf is an object's own flag, whatever its parent's state, so label, amount and
        // image must each be switched and not just hidden with the container. With no class gained
        // and 2 items, the area is on, the gained label off and the item parts on.
        Assert.Equal(gainedShown, block.textClassNumberGet.sceneObject.activeSelf);
        Assert.Equal(itemShown, block.classOverAmount.sceneObject.activeSelf);
        Assert.Equal(itemShown, block.classOverImage.sceneObject.activeSelf);
        Assert.Equal(amount, block.classOverAmount.Num);
    }

    private static XIUIGlyphText Glyphs(string name)
    {
        var holder = new SceneObject(name, typeof(RectTransform));
        var text = holder.AddComponent<XIUIGlyphText>();
        // The text component writes through Label, so it must be set before the block uses the
        // text.
        text.Label = holder.AddComponent<Engine.UI.Text>();
        return text;
    }

    private static XIUIText Text(string name)
    {
        var holder = new SceneObject(name, typeof(RectTransform));
        var text = holder.AddComponent<XIUIText>();
        text.Label = holder.AddComponent<Engine.UI.Text>();
        return text;
    }
}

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
        Assert.Equal([icon.sceneObject], objects);
        Assert.Equal([icon], icons);
        icon.onClick.Invoke(null);
        Assert.Equal(1, clicks);
        Assert.Null(setter.SetGear(new Gear(), container, Vector3.one, objects));
        Assert.Single(objects);
    }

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
        block.paramList = [null, null, row];
        block.SetCharaParam(
            new Character
            {
                ATP = rate,
                statusBase = new Status { ATP = 320 },
            }
        );
        Assert.Equal(320, row.textParam.Num);
        Assert.Equal(frame, row.upDownFrame.Num);
        Assert.Equal((up, down), (row.textUp.Text, row.textDown.Text));
    }

    private static XIUIText Text(string name)
    {
        var holder = new SceneObject(name, typeof(RectTransform));
        var text = holder.AddComponent<XIUIText>();
        text.Label = holder.AddComponent<Engine.UI.Text>();
        return text;
    }
}

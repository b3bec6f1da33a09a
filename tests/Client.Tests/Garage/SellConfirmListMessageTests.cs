/*
 * Builds a confirmation list view from bare objects, runs SetMessage and SetNum on it for a mode
 * and a kind, and compares the message frame, the skill note and the colour of the Crenn text. The
 * same pieces and the same shortage of Crenn go into each case, so a difference in the outcome
 * comes from mode and kind alone.
 */
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;
using Mode = Nemor.ViewModel.ModalSellConfirmList.Mode;
using Text = Engine.UI.Text;

namespace Client.Tests.Garage;

/// <summary>
/// The confirmation list's message, its skill note and the colour of its Crenn by mode and kind: sales never mark the
/// Crenn short, the reinforcement of gear notes a piece that may raise the skill.
/// </summary>
public sealed class SellConfirmListMessageTests : IDisposable
{
    /// <summary>
    /// These two colours are handed to the view as its normal and short colours; for the comparison
    /// they only have to differ.
    /// </summary>
    private static readonly Color Normal = new(1f, 1f, 1f, 1f);
    private static readonly Color Short = new(1f, 0.4f, 0.3f, 1f);
    private readonly SceneObject root = new("Root", typeof(RectTransform));
    private readonly ModalSellConfirmListUIView list;

    public SellConfirmListMessageTests()
    {
        list = root.AddComponent<ModalSellConfirmListUIView>();
        list.massageFrame = Child("Message").AddComponent<XIUIFrame>();
        list.labelCautionReinforceGearSkill = Child("SkillNote");
        list.textCautionReinforceVek = Number("VekCount");
        list.textCautionReinforceGear = Number("GearCount");
        list.textNumCrenn = Number("Crenn");
        (list.colNormal, list.colShort) = (Normal, Short);
    }

    /// <summary>
    /// Child puts each object under the root, so destroying the root takes the whole view with it.
    /// </summary>
    public void Dispose() => EngineObject.Destroy(root);

    /// <summary>
    /// Number and label sit on separate objects, both directly under the root. The label is linked
    /// by hand because the test reads the Crenn colour from it.
    /// </summary>
    private XIUIText Number(string name)
    {
        var number = Child(name).AddComponent<XIUIText>();
        number.Label = Child(name + "Label").AddComponent<Text>();
        return number;
    }

    private SceneObject Child(string name)
    {
        var child = new SceneObject(name, typeof(RectTransform));
        child.transform.SetParent(root.transform, false);
        return child;
    }

    /// <summary>
    /// Values are matched to the test's parameters by position. Selling takes frames 0 to 2 for
    /// weapon, gear and item, reinforcing takes 3 and 4 for weapon and gear, and evolving gear
    /// takes 5.
    /// </summary>
    public static TheoryData<Mode, IconButtonType, int, bool, bool> Cases() =>
        new()
        {
            // mode, kind, message frame, skill note shown, Crenn marked short (the player never holds enough)
            { Mode.Sell, IconButtonType.Vek, 0, false, false },
            { Mode.Sell, IconButtonType.Gear, 1, false, false },
            { Mode.Sell, IconButtonType.Item, 2, false, false },
            { Mode.Reinforce, IconButtonType.Vek, 3, false, true },
            { Mode.Reinforce, IconButtonType.Gear, 4, true, true },
            { Mode.Evolution, IconButtonType.Gear, 5, false, true },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_message_note_and_crenn_colour_follow_the_mode_and_kind(
        Mode mode,
        IconButtonType kind,
        int frame,
        bool note,
        bool markedShort
    )
    {
        // The shortage of Crenn and the gear with useProbability are present in each case. A
        // normal colour or a hidden note therefore shows that the mode and kind overruled them.
        list.viewModel = new ModalSellConfirmList
        {
            mode = mode,
            iconButtonType = kind,
            veks = [new VEK { numUse = 2 }, new VEK { numUse = 1 }],
            gears = [new Gear { numUse = 1 }, new Gear { numUse = 4, useProbability = true }],
            numCrenn = 5000,
            isEnoughCrenn = false,
        };

        list.SetMessage();
        list.SetNum();

        Assert.Equal((frame, note), (list.massageFrame.Num, list.labelCautionReinforceGearSkill.activeSelf));
        Assert.Equal(markedShort ? Short : Normal, list.textNumCrenn.Label.color);
        // Each count is checked only with the frame it belongs to. It adds up numUse, 2 + 1 = 3
        // for weapons and 1 + 4 = 5 for gear, and is not the number of entries, which is 2 for
        // both.
        if (frame == 3)
            Assert.Equal(3, list.textCautionReinforceVek.Num);
        if (frame == 4)
            Assert.Equal(5, list.textCautionReinforceGear.Num);
    }
}

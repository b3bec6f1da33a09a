/*
 * Drives the battle overlay's personal-skill section by calling its update directly, with a live
 * player whose buffer holds the skills and buffs. The constructor builds the text nodes by hand
 * and sets the frame time to one second, so one update call equals one second of rotation.
 * PersonalSkill and Buff fill the player's buffer through separate registrations, and the tests
 * compare the resulting texts and the view's rotation counters.
 */
using Client.Tests.Battle.Combat.Effects;
using Engine;
using Engine.UI;
using Google.FlatBuffers;
using Nemor;
using PV = Nemor.ValueType;

namespace Client.Tests.DevTools;

/// <summary>The overlay's personal-skill section over a live player: the skill texts and the buff rotation.</summary>
[Collection("Kernel")]
public sealed class BattleOverlaySkillTests : IDisposable
{
    private const string NoBuff = "現在バフはありません";

    private readonly LiveCharacter live = new();
    private readonly BattleOverlayDebugUIView view;

    public BattleOverlaySkillTests()
    {
        view = new SceneObject(
            "BattleOverlayDebugUIView",
            typeof(RectTransform)
        ).AddComponent<BattleOverlayDebugUIView>();
        view.PersonalSkill = Node(view.sceneObject, "PersonalSkill");
        view.PersonalSkill1 = Text(view.PersonalSkill, "PersonalSkill1");
        view.PersonalSkill2 = Text(view.PersonalSkill, "PersonalSkill2");
        view.PersonalSkill3 = Text(view.PersonalSkill, "PersonalSkill3");
        view.EnableBuff = Text(view.PersonalSkill, "EnableBuff");
        // Frame time is static state, so Dispose sets it back to 0 and the shared collection keeps
        // the tests that use it from running in parallel.
        Time.deltaTime = 1f;
    }

    public void Dispose()
    {
        Time.deltaTime = 0f;
        live.Dispose();
    }

    private static SceneObject Node(SceneObject parent, string name)
    {
        var node = new SceneObject(name, typeof(RectTransform));
        node.transform.SetParent(parent.transform, false);
        return node;
    }

    private static Text Text(SceneObject parent, string name) => Node(parent, name).AddComponent<Text>();

    /// <summary>
    /// Builds a one-row table and reads the row back, since the condition wraps a table row.
    /// FlatBuffers does not allow nesting, so the row is finished first, then the vector that
    /// points to it, then the root table.
    /// </summary>
    private static PersonalSkillExecuteCondition Execute(PV type, uint value)
    {
        var builder = new FlatBufferBuilder(64);
        var row = MasterPersonalSkillExecuteConditionRow.CreateMasterPersonalSkillExecuteConditionRow(
            builder,
            id: 1,
            condition_status: ConditionStatus.HP,
            value: value,
            value_type: type,
            value_condition: ValueCondition.MORE_THAN
        );
        builder.StartVector(4, 1, 4);
        builder.AddOffset(row);
        var data = builder.EndVector();
        builder.StartTable(1);
        builder.AddOffset(0, data.Value, 0);
        builder.Finish(builder.EndTable());
        var table = MasterPersonalSkillExecuteCondition.GetRootAsMasterPersonalSkillExecuteCondition(
            new ByteBuffer(builder.SizedByteArray())
        );
        return new PersonalSkillExecuteCondition(table.GetData(0));
    }

    /// <summary>
    /// The condition and the effect travel in one bag, registered as a personal skill rather than
    /// as a buff. The bag gets no target condition, which is why that part of the expected texts is
    /// blank.
    /// </summary>
    private void PersonalSkill(PersonalSkillExecuteCondition condition, float value)
    {
        var bag = new BufferBag(live.Buffer, live.Player);
        bag.SetPersonalSkillExecuteCondition(condition);
        var effect = new AttackUpEffect
        {
            EffectiveValue = value,
            ValueType = PV.PERCENTAGE,
            IsUnique = true,
            IsPersonalSKill = true,
            IsNotDeleted = true,
        };
        effect.mParam = LiveCharacter
            .Table(builder =>
                MasterSkillOptionRow.CreateMasterSkillOptionRow(
                    builder,
                    id: 1,
                    skill_option_type: SkillOptionType.AttackUp
                )
            )
            .GetData(0);
        bag.Attach(effect);
        live.Buffer.RegisterPersonalSkill(bag, effect.Category);
    }

    /// <summary>
    /// The duration of 1000 outlasts the seconds the test steps through, so a buff leaves the list
    /// by being cancelled and not by running out.
    /// </summary>
    private void Buff() =>
        Assert.True(
            live.Buffer.Register(
                new ReraiseEffect
                {
                    EffectiveValue = 10f,
                    ValueType = PV.NORMAL,
                    IsUnique = true,
                    Duration = 1000f,
                },
                false
            )
        );

    [Fact]
    public void The_first_three_personal_skills_show_their_conditions_and_a_percentage_value_in_whole_percent()
    {
        // A percentage condition is stored in hundredths and cut to whole percent: 5050 is 50.5
        // and shows as 50%. The effect's own value keeps its fraction, 12.5%.
        PersonalSkill(Execute(PV.PERCENTAGE, 5050), 12.5f);
        // With a value type of INVALID the number is left out, so the text runs straight from HPが
        // to 以上.
        PersonalSkill(Execute(PV.INVALID, 5050), 1f);
        PersonalSkill(Execute(PV.NORMAL, 300), 2f);
        // The section has three text fields, so this fourth skill appears nowhere in the expected
        // texts.
        PersonalSkill(Execute(PV.NORMAL, 400), 3f);

        view.UpdateDrawPersonalSkill(live.Player);

        Assert.Equal(
            "実行条件\nHPが50%以上\nターゲット条件\n\n効果: AttackUp\n効果量: 12.5%",
            view.PersonalSkill1.text
        );
        Assert.Equal("実行条件\nHPが以上\nターゲット条件\n\n効果: AttackUp\n効果量: 1%", view.PersonalSkill2.text);
        Assert.Equal("実行条件\nHPが300以上\nターゲット条件\n\n効果: AttackUp\n効果量: 2%", view.PersonalSkill3.text);
        // Four personal skills are registered, yet the buff line still reports none: they are not
        // counted as buffs.
        Assert.Equal(NoBuff, view.EnableBuff.text);
    }

    [Fact]
    public void Each_buff_stays_a_little_over_three_seconds_and_a_change_in_their_number_redraws_at_once()
    {
        view.UpdateDrawPersonalSkill(live.Player);
        Assert.Equal(NoBuff, view.EnableBuff.text);

        Buff();
        Buff();
        Assert.Equal(2, live.Buffer.GetBufferList().Count);
        var shown = new List<string>();
        // A period must exceed three seconds, which takes four one-second frames. Frame 1 draws
        // buff 1 because the count changed, frame 5 draws it again and advances, and frame 9 draws
        // buff 2.
        for (var frame = 0; frame < 10; frame++)
        {
            view.UpdateDrawPersonalSkill(live.Player);
            shown.Add(view.EnableBuff.text);
        }
        // The first stays through the count's change and one full period, is drawn again, then the second.
        Assert.Equal(
            ["1/2", "1/2", "1/2", "1/2", "1/2", "1/2", "1/2", "1/2", "2/2", "2/2"],
            shown.Select(text => text.Replace("効果のあるバフ ", "").TrimEnd('\n'))
        );
        // The index already points at the next buff to draw, so after showing the second it is 2,
        // one past the end of the list, until the next draw.
        Assert.Equal(2, view.mBuffDrawIndex);

        // One buff gone while the index is past it: the last one left is drawn at once, without advancing.
        live.Buffer.Cancel(live.Buffer.GetBufferList()[1]);
        // The cancelled buff is gone from the list after this tick, so the count the view compares
        // has to be read later than that.
        live.Tick();
        Assert.Single(live.Buffer.GetBufferList());
        view.UpdateDrawPersonalSkill(live.Player);
        Assert.Equal("効果のあるバフ 1/1\n", view.EnableBuff.text);
        Assert.Equal(0, view.mBuffDrawIndex);

        // A hidden section leaves the rotation as it was.
        view.PersonalSkill.SetActive(false);
        // With a frame time of one second, a running timer would have moved during the call, so
        // equality shows that the hidden section returned early.
        var timer = view.mBuffChangeDrawTimer;
        view.UpdateDrawPersonalSkill(live.Player);
        Assert.Equal(timer, view.mBuffChangeDrawTimer);
    }
}

/*
 * Sets up a small battle of three players and one enemy, then types skill option ids into the
 * debug panel and counts the buffs that each character ends up with. The order of the setup
 * matters: the master tables come first, then the actors that refer to their rows, and last the
 * panel, which reads both when it is switched on. Tests pick a target by its place in a dropdown,
 * call the register method and compare the counts. The tables are shared by the process, so
 * Dispose clears them.
 */
using Client.Tests.Battle.Actors;
using Client.Tests.Data;
using Engine;
using Engine.UI;
using Google.FlatBuffers;
using Nemor;

namespace Client.Tests.DevTools;

/// <summary>
/// The skill option panel in a battle: the party listed by short name with supporters marked, the enemies by name, and
/// a typed id applied to the chosen character, its effects reaching whom their target type names.
/// </summary>
[Collection("Kernel")]
public sealed class SkillOptionDebuggerTests : IDisposable
{
    /// <summary>
    /// These two ids are the only ones with rows in the option table, so any other number, such as
    /// 9, finds nothing.
    /// </summary>
    private const uint OnSelf = 7;
    private const uint OnAllEnemies = 8;

    private readonly ActorFixture actors = new();
    private readonly Player leader;
    private readonly Player supporter;
    private readonly Enemy enemy;
    private readonly SkillOptionDebugger panel;

    public SkillOptionDebuggerTests()
    {
        MasterTables.Clear();
        MasterTables.Put(
            b =>
                [
                    MasterCharacterRow.CreateMasterCharacterRow(b, id: 1, short_nameOffset: b.CreateString("リオ")),
                    MasterCharacterRow.CreateMasterCharacterRow(b, id: 2, short_nameOffset: b.CreateString("ミナ")),
                ],
            MasterCharacter.GetRootAsMasterCharacter
        );
        MasterTables.Put(
            b => [MasterEnemyRow.CreateMasterEnemyRow(b, id: 5, nameOffset: b.CreateString("灯喰い"))],
            MasterEnemy.GetRootAsMasterEnemy
        );
        MasterTables.Put(
            b => [Option(b, OnSelf, TargetType.SELF), Option(b, OnAllEnemies, TargetType.ENEMY_ALL)],
            MasterSkillOption.GetRootAsMasterSkillOption
        );

        leader = actors.Player("leader");
        leader.MasterCharacterId = 1;
        // A member without a table row is left out of the list, and the places after it still name their own.
        actors.Player("stranger", controlled: false).MasterCharacterId = 99;
        supporter = actors.Player("supporter", controlled: false);
        supporter.MasterCharacterId = 2;
        // This flag is what earns the member the supporter mark in the list.
        supporter.is_npc = true;
        enemy = actors.Enemy("enemy");
        // Read from the table put above, so that has to be loaded before the enemy can be given
        // its row and, with it, the name shown in the list.
        var enemies = MasterAssetLoader<MasterEnemy>.GetInstanceFromCache(MasterEnemy.GetRootAsMasterEnemy).asset;
        enemy.MasterData = new EnemyContainer { EnemyMaster = enemies.Find(row => row.Id == 5) };

        var holder = new SceneObject("SkillOptionDebugger", typeof(RectTransform));
        // The holder stays inactive until the four controls are assigned. The panel fills its
        // lists when it comes alive, and would find them null if it were added to an active
        // object.
        holder.SetActive(false);
        panel = holder.AddComponent<SkillOptionDebugger>();
        panel.playerOption = Field(holder, "PlayerOption");
        panel.playerTargetList = List(holder, "PlayerTarget");
        panel.enemyOption = Field(holder, "EnemyOption");
        panel.enemyTargetList = List(holder, "EnemyTarget");
        holder.SetActive(true);
    }

    public void Dispose()
    {
        MasterTables.Clear();
        actors.Dispose();
    }

    /// <summary>
    /// Both rows share everything but id and target type, so a difference in who receives the
    /// effect comes from the target type alone.
    /// </summary>
    private static int Option(FlatBufferBuilder b, uint id, TargetType target) =>
        MasterSkillOptionRow.CreateMasterSkillOptionRow(
            b,
            id: id,
            number: 1,
            skill_option_type: SkillOptionType.AttackUp,
            target_type: target,
            duration_frame: 600,
            effective_percentage: 10,
            probability: 10000
        );

    private static InputField Field(SceneObject parent, string name)
    {
        var node = new SceneObject(name, typeof(RectTransform));
        node.transform.SetParent(parent.transform, false);
        return node.AddComponent<InputField>();
    }

    private static Dropdown List(SceneObject parent, string name)
    {
        var node = new SceneObject(name, typeof(RectTransform));
        node.transform.SetParent(parent.transform, false);
        var dropdown = node.AddComponent<Dropdown>();
        var label = new SceneObject("Label", typeof(RectTransform));
        label.transform.SetParent(node.transform, false);
        dropdown.captionText = label.AddComponent<Text>();
        return dropdown;
    }

    /// <summary>
    /// Counts the buffs now on the character, so repeated applications in one test add up.
    /// </summary>
    private static int Buffs(BasicCharacter character) => character.GetComponent<BufferComponent>().GetBuffCount();

    /// <summary>
    /// In the order leader, supporter, enemy. The stranger is not counted.
    /// </summary>
    private (int, int, int) Counts() => (Buffs(leader), Buffs(supporter), Buffs(enemy));

    [Fact]
    public void The_party_is_listed_by_short_name_with_supporters_marked_and_the_enemies_by_name()
    {
        Assert.Equal(["リオ", "ミナ(サポーター)"], panel.playerTargetList.options.Select(o => o.text));
        Assert.Equal(["灯喰い"], panel.enemyTargetList.options.Select(o => o.text));
    }

    [Theory]
    [InlineData("-7")]
    [InlineData("7a")]
    [InlineData("")]
    [InlineData("9")]
    public void Text_that_is_no_unsigned_number_or_an_id_without_rows_applies_nothing(string typed)
    {
        // "-7" and "7a" contain the valid id 7, so a lenient parser would apply it. "9" parses
        // well but has no row.
        panel.playerOption.text = typed;
        panel.playerTargetList.value = 1;

        panel.OnRegisterPlayer();

        Assert.Equal((0, 0, 0), Counts());
    }

    [Fact]
    public void An_id_with_leading_zeros_reaches_the_chosen_member_and_an_all_enemies_effect_reaches_the_enemies()
    {
        panel.playerOption.text = "007";
        // Place 1 is the supporter, although he is the third player created, because the stranger
        // has no place in the list. The leading zeros of "007" are dropped in parsing, which gives
        // id 7.
        panel.playerTargetList.value = 1;
        panel.OnRegisterPlayer();
        Assert.Equal((0, 1, 0), Counts());

        panel.playerOption.text = OnAllEnemies.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The leader is the one chosen, yet his own count stays 0: the row targets all enemies, so
        // the single enemy goes from 0 to 1.
        panel.playerTargetList.value = 0;
        panel.OnRegisterPlayer();
        Assert.Equal((0, 1, 1), Counts());

        panel.enemyOption.text = "7";
        // Row 7 targets its bearer, and the bearer is now the enemy in the list, whose count goes
        // from 1 to 2.
        panel.OnRegisterEnemy();
        Assert.Equal((0, 1, 2), Counts());
    }
}

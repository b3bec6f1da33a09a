using System.Globalization;
using Engine;
using Engine.UI;
using Nemor;

/// <summary>
/// The skill option panel of the in-battle hub: a typed skill option id applied to a chosen party member or enemy,
/// as if a skill had granted it. The lists are made again each time the panel opens, and the characters listed are
/// kept, so that a choice always reaches the character it names.
/// </summary>
public class SkillOptionDebugger : Behaviour
{
    private const string SupporterMark = "(サポーター)";

    public InputField playerOption;
    public Dropdown playerTargetList;
    public InputField enemyOption;
    public Dropdown enemyTargetList;

    private readonly List<BasicCharacter> listedPlayers = [];
    private readonly List<BasicCharacter> listedEnemies = [];

    private static BasicControllerState Context => Kernel.I.GetControllerState<BasicControllerState>();

    // Filled each time the panel opens rather than only the first time: enemies come and go in waves during a battle,
    // and lists made once would name characters that have left and miss those that have come.
    protected override void OnEnable() => FillLists();

    private void FillLists()
    {
        var state = Context;
        // Outside a running battle there is no party or enemy manager to read; the lists stay as they are.
        if (state == null)
            return;
        var characters = MasterAssetLoader<MasterCharacter>
            .GetInstanceFromCache(MasterCharacter.GetRootAsMasterCharacter)
            .asset;
        if (characters == null)
            return;
        listedPlayers.Clear();
        var names = new List<string>();
        foreach (var member in state.partyManager.PlayerList)
        {
            var row = characters.Find(member.MasterCharacterId);
            if (row == null)
                continue;
            listedPlayers.Add(member);
            names.Add(member.is_npc ? row.ShortName + SupporterMark : row.ShortName);
        }
        Replace(playerTargetList, names);
        var enemies = MasterAssetLoader<MasterEnemy>.GetInstanceFromCache(MasterEnemy.GetRootAsMasterEnemy).asset;
        if (enemies == null)
            return;
        listedEnemies.Clear();
        names = [];
        foreach (var enemy in state.enemyManager.EnemyList)
        {
            var row = enemies.Find(enemy.MasterData.EnemyMaster.Id);
            // An enemy with no table row has no name to show; it is left out, as a party member without one is.
            if (row == null)
                continue;
            listedEnemies.Add(enemy);
            names.Add(row.Name);
        }
        Replace(enemyTargetList, names);
    }

    private static void Replace(Dropdown dropdown, List<string> names)
    {
        dropdown.ClearOptions();
        dropdown.AddOptions(names);
    }

    public void OnRegisterPlayer() => Register(playerOption, playerTargetList, listedPlayers);

    public void OnRegisterEnemy() => Register(enemyOption, enemyTargetList, listedEnemies);

    private static void Register(InputField option, Dropdown list, List<BasicCharacter> listed)
    {
        var table = MasterAssetLoader<MasterSkillOption>
            .GetInstanceFromCache(MasterSkillOption.GetRootAsMasterSkillOption)
            .asset;
        if (table == null)
            return;
        if (!uint.TryParse(option.text, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
            return;
        var rows = table.FindAll(id);
        // An empty drop-down still reads place 0, which names no character and would throw.
        if (rows.Count == 0 || list.value < 0 || list.value >= listed.Count)
            return;
        // The chosen row's own character, not the one at that place in the whole party: a member without a table
        // row is not listed, and the places after it would otherwise reach the character after the one named.
        var character = listed[list.value];
        // An enemy beaten since the lists were filled is destroyed, and building its buff would throw.
        if (!character || character.Combat == null)
            return;
        var buff = SkillOptionExtension.CreateSkillBuffMaster(table, rows[0].Id, character.Combat);
        var buffer = character.GetComponent<BufferComponent>();
        foreach (var effect in buff.Buffs)
            effect.Register(character.Combat, buffer, effect.TargetType, false);
    }
}

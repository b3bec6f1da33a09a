/*
 * Puts a player or an enemy into a battle, ready to fight. Both paths spawn the body through
 * Arena, initialise it, apply stats, attach sequences and a behaviour tree, then hand the caller's
 * grid to the locomotor. The last step registers the fighter with the party or enemy manager of
 * the controller state passed in, so that state must already be open.
 */
using Engine;
using Scenarios.AI;
using Scenarios.World;
using SmashEngine;
using NavigationMesh = Corvel.AStarPathfinder.NavigationMesh;

namespace Scenarios.Combat;

/// <summary>Party members and enemies on the sample trees and sequences, set up as the stage builder does.</summary>
public static class Fighters
{
    public static Player Member(
        CompiledCharacters characters,
        CompiledBattleTexts texts,
        BasicControllerState state,
        NavigationMesh grid,
        string model,
        string sequences,
        Vector3 at,
        bool npc
    )
    {
        var member = Arena.Fighter<Player>(characters, model, CollisionLayers.Player, at, 0f);
        member.is_npc = npc;
        member.Init();
        member.ApplyStats(
            new Player.PlayerStats(
                new Nemor.ViewModel.Status
                {
                    HP = 2400,
                    MP = 20,
                    ATP = 420,
                    DFP = 120,
                    SOR = 400,
                    MGR = 100,
                    LCK = 0,
                },
                1,
                10,
                60,
                20,
                Nemor.CharacterClass.INVALID,
                30,
                4
            )
        );
        // The sequences key is separate from the model, so a member can fight with another set;
        // the list is set up from the config given just before.
        member.SequencerAction.SetConfig(texts.Sequences(sequences));
        member.SequencerAction.SetupSequencerList();
        member.BehaviourComponent.SetConfig(texts.Tree("party"));
        member.FinishSetup(Arena.Body(), null);
        member.Locomotor.SetupPathfinder(grid);
        // The index is the party size before the add, so members are appended: the first gets 0,
        // the second 1.
        state.partyManager.Add(state.partyManager.PlayerList.Count, member);
        return member;
    }

    public static Enemy Foe(
        CompiledCharacters characters,
        CompiledBattleTexts texts,
        BasicControllerState state,
        NavigationMesh grid,
        string model,
        Vector3 at,
        int id,
        int health
    )
    {
        var foe = Arena.Fighter<Enemy>(characters, model, CollisionLayers.Enemy, at, 180f);
        foe.Init();
        foe.ApplyStats(CombatStats(health));
        // The model name also picks the sequences and the tree, so both must exist under it.
        foe.Setup(
            null,
            null,
            texts.Sequences(model),
            texts.Tree(model),
            Arena.Body(),
            null,
            null,
            null,
            null,
            null,
            null,
            null,
            null,
            []
        );
        foe.Locomotor.SetupPathfinder(grid);
        state.enemyManager.Add(id, foe);
        return foe;
    }

    /// <summary>
    /// Only health varies between foes. The arguments are positional, so their order matters, and
    /// health is cast to uint, so pass a non-negative value.
    /// </summary>
    public static EnemyStats CombatStats(int health) =>
        new(
            (uint)health,
            380,
            90,
            100,
            100,
            0,
            10,
            60,
            20,
            10,
            5,
            100,
            30,
            30,
            60,
            [1, 1, 1, 1, 1, 1, 1],
            [1, 1, 1, 1],
            [0, 0, 0, 0, 0, 0, 0, 0, 0],
            [Nemor.Tribe.NONE, Nemor.Tribe.NONE, Nemor.Tribe.NONE],
            Nemor.CharacterClass.INVALID,
            2.5f,
            false,
            false
        );
}

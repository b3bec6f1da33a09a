using Client.Tests.Core;
using Engine;

namespace Client.Tests.Battle;

/// <summary>A battle context under a kernel, and characters made of a combat state and a battle character.</summary>
public sealed class CombatFixture : IDisposable
{
    private readonly KernelScene scene = new();

    public CombatFixture()
    {
        // The damage formulas read the battle's tuning, which the stage builder hands over; its own defaults here.
        Context = new BasicControllerState { DamageCalculateParameter = Asset.Create<DamageCalculateParams>() };
        scene.Kernel.ControllerState = Context;
    }

    public BasicControllerState Context { get; }

    /// <summary>Gives a character's stagger gauge the tuning an enemy's row would.</summary>
    public static void TuneStagger(
        CombatComponent combat,
        float baseValue,
        float max,
        int stiffFrameMax,
        float cureTime,
        float startCureTime
    )
    {
        ref var stagger = ref combat.Stagger;
        stagger.Base = baseValue;
        stagger.Max = max;
        stagger.StiffFrameMax = stiffFrameMax;
        stagger.CureTime = cureTime;
        stagger.StartCureTime = startCureTime;
    }

    public CombatComponent Character(string name, bool isPlayer, Vector3 position = default)
    {
        var obj = new SceneObject(name);
        obj.transform.position = position;
        obj.AddComponent<LocomotorComponent>();
        var basic = isPlayer ? obj.AddComponent<Player>() : obj.AddComponent<BasicCharacter>();
        basic.IsPlayer = isPlayer;
        var combat = obj.AddComponent<CombatComponent>();
        combat.SetMaxHealth(100000);
        combat.SetHealth(100000);
        return combat;
    }

    /// <summary>
    /// A player that hits hard and never by luck, standing 2 in front of an enemy that faces it (along +z) without
    /// defence.
    /// </summary>
    public (CombatComponent attacker, CombatComponent defender) Duel()
    {
        var attacker = Character("Attacker", isPlayer: true, new Vector3(0f, 0f, 2f));
        attacker.Attack = 1000f;
        attacker.Luck = 0f;
        var defender = Character("Defender", isPlayer: false);
        defender.Defense = 0f;
        return (attacker, defender);
    }

    public DamageSource Source(CombatComponent owner, CreateImpactEventParameter param)
    {
        var source = new SceneObject("Volume").AddComponent<DamageSource>();
        source.SetOwner(owner);
        source.SetParam(param);
        return source;
    }

    /// <summary>Runs whole engine frames, so that objects destroyed during the test are gone afterwards.</summary>
    public void Frames(int count) => scene.Frames(count);

    public void Dispose() => scene.Dispose();
}

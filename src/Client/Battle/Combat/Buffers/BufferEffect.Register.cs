/*
 * Turns a target type into the buffer components that should receive this effect and files the
 * effect with them. Register chooses the receivers from the party, enemy or reserve list of the
 * current controller state; Targets, GroupOthers and Reserve build those as new lists. Outside the
 * SELF case, control ends in RegisterOn, which hands the effect to the receiver's own Register,
 * where the stacking rule decides, and then marks the character for this frame. Receivers share
 * this one effect object, so per-character timing has to stay in their bags.
 */
using Engine;
using Nemor;

// Registration by target type: who, around the user, receives an effect.
public abstract partial class BufferEffect
{
    /// <summary>
    /// Looked up anew on every read and without null checks, so the cases that use it need a
    /// running kernel with a battle state; SELF does not touch it.
    /// </summary>
    private static BasicControllerState Context => Kernel.I.GetControllerState<BasicControllerState>();

    /// <summary>Registers this effect on every receiver that <paramref name="targetType"/> names around the user.</summary>
    public void Register(
        CombatComponent combatComponent,
        BufferComponent bufferComponent,
        TargetType targetType,
        bool isForceAbility
    )
    {
        // There is no default case, so a target type not listed here registers nothing and raises
        // no error.
        switch (targetType)
        {
            case TargetType.SELF:
                // Bypasses RegisterOn, so neither of the per-frame marks is set on the user.
                bufferComponent.Register(this, isForceAbility);
                break;
            case TargetType.PARTY:
                // Inactive members receive the effect too, and so can the user, but Targets still
                // drops anyone about to die.
                RegisterAll(
                    Targets(Context.partyManager.CharacterList, activeOnly: false),
                    combatComponent,
                    isForceAbility,
                    flag: true
                );
                break;
            case TargetType.BOSS:
                RegisterAll(
                    Targets(Context.enemyManager.EnemyList.FindAll(enemy => enemy.IsBoss), activeOnly: true),
                    combatComponent,
                    isForceAbility,
                    flag: false
                );
                break;
            case TargetType.ENEMY_ALL:
                RegisterAll(
                    Targets(Context.enemyManager.EnemyList, activeOnly: true),
                    combatComponent,
                    isForceAbility,
                    flag: false
                );
                break;
            case TargetType.GROUP_OTHERS:
                RegisterAll(
                    GroupOthers(combatComponent, bufferComponent),
                    combatComponent,
                    isForceAbility,
                    combatComponent.Basic is Player
                );
                break;
            case TargetType.GROUP_OTHERS_RANDOM:
                RegisterOne(
                    GroupOthers(combatComponent, bufferComponent),
                    combatComponent,
                    isForceAbility,
                    combatComponent.Basic is Player
                );
                break;
            case TargetType.RESERVE_RANDOM:
                RegisterOnRandomReserve(combatComponent, isForceAbility);
                break;
            case TargetType.RESERVE_ALL:
                RegisterAll(Reserve(), combatComponent, isForceAbility, flag: true);
                break;
        }
    }

    private void RegisterAll(List<BufferComponent> receivers, CombatComponent user, bool isForceAbility, bool flag)
    {
        foreach (var receiver in receivers)
        {
            RegisterOn(receiver, user, isForceAbility, flag);
        }
    }

    private void RegisterOne(List<BufferComponent> candidates, CombatComponent user, bool isForceAbility, bool flag)
    {
        if (candidates.Count == 0)
        {
            return;
        }
        // The upper bound is exclusive: three candidates give an index of 0 to 2. An empty list
        // would leave nothing to index, hence the return above.
        RegisterOn(candidates[BattleCalculator.Random.Range(0, candidates.Count)], user, isForceAbility, flag);
    }

    private void RegisterOn(BufferComponent receiver, CombatComponent user, bool isForceAbility, bool flag)
    {
        receiver.Register(this, isForceAbility);
        var basic = receiver.Basic;
        if (basic == null)
        {
            return;
        }
        if (flag)
        {
            basic.GiveBadStatusOnThisFrame = true;
        }
        // A buff that a player hands to another character: the trigger conditions on buffs from players read it.
        if (!IsBadStatus && user != null && user.Basic is Player && receiver != user.Buffer)
        {
            basic.GetGoodStatusFromPlayerOnThisFrame = true;
        }
    }

    // The draw is over the whole reserve: a member drawn without a buffer component receives nothing, and no other
    // member is drawn in its place.
    private void RegisterOnRandomReserve(CombatComponent user, bool isForceAbility)
    {
        var reserve = Context.partyManager.GetReserveList();
        if (reserve.Count == 0)
        {
            return;
        }
        var buffer = reserve[BattleCalculator.Random.Range(0, reserve.Count)].GetComponent<BufferComponent>();
        if (buffer != null)
        {
            RegisterOn(buffer, user, isForceAbility, flag: true);
        }
    }

    private static List<BufferComponent> GroupOthers(CombatComponent user, BufferComponent self)
    {
        var side =
            user.Basic is Player
                ? Targets(Context.partyManager.CharacterList, activeOnly: true)
                : Targets(Context.enemyManager.EnemyList, activeOnly: true);
        // Removing is harmless to the manager's own list because Targets returned a new one; it
        // does nothing if the user was already filtered out.
        side.Remove(self);
        return side;
    }

    /// <summary>
    /// Asks only for a buffer component; unlike Targets, it checks neither IsTarget nor whether the
    /// member is active.
    /// </summary>
    private static List<BufferComponent> Reserve()
    {
        var result = new List<BufferComponent>();
        foreach (var member in Context.partyManager.GetReserveList())
        {
            var buffer = member.GetComponent<BufferComponent>();
            if (buffer != null)
            {
                result.Add(buffer);
            }
        }
        return result;
    }

    /// <summary>
    /// Generic because a List of a derived character class cannot be passed as a List of
    /// BasicCharacter.
    /// </summary>
    private static List<BufferComponent> Targets<T>(List<T> characters, bool activeOnly)
        where T : BasicCharacter
    {
        var result = new List<BufferComponent>();
        foreach (var character in characters)
        {
            var buffer = character.GetComponent<BufferComponent>();
            if (buffer != null && buffer.IsTarget() && (!activeOnly || character.sceneObject.activeSelf))
            {
                result.Add(buffer);
            }
        }
        return result;
    }
}

using Engine;
using Nemor;

// Effect objects from a skill option group, for skills, special arts and personal skills.
public static partial class SkillOptionExtension
{
    /// <summary>
    /// One new effect per row of the group, in table order, filled from its row and used by <paramref name="owner"/>;
    /// the effects are named from the skill option types of the current battle. A row whose type has no effect
    /// class fails the whole group.
    /// </summary>
    public static SkillBuffMaster CreateSkillBuffMaster(
        this MasterSkillOption instance,
        uint skillOptionId,
        CombatComponent owner
    )
    {
        var master = new SkillBuffMaster { Id = (int)skillOptionId };
        // Outside a battle there is no kernel or no controller state; either way there is no type table to name from.
        var battle = Kernel.I?.GetControllerState<BasicControllerState>()
            ?? throw new InvalidOperationException("No battle is current to make skill effects in.");
        var types = battle.SkillOptionTypeMaster;
        foreach (var row in instance.FindAll(skillOptionId))
        {
            var effect = BufferEffectClasses.Create(row.SkillOptionType)
                ?? throw new InvalidOperationException("No effect class for skill option type " + row.SkillOptionType);
            effect.SetParam(row);
            effect.UseOwner = owner;
            effect.Name = DisplayName(types, row.SkillOptionType);
            effect.ViewBufferEffect = GameFlowUtils.GetViewBufferEffect(effect.Category);
            master.Buffs.Add(effect);
        }
        return master;
    }

    private static string DisplayName(MasterSkillOptionType types, SkillOptionType type)
    {
        if (types == null)
        {
            return "";
        }
        var row = MasterSkillOptionTypeExtension.Find(types, type);
        // A type without a row is named empty; a row without a name names its effects with none.
        return row == null ? "" : row.Name;
    }
}

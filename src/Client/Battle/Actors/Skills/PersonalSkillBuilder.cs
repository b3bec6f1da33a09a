using System.Globalization;
using Engine;
using Nemor;

/// <summary>
/// Attaches a player's personal skills at stage set-up: each effect of the skill's option set sits in its own
/// bag with the skill's conditions for the whole battle, unique and never deleted.
/// </summary>
public static class PersonalSkillBuilder
{
    private const string MissingSkill = "パーソナルスキルが見つかりません：ID {0}";
    private const string MissingExecute = "パーソナルスキル発動条件が見つかりません：ID {0}";
    private const string MissingTarget = "パーソナルスキルターゲット条件が見つかりません：ID {0}";
    private const string NotPersonal = "パーソナルスキル用ではないSkillOptionが指定されています：ID {0}";
    private const float Hundred = 100f;

    /// <summary>The tables a personal skill is read from; the stage build hands over the ones it loaded.</summary>
    public sealed record Tables(
        MasterPersonalSkill Skills,
        MasterSkillOption Options,
        MasterPersonalSkillExecuteCondition ExecuteConditions,
        MasterPersonalSkillTargetCondition TargetConditions,
        MasterPersonalSkillAddLevel AddLevels
    );

    public static void Build(Player player, uint personalSkillId, int addedLevel, Tables tables)
    {
        // A stage that loaded no personal-skill table finds no skill, and says so like a missing row.
        var row = tables.Skills?.Find(personalSkillId);
        if (row == null)
        {
            Error(MissingSkill, personalSkillId);
            return;
        }
        var buffer = player.GetComponent<BufferComponent>();
        var options = tables.Options;
        // A player built without a buffer component, or a stage without the skill-option table, has no effects to hold.
        if (buffer == null || options == null)
        {
            return;
        }
        var effects = SkillOptionExtension.CreateSkillBuffMaster(options, row.MasterSkillOptionId, null).Buffs;
        foreach (var effect in effects)
        {
            var bag = new BufferBag(buffer, player);
            if (!TryConditions(row, bag, tables))
            {
                return;
            }
            if (!effect.IsPersonalSKill)
            {
                Error(NotPersonal, row.MasterSkillOptionId);
                continue;
            }
            Attach(row, effect, bag, buffer, addedLevel, tables.AddLevels);
        }
    }

    private static bool TryConditions(MasterPersonalSkillRow row, BufferBag bag, Tables tables)
    {
        var executeId = row.MasterPersonalSkillExecuteConditionId;
        if (executeId != 0)
        {
            // A stage that loaded no condition table finds no condition, and says so like a missing row.
            var execute = tables.ExecuteConditions?.Find(executeId);
            if (execute == null)
            {
                Error(MissingExecute, executeId);
                return false;
            }
            bag.SetPersonalSkillExecuteCondition(new PersonalSkillExecuteCondition(execute));
        }
        var targetId = row.MasterPersonalSkillTargetConditionId;
        if (targetId != 0)
        {
            // A stage that loaded no condition table finds no condition, and says so like a missing row.
            var target = tables.TargetConditions?.Find(targetId);
            if (target == null)
            {
                Error(MissingTarget, targetId);
                return false;
            }
            bag.SetPersonalSkillTargetCondition(new PersonalSkillTargetCondition(target));
        }
        return true;
    }

    private static void Attach(
        MasterPersonalSkillRow row,
        BufferEffect effect,
        BufferBag bag,
        BufferComponent buffer,
        int addedLevel,
        MasterPersonalSkillAddLevel addLevels
    )
    {
        if (addedLevel > 0)
        {
            // A level that the added-level table does not list, or a stage that loaded no such table, raises nothing.
            var step = addLevels?.Find(row.MasterPersonalSkillAddLevelId, addedLevel);
            if (step != null)
            {
                // The ratio is in hundredths of a percent. It is scaled down first and then multiplied, each step in
                // single precision, so that a raised value comes out to the same last bit every time.
                var ratio = (float)step.EffectValueAddRatio;
                var value = effect.EffectiveValue;
                effect.EffectiveValue = value + ratio / Hundred / Hundred * value;
            }
        }
        // A row may leave its name or text out; the log and the HUD then show none.
        effect.LogText = row.Name ?? "";
        effect.ViewBufferEffect = (Nemor.ViewModel.Battle.BufferEffect)row.BufferEffectIcon;
        effect.Name = row.BufferEffectText ?? "";
        effect.IsNotDeleted = true;
        effect.IsUnique = true;
        bag.Attach(effect);
        buffer.RegisterPersonalSkill(bag, effect.Category);
    }

    private static void Error(string format, uint id) =>
        Log.Error(string.Format(CultureInfo.InvariantCulture, format, id));
}

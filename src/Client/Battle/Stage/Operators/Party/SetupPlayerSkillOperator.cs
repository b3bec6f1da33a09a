/*
 * Walks each member's carried weapons in the order of VekInfo, creates a skill from the loaded
 * container and registers it under a running slot number.
 */
namespace Corvel.StageBuilder;

/// <summary>Turns each weapon that a party member carries into a skill in the next free slot.</summary>
public class SetupPlayerSkillOperator : TaskOperator
{
    public override void Enter(Environment env)
    {
        foreach (var entry in env.Players)
        {
            var p = entry.Player;
            var skills = p.GetComponent<SkillComponent>();
            if (skills == null || entry.VekRepo == null)
                continue;
            var slot = 0;
            foreach (var vek in entry.VekInfo.Values)
            {
                // A weapon without a container uses up no slot: if the second of three is missing,
                // the first and third take slots 0 and 1.
                if (!entry.VekRepo.TryGetValue((int)vek.master_vek_id, out var container))
                    continue;
                var skill = container.CreateSkill(p.Combat);
                skills.Register(slot++, skill);
                // With both lists empty the cut-in component is not fetched, so such a member does
                // not need one.
                if (entry.SkillHighCutinList.Count > 0 || entry.SkillLowCutinList.Count > 0)
                    p.Combat.GetComponent<CutinComponent>().RegisterVekCutin(skill, entry);
            }
        }
    }
}

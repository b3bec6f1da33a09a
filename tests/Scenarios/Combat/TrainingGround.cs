using Engine;
using Scenarios.AI;
using Scenarios.Runner;
using Scenarios.World;
using NavigationMesh = Corvel.AStarPathfinder.NavigationMesh;

namespace Scenarios.Combat;

/// <summary>
/// What the fights driven by hand share: the meadow under its dusk fog with the scene camera, a flat grid, heroes
/// armed with their weapon's skill from the weapon tables and a small quick special-art gauge, and the clean-up that
/// lets the next fight start on an empty stage with a fresh kernel.
/// </summary>
public static class TrainingGround
{
    /// <summary>The meadow, its light and fog, and the scene camera, which the fight then points.</summary>
    public static Camera Stage()
    {
        WorldLighting.fog = true;
        WorldLighting.fogColor = Meadow.FogColor;
        WorldLighting.fogStartDistance = 8f;
        WorldLighting.fogEndDistance = 32f;
        WorldLighting.ambientLight = new Color(0.82f, 0.8f, 0.92f, 1f);
        var camera = new SceneObject("Main Camera") { tag = Camera.MainTag }.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        Meadow.Build(new RandomSource(7));
        return camera;
    }

    /// <summary>A flat grid over whole units from one corner to the other.</summary>
    public static NavigationMesh Grid(int fromX, int toX, int fromZ, int toZ)
    {
        var floor = new List<Vector3>();
        for (var x = fromX; x <= toX; x++)
        for (var z = fromZ; z <= toZ; z++)
            floor.Add(new Vector3(x, 0f, z));
        var mesh = new NavigationMesh();
        mesh.Build(floor);
        return mesh;
    }

    /// <summary>
    /// The member carries the weapon in the slot: its skill as the weapon row makes it (cost, recast, buffs, the
    /// wielder's and the weapon's sequences), with mana enough for it, and a special art whose gauge a few hits fill.
    /// </summary>
    public static Skill Arm(Player member, CompiledBattleTexts texts, int slot, uint weaponId)
    {
        var row = VEKExtension.GetInstance().Find(weaponId);
        ScenarioContext.Assert(row != null, $"the weapon {weaponId} is in the weapon table");
        var rarity = VEKRarityExtension.GetInstance().Find(r => r.Id == row.MasterVekRarityId);
        var skill = new SkillContainer { VekParam = row, VekRarity = (int)rarity.Rarity }.CreateSkill(member.Combat);
        member.GetComponent<SkillComponent>().Register(slot, skill);
        member.SequencerAction.AddSkillConfig(texts.Sequences(row.VekSequencerName));
        member.SequencerAction.SetupSequencerList();
        // The weapon's sound bank is not loaded here: its sounds are skipped, as a bank without the key skips them.
        member.SoundBank.SkillBanks ??= [];
        member.Combat.SetMaxMana(Math.Max(member.Combat.MaxMana, skill.mCost * 2));
        member.Combat.SetMana(member.Combat.MaxMana);
        member
            .GetComponent<ForceAbilityComponent>()
            .Register(
                new ForceAbility
                {
                    mType = ForceAbility.EType.Consumption,
                    mPointMax = 12f,
                    mUsePoint = 12f,
                    mLevelMax = 1,
                    mSequencerName = "special",
                    mBufList =
                    [
                        new AttackUpEffect
                        {
                            ValueType = Nemor.ValueType.PERCENTAGE,
                            EffectiveValue = 30f,
                            Duration = 5f,
                            TargetType = Nemor.TargetType.SELF,
                        },
                    ],
                }
            );
        return skill;
    }

    /// <summary>Takes down everything made since <paramref name="before"/>, the kernel with it and its game clock.</summary>
    public static void Clear(HashSet<SceneObject> before)
    {
        foreach (var obj in Scenes.activeScene.GetRootObjects().ToList())
            if (!before.Contains(obj))
                EngineObject.DestroyImmediate(obj);
        if (Kernel.I != null)
            EngineObject.DestroyImmediate(Kernel.I.sceneObject);
    }
}

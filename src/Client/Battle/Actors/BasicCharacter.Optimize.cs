using System.Globalization;
using Engine;

// A developer experiment: the model's tree trimmed to what the battle still reaches by name.
public partial class BasicCharacter
{
    private const string HipTransformName = "Hip";
    private const string OptimizedLog = "OptimizeTransformHierarchy: model={0} time={1}sec exclude={2}";

    /// <summary>False while a weapon is a node of the body model itself: trimming could take it away.</summary>
    public bool CanOptimizeTransformHierarchy => Weapon == null || Weapon.CanOptimizeTransformHierarchy;

    /// <summary>
    /// Trims the model's tree, keeping reachable what effects, weapons and the sequences attach to: the ailment
    /// locator of the model row, each weapon's parent, the impact events' owner transforms and the particle events'
    /// joints (registered as the character's children on the way), "Hip" for the shadow-on-hips events, and the root
    /// locator. The locators are mapped again and the bone chains start over from the new pose.
    /// </summary>
    public void OptimizeTransformHierarchy()
    {
        if (Model == null || !CanOptimizeTransformHierarchy)
        {
            return;
        }
        var started = Engine.Time.realtimeSinceStartupAsDouble;
        var exposed = ExposedTransforms().Where(node => node).Select(node => node.name).Distinct().ToList();
        TransformHierarchy.Optimize(Model, exposed);
        mLocatorDict.Clear();
        RegisterCharacterLocator(Model.transform);
        foreach (var chain in Model.GetComponentsInChildren<SpringChain>(true))
        {
            chain.ResetPose();
        }
        var seconds = (float)(Engine.Time.realtimeSinceStartupAsDouble - started);
        Log.Info(
            string.Format(CultureInfo.InvariantCulture, OptimizedLog, Model.name, seconds, string.Join(",", exposed))
        );
    }

    private IEnumerable<Transform> ExposedTransforms()
    {
        // A viewer that has not loaded the model table, or a model without a row, exposes no abnormal-effect locator.
        var row = MasterModelExtension.GetInstance()?.Find(ModelId);
        if (row != null)
        {
            yield return FindLocator(row.AbnormalEffectLocator);
        }
        // A character without a weapon component has no weapon parents to keep.
        foreach (var weapon in Weapon?.WeaponObjList ?? [])
        {
            yield return weapon ? weapon.transform.parent : null;
        }
        foreach (var parameter in SequencerParameters())
        {
            switch (parameter)
            {
                case CreateImpactEventParameter impact:
                    yield return RegisteredChild(impact.ownerTransformName);
                    break;
                case VantraParticleEventParameter particle:
                    yield return RegisteredChild(particle.jointName);
                    break;
                case AttachShadowmanOnHipsEventParameter:
                    yield return FindByName(Model.transform, HipTransformName);
                    break;
            }
        }
        yield return FindLocator(Nemor.CharacterLocator.ROOT);
    }

    // Every event record of the main, override and skill sequences, in that order.
    private IEnumerable<object> SequencerParameters()
    {
        var sequencer = SequencerAction;
        if (sequencer == null)
        {
            return [];
        }
        return new[] { sequencer.Config, sequencer.OverrideConfig }
            .Concat(sequencer.SkillConfigList)
            // A slot left unset, and a list or record the file leaves out (read as none), give no records.
            .Where(config => config?.Definitions != null)
            .SelectMany(config => config.Definitions)
            .Where(definition => definition?.Events != null)
            .SelectMany(definition => definition.Events)
            .Select(entry => entry?.Parameter?.Parameter)
            .Where(parameter => parameter != null);
    }

    // As the events themselves do on set-up: a path below the character, looked up once and kept by that path.
    private Transform RegisteredChild(string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }
        if (!FindChild(path))
        {
            RegisterChild(path, transform.Find(path));
        }
        return FindChild(path);
    }

    private static Transform FindByName(Transform node, string nodeName)
    {
        if (node.name == nodeName)
        {
            return node;
        }
        for (var i = 0; i < node.childCount; i++)
        {
            var found = FindByName(node.GetChild(i), nodeName);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }
}

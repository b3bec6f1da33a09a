using Engine;

/// <summary>
/// The battle's hit volumes. A volume handed back becomes free only at the next reset, at the end of the fixed
/// step, so contacts of the step in which it ended may still refer to it.
/// </summary>
public class DamageSourcePool
{
    private const string ContainerName = "[DamageSourcePool]";
    private const string VolumeNamePrefix = "DamageSource_";
    private static readonly string[] HostSceneNames = ["TrainingMode", "Online"];

    private readonly Stack<DamageSource> m_Pool = new();
    private readonly Stack<DamageSource> m_ResetPool = new();
    private SceneObject container;
    private int counter;

    /// <summary>Makes the parking object and <paramref name="count"/> volumes, handed back for the next reset.</summary>
    public void Populate(int count)
    {
        container = new SceneObject(ContainerName);
        container.SetActive(false);
        foreach (var sceneName in HostSceneNames)
        {
            var scene = Scenes.GetSceneByName(sceneName);
            if (scene != null)
            {
                Scenes.MoveObjectToScene(container, scene);
            }
        }
        counter = count;
        for (var i = 0; i < count; i++)
        {
            Push(MakeVolume(i));
        }
    }

    /// <summary>A free volume, enabled, at the origin; a new one when none is free.</summary>
    public DamageSource Take()
    {
        // A volume made here goes straight to its attack, never by way of the handed-back stack as a populated one
        // does: there the reset at the end of this step would clear and free it while the attack still uses it.
        var source = m_Pool.Count > 0 ? m_Pool.Pop() : MakeVolume(counter++);
        source.Moe();
        source.transform.SetParent(null);
        source.transform.position = Vector3.zero;
        source.transform.localScale = Vector3.one;
        source.transform.localRotation = Quaternion.identity;
        source.enabled = true;
        return source;
    }

    public void Push(DamageSource source)
    {
        if (source.IsInPool)
        {
            throw new InvalidOperationException("already in pool");
        }
        source.enabled = false;
        source.SmashBoxCollider.DisableForPool();
        source.SmashSphereCollider.DisableForPool();
        source.SmashCapsuleCollider.DisableForPool();
        source.ReturnInPool();
        m_ResetPool.Push(source);
    }

    /// <summary>Frees every volume handed back since the last reset, parked under the container.</summary>
    public void ResetPool()
    {
        while (m_ResetPool.Count > 0)
        {
            var source = m_ResetPool.Pop();
            // A volume whose object was destroyed leaves the pool rather than staying on the free stack as it was:
            // kept there, it would be handed to the next attack and fail on its missing object.
            if (!source.ResetForPool())
            {
                continue;
            }
            source.transform.SetParent(null);
            source.transform.SetParent(container.transform, true);
            source.transform.position = Vector3.zero;
            source.transform.localScale = Vector3.one;
            source.transform.localRotation = Quaternion.identity;
            m_Pool.Push(source);
        }
    }

    private static DamageSource MakeVolume(int number)
    {
        var obj = new SceneObject(
            VolumeNamePrefix + number.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
        // Scenes are never saved here, so the volume needs no flag to keep it out of one.
        var source = obj.AddComponent<DamageSource>();
        source.SetupCached();
        source.InitForPool();
        return source;
    }
}

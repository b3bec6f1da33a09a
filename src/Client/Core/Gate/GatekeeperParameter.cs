using System.Reflection;
using Engine;

/// <summary>
/// The switch asset: 29 named switches with their new-asset values. Assets can be chained; the last asset of
/// the chain answers and takes changes.
/// </summary>
public class GatekeeperParameter : Asset
{
    public bool shake;
    public bool auto_move;
    public bool hitstop;

    // Meant to let a hit hand its advantage frames to the attacker's combo machine; the hit keeps its advantage
    // at 0 and hands nothing on, and the machine's advance has no caller, so nothing asks this switch.
    public bool advance = true;
    public bool new_rotation;
    public bool gamelib = true;
    public bool show_hit_collider;
    public bool perf;
    public bool follower = true;
    public bool auto_target_change = true;
    public bool near_target_camera_lock;
    public bool top_camera;
    public bool fixed_camera;
    public bool spharai;
    public bool battle_story;
    public bool bgm = true;
    public bool infinity_skill;
    public bool unready_skill;
    public bool auto_kill;
    public bool lock_attack_chr = true;
    public bool combo_lock_target = true;
    public bool use_htn_stage_builder = true;
    public bool multithreading_htn_stage_builder;
    public bool tile_map = true;
    public bool goap_ai = true;
    public bool new_gimmick = true;
    public bool just_parry;
    public bool use_attack_master = true;
    public bool playableapi = true;

    [Stored]
    private GatekeeperParameter m_Child;

    public GatekeeperSetting[] settings = [];

    private static Dictionary<string, FieldInfo> acceptIndex;
    private static Dictionary<string, FieldInfo> setIndex;

    /// <summary>The names of the switches, in declaration order.</summary>
    public static IEnumerable<FieldInfo> Switches =>
        typeof(GatekeeperParameter)
            .GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(bool))
            .OrderBy(f => f.MetadataToken);

    public bool Accept(string key)
    {
        if (m_Child != null)
        {
            return m_Child.Accept(key);
        }
        if (key == null)
        {
            return false;
        }
        acceptIndex ??= BuildIndex();
        return acceptIndex.TryGetValue(key, out var field) && (bool)field.GetValue(this);
    }

    public void Set(string key, bool value)
    {
        if (m_Child != null)
        {
            m_Child.Set(key, value);
            return;
        }
        if (key == null)
        {
            return;
        }
        setIndex ??= BuildIndex();
        if (setIndex.TryGetValue(key, out var field))
        {
            field.SetValue(this, value);
        }
    }

    /// <summary>Appends an asset at the end of the chain.</summary>
    public void Cascade(GatekeeperParameter inChild)
    {
        var last = this;
        while (last.m_Child != null)
        {
            last = last.m_Child;
        }
        last.m_Child = inChild;
    }

    private static Dictionary<string, FieldInfo> BuildIndex() =>
        Switches.ToDictionary(f => f.Name, StringComparer.Ordinal);
}

using Engine;
using Engine.UI;
using Tribe = Nemor.ViewModel.Battle.Tribe;

/// <summary>One tribe label of the enemy panel, with its flash.</summary>
public class TribeComponent : Behaviour
{
    private const string TriggerLight = "Light";

    public SceneObject obj;
    public new Text name;
    public Animator effect;
    public Tribe tribe;
    public bool isPlayingEffect;

    public void Show(Nemor.ViewModel.Battle.EnemyTribe entry)
    {
        tribe = entry.tribe;
        if (name)
            name.text = entry.name ?? "";
        SetVisible(true);
    }

    public void SetVisible(bool visible)
    {
        if (obj)
            obj.transform.localScale = visible ? Vector3.one : Vector3.zero;
    }

    public void PlayEffect()
    {
        if (!effect)
            return;
        effect.enabled = true;
        effect.transform.localScale = Vector3.one;
        effect.SetTrigger(TriggerLight);
        isPlayingEffect = true;
    }

    public void StopEffect()
    {
        isPlayingEffect = false;
        if (!effect)
            return;
        effect.enabled = false;
        effect.transform.localScale = Vector3.zero;
    }
}

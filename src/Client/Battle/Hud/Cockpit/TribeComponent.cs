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
            name.text = entry.name;
        SetVisible(true);
    }

    public void SetVisible(bool visible)
    {
        if (obj)
            obj.transform.localScale = visible ? Vector3.one : Vector3.zero;
    }

    public void PlayEffect()
    {
        // Our tribe labels carry no flash animator; without one the label shows still, though it is marked as flashing.
        if (effect)
        {
            effect.enabled = true;
            effect.transform.localScale = Vector3.one;
            effect.SetTrigger(TriggerLight);
        }
        isPlayingEffect = true;
    }

    public void StopEffect()
    {
        isPlayingEffect = false;
        // Our tribe labels carry no flash animator; without one there is no flash to stop.
        if (!effect)
            return;
        effect.enabled = false;
        effect.transform.localScale = Vector3.zero;
    }
}

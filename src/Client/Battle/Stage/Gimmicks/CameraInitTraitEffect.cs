/// <summary>A trait effect kept for authored data; applying it changes nothing.</summary>
public class CameraInitTraitEffect : Affordance.TraitEffect
{
    public override void Apply(Affordance.World world) { }
}

using Corvel.Tessaly.Animation.UI;
using Engine;

/// <summary>Counts the text counter on its object from 0 to 10000 in twenty seconds when it starts.</summary>
public class CounterTest : Behaviour
{
    public AnimationTextCounter counter;

    protected override void OnEnable() => counter = GetComponent<AnimationTextCounter>();

    protected override void Start() => counter?.SetCountValue(0, 10000, 20.0f);
}

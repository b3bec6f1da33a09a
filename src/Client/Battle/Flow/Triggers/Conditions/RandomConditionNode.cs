using Engine;

namespace Corvel.AssetLink;

/// <summary>Holds when a uniform draw from [0, 1] is above <see cref="mValue"/>: an even chance by default.</summary>
public class RandomConditionNode : ConditionNode
{
    public float mValue = 0.5f;
    private readonly RandomSource random;

    public RandomConditionNode(RandomSource random) => this.random = random;

    public override bool Match(ILinker node, IMonitor monitor) => random.value > mValue;
}

namespace Engine;

/// <summary>Blends clip inputs by weight; an empty input or one of weight 0 contributes nothing.</summary>
public sealed class MixerNode
{
    private readonly ClipNode?[] inputs;
    private readonly float[] weights;

    internal MixerNode(int inputCount)
    {
        inputs = new ClipNode?[inputCount];
        weights = new float[inputCount];
    }

    public int inputCount => inputs.Length;

    /// <summary>The mixer's own clock; its inputs keep theirs.</summary>
    public float time { get; set; }

    public ClipNode? GetInput(int index) => inputs[index];

    public void Connect(ClipNode clip, int index) => inputs[index] = clip;

    public void Disconnect(int index) => inputs[index] = null;

    public float GetInputWeight(int index) => weights[index];

    public void SetInputWeight(int index, float weight) => weights[index] = Math.Clamp(weight, 0f, 1f);
}

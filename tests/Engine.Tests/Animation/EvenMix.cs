namespace Engine.Tests.Animation;

/// <summary>A graph that plays two clips at half weight each.</summary>
internal static class EvenMix
{
    public static AnimationGraph Of(AnimationGraph graph, AnimationClip first, AnimationClip second)
    {
        var mixer = graph.CreateMixer();
        mixer.Connect(graph.CreateClip(first), 0);
        mixer.Connect(graph.CreateClip(second), 1);
        mixer.SetInputWeight(0, 0.5f);
        mixer.SetInputWeight(1, 0.5f);
        graph.SetSource(mixer);
        graph.Play();
        return graph;
    }
}

using System.Collections.Generic;

/// <summary>
/// A home stage's scenery as text: the sky's colours, a round ground with its path, props of the map kit or of the
/// home's own (tents, logs, a fire ring), and mountains far behind.
/// </summary>
public class HomeSceneryRecipe
{
    public class Prop
    {
        public string kind = "";
        public float[] at = [0f, 0f];
        public float yaw;
        public float scale = 1f;
        public string color = "";
    }

    public class Mountain
    {
        public float[] at = [0f, 60f];
        public float[] size = [20f, 10f];
        public string color = "#3a3560";
    }

    public string skyTop = "#141a33";
    public string skyMiddle = "#3b3a6e";
    public string skyHorizon = "#e08a6a";
    public string ground = "#5f8a48";
    public string ground2 = "#6b9650";
    public string pathColor = "#c9a46a";
    public int radius = 22;

    /// <summary>The dusk haze: linear fog from <see cref="fogStart"/> to <see cref="fogEnd"/>; no colour, no fog.</summary>
    public string fogColor = "";
    public float fogStart = 20f;
    public float fogEnd = 120f;
    public List<int[]> path = [];
    public List<Prop> props = [];
    public List<Mountain> mountains = [];
}

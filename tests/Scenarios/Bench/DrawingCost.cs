using System.Diagnostics;
using Engine;
using Scenarios.Runner;

namespace Scenarios.Bench;

/// <summary>
/// What drawing costs against one blended full-screen layer on the same surface in the same run: whole frames of the
/// game (update and drawing) beside a layer drawn many times over, each timed until the device has finished.
/// </summary>
public static class DrawingCost
{
    private const int Layers = 120;

    /// <summary>Milliseconds a frame over <paramref name="frames"/> frames, the last one finished on the device.</summary>
    public static async Task<double> FrameMilliseconds(ScenarioContext context, int frames)
    {
        await context.Frames(1);
        Finish();
        var clock = Stopwatch.StartNew();
        await context.Frames(frames);
        Finish();
        return clock.Elapsed.TotalMilliseconds / frames;
    }

    /// <summary>Milliseconds of one alpha-blended textured layer over the whole surface.</summary>
    public static double LayerMilliseconds()
    {
        var device = Graphics.device;
        var width = device.surfaceWidth;
        var height = device.surfaceHeight;
        var picture = new Texture2D(width, height) { name = "Bench layer" };
        var pixels = new Color32[width * height];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = new Color32((byte)(i % 251), (byte)(i / width % 241), 128, 255);
        picture.SetPixels32(pixels);
        picture.Apply();
        var layer = new Material(Shader.Find("blended_layer")) { name = "Bench layer" };
        try
        {
            // The first draw uploads the picture and the shader; it is not counted.
            Graphics.Copy(picture, null, layer);
            Finish();
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < Layers; i++)
                Graphics.Copy(picture, null, layer);
            Finish();
            return clock.Elapsed.TotalMilliseconds / Layers;
        }
        finally
        {
            EngineObject.DestroyImmediate(layer);
            EngineObject.DestroyImmediate(picture);
        }
    }

    // Reading a pixel back waits until every draw before it is done.
    private static void Finish()
    {
        Graphics.device.SetTarget(null);
        Span<Color32> pixel = stackalloc Color32[1];
        Graphics.device.ReadPixels(new Rect(0f, 0f, 1f, 1f), pixel);
    }
}

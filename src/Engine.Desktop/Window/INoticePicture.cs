using SkiaSharp;

namespace Engine.Desktop.Window;

/// <summary>What a <see cref="NoticeWindow"/> shows: its size in window units, its one button, and its drawing.</summary>
public interface INoticePicture
{
    int Width { get; }
    int Height { get; }

    /// <summary>The button that closes the window, in the same units.</summary>
    SKRect Button { get; }

    /// <summary>Draws the picture in its own units, the button as pressed or not.</summary>
    void Draw(SKCanvas canvas, bool pressed);
}

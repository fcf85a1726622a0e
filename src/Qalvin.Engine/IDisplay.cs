using Qalvin.Engine.Rendering;

namespace Qalvin.Engine;

/// <summary>Where frames are shown: a window, or an off-screen surface.</summary>
public interface IDisplay
{
    /// <summary>Draws the cameras and then the canvases, and shows the result.</summary>
    void Draw();

    /// <summary>Draws the present state into a new picture of the screen's size.</summary>
    Texture Capture(bool withUI);

    /// <summary>Takes the new shape and reports the resulting size through <see cref="Screen.Resize"/>.</summary>
    void Turn(ScreenOrientation orientation);
}

using Silk.NET.OpenGL;

namespace Qalvin.Desktop.Drawing;

/// <summary>OpenGL done by the processor, for lack of a graphics card.</summary>
internal static class SoftwareRenderer
{
    private static readonly string[] Names = ["llvmpipe", "softpipe", "Software", "Basic Render"];

    public static bool IsBehind(GL gl) => Array.Exists(Names, gl.GetStringS(StringName.Renderer).Contains);
}

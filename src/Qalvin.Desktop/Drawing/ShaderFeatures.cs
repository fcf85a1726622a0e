namespace Qalvin.Desktop.Drawing;

/// <summary>Each is a switch in the shaders' text, so that a surface pays only for what it shows.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Unlit = 1,
    Textured = 2,
    Cutout = 4,
    Blended = 8,
    Glossy = 16,
    Glass = 32,
    Lamps = 64,
    TwoSided = 128,
    Top = 256,
    Band = 512,
    Layered = 1024,
    Metal = 2048,
}

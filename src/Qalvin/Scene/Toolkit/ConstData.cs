using Qalvin.Engine;

namespace Qalvin.Scene.Toolkit;

/// <summary>Tables that instruments and step scripts name by index.</summary>
public static class ConstData
{
    /// <summary>Liquid and reagent colours, by colour ID.</summary>
    public static readonly Color[] colors =
    [
        new(1, 1, 1, 0.2f), // 0 water
        new(0.7764707f, 0.3843138f, 0.01568628f, 0.3490566f), // 1 clear orange
        new(0.9529412f, 0.7882354f, 0.003921569f, 0.3490566f), // 2 clear yellow
        new(0.6078432f, 0.4745098f, 0.2705882f), // 3 tan
        new(0.3137255f, 0.3372549f, 0.2470588f), // 4 olive
        new(1, 1, 1, 0.3f), // 5 colourless
        new(1, 1, 1, 0.35f), // 6 colourless, denser
        new(0.3843138f, 0.3529412f, 0.145098f, 0.65f), // 7 tea
        new(0.1254902f, 0.09803922f, 0.09019608f, 0.65f), // 8 dark extract
        new(0.1254902f, 0.09803922f, 0.09019608f, 0.65f), // 9 the same
        new(0.2039216f, 0.2235294f, 0.2039216f), // 10 dark green
        new(0.2666667f, 0.2901961f, 0.2078432f), // 11 dark olive
        new(1, 1, 1, 0.1f), // 12 colourless, faint
        new(0.6431373f, 0.3686275f, 0.1490196f), // 13 brown
        new(0, 0, 0, 0.5f), // 14 smoky
        new(0.003921569f, 0.3058824f, 0.8235295f, 0.4352941f), // 15 blue
        new(0.572549f, 0.1294118f, 0.4431373f, 0.4352941f), // 16 purple
        new(0.3764706f, 0.01960784f, 0.07843138f, 0.4352941f), // 17 wine red
        new(0.514151f, 0.6946091f, 1, 0.7490196f), // 18 pale blue
        new(0.3686275f, 0.0627451f, 0.0509804f), // 19 dark red
    ];

    /// <summary>Viewer poses for <c>ToolScript.SetPlayer</c>.</summary>
    public static readonly PlayerPos[] PlayerPoss =
    [
        new(new Vector3(1, 1, 1), 180, 30),
        new(new Vector3(1.585052f, 0.883f, -1.916414f), 0, 23),
        new(new Vector3(2.337715f, 0.883f, 1.302398f), 180, 13.8f),
        new(new Vector3(1.67012f, 0.883f, -0.3190008f), 0, 20),
    ];

    /// <summary>Masses for step scripts.</summary>
    public static readonly float[] mass = [7.8762f, -1, -1];
}

/// <summary>The viewer rig's local position and yaw, and its camera's pitch, in degrees.</summary>
public readonly record struct PlayerPos(Vector3 playerPos, float playerEulerY, float cameraEulerX);

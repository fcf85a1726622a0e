using Qalvin.Engine.Video;

namespace Qalvin.Engine;

/// <summary>What the engine needs of the machine. The desktop plugs in the real devices, a headless run its own.</summary>
public static class Devices
{
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>Null while nothing is shown.</summary>
    public static IDisplay? Display { get; set; }

    public static IKeyboard? Keyboard { get; set; }

    public static IPointerShape? Cursor { get; set; }

    /// <summary>Hands an address to the program that the system has for it.</summary>
    public static Action<string>? OpenAddress { get; set; }

    /// <summary>Opens an MP4 file for decoding, or fails with the reason.</summary>
    public static Func<byte[], Task<IMovie>>? OpenMovie { get; set; }
}

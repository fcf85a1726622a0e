using Qalvin.Engine.Rendering;

namespace Qalvin.Shell.Phone;

/// <summary>A camera that is switched on until it is disposed.</summary>
public interface ICameraFeed : IDisposable
{
    /// <summary>The system asks the user only once the camera is opened, so a refusal can come late.</summary>
    bool IsRefused { get; }

    /// <summary>Null when no frame has come since the last call.</summary>
    Texture? NextFrame();
}

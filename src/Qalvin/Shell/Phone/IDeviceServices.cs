namespace Qalvin.Shell.Phone;

/// <summary>What is picked, taken or saved.</summary>
public enum MediaKind { Picture, Video }

/// <summary>Whether the program may use the gallery.</summary>
public enum GalleryPermission { Denied, Granted, ShouldAsk }

/// <summary>Whether the program may use the camera.</summary>
public enum CameraPermission { Denied, Granted, ShouldAsk }

/// <summary>What <see cref="NativeCall"/> needs of the machine. Called, and calling back, on the main thread.</summary>
public interface IDeviceServices
{
    GalleryPermission Gallery { get; }

    /// <summary>A machine without a camera answers as if it had been refused.</summary>
    CameraPermission Camera { get; }

    /// <summary>The system's page where permissions are granted; null when it has none.</summary>
    string? SettingsAddress { get; }

    /// <summary>The user's folder for pictures or for videos, in which albums are made.</summary>
    string MediaFolder(MediaKind kind);

    /// <summary>Lets the user choose files. The answer is empty when they cancel, null when they cannot be asked.</summary>
    void Pick(MediaKind kind, bool several, Action<string[]?> answer);

    /// <summary>Switches the default camera on; null when that fails.</summary>
    ICameraFeed? OpenCamera();
}

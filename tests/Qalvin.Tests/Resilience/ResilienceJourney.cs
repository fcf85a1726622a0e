using Qalvin.Authoring.Publishing;
using Qalvin.Content.Labs.Separation;
using Qalvin.Foundation.Resources;
using Qalvin.Hall.Catalogue;
using Qalvin.Tests.Foundation;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Resilience;

/// <summary>A journey that compares what is on the device with what the platform serves.</summary>
public abstract class ResilienceJourney : LabJourney
{
    protected static string LabOnDevice => Path.Combine(DataFolder, "LabAssets", $"{SeparationLab.Id}");

    protected static string LabOnServer => new Site(SiteFolder).Lab(SeparationLab.Id).PackageFolder;

    protected static bool IsLabLoaded =>
        LabItemControl.GetLabItem($"{SeparationLab.Id}")?._LabItemState is LabItem.LabItemState.Loaded;

    /// <summary>The device has the server's files, byte for byte, and no others.</summary>
    protected static void AssertSameFiles(string server, string device)
    {
        Assert.Equal(Archives.FilesIn(server), Archives.FilesIn(device));
        foreach (var name in Archives.FilesIn(server).Where(name => name != AssetConfig.FileName))
        {
            var served = File.ReadAllBytes(Path.Combine(server, name));
            Assert.True(served.SequenceEqual(File.ReadAllBytes(Path.Combine(device, name))), $"{name} is not the server's.");
        }
    }
}

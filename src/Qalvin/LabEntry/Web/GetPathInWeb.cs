using Qalvin.Assessment.Upload;
using Qalvin.Engine;
using Qalvin.LabEntry.Teaching;

namespace Qalvin.LabEntry.Web;

/// <summary>Receives the three messages that a hosting page sends, by name, to its object.</summary>
public sealed class GetPathInWeb : Component
{
    public void GetServerIP(string _url) => DataInfo.ServerIP = _url;

    public void getkey(string _key) => DataInfo.key = _key;

    public void getLabName(string _labName) => CoverUI.LabName = _labName;
}

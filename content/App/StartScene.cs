using Qalvin.Authoring;
using Qalvin.Authoring.Packing;
using Qalvin.Content.Apparatus;
using Qalvin.Desktop;

namespace Qalvin.Content.App;

/// <summary>The built-in scene that the client begins with.</summary>
internal sealed class StartScene : IContentUnit
{
    public void Pack(ContentOutput output)
    {
        var scene = new SceneBuilder(Client.StartScene);
        scene.Add(ShowBench.Create());
        output.BuiltIn.Write(new PackageWriter("start.assetbundle").Add(scene));
    }
}

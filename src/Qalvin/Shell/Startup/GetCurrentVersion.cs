using Qalvin.Engine;
using Qalvin.Engine.UI;

namespace Qalvin.Shell.Startup;

/// <summary>Writes the program's version into its object's text.</summary>
public class GetCurrentVersion : Component
{
    protected override void Wake() => Get<Text>()?.Content = "当前版本：" + App.Version;
}

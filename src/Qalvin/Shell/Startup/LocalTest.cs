using Qalvin.Engine;
using Qalvin.Foundation.Resources;
using Qalvin.Shell.HotFix;

namespace Qalvin.Shell.Startup;

/// <summary>For developers: loads the hall's assembly and packages as they lie in the app folder, without the start-up.</summary>
public class LocalTest : Component
{
    public IEnumerator IOnLocalTest()
    {
        yield return AppHotFixHandle.Instance?.LoadHotFixAssembly();
        Config.instance.LoadUIassetBundle();
    }
}

using Qalvin.Engine;

namespace Qalvin.Shell.Chrome;

/// <summary>A begin button that goes away once it has been pressed.</summary>
public class OnClickOnceBegin : Component
{
    public static bool clickbegin;

    public void OnClickBeginBtn()
    {
        clickbegin = true;
        Owner.SetActive(false);
    }
}

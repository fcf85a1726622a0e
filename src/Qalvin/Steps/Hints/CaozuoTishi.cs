using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.Steps.Hints;

/// <summary>The operation guide: the step bar, with the lists of big and small steps that open from it.</summary>
public sealed class CaozuoTishi : UIComponent
{
    /// <summary>The bar's distance from the bottom of the screen when nothing lies beneath it.</summary>
    public const float RestingHeight = 15;

    private const float MoveSeconds = 0.1f;

    public static CaozuoTishi? instance;

    public Button? bigstepBtn;
    public Button? smallstepBtn;
    public SceneObject? bigstepshow;
    public SceneObject? smallstepshow;

    /// <summary>Closes both lists.</summary>
    public void StartState()
    {
        bigstepshow?.SetActive(false);
        smallstepshow?.SetActive(false);
    }

    public void OnClickBigstepBtn() => bigstepshow?.SetActice_2();

    public void OnClickSmallstepBtn() => smallstepshow?.SetActice_2();

    public void MoveUp(float y) => RectTransform.MoveAnchoredYTo(y, MoveSeconds);

    public void Restore() => RectTransform.MoveAnchoredYTo(RestingHeight, MoveSeconds).Unscaled();

    protected override void Wake() => instance = this;

    protected override void Start()
    {
        bigstepBtn?.Clicked.Add(OnClickBigstepBtn);
        smallstepBtn?.Clicked.Add(OnClickSmallstepBtn);
    }

    protected override void OnDestroy() => Forget(ref instance);
}

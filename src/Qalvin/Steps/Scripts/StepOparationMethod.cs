using Qalvin.Assessment.Series;
using Qalvin.Engine;
using Qalvin.Foundation.Registry;

namespace Qalvin.Steps.Scripts;

/// <summary>
/// The built-in step script: silver, copper, aluminium and iron(III) ions are separated by precipitating and centrifuging.
/// A lab's hot-fix script hands its finish methods to <see cref="Perform"/>.
/// </summary>
public sealed partial class StepOparationMethod : OMBase
{
    private static StepOparationMethod? _instance;

    // The whole model, the rack and its tubes, and the working positions of a tube and of a dropper bottle.
    private Transform moxing = null!, lxgJia = null!, lxg_use = null!, dipingTPos = null!;
    private Transform lxg_1 = null!, lxg_2 = null!, lxg_3 = null!, lxg_4 = null!, lxg_5 = null!, lxg_6 = null!;

    // The nitrates of silver, copper, aluminium and iron.
    private Transform xiaosuanyin = null!, xiaosuantong = null!, xiaosuanlv = null!, xiaosuantie = null!;

    // Potassium thiocyanate, potassium ferrocyanide and the aluminium reagent.
    private Transform liuqinghuajia = null!, yatieqinghuajia = null!, lvshiji = null!;

    // Hydrochloric acid, nitric acid, ammonia water and sodium hydroxide.
    private Transform yansuan = null!, xiaosuan = null!, anshui = null!, qingyanghuana = null!;

    // The wash bottle and the centrifuge.
    private Transform xiping = null!, lixinji = null!;

    public static StepOparationMethod? instance => _instance;

    /// <summary>Starts the routine of that name: "IStep1". The later centrifuge runs name the routines of the first.</summary>
    public void Perform(string finishMethod) => StartRoutine(finishMethod);

    public override void InitObjs()
    {
        (moxing, lxgJia, lxg_use, dipingTPos) = (Bind(620), Bind(4356), Bind(4880), Bind(8068));
        (lxg_1, lxg_2, lxg_3, lxg_4, lxg_5, lxg_6) = (Bind(9219), Bind(445), Bind(2162), Bind(4879), Bind(4644), Bind(3142));
        (xiaosuanyin, xiaosuantong, xiaosuanlv, xiaosuantie) = (Bind(4393), Bind(870), Bind(8770), Bind(308));
        (liuqinghuajia, yatieqinghuajia, lvshiji) = (Bind(7062), Bind(2852), Bind(5410));
        (yansuan, xiaosuan, anshui, qingyanghuana) = (Bind(8076), Bind(1188), Bind(2020), Bind(932));
        (xiping, lixinji) = (Bind(8327), Bind(7313));
        Log.Info(lvshiji.Owner.Name);

        static Transform Bind(int id) =>
            ObjID.GetObjByID(id)?.Transform ?? throw new InvalidOperationException($"The lab lacks the object with the ID {id}.");
    }

    public override void OnJumpStep(int bigstep)
    {
        SetlixinTimeUI?.SetActive(false);
        TimeInput?.Text = "";
    }

    protected override void Wake() => _instance = this;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Forget(ref _instance);
    }

    private IEnumerator IStep1() => Mix(xiaosuanyin, level: 0.016f, pause: 0);

    private IEnumerator IStep2() => Mix(xiaosuantong, level: 0.022f, pause: 0);

    private IEnumerator IStep3() => Mix(xiaosuanlv, level: 0.028f, pause: 0.1f);

    private IEnumerator IStep4() => Mix(xiaosuantie, level: 0.03f, pause: 0);

    private IEnumerator IStep5() =>
        Add(liuqinghuajia, lxg_1, pause: 0.1f, () => Part(lxg_1, Liquid).DoColor(new Color(1, 0, 0), DropSeconds));

    private IEnumerator IStep6() => Add(yansuan, lxg_2, pause: 0.1f, Precipitate(lxg_2, seconds: 5));

    private IEnumerator IStep7() => FillWithWater(lxg_3);

    private IEnumerator IStep8() => Load(lxg_2, pause: 1);

    private IEnumerator IStep9() => Switch(isOn: true);

    private IEnumerator IStep10() => AskForTheTime();

    private IEnumerator IStep11() => Switch(isOn: false);

    private IEnumerator IStep12()
    {
        yield return Decant(lxg_2, lxg_4);
        yield return Shelve(lxg_4);
        Place(lxg_2, lxg_use);
        yield return Next(pause: 0.2f);
    }

    private IEnumerator IStep13() => Add(anshui, lxg_2, pause: 0.2f, Precipitate(lxg_2, seconds: 6, height: 0), level: 0.03f);

    private IEnumerator IStep14() => Add(xiaosuan, lxg_2, pause: 0.2f, Precipitate(lxg_2, seconds: 6));

    private IEnumerator IStep15() => Add(anshui, lxg_4, pause: 0.2f, Precipitate(lxg_4, seconds: 6));

    private IEnumerator IStep16() => Load(lxg_4, pause: 0.2f);

    private IEnumerator IStep20() => DecantTube4(lxg_5);

    private IEnumerator IStep21() => Add(yatieqinghuajia, lxg_5, pause: 0.2f, Precipitate(lxg_5, seconds: 5));

    private IEnumerator IStep22() => Add(qingyanghuana, lxg_4, pause: 0.2f, Precipitate(lxg_4, seconds: 5));

    private IEnumerator IStep27() => DecantTube4(lxg_6);

    private IEnumerator IStep28()
    {
        yield return IDiguanToLxg(lvshiji, EmptiedDropper, lxg_6, FullTube, Precipitate(lxg_6, seconds: 5));
        PutBack(lvshiji);
        yield return Wait.Seconds(0.2f);
        NextStep();
        GameControl.instance?.FinishLab();
    }

    private IEnumerator DecantTube4(Transform into)
    {
        yield return Decant(lxg_4, into);
        yield return Shelve(lxg_4);
        yield return Next(pause: 0);
    }

    private IEnumerator Next(float pause)
    {
        if (pause > 0)
            yield return Wait.Seconds(pause);
        NextStep();
        OpenNextAstir();
    }
}

using System.Globalization;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;

namespace Lab.UI;

/// <summary>The bar of an operation that takes time. While it is open the student can speed the whole lab up.</summary>
[UI(LabUI_NameEnum.ProgressBar, 5, "", null, null)]
public sealed class LabUI_ProgressBar : LabUI_PanelBase
{
    [UIComponentPath("Hint")] private Text hintText = null!;
    [UIComponentPath("Slider")] private Slider silder = null!;
    [UIComponentPath("倍速Btn")] private Button speedShowBtn = null!;
    [UIComponentPath("倍速Btn/Text_倍速")] private Text speedShowText = null!;
    [UIComponentPath("倍速选择列表")] private SceneObject speedBtnList = null!;
    [UIComponentPath("倍速选择列表/X1")] private Button speedBtn1 = null!;
    [UIComponentPath("倍速选择列表/X5")] private Button speedBtn5 = null!;
    [UIComponentPath("倍速选择列表/X10")] private Button speedBtn10 = null!;

    private const int speed1 = 1;

    private int speed = speed1, speed2 = 5, speed3 = 10;

    public int Speed => speed;

    public override void Init()
    {
        base.Init();
        speedShowBtn.Clicked.Add(OnClickSpeedShowBtn);
        speedBtn1.Clicked.Add(() => OnChangedSpeed(speed1));
        speedBtn5.Clicked.Add(() => OnChangedSpeed(speed2));
        speedBtn10.Clicked.Add(() => OnChangedSpeed(speed3));
    }

    /// <summary>Takes the first two or more of the arguments of the double form of OpenShowtime.</summary>
    public override void OnEnter(object?[] objects)
    {
        OnEnter();
        if (objects.Length is < 2 or > 5)
            return;
        try
        {
            OpenShowtime(
                $"{objects[0]}", NumberAt(1), (Action?)objects.ElementAtOrDefault(2), NumberAt(3),
                (Action<double>?)objects.ElementAtOrDefault(4));
        }
        catch (Exception exception) when (exception is InvalidCastException or FormatException)
        {
            Log.Error("打开进度条UI时报错,可能是调用参数objects超索引：" + exception.Message);
        }

        double NumberAt(int position) => Convert.ToDouble(objects.ElementAtOrDefault(position), CultureInfo.InvariantCulture);
    }

    /// <summary>Ends a running bar without its end action.</summary>
    public override void OnExit()
    {
        base.OnExit();
        silder.Value = 0;
        OnChangedSpeed(speed1);
    }

    /// <param name="ended">Runs once the bar has closed, and may open another.</param>
    /// <param name="progressed">Gets a value that rises from 0 to <paramref name="endValue"/>.</param>
    public void OpenShowtime(string text, double seconds, Action? ended, double endValue, Action<double>? progressed)
    {
        hintText.Content = text;
        StartRoutine(Fill(seconds, ended, endValue, progressed));
    }

    /// <inheritdoc cref="OpenShowtime(string, double, Action?, double, Action{double}?)"/>
    public void OpenShowtime(string text, float seconds, Action? ended, float endValue, Action<float>? progressed) =>
        OpenShowtime(text, (double)seconds, ended, endValue, value => progressed?.Invoke((float)value));

    public void OnClickSpeedShowBtn() => speedBtnList.SetActive(!speedBtnList.IsActiveSelf);

    public void OnChangedSpeed(int factor)
    {
        Time.Scale = speed = factor;
        speedShowText.Content = $"{factor}";
        speedBtnList.SetActive(false);
    }

    /// <summary>Replaces the factors of the second and the third choice.</summary>
    public void SetSpeedList(int second, int third)
    {
        (speed2, speed3) = (second, third);
        speedBtn5.Owner.GetInChildren<Text>(includeInactive: true)?.Content = $"×{second}";
        speedBtn10.Owner.GetInChildren<Text>(includeInactive: true)?.Content = $"×{third}";
    }

    // A bar that is destroyed or hidden with its canvas must not leave the program running fast.
    protected override void OnDisable()
    {
        if (speed != speed1)
            OnChangedSpeed(speed1);
    }

    private IEnumerator Fill(double seconds, Action? ended, double endValue, Action<double>? progressed)
    {
        for (var elapsed = 0.0; elapsed <= seconds;)
        {
            yield return Wait.PhysicsStep;
            silder.Value = seconds > 0 ? (float)(elapsed / seconds) : 1;
            elapsed += Time.PhysicsDelta;
            progressed?.Invoke(elapsed < seconds ? endValue * elapsed / seconds : endValue);
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"timeValue：{elapsed:0.##}"));
        }
        OnExit();
        Guard.Run(ended);
    }
}

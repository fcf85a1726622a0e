using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Widgets;

namespace Qalvin.Authoring.Interface;

public sealed partial class Widget
{
    /// <summary>
    /// A sideways list for a light page, whose <see cref="Content"/> carries an <see cref="OptionsSlider"/> and holds "Marker"
    /// and a hidden button "Option" to copy.
    /// </summary>
    public Widget OptionBar(string name)
    {
        var bar = ScrollRow(name, gap: 0).Natural(160, 48);
        var option = bar.Content.Row("Option", Alignment.Center).Padding(16, 0).FullHeight().Clickable().Hidden();
        option.Line("Text", "").Colored(Color.Black with { A = 0.59f });
        var marker = bar.Content.Box("Marker", theme.Accent, Round).Inert().Size(24, 3).At(Alignment.Bottom, 0, 4).Hidden();
        bar.Content.With(new OptionsSlider { slider = marker.Rect, nodeRect = bar["Viewport"].Rect });
        return bar;
    }

    /// <summary>A field whose child "Arrow" carries a <see cref="MyDorpdown"/> that offers texts for it in "List".</summary>
    public Widget ComboBox(string name, string placeholder, params string[] options)
    {
        var field = Field(name, placeholder);
        field["Viewport"].Fill(12, 2, theme.ControlHeight, 2);
        var list = field.OptionList("List", 40 * (options.Length is > 0 and < 5 ? options.Length : 5) + 8);
        list.With(new Canvas { OverridesSorting = true, SortingOrder = 1000 });
        var item = list.Content.Button("Item", "", Emphasis.Quiet).Height(40).AsRow().Padding(8, 0).Hidden();
        var chooser = new MyDorpdown { go_Dorplist = list.Object, go_Item = item.Object };
        chooser.captionInputText = field.Get<InputField>();
        chooser.AddOptions(options);
        field.IconButton("Arrow", Interface.Icon.Down).At(Alignment.Right).With(chooser);
        field["Arrow/Icon"].Size(18, 18).Colored(theme.Muted);
        return field;
    }
}

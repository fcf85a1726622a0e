/*
 * Lists the schools that match the filter and passes the chosen one on to the sign-in. Opening the
 * page empties the filter and loads the schools again, while typing only filters those already
 * loaded.
 */
using HotFixProject.Services;
using Qalvin.Engine.UI.Controls;
using Qalvin.Hall.Catalogue;

namespace HotFixProject.UI;

/// <summary>The choice of school: the first page on a new device, and later a step aside from the sign-in.</summary>
[Template("选择学校Panel")]
internal sealed class SchoolPanel : ListPanel
{
    private InputField Filter => Part<InputField>("Filter");

    protected override void Init()
    {
        OnClick("Back", GoBack);
        Filter.Changed.Add(_ => Refresh());
    }

    protected override void OnOpened()
    {
        base.OnOpened();
        // As the first page it has nothing to go back to.
        SetShown("Back", !HotUIPanelManager.IsFirst(this));
        Filter.SetQuietly("");
        Schools.Reload();
    }

    protected override void Refresh()
    {
        var words = Filter.Text.Trim();
        // Interpolation turns a missing name into an empty string, so Contains can't fail on null.
        // With no words typed, every school matches.
        var schools = Schools.All
            .FindAll(school => $"{school.schoolName}".Contains(words, StringComparison.OrdinalIgnoreCase));
        ShowState(Schools.State, schools.Count, Schools.Reload);
        Fill("Items", schools, (SchoolRow row, SchoolInfo school) => row.Show(school.schoolName, school == Schools.Chosen, () =>
        {
            Schools.Choose(school);
            // Removes the reason for an earlier refusal, which needn't hold for the new school.
            HotUIPanelManager.StartAt<SignInPanel>(panel => panel.Problem = "");
        }));
    }
}

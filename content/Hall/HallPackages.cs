using Qalvin.Content.App;

namespace Qalvin.Content.Hall;

/// <summary>The hall's share of the app: its templates, and the signed assembly that drives them.</summary>
internal sealed class HallPackages : IAppPart
{
    public void AddTo(AppContent app)
    {
        app.HallInterface.Add(EntrancePages.All()).Add(MainPages.All()).Add(DetailPages.All())
            .Add(Overlays.All()).Add(Cards.All());
        app.Output.WriteHallScript(app.Folder, "HallScreens");
    }
}

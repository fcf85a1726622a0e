namespace Qalvin.Content.App;

/// <summary>Something that belongs in the start scene or in a package that all labs share. Every such class is found.</summary>
public interface IAppPart
{
    void AddTo(AppContent app);
}

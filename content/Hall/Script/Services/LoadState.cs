namespace HotFixProject.Services;

/// <summary>How far a list has come from the platform.</summary>
internal enum LoadState { Loading, Ready, Failed }

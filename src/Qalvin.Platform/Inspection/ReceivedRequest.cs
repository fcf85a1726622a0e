namespace Qalvin.Platform.Inspection;

/// <summary>A request as it arrived.</summary>
/// <param name="Fields">The query's values, then the form's text fields, in the order they were sent.</param>
/// <param name="Files">The form's files: field name, file name and content type.</param>
public sealed record ReceivedRequest(
    string Method,
    string Path,
    OrderedDictionary<string, string> Fields,
    IReadOnlyList<(string Field, string FileName, string ContentType)> Files);

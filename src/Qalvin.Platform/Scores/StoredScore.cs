namespace Qalvin.Platform.Scores;

/// <summary>One uploaded result.</summary>
/// <param name="Fields">
/// The form's fields, or the members of the decrypted record, in the order they were sent. A nested object stands as its JSON.
/// </param>
public sealed record StoredScore(
    int StudentId, int LabId, double Score, bool WasEncrypted, OrderedDictionary<string, string> Fields);

/// <summary>The steps at which a run lost points: their indexes, each followed by a comma.</summary>
public sealed record DeductedSteps(int LabId, string Steps);

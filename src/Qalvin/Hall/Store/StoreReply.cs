using Qalvin.Engine;

namespace Qalvin.Hall.Store;

/// <summary>How a request to the key-value store ended.</summary>
public enum StoreOutcome
{
    /// <summary>Refused, not sent, or no readable reply: nothing is known about what the store holds.</summary>
    Failed,

    /// <summary>The store answered that it has no such entry. Only then is it safe to add a fresh one.</summary>
    NoEntry,

    Succeeded,
}

/// <summary>The outcome of a store request.</summary>
/// <param name="Text">What a callback is told: the platform's message, a listed document, or why the request failed.</param>
/// <param name="Entry">The first entry of a successful list request.</param>
internal sealed record StoreReply(StoreOutcome Outcome, string? Text, object? Entry = null)
{
    public bool Succeeded => Outcome == StoreOutcome.Succeeded;

    public void Report(Action<string>? onSucceed, Action<string?>? onError)
    {
        if (Succeeded)
            Guard.Run(onSucceed, Text ?? "");
        else
            Guard.Run(onError, Text);
    }
}

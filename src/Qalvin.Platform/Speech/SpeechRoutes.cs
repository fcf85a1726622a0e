/*
 * Issues an access token and turns posted text into WAV audio through the synthesizer. The token
 * is created once with this object and shared by both routes: a client fetches it with its keys
 * and sends it back as tok with each text, so a new instance no longer accepts earlier tokens.
 * Refusals are JSON with an error status.
 */
using System.ComponentModel;
using Microsoft.AspNetCore.Http;
using Qalvin.Platform.Accounts;
using Qalvin.Platform.Hosting;

namespace Qalvin.Platform.Speech;

/// <summary>Stands in for the speech service: a token for the right keys, and a WAV file for a line of text.</summary>
internal sealed class SpeechRoutes(PlatformSettings settings) : IRoutes
{
    private const int LongestText = 1024;

    private readonly string token = Secret.Create();
    private readonly Synthesizer synthesizer = new(settings.SpeechProgram);

    public void AddTo(RouteTable routes)
    {
        routes.Get("/oauth/2.0/token", IssueToken);
        routes.Post("/text2audio", SpeakAsync);
    }

    private static Reply Refuse(int status, string error) => Reply.Json(new { error }, status);

    private static bool Admits(string given, string expected) => expected == "" || Secret.Matches(given, expected);

    private Reply IssueToken(Call call) =>
        Admits(call["client_id"], settings.SpeechApiKey) && Admits(call["client_secret"], settings.SpeechSecretKey)
            ? Reply.Json(new { access_token = token })
            : Refuse(StatusCodes.Status401Unauthorized, "invalid_client");

    private async Task<Reply> SpeakAsync(Call call)
    {
        if (!Secret.Matches(call["tok"], token))
            return Refuse(StatusCodes.Status401Unauthorized, "invalid_token");
        // Length counts UTF-16 units: 1024 pass, 1025 are refused.
        if (call["tex"].Length > LongestText)
            return Refuse(StatusCodes.Status400BadRequest, "text_too_long");

        var manner = new Manner(Level(call["spd"]), Level(call["pit"]), Level(call["vol"]));
        try
        {
            return new Reply(await synthesizer.SpeakAsync(call["tex"], manner, call.Aborted), "audio/wav");
        }
        catch (Win32Exception)
        {
            // Starting a process throws Win32Exception when the program cannot be launched; the
            // IOException for a nonzero exit code is not caught here.
            return Refuse(StatusCodes.Status503ServiceUnavailable, $"{settings.SpeechProgram} is not installed");
        }

        // Text that is no number gives 5, 9 stays 9 and 40 becomes 15.
        static int Level(string text) => Math.Min(Call.ParseNumber(text) ?? Manner.Usual, Manner.Highest);
    }
}

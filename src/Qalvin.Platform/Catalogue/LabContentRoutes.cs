/*
 * Answers a running lab's questions about its content and limits. The four table routes send a
 * file from the lab's description folder byte for byte, without parsing it, while the other three
 * build a reply from the lab's listing. Each handler takes the lab's number from the call first,
 * so a missing or non-numeric one ends the request with status 400 before the site is read.
 */
using System.Globalization;
using Qalvin.Platform.Hosting;

namespace Qalvin.Platform.Catalogue;

/// <summary>What a running lab asks about itself. Its four tables are packed in the form in which they travel.</summary>
internal sealed class LabContentRoutes(SiteFolder site) : IRoutes
{
    /// <summary>
    /// Must stay above the replies below: static fields are initialised in textual order, and they
    /// would otherwise serialise null instead of an empty array.
    /// </summary>
    private static readonly object[] None = [];
    private static readonly Reply NoHints = Reply.Json(new { tishiInfo = None });
    private static readonly Reply NoTeaching = Reply.Json(new { teachArray = None });
    private static readonly Reply NoQuestions = Reply.Json(new { StepQuestion = None });

    public void AddTo(RouteTable routes)
    {
        routes.Get("/LoadUnityInfo/ILoadStepInWWW", call => Table(call, "steps.json") ?? Reply.NotFound);
        routes.Get("/LoadUnityInfo/ILoadTishiInfo", call => Table(call, "hints.json") ?? NoHints);
        routes.Get("/LoadUnityInfo/ILoadTeachInfo", call => Table(call, "teaching.json") ?? NoTeaching);
        routes.Get("/LoadUnityInfo/getQuestionByLabId", call => Table(call, "questions.json") ?? NoQuestions);
        routes.Get("/LoadUnityInfo/getlabhome", Home);
        routes.Get("/labProgressController/queryLabSetUpTimeByLabId", TimeLimit);
        routes.Get("/labBasicScoreTableController/findBasicScoreByLabId", BasicScores);
    }

    private Reply? Table(Call call, string fileName) =>
        site.Description(call.Number("PMid"), fileName) is { } json ? new Reply(json, Reply.JsonType) : null;

    /// <summary>
    /// An unknown lab is reported in the body, with result false and status 200, unlike the 404 of
    /// the time limit.
    /// </summary>
    private Reply Home(Call call) => Reply.Json(site.Lab(call.Number("pmid")) is { } lab
        ? new { result = true, msg = "", labPath = lab.Home }
        : new { result = false, msg = "实验不存在", labPath = "" });

    private Reply TimeLimit(Call call) =>
        site.Lab(call.Number("labid")) is { } lab ? Reply.Number(lab.TimeLimitSeconds) : Reply.NotFound;

    private Reply BasicScores(Call call)
    {
        // An unknown lab and a lab without a score table get the same reply: code true with an
        // empty list.
        if (site.Lab(call.Number("tLabId")) is not { EarlySubmission: { } table } lab)
            return Reply.Json(new { code = true, msg = None });

        // The scores travel as strings in the invariant culture, so 2.5 is sent as "2.5" whatever
        // the machine's locale.
        var entry = new
        {
            tLabBasicScore = table.Basic.ToString(CultureInfo.InvariantCulture),
            tLabScorePerStep = table.PerStep.ToString(CultureInfo.InvariantCulture),
            tLabBasicScoreCircuit = 1,
            tLabId = lab.Id,
            tLabBasicScoreBeiyong1 = table.Maximum.ToString(CultureInfo.InvariantCulture),
        };
        return Reply.Json(new { code = true, msg = new[] { entry } });
    }
}

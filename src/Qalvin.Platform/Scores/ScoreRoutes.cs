/*
 * Receives scores as plain form fields or as an encrypted JSON record and brings both to one
 * shared Add, which checks the student, the lab and the score before it stores anything. Add
 * answers with a message and an HTTP status; the plain route sends the message as text, the
 * encrypted one wraps it in JSON. Deducted steps go straight to the score book.
 */
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Qalvin.Platform.Accounts;
using Qalvin.Platform.Catalogue;
using Qalvin.Platform.Hosting;
using Qalvin.Platform.Runs;

namespace Qalvin.Platform.Scores;

/// <summary>The two score uploads and the list of deducted steps. The client knows a refused plain upload by "失败".</summary>
internal sealed class ScoreRoutes(
    ScoreBook book, ExamRecords exams, Roster roster, SiteFolder site, ScoreCipher cipher, Action<string> log) : IRoutes
{
    private const string Accepted = "成绩上传成功";
    private const string Refused = "成绩上传失败：";
    private const int Ok = StatusCodes.Status200OK;

    public void AddTo(RouteTable routes)
    {
        routes.Post("/ScoreController/addScoreByLabidAndUserid", AddPlain);
        routes.Post("/ScoreController/addScoreNew", AddEncrypted);
        routes.Post("/LoadUnityInfo/updateSmallstepWrongNumberByPmIdAndStepIndex", AddDeductedSteps);
    }

    /// <summary>
    /// A JSON string loses its quotes and a number keeps its digits, so "7" and 7 both give 7,
    /// while an object or array becomes its JSON text. A missing member and a JSON null both arrive
    /// here as null.
    /// </summary>
    private static string Text(JsonNode? node) =>
        node is JsonValue value ? value.ToString() : node?.ToJsonString(Reply.WireJson) ?? "";

    private Reply AddPlain(Call call)
    {
        var (msg, status) = Add(call["nUseridbys"], call["loginID"], call["nLabid"], call.Fields, encrypted: false);
        return Reply.Text(msg, status);
    }

    private Reply AddEncrypted(Call call)
    {
        (string Msg, int Status) outcome;
        try
        {
            // A record that cannot be opened is refused with status 200, whereas one with a
            // repeated member throws and gets 400.
            outcome = cipher.Open(call["LabDataInfo"]) is { } record ? Add(record) : (Refused + "无法解密", Ok);
        }
        catch (InvalidDataException error)
        {
            outcome = (Refused + error.Message, StatusCodes.Status400BadRequest);
        }
        // The flag is derived by comparing the message, so success must return exactly the
        // Accepted text.
        return Reply.Json(new { code = outcome.Msg == Accepted, msg = outcome.Msg }, outcome.Status);
    }

    private Reply AddDeductedSteps(Call call)
    {
        book.Add(new DeductedSteps(call.Number("pmId"), call["stepIndexStr"]));
        return Reply.Text("操作成功");
    }

    private (string Msg, int Status) Add(JsonObject record)
    {
        if (record["userInfo"] is not JsonObject user || record["labInfo"] is not JsonObject lab)
            return (Refused + "记录不完整", Ok);

        // The client sends its whole user record back; its secrets stay out of the database.
        user.Remove("password");
        user.Remove("sessionID");
        var fields = new OrderedDictionary<string, string>();
        // Runs after the removals because userInfo is flattened to JSON text here, secrets
        // included if they were still in it.
        foreach (var (name, value) in record)
            fields[name] = Text(value);
        // The ids come from the nested objects, but the score and the exam id are later looked up
        // among the record's top-level members.
        return Add(Text(user["id"]), Text(user["loginID"]), Text(lab["labid"]), fields, encrypted: true);
    }

    /// <summary>A score that is no number from 0 to 100 is a fault of the sender, and has an error status.</summary>
    private (string Msg, int Status) Add(
        string studentId, string login, string labId, OrderedDictionary<string, string> fields, bool encrypted)
    {
        // The id finds the student, and the login must then equal that student's exactly, case
        // included.
        if (roster.WithId(studentId) is not { } student || student.Login != login)
            return (Refused + Roster.UnknownStudent, Ok);
        if (Call.ParseNumber(labId) is not { } lab)
            return (Refused + "记录不完整", Ok);
        if (site.Lab(lab) is null)
            return (Refused + "实验不存在", Ok);
        if (Marks.Parse(fields.GetValueOrDefault("fScore", "")) is not { } score)
            return (Refused + Marks.OutOfRange(), StatusCodes.Status400BadRequest);

        book.Add(new StoredScore(student.Id, lab, score, encrypted, fields));
        // Follows the insert, so that a failed insert leaves the exam record in place.
        exams.Remove(student.Id, fields.GetValueOrDefault("clabexamId", ""), lab);
        log(FormattableString.Invariant($"Score: {student.Name} ({student.Login}) got {score:0.00} in lab {lab}"));
        return (Accepted, Ok);
    }
}

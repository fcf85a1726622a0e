using Qalvin.Engine;
using Qalvin.Engine.Net;

namespace Qalvin.Assessment.Feedback;

/// <summary>A student's note on a lab with its screenshot, as the feedback panels of both runtimes post it.</summary>
public sealed record FeedbackPost(int UserId, string LabId, string Note, byte[] Png)
{
    public const string Sending = "正在上传...";
    public const string Sent = "提交成功!";
    public const string NoPicture = "无法上传，bytes is null!";

    private const string Accepted = "图片上传成功";

    /// <param name="showStatus">Gets each line for the student, with its colour.</param>
    public IEnumerator SendTo(string url, Action<string, Color> showStatus)
    {
        showStatus(Sending, Color.Green);
        var form = new WebForm().Add("userid", UserId).Add("labid", LabId).Add("feedBackNote", Note).AddPng("imgBytes", Png);
        using var request = WebRequest.Post(url, form);
        yield return request;
        if (request.Succeeded && request.Text == Accepted)
            showStatus(Sent, Color.Green);
        else
            showStatus(request.Error ?? request.Text, Color.Red);
    }
}

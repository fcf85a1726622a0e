using Qalvin.Platform.Accounts;
using Qalvin.Platform.Hosting;

namespace Qalvin.Platform.Pictures;

/// <summary>Feedback and lab-report screenshots.</summary>
internal sealed class PictureRoutes(PictureArchive archive, Roster roster) : IRoutes
{
    private const string ReportPicturePath = "/qalvin/reportImg";
    private const string Refused = "图片上传失败：";

    private static readonly Reply NoPng = Reply.Text(Refused + "不是 PNG 图片");

    public void AddTo(RouteTable routes)
    {
        routes.Post("/feedBackController/UpLoadImgBytesForU3d", AddFeedbackAsync);
        routes.Post("/portUnityUploadImgController/UpLoadImgForLabReport", AddReportPictureAsync);
        routes.Get(ReportPicturePath, call => Reply.Png(archive.ReportPicture(call["name"])));
    }

    private static bool IsPng(byte[] file) => file is [0x89, (byte)'P', (byte)'N', (byte)'G', ..];

    private async Task<Reply> AddFeedbackAsync(Call call)
    {
        if (roster.WithId(call["userid"]) is not { } student)
            return Reply.Text(Refused + Roster.UnknownStudent);
        var png = await call.FileAsync("imgBytes");
        if (!IsPng(png))
            return NoPng;

        archive.Add(new Feedback(student.Id, call.Number("labid"), call["feedBackNote"], png));
        return Reply.Text("图片上传成功");
    }

    private async Task<Reply> AddReportPictureAsync(Call call)
    {
        var picture = new ReportPicture(Secret.Create(), await call.FileAsync("labReportImgBytes"));
        if (!IsPng(picture.Png))
            return NoPng;

        archive.Add(picture);
        return Reply.Text($"{ReportPicturePath}?name={picture.Name}");
    }
}

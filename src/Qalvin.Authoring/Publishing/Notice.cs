using System.Xml.Linq;

namespace Qalvin.Authoring.Publishing;

/// <summary>What a notice is about, which decides how the start-up shows it.</summary>
public enum NoticeKind
{
    Ordinary,
    Maintenance,
    AppUpdate,
}

/// <summary>A message shown before the hall.</summary>
public sealed record Notice(string Title, string Text, NoticeKind Kind = NoticeKind.Ordinary)
{
    /// <summary>The version that an update notice announces; only older apps show it.</summary>
    public string Version { get; init; } = "";

    /// <summary>OK also quits the app (maintenance) or opens the store (update).</summary>
    public bool Enforced { get; init; }

    public string OkCaption { get; init; } = "知道了";

    /// <summary>Empty hides the button.</summary>
    public string NoCaption { get; init; } = "";

    internal XElement ToXml() => new(
        "NoticeXML",
        new XElement("noticeType", Kind switch
        {
            NoticeKind.AppUpdate => "App更新公告",
            NoticeKind.Maintenance => "系统维护公告",
            _ => "普通公告",
        }),
        new XElement("versions", Version),
        new XElement("enable", true),
        new XElement("title", Title),
        new XElement("description", Text),
        new XElement("enforce", Enforced),
        new XElement("okBtnText", OkCaption),
        new XElement("noBtnText", NoCaption));
}

namespace Qalvin.Shell.Startup;

// The names here are those of the notice file's elements and values.
public partial class AppNoticeHint
{
    /// <summary>App update, system maintenance, ordinary.</summary>
    public enum NoticeType { App更新公告, 系统维护公告, 普通公告 }

    /// <summary>One notice.</summary>
    public class NoticeXML
    {
        public NoticeType noticeType;

        /// <summary>The version that an update notice announces; only older apps show it.</summary>
        public string versions = "";

        /// <summary>An update notice ignores what the file says here.</summary>
        public bool enable;

        public string title = "";

        public string description = "";

        /// <summary>OK also opens the store (update) or quits (maintenance).</summary>
        public bool enforce;

        /// <summary>Empty hides the button, unless that would leave none.</summary>
        public string okBtnText = "";

        /// <summary>Empty hides the button.</summary>
        public string noBtnText = "";
    }

    /// <summary>An authored list of notices.</summary>
    public class NoticeXMLArray
    {
        public List<NoticeXML> noticeXMLArray = [];
    }
}

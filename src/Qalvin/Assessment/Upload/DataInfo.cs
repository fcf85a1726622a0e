namespace Qalvin.Assessment.Upload;

/// <summary>What a hosting web page hands to a lab (the static part), and the record of the oldest score form.</summary>
public class DataInfo
{
    /// <summary>The page's server; empty in a lab that was started from the app.</summary>
    public static string ServerIP = "";

    /// <summary>The key under which the server knows the student's sign-in.</summary>
    public static string key = "";

    /// <summary>The lab's identifier, once the sign-in state has arrived.</summary>
    public static string PMid = "";

    public string exp_id = "";
    public string login_student_id = "01";
    public string p_id = "01";
    public string data = "01";
    public string record = "01";
    public string para = "01";
    public string score = "-1";

    public DataInfo(string score) => this.score = score;

    public DataInfo(string exp_id, string login_student_id, string p_id, string data, string record, string para, string score)
    {
        (this.exp_id, this.login_student_id, this.p_id) = (exp_id, login_student_id, p_id);
        (this.data, this.record, this.para, this.score) = (data, record, para, score);
    }
}

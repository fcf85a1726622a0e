namespace Lab.Data;

/// <summary>Who runs which lab, against which server.</summary>
public sealed class LabData
{
    public string serverip = "";

    /// <summary>The key of a lab that a web page started; otherwise empty.</summary>
    public string key = "";

    public User? user { get; set; }

    public Labidandnkcid? labidAndnKcid { get; set; }

    /// <summary>For a lab that a web page started: 2 when the sign-in has expired, 3 when there is none.</summary>
    public int loginFalg { get; set; }

    public string ServerIP => serverip;

    public string UrlKey => key;

    public string PMid => $"{labidAndnKcid?.labid}";

    public void SetServerIP(string ip) => serverip = ip;

    public void SetUrlKey(string urlkey) => key = urlkey;
}

/// <summary>The lab's identifiers, under the name by which scripts of the newer runtime know them.</summary>
public sealed class Labidandnkcid : Qalvin.Foundation.Endpoints.Labidandnkcid;

using Qalvin.Engine.Rendering;

namespace Qalvin.Hall.Catalogue;

/// <summary>One lab of the catalogue: what the platform says of it and, in the other files, its state on this device.</summary>
public partial class LabItem
{
    /// <summary>The lab's identifier, in digits: its key in the catalogue and the name of its folder.</summary>
    public string scan = "";

    /// <summary>The name shown to students.</summary>
    public string cName = "";

    /// <summary>The course.</summary>
    public string nKcid = "";

    /// <summary>The introduction.</summary>
    public string cNote = "";

    public string cImgid = "";

    /// <summary>The lab's home on the platform, from which its server folder is derived.</summary>
    public string? cZyhome;

    /// <summary>The second-level category.</summary>
    public string cjd = "";

    public string cjdLevel1 = "";

    /// <summary>The first-level category.</summary>
    public string? classificationName = "";

    public string? logo;
    public string? outline;
    public string? rp;
    public string? labname;
    public string? schoolName;
    public string? schoolname;

    /// <summary>1 for a lab of the exam list.</summary>
    public int isexam;

    /// <summary>1 for a recommended lab.</summary>
    public int isrecommend;

    public int labStatus;

    /// <summary>The lab's picture, once it has been loaded.</summary>
    public Texture? lab_logo;

    public LabItem() { }

    public LabItem(string number, string name, string type, string info, string resourcePath) =>
        (scan, cName, nKcid, cNote, cZyhome) = (number, name, type, info, resourcePath);

    public string CZyhome => cZyhome ?? "";
}

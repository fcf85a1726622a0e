namespace Qalvin.Authoring.Publishing;

/// <summary>One lab's part of the site: a served folder, and the descriptions that the platform answers from.</summary>
/// <param name="write">Stores a file by its full path; without it, files go straight to the disk.</param>
public sealed class LabSite(string siteRoot, int id, Action<string, byte[]>? write = null)
{
    private readonly Action<string, byte[]> write = write ?? SiteFile.Write;

    /// <summary>The served folder, as a path relative to the platform's address.</summary>
    public string Home => $"UpLoad/Labs/{id}";

    public string HomeFolder => Path.Combine(siteRoot, Home);

    public string DescriptionFolder => Path.Combine(siteRoot, "labs", $"{id}");

    /// <summary>What the hall downloads; finish it with <see cref="VersionConfiguration.Write"/>.</summary>
    public string PackageFolder => Path.Combine(HomeFolder, Site.PlatformName);

    /// <summary>What a lab started from a page loads.</summary>
    public string WebPackageFolder => Path.Combine(StreamingFolder, Site.PlatformName);

    /// <summary>Holds the videos that play from an address, each as its name and ".MP4".</summary>
    public string VideoFolder => Path.Combine(StreamingFolder, "Video");

    private string StreamingFolder => Path.Combine(HomeFolder, "StreamingAssets");

    /// <summary>Makes the lab known to the platform.</summary>
    public void WriteListing(LabListing listing) => write(Description("listing.json"), SiteFile.Description(listing));

    /// <summary>The picture shown in the hall, and while a lab started from a page loads.</summary>
    public void WriteCover(byte[] png)
    {
        write(Path.Combine(HomeFolder, "02.png"), png);
        write(Path.Combine(StreamingFolder, "Cover.png"), png);
    }

    public void WriteVideo(string name, byte[] mp4) => write(Path.Combine(VideoFolder, name + ".MP4"), mp4);

    public void WriteSteps(StepTable table) => WriteReply("steps.json", table.ToWire());

    public void WriteHints(params IEnumerable<StepHint> hints)
    {
        var tishiInfo = hints.Select((hint, i) =>
            new { id = i + 1, stepindex = hint.Step, type = hint.Afterwards ? "后" : "前", tishitext = hint.Text });
        WriteReply("hints.json", new { id, tishiInfo });
    }

    public void WriteTeaching(params IEnumerable<TeachingItem> items)
    {
        var teachArray = items.Select((item, i) =>
            new { teachname = item.Name, teachInfoImgs = item.Tabs.Select((tab, j) => Publish(tab, i + 1, j + 1)) });
        WriteReply("teaching.json", new { id, teachArray });
    }

    public void WriteQuestions(params IEnumerable<Question> questions)
    {
        var bank = questions
            .GroupBy(question => question.Step)
            .SelectMany(ofStep => ofStep.Select((question, i) => (Question: question, Order: i + 1)))
            .Select((entry, i) => Publish(entry.Question, i + 1, entry.Order));
        WriteReply("questions.json", new { analysisFlag = false, StepQuestion = bank });
    }

    private void WriteReply(string fileName, object document) => write(Description(fileName), SiteFile.Reply(document));

    private string Description(string fileName) => Path.Combine(DescriptionFolder, fileName);

    private object Publish(TeachingTab tab, int item, int number) => new
    {
        id = $"{item}-{number}",
        pmID = $"{id}",
        pid = $"{item}",
        teachTabName = tab.Name,
        imgNames = Publish(tab.Pages, $"Teaching/{item}-{number}"),
    };

    private object Publish(Question question, int number, int order)
    {
        var choices = question.Choices.Select((choice, i) => KeyValuePair.Create($"{(char)('A' + i)}", choice)).ToList();
        string Paths(IReadOnlyList<byte[]> pictures, string letter) =>
            string.Join(Question.Separator, Publish(pictures, $"Questions/{number}{letter}"));

        return new
        {
            id = number,
            n_question_type = (int)question.Kind,
            questionContent = new
            {
                title = question.Title,
                titleImg = Paths(question.Pictures, ""),
                choiceList = choices.ToDictionary(pair => pair.Key, pair => pair.Value.Text),
                choiceImgList = choices.ToDictionary(pair => pair.Key, pair => Paths(pair.Value.Pictures, pair.Key)),
            },
            mt_answer = question.Answer,
            point = question.Points,
            stepid = question.Step,
            order,
            pmid = $"{id}",
            questionid = $"{id}-{number}",
        };
    }

    /// <summary>Writes the pictures into the served folder and returns their paths, relative to the platform's address.</summary>
    private List<string> Publish(IReadOnlyList<byte[]> pictures, string stem)
    {
        var paths = new List<string>();
        foreach (var png in pictures)
        {
            paths.Add($"{Home}/{stem}-{paths.Count + 1}.png");
            write(Path.Combine(siteRoot, paths[^1]), png);
        }
        return paths;
    }
}

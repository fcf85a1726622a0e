using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;

namespace Qalvin.Assessment.Questions;

/// <summary>A question's text, options and pictures.</summary>
public sealed class QuestionContent
{
    /// <summary>Joins the paths of pictures, and follows each option of a multiple-choice answer.</summary>
    public const string Separator = "#&";

    /// <summary>The options' texts by their keys, such as "A".</summary>
    public OrderedDictionary<string, string> choiceList = [];

    public OrderedDictionary<string, string?> choiceImgList = [];

    /// <summary>The pictures that the loader could fetch.</summary>
    public readonly List<ThumbnailImageItem> titleImageItems = [];
    public readonly Dictionary<string, List<ThumbnailImageItem>> choiceImageItems = [];

    public string title { get; set; } = "";

    public string? titleImg { get; set; }
}

/// <summary>A downloaded picture of a question or of one of its options.</summary>
public sealed class ThumbnailImageItem
{
    public const int OfQuestion = 1, OfOption = 2;

    /// <summary>Its position among the paths that it was listed with, from 1.</summary>
    public int imgIndex;

    /// <summary>For a lab's script; nothing here fills it.</summary>
    public Sprite? sprite;

    public Texture? texture;
    public int type;

    /// <summary>Empty for a picture of the question itself.</summary>
    public string optionName = "";

    public void SetInfo(int _imgIndex, Texture? _texture, int _type, string _optionName) =>
        (imgIndex, texture, type, optionName) = (_imgIndex, _texture, _type, _optionName);

    public override string ToString() => $"{optionName}{imgIndex}";
}

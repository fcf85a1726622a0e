/*
 * Writes the text of a question or of one option into a label and lists its pictures as buttons.
 * The two LoadInfo forms choose the text and the pictures, then both pass the pictures to Offer,
 * which rebuilds the buttons. Pressing one has TestQuestionsControl show that picture.
 */
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.Assessment.Questions;

/// <summary>The text of a question or of an option, with a button for each of its pictures.</summary>
public sealed class QuestionStem : Component
{
    public const int TitleStem = 1;

    public int type;
    public Transform? imageItemParent;

    /// <summary>The picture button to copy.</summary>
    public SceneObject? imageItem;

    public Text? lable;

    private readonly List<SceneObject> pictureButtons = [];

    public void LoadInfo(StepQuestionItem question)
    {
        // Stems of another type keep their label and only get the question's pictures.
        if (type == TitleStem)
        {
            // The invariant format keeps a dot in a score such as 2.5 under any system language.
            lable?.Content = FormattableString.Invariant(
                $"{question.order}.【{question.s_question_type}】（{question.point}分）{question.questionContent.title}");
        }
        Offer(question.questionContent.titleImageItems);
    }

    public void LoadInfo(StepQuestionItem question, string optionKey)
    {
        lable?.Content = $"{optionKey}.{question.questionContent.choiceList[optionKey]}";
        Offer(question.questionContent.choiceImageItems.GetValueOrDefault(optionKey, []));
    }

    private void Offer(List<ThumbnailImageItem> pictures)
    {
        // Old buttons go first, so loading a stem again does not add to the earlier ones.
        pictureButtons.ForEach(button => button.DestroyNow());
        pictureButtons.Clear();
        if (imageItem is null)
            return;
        foreach (var picture in pictures)
        {
            var button = imageItem.Copy(imageItemParent);
            button.SetActive(true);
            button.GetInChildren<Text>(includeInactive: true)?.Content = $"{picture}";
            button.GetInChildren<RawImage>(includeInactive: true)?.Texture = picture.texture;
            button.Get<Button>()?.Clicked.Add(() => TestQuestionsControl.instance?.ShowQuestionImage(picture));
            pictureButtons.Add(button);
        }
        imageItemParent?.Owner.SetActive(pictures.Count > 0);
        Layout.Settle();
    }
}

using Saucery.Framework;

namespace Saucery.MiniGames.Riddles;

/// <summary>One riddle: its verse, its answer word, the answer's picture and the two spoken clips.</summary>
public sealed class RecordQuestion
{
    public StringLocalized question;
    public StringLocalized answer;
    /// <summary>Frame name of the answer's picture in the cards' atlas.</summary>
    public string answerVisual;
    /// <summary>Clip names under "sounds/".</summary>
    public string askAudio;
    public string answerAudio;

    public RecordQuestion(StringLocalized question, StringLocalized answer, string answerVisual, string askAudio, string answerAudio)
    {
        this.question = question;
        this.answer = answer;
        this.answerVisual = answerVisual;
        this.askAudio = askAudio;
        this.answerAudio = answerAudio;
    }
}

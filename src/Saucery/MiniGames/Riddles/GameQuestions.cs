using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.Presentation;

namespace Saucery.MiniGames.Riddles;

/// <summary>
/// The riddles page: a riddle is shown and read aloud over a row of picture cards, one of them the
/// answer and the others drawn from the same atlas. A wrong card vanishes and counts a mistake; the
/// right one hides the rest, shows and speaks the answer and brings the next-riddle button.
/// </summary>
public partial class GameQuestions : Game
{
    public const string MESSAGE_WRONG = "GameQuestions_MESSAGE_WRONG";
    public const string ProgressName = "PROGRESS";
    public const string SoundsFolder = "sounds/";
    public const float ScaleTime = 0.5f;
    /// <summary>A hidden text keeps a sliver of scale so it can grow back.</summary>
    public const float HiddenTextScale = 0.01f;

    public string? itemsContainer;
    public string? taskTextName;
    public string? answerTextName;
    /// <summary>The most fails a round allows: each is a cell of the bar.</summary>
    public const int MaxFails = ProgressBar.MaxCells;

    [AtMost(MaxFails)] public int maxFailCount = 3;
    public string? buttonRestartName;
    public AudioClip[]? audioIntroList;
    public AudioClip[]? audioWrongList;

    [RuntimeOnly] public ProgressBar? progressBar;
    [RuntimeOnly] public SceneObject[] items = [];
    [RuntimeOnly] public SceneObject? buttonRestart;
    [RuntimeOnly] public string[] picNameList = [];
    [RuntimeOnly] public ObjectText? txtTask;
    [RuntimeOnly] public ObjectText? txtAnswer;
    [RuntimeOnly] public RecordQuestion? question;
    [RuntimeOnly] public int currItemN = -1;
    [RuntimeOnly] public int failCount;
    [RuntimeOnly] public AudioClip?[] audioAskList = [];
    [RuntimeOnly] public AudioClip?[] audioAnswerList = [];
    [RuntimeOnly] public Randomizer? randomQuestion;
    [RuntimeOnly] public Randomizer? randomPicture;
    [RuntimeOnly] public Action? onCompleteAudioAction;
    /// <summary>The right card was tapped: the answer shows until the next riddle.</summary>
    [RuntimeOnly] public bool answered;
    [RuntimeOnly] public Random random = EngineContext.Current?.Random ?? Random.Shared;

    public override void Init()
    {
        initAudio();
        var task = Find(taskTextName);
        txtTask = task?.GetComponent<ObjectText>();
        var answerObj = Find(answerTextName);
        txtAnswer = answerObj?.GetComponent<ObjectText>();
        if (answerObj is not null) answerObj.Transform.LocalScale = new Vector3(HiddenTextScale);
        buttonRestart = Find(buttonRestartName);
        if (buttonRestart?.GetComponent<TouchObject>() is { } restartTouch) restartTouch.onTapActionExtern = Restart;
        if (task?.GetComponent<TouchObject>() is { } taskTouch) taskTouch.onTapActionExtern = playAskAudio;
        items = (GetChildsList(Find(itemsContainer)) ?? []).ToArray();
        picNameList = getPicNameList(getTextureName());
        randomPicture = new Randomizer(0, picNameList.Length);
        randomQuestion = new Randomizer(0, questions.Length);
        progressBar = findWithNameDeep(ProgressName)?.GetComponent<ProgressBar>();
        playAudio(audioIntroList, audioIntroList is { Length: > 0 } ? audioIntroList[0]?.Name : null);
        Restart();
    }

    private SceneObject? Find(string? name) => string.IsNullOrEmpty(name) ? null : findWithNameDeep(name);

    /// <summary>Each riddle's clips in the player's language; a missing clip leaves its entry empty.</summary>
    public void initAudio()
    {
        var language = Localization.Current;
        audioAskList = questions.Select(q => MenuStartEndGame.NarrationClip(Context.Resources, q.askAudio, language)).ToArray();
        audioAnswerList = questions.Select(q => MenuStartEndGame.NarrationClip(Context.Resources, q.answerAudio, language)).ToArray();
    }

    /// <summary>A new riddle: fresh cards, the riddle text shown and read once the sound now playing ends.</summary>
    public void Restart()
    {
        failCount = 0;
        answered = false;
        question = questions[randomQuestion!.GetRandom()];
        currItemN = items.Length == 0 ? -1 : random.Next(items.Length);
        for (int i = 0; i < items.Length; i++)
        {
            if (i == currItemN)
            {
                setItem(items[i], question.answerVisual, onSuccess, null);
                ScaleTo(items[i], 1);
                continue;
            }
            var pic = getRandomPicName(question.answerVisual);
            setItem(items[i], pic, null, MESSAGE_WRONG + ":" + i);
            // With no other picture in the atlas the card stays out of the row.
            if (pic is null) HideCard(items[i], 0);
            else ScaleTo(items[i], 1);
        }
        randomPicture?.Reset();
        if (txtAnswer is not null) ScaleTo(txtAnswer.SceneObject, HiddenTextScale);
        if (txtTask is not null)
        {
            ScaleTo(txtTask.SceneObject, 1);
            txtTask.setText(question.question);
            txtTask.redraw();
        }
        buttonRestart?.SetActive(false);
        progressBar?.Init(maxFailCount, 0);
        progressBar?.SetCount(0);
        onCompleteAudioAction = playAskAudio;
    }

    public void playAskAudio()
    {
        if (audioSource is { IsDestroyed: false, IsPlaying: true } || SceneObject.GetComponent<AudioSource>() is { IsPlaying: true }) return;
        int index = QuestionIndex;
        if (index < 0) return;
        playAudio(audioAskList, question!.askAudio, null);
    }

    public void playWrongAudio()
    {
        if (audioWrongList is not { Length: > 0 } list) return;
        var clip = list[random.Next(list.Length)];
        playAudio(list, clip?.Name, null);
    }

    public void playAudio(AudioClip?[]? list, string? clipName) => playAudio(list, clipName, null);

    /// <summary>Plays the last clip of the list with that name, replacing the page's sound; the action runs when it ends.</summary>
    public void playAudio(AudioClip?[]? list, string? clipName, Action? onCompleteAction)
    {
        var clip = list?.LastOrDefault(c => c is not null && c.Name == clipName);
        if (clip is null) return;
        onCompleteAudioAction = onCompleteAction;
        var source = GetAudioSource();
        source.Stop();
        playAudio(clip);
    }

    private int QuestionIndex => question is null ? -1 : Array.IndexOf(questions, question);

    /// <summary>A picture of the atlas other than the excluded one; null when the atlas has none.</summary>
    public string? getRandomPicName(string? excludeName) =>
        RiddleRules.DrawOther(picNameList, excludeName, () => randomPicture?.GetRandom() ?? -1);

    public void setItem(SceneObject item, string? picName, Action? onTapAction, string? message)
    {
        var collider = item.GetComponent<Collider>() ?? item.AddComponent<BoxCollider>();
        var sprite = item.Transform.ChildCount > 0 ? item.Transform.GetChild(0).SceneObject.GetComponent<SpriteTextureMap2D>() : null;
        if (picName is not null) sprite?.setPictureName(picName);
        var touch = item.GetComponent<TouchObject>() ?? item.AddComponent<TouchObject>();
        touch.onTapMessage = message ?? "";
        touch.onTapActionExtern = onTapAction;
        collider.Enabled = picName is not null;
    }

    public void ScaleTo(SceneObject obj, float scale)
    {
        Tween.Stop(obj);
        Tween.ScaleTo(obj, new Vector3(scale), ScaleTime);
    }

    /// <summary>A card on its way out takes no more taps, though it still shows while it shrinks.</summary>
    private void HideCard(SceneObject card, float scale)
    {
        if (card.GetComponent<Collider>() is { } collider) collider.Enabled = false;
        ScaleTo(card, scale);
    }

    public void onSuccess()
    {
        if (answered || question is null) return;
        answered = true;
        if (txtTask is not null) ScaleTo(txtTask.SceneObject, HiddenTextScale);
        for (int i = 0; i < items.Length; i++)
        {
            if (i == currItemN) { if (items[i].GetComponent<Collider>() is { } c) c.Enabled = false; }
            else HideCard(items[i], 0);
        }
        if (txtAnswer is not null)
        {
            txtAnswer.setText(question.answer);
            txtAnswer.redraw();
            ScaleTo(txtAnswer.SceneObject, 1);
        }
        buttonRestart?.SetActive(true);
        playAudio(audioAnswerList, question.answerAudio, null);
        SendMessage(onFinishMessage);
    }

    public void onFail(int n)
    {
        if (n < 0 || n >= items.Length || n == currItemN)
        {
            Context.Log.Error("GameQuestions: no wrong card " + n + " in a row of " + items.Length);
            return;
        }
        HideCard(items[n], 0);
        failCount += 1;
        progressBar?.SetCount(Math.Min(maxFailCount, failCount));
        // The wrong sound replaces a reading still waiting for the intro to end.
        onCompleteAudioAction = null;
        playWrongAudio();
        SendMessage(onFailMessage);
    }

    /// <summary>The atlas of the first card's picture.</summary>
    public string? getTextureName()
    {
        if (items.Length == 0 || items[0].Transform.ChildCount == 0) return null;
        return items[0].Transform.GetChild(0).SceneObject.GetComponent<MeshRenderer>()?.SharedMaterial?.MainTexture?.Name;
    }

    public string[] getPicNameList(string? mapName)
    {
        if (string.IsNullOrEmpty(mapName)) return [];
        return ResourceManager.getAtlas(mapName).getItemList()?.Select(i => i.picName!).Where(n => n is not null).ToArray() ?? [];
    }

    public override void Update_This()
    {
        if (onCompleteAudioAction is null) return;
        var source = audioSource is { IsDestroyed: false } s ? s : SceneObject.GetComponent<AudioSource>();
        if (source is null || source.IsPlaying) return;
        var action = onCompleteAudioAction;
        onCompleteAudioAction = null;
        action();
    }

    public override void CatchMessage_This(string message)
    {
        if (!message.Contains(MESSAGE_WRONG, StringComparison.Ordinal)) return;
        if (RiddleRules.TryParseCard(message, out int card)) onFail(card);
        else Context.Log.Error("GameQuestions: a wrong card's message without a card number: " + message);
    }
}

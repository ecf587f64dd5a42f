using Saucery.Engine;
using Saucery.Progress;

namespace Saucery.MiniGames.Stove;

// What a child who cannot read is shown: the finger turning the knob the first time, and which
// way to turn it when the heat is wrong (the Cook's face and an arrow by the knob).
public partial class GameStove
{
    /// <summary>The Cook's moods, children of the Cook: one is shown at a time.</summary>
    public const string MoodRight = "cook-right", MoodCold = "cook-cold", MoodHot = "cook-hot";

    /// <summary>The arrows by the knob: turn it up, turn it down.</summary>
    public const string HintMore = "hint-more", HintLess = "hint-less";

    /// <summary>Half a unit off the best heat is wrong enough to show the way back.</summary>
    public const float HintRate = 0.5f;

    public StoveHelpFinger? helper;
    public string cookName = "COOK";
    public string hintName = "HINT";

    [RuntimeOnly] public SceneObject? cook;
    [RuntimeOnly] public SceneObject? hint;
    [RuntimeOnly] public string mood = "";

    private void InitHelp()
    {
        helper?.Hide();
        cook = findWithNameDeep(cookName);
        hint = findWithNameDeep(hintName);
        ShowHint(0f);
    }

    /// <summary>The finger shows the turn on the first visit to the level, until the knob is first touched.</summary>
    private void StartHelp()
    {
        if (helper is null || controlRotor is null || !ShowsFinger()) return;
        helper.Show(controlRotor.Transform.Position);
    }

    /// <summary>Until the account has ended this level once, won or lost, the child is new to the stove.</summary>
    public bool ShowsFinger() => FirstGoAtLevel(withoutLevel: false);

    public override void Update_This_Always()
    {
        if (helper is { Showing: true } && controlRotor is { touched: true }) helper.Hide();
    }

    private void HideHelp() => helper?.Hide();

    /// <summary>The Cook is glad at the right heat, waits when it is too cold and worries when too hot; the arrow shows the way back.</summary>
    public void ShowHint(float r)
    {
        string next = r >= HintRate ? MoodHot : r <= -HintRate ? MoodCold : MoodRight;
        if (next == mood) return;
        mood = next;
        ShowOnly(cook, next);
        ShowOnly(hint, next == MoodHot ? HintLess : next == MoodCold ? HintMore : "");
    }

    private static void ShowOnly(SceneObject? parent, string childName)
    {
        if (parent is null) return;
        foreach (var child in parent.Transform.Children) child.SceneObject.SetActive(child.SceneObject.Name == childName);
    }
}

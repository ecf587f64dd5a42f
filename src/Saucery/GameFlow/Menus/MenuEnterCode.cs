/*
 * Asks for the sum of two random numbers and runs one of two callbacks depending on how the menu
 * closes. EnterCode reuses the living gate or makes one from the template, stores the callbacks
 * through Init and slides it in with Activate. When the menu starts, init draws the question and
 * wires the keys; taps then edit strEnter, which onOk compares with strAnswer. The outcome travels
 * through the base menu's kill action: cancel is preset, onOk swaps in success, and Kill runs it
 * once the menu has faded out.
 */
using System.Globalization;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Presentation;
using Saucery.Shell;

namespace Saucery.GameFlow;

/// <summary>The parental gate: a sum of two numbers; only the right answer runs the guarded action.</summary>
public class MenuEnterCode : Menu
{
    public const string TemplateName = "MENU-ENTER-CODE";
    public const float GateDistance = 3f;
    /// <summary>
    /// Both ends are inclusive, so sums run from 12 to 108 and an answer has two or three digits.
    /// </summary>
    public const int MinA = 11, MaxA = 99, MinB = 1, MaxB = 9;
    public const char Missing = '-';

    public AudioClip? audioWrong;

    [RuntimeOnly] public Action? onCorrectAction;
    [RuntimeOnly] public Action? onCancelAction;
    [RuntimeOnly] public ObjectText? txtQuestion;
    [RuntimeOnly] public ObjectText? txtEnter;
    [RuntimeOnly] public string strAnswer = "";
    [RuntimeOnly] public string strEnter = "";
    [RuntimeOnly] public SceneObject?[] objNumbers = new SceneObject?[10];

    /// <summary>Draws the questions; tests may seed it.</summary>
    [RuntimeOnly] public Random random = Random.Shared;

    /// <summary>
    /// Held through the current EngineContext rather than in a static field, so the gate is looked
    /// up per context.
    /// </summary>
    private sealed class State
    {
        public MenuEnterCode? Gate;
    }

    /// <summary>The one gate, made on first use; null once it is gone.</summary>
    public static MenuEnterCode? menuEnter
    {
        get
        {
            var state = EngineContext.RequireCurrent().Statics<State>();
            // A destroyed gate is forgotten here, which makes the next EnterCode build a new one.
            if (state.Gate is not null && !Component.IsAlive(state.Gate)) state.Gate = null;
            return state.Gate;
        }
        set => EngineContext.RequireCurrent().Statics<State>().Gate = value;
    }

    /// <summary>
    /// Returns null, with neither callback run, when a new gate is needed but there is no main
    /// camera or the template lacks this component.
    /// </summary>
    public static MenuEnterCode? EnterCode(Action? onSuccess, Action? onCancel, string? title)
    {
        var gate = menuEnter;
        if (gate is null)
        {
            var camera = EngineContext.RequireCurrent().MainCamera;
            if (camera is null) return null;
            gate = PUBLIC.GetMenu(TemplateName, camera.Transform, GateDistance).GetComponent<MenuEnterCode>();
            menuEnter = gate;
            if (gate is null) return null;
        }
        gate.Init(onSuccess, onCancel, title);
        gate.Activate();
        return gate;
    }

    public void Init(Action? onCorrectAction, Action? onCancelAction, string? title)
    {
        this.onCorrectAction = onCorrectAction;
        this.onCancelAction = onCancelAction;
        // Cancel is the default kill action, so closing by any route other than a right answer
        // runs it.
        SetOnKillAction(onCancelAction);
        if (title is not null) SetText("txt-title", title);
    }

    public override void init()
    {
        txtQuestion = findWithNameDeep("txt-question")?.GetComponent<ObjectText>();
        txtEnter = findWithNameDeep("txt-enter")?.GetComponent<ObjectText>();
        resetQuestion();
        initButtons();
        attachTapAction("OK", onOk);
        attachTapAction("BS", onBs);
    }

    /// <summary>
    /// The upper bound of Random.Next is exclusive, hence the + 1.
    /// </summary>
    public void resetQuestion() => resetQuestion(random.Next(MinA, MaxA + 1), random.Next(MinB, MaxB + 1));

    public void resetQuestion(int a, int b)
    {
        // Must be set before outEnter, which takes the number of dashes from its length: 95+7
        // gives "102" and an empty entry shows "---".
        strAnswer = (a + b).ToString(CultureInfo.InvariantCulture);
        strEnter = "";
        Show(txtQuestion, a.ToString(CultureInfo.InvariantCulture) + "+" + b.ToString(CultureInfo.InvariantCulture) + " =");
        outEnter();
    }

    public void initButtons()
    {
        for (int i = 0; i < objNumbers.Length; i++)
        {
            var key = findWithNameDeep(i.ToString(CultureInfo.InvariantCulture));
            objNumbers[i] = key;
            if (key is null) continue;
            var touch = key.GetComponent<TouchObject>() ?? key.AddComponent<TouchObject>();
            // All digit keys share one handler; the instance id passed to it tells them apart
            // through getNumber. A digit missing from the template keeps a null slot.
            touch.onTapActionExternId = onNumber;
        }
    }

    /// <summary>The digit of a key by its instance id; −1 for an id that is none of them.</summary>
    public int getNumber(int id)
    {
        for (int i = 0; i < objNumbers.Length; i++)
            if (objNumbers[i] is { } key && key.InstanceId == id) return i;
        return -1;
    }

    public void onNumber(int id)
    {
        int digit = getNumber(id);
        if (digit is < 0 or > 9) return;
        // The entry stops growing at the answer's length; further digits are ignored until BS
        // removes one.
        if (strEnter.Length < strAnswer.Length) strEnter += digit.ToString(CultureInfo.InvariantCulture);
        outEnter();
    }

    public void onBs()
    {
        if (strEnter.Length > 0) strEnter = strEnter[..^1];
        outEnter();
    }

    /// <summary>The digits entered, then a dash for each still missing.</summary>
    public static string EntryText(string entered, int answerLength) =>
        entered + new string(Missing, Math.Max(0, answerLength - entered.Length));

    public void outEnter() => Show(txtEnter, EntryText(strEnter, strAnswer.Length));

    public void onOk()
    {
        Context.Log.Info(strEnter + " vs " + strAnswer);
        if (strEnter == strAnswer)
        {
            // Replaces the cancel action before Close, because Kill runs whichever action is set
            // when the fade ends.
            SetOnKillAction(onCorrectAction);
            Close();
            return;
        }
        if (audioWrong is not null) playAudio(audioWrong);
        // A wrong answer clears the entry and draws new numbers, so the gate stays open with
        // another question.
        resetQuestion();
    }

    private static void Show(ObjectText? text, string value)
    {
        if (text is null) return;
        text.setTextAll(value);
        text.redraw();
    }
}

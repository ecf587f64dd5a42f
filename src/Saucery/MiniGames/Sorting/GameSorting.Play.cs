using System.Numerics;
using Saucery.Behaviours.Effects;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.MiniGames.Sorting;

// Tosses, picks, losses and the help for a child new to the game.
public partial class GameSorting
{
    public const float WrongPulseScale = 1.25f;
    public const float WrongPulseTime = 0.35f;
    public const int WrongPulses = 2;
    /// <summary>Where the finger sets off from, beside the receiver it points at.</summary>
    public static readonly Vector3 HelpFromOffset = new(30, -150, 0);

    /// <summary>A piece is in the air (or on its way to a receiver) and a receiver is called for.</summary>
    public bool InAir => currentN >= 0;

    /// <summary>The level has ended: won, failed, or out of time.</summary>
    public bool Over => finished || (startTime >= 0 && !started);

    /// <summary>
    /// Tosses the next piece. The first toss is where play begins, so it also starts the page's clock:
    /// the stars, the time limit and the start report all count from it.
    /// </summary>
    public override void StartGame()
    {
        if (startTime < 0) base.StartGame();
        if (InAir || Over || jumper is null || messagesCount <= 0) return;
        if (count >= blinSet.Length)
        {
            SendMessage(onFinishMessage);
            return;
        }
        currentN = random.Next(messagesCount);
        SendMessage(onMessages[currentN]);
        var piece = blinSet[SortingRules.TopPiece(blinSet.Length, count)];
        var obj = jumper.SceneObject;
        obj.Transform.Position = new Vector3(jumpStartPos.X, piece.Transform.Position.Y, jumpStartPos.Z);
        float time = SortingRules.JumpTime(jumpMaxTime, jumpMinTime, count, blinSet.Length);
        jumper.jumpTime = time;
        jumper.StartJump();
        Tween.Stop(obj);
        obj.Transform.LocalScale = jumpStartScale with { Y = 0 };
        Tween.ScaleTo(obj, Hash("scale", jumpStartScale, "time", time * GrowShare)!);
        piece.SetActive(false);
        count += 1;
        ShowHelp();
    }

    public override void Update_This()
    {
        // The first touch anywhere tells that the child has found the screen: the finger is not needed any more.
        if (helpOn && TouchObject.isTapID()) EndHelp();
    }

    public override void CatchMessage_This(string message)
    {
        if (Over || string.IsNullOrEmpty(message)) return;
        if (!string.IsNullOrEmpty(messageToStart) && message == messageToStart)
        {
            if (InAir) return;
            if (paused) tossPending = true;
            else StartGame();
            return;
        }
        if (!InAir) return;
        int picked = getMessageIndex(message, catchMessages);
        if (picked >= 0)
        {
            // Once the piece is on its way it is caught: another pick counts for nothing.
            if (eating) return;
            if (picked == currentN) startEat();
            else Wrong();
            return;
        }
        if (message == failMessage && !eating) Lost();
    }

    private void Lost()
    {
        int slot = failCount + okCount;
        progressBar?.SetCross(slot);
        failCount += 1;
        progressBar?.SetCount(failCount + okCount);
        if (SortingRules.Failed(failCount, maxFailCount))
        {
            Restart();
            SendMessage(onFailMessage);
            return;
        }
        StopPulse();
        SendMessageDown(offMessages[currentN]);
        currentN = -1;
    }

    /// <summary>The piece stops in the air and flies to the receiver called for, shrinking on the way.</summary>
    public void startEat()
    {
        if (jumper is null) return;
        eating = true;
        jumper.StopJump();
        var obj = jumper.SceneObject;
        Tween.Stop(obj);
        var to = currentN < targets.Length && targets[currentN] is { } target ? target.Transform.Position : obj.Transform.Position;
        Tween.MoveTo(obj, Hash("position", to with { Z = obj.Transform.Position.Z }, "time", EatMoveTime, "oncomplete", (Action)onEat)!);
        // The dish keeps its size at first and shrinks into the friend's mouth as it gets there, so the child sees it go to him.
        Tween.ScaleTo(obj, Hash("scale", new Vector3(EatScale), "time", EatScaleTime, "easetype", Ease.EaseInOutSine)!);
    }

    /// <summary>The piece has reached its receiver.</summary>
    public void onEat()
    {
        if (!eating || currentN < 0) return;
        eating = false;
        okCount += 1;
        progressBar?.SetCount(failCount + okCount);
        playAudio(eatAudio);
        StopPulse();
        if (currentN < onOkMessages.Length) SendMessage(onOkMessages[currentN]);
        SendMessage(offMessages[currentN]);
        currentN = -1;
    }

    /// <summary>A kind "no": a soft sound, and the cue of the one called for pulses.</summary>
    private void Wrong()
    {
        playAudio(wrongAudio);
        if (Bubble(currentN) is not { } bubble) return;
        var pulse = bubble.GetComponent<ObjectScale>() ?? bubble.AddComponent<ObjectScale>();
        pulse.scaleTo = WrongPulseScale;
        pulse.scaleTime = WrongPulseTime;
        pulse.number = WrongPulses;
        pulse.loop = false;
        pulse.Play();
    }

    private SceneObject? Bubble(int n) => n >= 0 && n < bubbles.Length ? bubbles[n] : null;

    private void StopPulse()
    {
        if (Bubble(currentN)?.GetComponent<ObjectScale>() is { } pulse) pulse.Stop();
    }

    private void ShowHelp()
    {
        if (!helpOn || helper is null || currentN >= targets.Length || targets[currentN] is not { } target) return;
        var at = target.Transform.Position;
        helper.Show(at + HelpFromOffset, at);
    }

    public void EndHelp()
    {
        helpOn = false;
        helper?.Hide();
    }
}

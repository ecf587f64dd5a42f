using System.Globalization;
using Saucery.Engine;
using Saucery.Presentation;

namespace Saucery.GameFlow;

/// <summary>The time circle of the interface: a circle cut by its material's threshold, and a text.</summary>
public class ProgressBarCircle : ProgressBar
{
    /// <summary>A threshold of 0 would show the whole circle again; the thinnest arc stays visible.</summary>
    public const float MinCutoff = 0.02f;

    public string circleName = "circle";
    public string txtName = "txt";

    [RuntimeOnly] public SceneObject? circle;
    [RuntimeOnly] public ObjectText? txt;
    [RuntimeOnly] public string? strCount;

    protected override void OnCreate() => FindParts();

    protected override void OnStart()
    {
        if (!ready) FindParts();
    }

    private void FindParts()
    {
        circle = findWithNameDeep(circleName);
        txt = findWithNameDeep(txtName)?.GetComponent<ObjectText>();
        ready = true;
    }

    public void Init(int maxCount, int count, string? strCount)
    {
        if (maxCount > 0)
        {
            this.maxCount = maxCount;
            currCount = count;
            this.strCount = strCount;
        }
        if (ready) Draw();
    }

    public void SetCount(float count, string? strCount)
    {
        currCount = count;
        this.strCount = strCount;
        Draw();
    }

    public override void Redraw(float count, bool inverted)
    {
        Context.Log.Info("--- " + count.ToString(CultureInfo.InvariantCulture));
        currCount = count;
        strCount = count.ToString(CultureInfo.InvariantCulture);
        Draw();
    }

    /// <summary>The circle's threshold for a count: the share of the whole, never below <see cref="MinCutoff"/>.</summary>
    public static float Cutoff(float count, int maxCount, bool inverted)
    {
        if (maxCount <= 0) return 1f;
        float n = MathF.Round(inverted ? maxCount - count : count, MidpointRounding.ToEven);
        return Math.Max(MinCutoff, n / maxCount);
    }

    private void Draw()
    {
        if (circle?.GetComponent<MeshRenderer>() is { SharedMaterial: not null } renderer)
            renderer.Material!.SetFloat(Material.CutoffProperty, Cutoff(currCount, maxCount, invertedScale));
        // The clock is told the time every frame but its text changes once a second: rebuild the glyphs only then.
        var text = strCount ?? "";
        if (txt is null || text == _drawnText) return;
        _drawnText = text;
        txt.setTextAll(text);
        txt.redraw();
    }

    private string? _drawnText;
}

using Saucery.Engine;
using Saucery.Presentation;
using Saucery.Progress;

namespace Saucery.Shell;

/// <summary>Writes the application's version into a text on its first frame.</summary>
public sealed class DisplayVersion : Behaviour
{
    public ObjectText? textVersion;

    protected override void OnStart()
    {
        if (textVersion is null) return;
        textVersion.setTextAll(ACCOUNT.version);
        textVersion.redraw();
    }
}

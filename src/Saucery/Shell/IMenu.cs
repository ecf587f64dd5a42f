namespace Saucery.Shell;

/// <summary>What the helpers need of a menu's component: showing it, and whether it hides instead of closing.</summary>
public interface IMenu
{
    void Activate();

    bool hideble { get; set; }
}

namespace Saucery.Behaviours.Animations;

/// <summary>A message and what it stands for (for the state-machine driver: a trigger's name).</summary>
public sealed class KeyData
{
    public string key = "";
    public string data = "";
}

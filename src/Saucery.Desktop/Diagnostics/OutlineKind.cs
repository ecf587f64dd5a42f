namespace Saucery.Desktop;

/// <summary>What an outline of the touch overlay stands for.</summary>
public enum OutlineKind
{
    /// <summary>Where a finger is answered: a collider's shape as rays meet it.</summary>
    TouchArea,

    /// <summary>Where the child sees the thing: the rectangle its picture covers.</summary>
    Picture,
}

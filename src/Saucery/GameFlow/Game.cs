using Saucery.Framework;

namespace Saucery.GameFlow;

/// <summary>Base of every level page. The page's own life arrives with the in-game interface.</summary>
public abstract partial class Game : ObjBase
{
}

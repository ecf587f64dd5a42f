namespace Saucery.Desktop;

/// <summary>What decides draw order, kept small so sorting moves little memory.</summary>
public readonly record struct DrawKey(float Depth, int SortingOrder, int RenderQueue, int Index);

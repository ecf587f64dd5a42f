namespace Saucery.Desktop;

/// <summary>How a run of sprites is blended: premultiplied alpha, alpha-tested, or not at all.</summary>
public enum DrawPass { Blend, Cutout, Opaque }

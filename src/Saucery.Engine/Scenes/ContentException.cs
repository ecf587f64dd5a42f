namespace Saucery.Engine;

/// <summary>Bad content: the message names the file, the object and the field.</summary>
public sealed class ContentException(string message) : Exception(message);

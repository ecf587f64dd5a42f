using Saucery.Engine;

namespace Saucery.Tests.Presentation.Frames;

/// <summary>A sprite picture that only writes down each picture it is given, with the game time.</summary>
public sealed class PictureLog : Behaviour, ISpritePicture
{
    public readonly List<(string Name, double Time)> Calls = [];

    public void SetPicture(string pictureName) => Calls.Add((pictureName, Context.Time.Total));

    /// <summary>Each picture with the seconds until the next one.</summary>
    public (string Name, double Held)[] Spans() =>
        Calls.Zip(Calls.Skip(1), (a, b) => (a.Name, b.Time - a.Time)).ToArray();
}

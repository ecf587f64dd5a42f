namespace Saucery.Tests.Robustness;

/// <summary>A kind of input file: how to change it, and a reader stricter than the game's that says whether bytes are sound.</summary>
internal interface IFileFormat
{
    Mutation Mutate(byte[] original, Random random);

    /// <summary>
    /// True when the bytes are a sound file of this kind. A file that is not must be reported by the game with a
    /// warning or an error naming it, whatever else the game does with it.
    /// </summary>
    bool IsSound(byte[] bytes);
}

namespace Saucery.Tests.Robustness;

/// <summary>What went wrong in one case, with what it takes to repeat it.</summary>
/// <param name="Fault">"crash", "hang" or "silent" (a change the game had to report, and no warning or error named the file);
/// for an unchanged input also "warned" (it is reported although nothing was changed).</param>
/// <param name="Group">Like findings share it: the crash's type and origin, or the mutation's label.</param>
internal sealed record Finding(int Case, int Seed, FuzzTarget Target, string Fault, string Group, string Detail)
{
    /// <summary>The case number, or "unchanged" for the control run of an input.</summary>
    public string CaseText => Case < 0 ? "unchanged" : "case " + Case;
}

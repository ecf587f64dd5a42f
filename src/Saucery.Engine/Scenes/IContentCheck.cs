namespace Saucery.Engine;

/// <summary>
/// A component that can tell, once a scene or template file has set its fields, what in them cannot
/// work; the loader logs each problem with the file, the object and the component.
/// </summary>
public interface IContentCheck
{
    /// <summary>The field and the fault of each problem; none when the component can do its work.</summary>
    IEnumerable<(string Field, string Problem)> ContentProblems();
}

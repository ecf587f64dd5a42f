/*
 * Switches whole child objects on and off by language, at the start and whenever
 * Localization.Current changes. The language field must be set before UpdateChildren, which takes
 * the suffix from it.
 */
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Progress;

/// <summary>Shows only the direct children meant for the current language ("-ru" or "-en" in their names).</summary>
public sealed class ObjectLocalizedComplex : ObjBase
{
    [RuntimeOnly] public Language language;

    /// <summary>
    /// Any language other than Russian, Unknown included, counts as English.
    /// </summary>
    public static string getSuffix(Language language) => language == Language.Russian ? "-ru" : "-en";

    protected override void OnStart()
    {
        language = Localization.Current;
        UpdateChildren();
    }

    protected override void OnUpdate()
    {
        if (Localization.Current == language) return;
        language = Localization.Current;
        UpdateChildren();
    }

    private void UpdateChildren()
    {
        var suffix = getSuffix(language);
        // The suffix may stand anywhere in the name. A child with neither suffix is hidden in both
        // languages. Looping over a copy keeps the loop valid if the child list changes.
        foreach (var child in Transform.Children.ToArray())
            child.SceneObject.SetActive(child.SceneObject.Name.Contains(suffix, StringComparison.Ordinal));
    }
}

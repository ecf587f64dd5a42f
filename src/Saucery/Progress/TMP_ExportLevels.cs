/*
 * When the component starts, it gathers the id and Russian texts of the levels in memory, then
 * writes them in one go to a text file in the data folder.
 */
using System.Text;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Progress;

/// <summary>A development helper: writes the Russian texts of every level to a file in the save folder.</summary>
public sealed class TMP_ExportLevels : ObjBase
{
    public const string FILE_NAME = "text-tasks-ru.txt";

    protected override void OnStart()
    {
        var text = new StringBuilder("Levels:\n");
        foreach (var level in LEVELS.GetLevels())
        {
            // A null Russian text appends nothing, so its label stays with an empty value.
            text.Append("\nid: ").Append(level.id)
                .Append("\ntitle: ").Append(level.txt_title.ru)
                .Append("\nintro: ").Append(level.txt_intro.ru)
                .Append("\nfinish: ").Append(level.txt_finish.ru)
                .Append("\nfail: ").Append(level.txt_fail.ru);
        }
        text.Append('\n');
        // getPath() already ends in "/", so the name is joined on directly.
        var path = XMLStoreClass.getPath() + FILE_NAME;
        try
        {
            using var file = DataFile.OpenAppend(path);
            file.Write(new UTF8Encoding(false).GetBytes(text.ToString()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A disk or access error costs only the export; any other exception still leaves
            // OnStart.
            EngineContext.RequireCurrent().Log.Warning("TMP_ExportLevels: the texts were not written to " + path + ": " + e.Message);
        }
    }
}

using System.Text;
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
            text.Append("\nid: ").Append(level.id)
                .Append("\ntitle: ").Append(level.txt_title.ru)
                .Append("\nintro: ").Append(level.txt_intro.ru)
                .Append("\nfinish: ").Append(level.txt_finish.ru)
                .Append("\nfail: ").Append(level.txt_fail.ru);
        }
        text.Append('\n');
        File.AppendAllText(XMLStoreClass.getPath() + FILE_NAME, text.ToString(), new UTF8Encoding(false));
    }
}

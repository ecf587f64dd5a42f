using System.Security.Cryptography;
using System.Text;
using Saucery.Engine;

namespace Saucery.Services;

public sealed partial class OtherApps
{
    /// <summary>Icons are kept in this folder of the data folder.</summary>
    public const string IconFolder = "other-apps-icons/";
    public const string IconSuffix = ".png";
    /// <summary>An app icon is a small picture; anything larger is not one.</summary>
    public const int MaxIconBytes = 1024 * 1024;

    /// <summary>
    /// Where the icon is fetched from: an absolute web address as it is, anything else a name in the
    /// server's folder; null when there is no icon.
    /// </summary>
    public static string? IconAddress(string? iconUrl, string prefix)
    {
        if (string.IsNullOrWhiteSpace(iconUrl)) return null;
        return Links.IsWebLink(iconUrl, out var uri) ? uri!.AbsoluteUri : prefix + iconUrl.Trim();
    }

    /// <summary>
    /// The icon's file in the data folder, named by a hash of its address: the downloaded list names
    /// the address, and no "..", drive or rooted name in it can put a file anywhere else.
    /// </summary>
    public static string IconFileName(string address) =>
        IconFolder + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(address))) + IconSuffix;

    private void LoadTexture(string? address, int i)
    {
        if (address is null)
        {
            onLoadTextureComplete(null, i);
            return;
        }
        var local = getPath() + IconFileName(address);
        // Within the hour the data folder answers alone: a missing icon then stays missing.
        if (Fresh(strict: true))
        {
            onLoadTextureComplete(LoadTextureFromLocal(local), i);
            return;
        }
        Ctx.Web.GetBytes(address, result =>
        {
            var bytes = result.Ok && result.Bytes is { Length: <= MaxIconBytes } b ? b : null;
            onLoadTextureFromUrlComplete(bytes is null ? null : Texture.FromPngBytes(TextureName(local), bytes), bytes, local, i);
        });
    }

    private void onLoadTextureFromUrlComplete(Texture? tex, byte[]? bytes, string local, int i)
    {
        if (tex is not null) SaveIcon(local, bytes!);
        else tex = LoadTextureFromLocal(local);
        onLoadTextureComplete(tex, i);
    }

    /// <summary>The kept icon, or null when it is missing, too large or not a PNG.</summary>
    public static Texture? LoadTextureFromLocal(string path)
    {
        if (!File.Exists(path)) return null;
        try
        {
            return Texture.FromPngBytes(TextureName(path), DataFile.ReadAllBytes(path, MaxIconBytes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Ctx.Log.Warning("other apps: the kept icon " + path + " cannot be read: " + e.Message);
            return null;
        }
    }

    // Written beside and swapped in whole, so a cut-short write never leaves half an icon to be read later.
    private static void SaveIcon(string path, byte[] bytes)
    {
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Ctx.Log.Warning("other apps: the icon " + path + " was not kept: " + e.Message);
            try { File.Delete(temp); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
        }
    }

    private static string TextureName(string path) => Path.GetFileNameWithoutExtension(path);
}

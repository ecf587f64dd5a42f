namespace Saucery.Engine;

public enum SystemLanguage { Unknown, English, Russian, Belarusian, Ukrainian, Other }

/// <summary>Facts about the device the game runs on.</summary>
public interface IPlatform
{
    /// <summary>"Linux", "Windows", "OSX" or "Android".</summary>
    string Name { get; }

    bool IsAndroid { get; }

    SystemLanguage SystemLanguage { get; }

    /// <summary>A stable identifier of this device, 40 hexadecimal digits.</summary>
    string DeviceId { get; }

    /// <summary>The folder for the player's saves, made on first use.</summary>
    string DataFolder { get; }

    /// <summary>Why nothing can be saved in <see cref="DataFolder"/> (it cannot be made or written), or null when it can.</summary>
    string? DataFolderProblem => null;
}

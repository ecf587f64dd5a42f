using System.Text;
using System.Xml;
using System.Xml.Serialization;
using Saucery.Engine;

namespace Saucery.Progress;

/// <summary>
/// Turns records into XML and back and keeps them in the data folder, as plain XML or as the coded
/// save file, or reads them from the text resources shipped under "xml/". Base of the stored singletons.
/// </summary>
public partial class XMLStoreClass
{
    public const string ResourceFolder = "xml/";

    /// <summary>A save file larger than this is damaged, not a save: nothing the game stores comes near it.</summary>
    public const long MaxSaveFileBytes = DataFile.MaxSaveBytes;

    /// <summary>A plain XML record in the data folder (the player's own text table) larger than this is not read.</summary>
    public const long MaxXmlFileBytes = DataFile.MaxTextTableBytes;

    private const string TempSuffix = ".tmp";

    private static readonly System.Buffers.SearchValues<char> InvalidPathChars = System.Buffers.SearchValues.Create(Path.GetInvalidPathChars());

    private static readonly UTF8Encoding Utf8WithBom = new(encoderShouldEmitUTF8Identifier: true);

    // No text the game reads may pull in a DTD or an outside entity.
    private static readonly XmlReaderSettings ReaderSettings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
    };

    private sealed class State
    {
        public Func<string, Stream> OpenForWriting = DefaultOpenForWriting;
        public Func<string, Stream> OpenForReading = DefaultOpenForReading;
    }

    private static State S => EngineContext.RequireCurrent().Statics<State>();

    private static ILog Log => EngineContext.RequireCurrent().Log;

    /// <summary>Opens the temporary file a save is written into; tests swap it to cut a save short.</summary>
    internal static Func<string, Stream> OpenForWriting
    {
        get => S.OpenForWriting;
        set => S.OpenForWriting = value;
    }

    /// <summary>Opens a file to be loaded; tests swap it for one that fails as a busy or broken disk does.</summary>
    internal static Func<string, Stream> OpenForReading
    {
        get => S.OpenForReading;
        set => S.OpenForReading = value;
    }

    /// <summary>The player's data folder followed by "/".</summary>
    public static string getPath() => EngineContext.RequireCurrent().Platform.DataFolder + "/";

    public object getClone() => Clone(this);

    public virtual string getSuffix() => ".xml";

    // ---- files ----

    /// <summary>Writes obj as a coded save file, replacing the old one only once the new one is whole; null deletes the file.</summary>
    public static void SaveToEncrypted(object? obj, string fileName) =>
        Save(obj, fileName, (o, stream) =>
        {
            var coded = CodeBytes(SerializeToString(o));
            stream.Write(Utf8WithBom.Preamble);
            stream.Write(coded);
        });

    /// <summary>As <see cref="SaveToEncrypted"/>, but plain XML in UTF-8.</summary>
    public static void SaveToXml(object? obj, string fileName) =>
        Save(obj, fileName, (o, stream) =>
        {
            using var writer = new StreamWriter(stream, Utf8WithBom, bufferSize: 4096, leaveOpen: true);
            new XmlSerializer(o.GetType()).Serialize(writer, o);
        });

    public static object? LoadFromEncrypted(Type type, string fileName) => LoadFromEncrypted(type, fileName, out _);

    /// <summary>As <see cref="LoadFromEncrypted(Type, string)"/>, telling a missing or unreadable file from a damaged one.</summary>
    public static object? LoadFromEncrypted(Type type, string fileName, out StoredFileState state) =>
        Load(type, fileName, out state, "+++++++ start loading encrypted: ", (stream, path) => DecodeString(ReadText(stream, MaxSaveFileBytes, path)));

    public static T? LoadFromEncrypted<T>(string fileName) where T : class => LoadFromEncrypted(typeof(T), fileName) as T;

    /// <summary>The decoded text of a coded save, whatever record it holds; null when it cannot be read or decoded (the load before said why).</summary>
    internal static string? ReadEncryptedText(string fileName)
    {
        if (PathOf(fileName) is not { } path) return null;
        try
        {
            using var stream = OpenForReading(path);
            return DecodeString(ReadText(stream, MaxSaveFileBytes, path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or NotSupportedException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Removes the half-written file a save leaves when it is cut short; true when there was one.</summary>
    internal static bool RemoveStaleTemp(string fileName)
    {
        if (PathOf(fileName) is not { } path) return false;
        var temp = path + TempSuffix;
        if (!File.Exists(temp)) return false;
        try
        {
            File.Delete(temp);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("!!!! Could not remove the unfinished save " + temp + ": " + e.Message);
            return false;
        }
    }

    public static object? LoadFromXml(Type type, string fileName) =>
        Load(type, fileName, out _, "+++++++ start loading: ", (stream, path) => ReadText(stream, MaxXmlFileBytes, path));

    public static T? LoadFromXml<T>(string fileName) where T : class => LoadFromXml(typeof(T), fileName) as T;

    /// <summary>A record read from XML text that came from outside (a download); null when the text is not a well-formed record of that type.</summary>
    public static T? ParseXml<T>(string? text) where T : class
    {
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            // The serializer stops at the end of the root, so check the whole text first.
            using (var check = XmlReader.Create(new StringReader(text), ReaderSettings))
                while (check.Read()) { }
            using var reader = XmlReader.Create(new StringReader(text), ReaderSettings);
            return new XmlSerializer(typeof(T)).Deserialize(reader) as T;
        }
        catch (Exception e) when (e is XmlException or InvalidOperationException)
        {
            Log.Warning("!!!! Could Not Serialize object from text, exception: " + Describe(e));
            return null;
        }
    }

    /// <summary>Reads the text resource "xml/" + fileName up to its first "."; null when missing or not a record of that type.</summary>
    public static object? LoadFromResources(Type type, string fileName)
    {
        var name = fileName;
        int dot = name.IndexOf('.', StringComparison.Ordinal);
        if (dot >= 0) name = name[..dot];
        Log.Info("+-+-+-+-+-+-+ start loading from resources: " + name);
        object? result = null;
        var asset = EngineContext.RequireCurrent().Resources.Load<TextAsset>(ResourceFolder + name);
        if (asset is not null)
        {
            try
            {
                // The serializer stops at the end of the root, so check the whole text first.
                using (var check = XmlReader.Create(new StringReader(asset.Text), ReaderSettings))
                    while (check.Read()) { }
                using var reader = XmlReader.Create(new MemoryStream(Encoding.UTF8.GetBytes(asset.Text)), ReaderSettings);
                result = new XmlSerializer(type).Deserialize(reader);
            }
            catch (Exception e) when (e is XmlException or InvalidOperationException)
            {
                Log.Warning("!!!! Could Not Serialize object from resource " + ResourceFolder + name + ", exception: " + Describe(e));
            }
        }
        Log.Info("+-+-+-+-+-+-+ loading complete: " + name);
        return result;
    }

    public static T? LoadFromResources<T>(string fileName) where T : class => LoadFromResources(typeof(T), fileName) as T;

    /// <summary>The plain file in the data folder, else the shipped resource, else data itself; writes nothing.</summary>
    public static object LoadAndSave(object data, string fileName)
    {
        ArgumentNullException.ThrowIfNull(data);
        var type = data.GetType();
        return LoadFromXml(type, fileName) ?? LoadFromResources(type, fileName) ?? data;
    }

    /// <summary>A deep copy through XML in memory.</summary>
    public static T Clone<T>(T record) where T : class
    {
        ArgumentNullException.ThrowIfNull(record);
        var type = record.GetType();
        if (!type.IsArray && !type.IsDefined(typeof(SerializableAttribute), inherit: false)) Log.Warning("Clone error: " + record);
        var serializer = new XmlSerializer(type);
        using var memory = new MemoryStream();
        using (var writer = new StreamWriter(memory, Utf8WithBom, bufferSize: 1024, leaveOpen: true))
            serializer.Serialize(writer, record);
        memory.Position = 0;
        using var reader = XmlReader.Create(memory, ReaderSettings);
        return (T)serializer.Deserialize(reader)!;
    }

    // ---- the common paths ----

    private static void Save(object? obj, string fileName, Action<object, Stream> write)
    {
        var path = PathOf(fileName) ?? throw new ArgumentException("a save goes by a plain name inside the data folder: " + fileName, nameof(fileName));
        if (obj is null)
        {
            File.Delete(path);
            return;
        }
        Log.Info("+++ saving: " + path + " " + obj.GetType().Name);

        // Write the whole new file beside the old one and swap it in only when it is on the disk, so a
        // save cut short by a crash or a full disk leaves the previous save as it was.
        var temp = path + TempSuffix;
        try
        {
            using (var stream = OpenForWriting(temp))
            {
                write(obj, stream);
                if (stream is FileStream file) file.Flush(flushToDisk: true);
                else stream.Flush();
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e)
        {
            TryDelete(temp);
            Log.Error("!!!! Could Not Serialize object to " + path + ", exception: " + Describe(e));
            throw new IOException("Could Not Serialize object to " + path, e);
        }
    }

    private static object? Load(Type type, string fileName, out StoredFileState state, string startLine, Func<Stream, string, string> readXml)
    {
        var path = PathOf(fileName);
        if (path is null)
        {
            Log.Warning("!!!! Could Not Serialize object from " + fileName + ", exception: not a plain name inside the data folder");
            state = StoredFileState.Missing;
            return null;
        }
        Log.Info(startLine + path);
        object? result = null;
        try
        {
            string xml;
            using (var stream = OpenForReading(path))
                xml = readXml(stream, path);
            using var reader = XmlReader.Create(new StringReader(xml), ReaderSettings);
            result = new XmlSerializer(type).Deserialize(reader);
            state = StoredFileState.Read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or XmlException
                                      or InvalidOperationException or InvalidDataException or NotSupportedException or ArgumentException)
        {
            state = StateAfter(e);
            var line = "!!!! Could Not Serialize object from " + path + ", exception: " + Describe(e);
            // A file not made yet (the first start, no override table) is the usual case, not a fault.
            if (state == StoredFileState.Missing) Log.Info(line);
            else Log.Warning(line);
        }
        Log.Info("+++++++ finish loading: " + path);
        return result;
    }

    // Only content that is not a record is damage; a file the disk would not give up may be a good save.
    // A named pipe, a device or a file past the size limit is no save, whatever it holds.
    private static StoredFileState StateAfter(Exception e) => e switch
    {
        DataFileRefusedException => StoredFileState.Damaged,
        FileNotFoundException or DirectoryNotFoundException => StoredFileState.Missing,
        IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException => StoredFileState.Unreadable,
        _ => StoredFileState.Damaged,
    };

    /// <summary>getPath() + fileName, or null for a name that is empty, rooted, climbs out of the folder or cannot name a file.</summary>
    internal static string? PathOf(string? fileName)
    {
        if (string.IsNullOrEmpty(fileName) || Path.IsPathRooted(fileName) || fileName.AsSpan().IndexOfAny(InvalidPathChars) >= 0) return null;
        foreach (var part in fileName.Split('/', '\\'))
            if (part == "..") return null;
        return getPath() + fileName;
    }

    private static FileStream DefaultOpenForWriting(string path) => DataFile.Create(path);

    private static FileStream DefaultOpenForReading(string path) => DataFile.OpenRead(path);

    // Read to the kind's limit and no further: a link to /dev/zero would otherwise fill the memory.
    private static string ReadText(Stream stream, long limit, string path)
    {
        using var reader = new StreamReader(new MemoryStream(DataFile.ReadAll(stream, limit, path)), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static string SerializeToString(object obj)
    {
        using var writer = new StringWriter();
        new XmlSerializer(obj.GetType()).Serialize(writer, obj);
        return writer.ToString();
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    // The serializer wraps the real reason ("<x> was not expected", a bad line) in an outer message.
    private static string Describe(Exception e)
    {
        var text = new StringBuilder(e.GetType().Name).Append(": ").Append(e.Message);
        for (var inner = e.InnerException; inner is not null; inner = inner.InnerException)
            text.Append(" -> ").Append(inner.Message);
        return text.ToString();
    }
}

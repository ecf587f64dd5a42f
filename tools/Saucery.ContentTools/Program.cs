using Saucery.ContentTools;

// Content tools: the pictures under content/art from the drawing code, atlases from them,
// bitmap fonts, narration, effects, music, the test textures and the story videos.
// Every command writes the same bytes when run again on the same sources.
string root = args.Length > 1 ? args[1] : Directory.GetCurrentDirectory();
string content = Path.Combine(root, "content");
string art = Path.Combine(content, "art");
string resources = Path.Combine(content, "resources");
string sheets = Path.Combine(art, "sheets");
string tools = Path.Combine(root, "tools");

switch (args.Length > 0 ? args[0] : "")
{
    case "atlas":
        AtlasCommand.Run(art, resources, sheets, args.Length > 2 ? args[2] : null);
        break;
    case "fonts":
        FontBuilder.Run(resources, sheets);
        break;
    case "sounds":
        SoundCommand.Run(tools, Path.Combine(content, "scenes"), resources);
        break;
    case "art":
        ArtGenerator.Run(art, resources);
        break;
    case "video":
        if (!VideoCommand.Run(root, args[2..]))
        {
            return 1;
        }
        break;
    case "test-art":
        TestArt.Run(resources);
        break;
    default:
        Console.Error.WriteLine("usage: Saucery.ContentTools art|atlas|fonts|sounds|test-art|video <repository root> [atlas name | --reuse ROOT | --verify ROOT]");
        return 2;
}
return 0;

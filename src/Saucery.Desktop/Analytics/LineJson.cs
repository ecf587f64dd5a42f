using System.Text.Json.Serialization;

namespace Saucery.Desktop;

/// <summary>Serialisation of analytics lines without reflection at run time.</summary>
[JsonSerializable(typeof(JsonLinesAnalytics.Line))]
internal sealed partial class LineJson : JsonSerializerContext;

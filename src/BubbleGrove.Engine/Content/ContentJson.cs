using System.Text.Json;

namespace BubbleGrove.Engine.Content;

/// <summary>Hand-written content files: comments and trailing commas allowed, faults named by line.</summary>
public static class ContentJson
{
    private static readonly JsonDocumentOptions Lenient = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>Parses <paramref name="json"/>; throws <see cref="FormatException"/> "not valid JSON (line N): …" when it is not.</summary>
    public static JsonDocument Parse(string json)
    {
        try
        {
            return JsonDocument.Parse(json, Lenient);
        }
        catch (JsonException e)
        {
            throw new FormatException($"not valid JSON (line {e.LineNumber + 1}): {e.Message}", e);
        }
    }
}

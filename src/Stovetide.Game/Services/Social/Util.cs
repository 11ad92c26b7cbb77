using System.Globalization;
using System.Text.Json;

namespace Stovetide.Game;

/// <summary>Picture paths for the graph, and reading their answers.</summary>
public static class Util
{
    /// <summary>The picture path of <paramref name="id"/>; the id is escaped, so it can never reach another path.</summary>
    public static string GetPictureURL(string id, int? width = null, int? height = null, string? type = null)
    {
        string query = "";
        if (width != null) query += "&width=" + width.Value.ToString(CultureInfo.InvariantCulture);
        if (height != null) query += "&height=" + height.Value.ToString(CultureInfo.InvariantCulture);
        if (type != null) query += "&type=" + Uri.EscapeDataString(type);
        query += "&redirect=false";
        return "/" + Uri.EscapeDataString(id) + "/picture?g" + query;
    }

    /// <summary>"data" → "url" of a picture answer; null when the answer has none or is not JSON.</summary>
    public static string? DeserializePictureURLString(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            using var doc = JsonDocument.Parse(text);
            return doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty("data", out var data) && data.ValueKind == JsonValueKind.Object
                && data.TryGetProperty("url", out var url) && url.ValueKind == JsonValueKind.String
                ? url.GetString() : null;
        }
        catch (JsonException) { return null; }
    }
}

using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ridgeline.Game.Tests.Content;

/// <summary>Small edits of a shipped content file, written as text so a table row can carry them.</summary>
internal static class JsonEdit
{
    public static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The shipped <paramref name="file"/> with the edits applied, as JSON text.</summary>
    public static string Edited(string file, params string[] edits)
    {
        var node = JsonNode.Parse(ContentCatalog.ReadEmbedded(file)!, documentOptions: Options)!;
        foreach (var edit in edits) Apply(node, edit);
        return node.ToJsonString();
    }

    // Edits of the form "path=value", "path.pop" (drop the last item) or "path.popN" (drop N items).
    public static void Apply(JsonNode root, string edit)
    {
        int eq = edit.IndexOf('=');
        string path = eq < 0 ? edit[..edit.LastIndexOf('.')] : edit[..eq];
        var (parent, key) = Walk(root, path);
        if (eq >= 0)
        {
            var value = JsonNode.Parse(edit[(eq + 1)..]);
            if (key is int i) parent[i] = value; else parent[(string)key] = value;
            return;
        }
        var arr = (key is int k ? parent[k] : parent[(string)key])!.AsArray();
        var op = edit[(edit.LastIndexOf('.') + 1)..];
        int n = op.Length > 3 ? int.Parse(op[3..]) : 1;
        for (int j = 0; j < n; j++) arr.RemoveAt(arr.Count - 1);
    }

    private static (JsonNode parent, object key) Walk(JsonNode root, string path)
    {
        var parts = new List<object>();
        foreach (var seg in path.Split('.'))
        {
            int b = seg.IndexOf('[');
            parts.Add(b < 0 ? seg : seg[..b]);
            for (int s = b; s >= 0; s = seg.IndexOf('[', s + 1))
                parts.Add(int.Parse(seg[(s + 1)..seg.IndexOf(']', s)]));
        }
        var node = root;
        for (int i = 0; i < parts.Count - 1; i++) node = parts[i] is int idx ? node[idx]! : node[(string)parts[i]]!;
        return (node, parts[^1]);
    }
}

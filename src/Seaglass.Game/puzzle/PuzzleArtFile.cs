namespace Seaglass.Game.Puzzle;

using System.Globalization;
using System.Numerics;
using Seaglass.Engine;

/// <summary>
/// Reads a puzzle's "puzzles/&lt;id&gt;/templates" file: every &lt;template path="..."&gt; element is the artwork the
/// board looks up at "puzzles/&lt;id&gt;/" + path ("pieces/&lt;piece id&gt;", "groups/&lt;group id&gt;",
/// "results/intro", ...), made of &lt;object&gt; children and &lt;component&gt; elements; one with from="path" is the
/// template at that path with its own components and children added. A broken template is one log
/// line naming file, template and fault, and is left out; the others still load.
/// </summary>
public static class PuzzleArtFile
{
    public const string FileName = "templates";

    /// <summary>The templates of the puzzle by their path under the puzzle's folder; empty when it has no file.</summary>
    public static IReadOnlyDictionary<string, PuzzleArtVO> Read(string puzzleId)
    {
        var result = new Dictionary<string, PuzzleArtVO>(StringComparer.Ordinal);
        var file = GameBoardView.RESOURCES_PUZZLES_PATH + puzzleId + "/" + FileName;
        if (!Resources.Exists(file) || XmlPathReader.Load(file) is not { } document) return result;
        foreach (var node in document.GetNodeList("templates>0>template"))
        {
            var path = node.GetAttribute("path");
            try
            {
                if (string.IsNullOrEmpty(path) || ResourcePath.Normalize(path) != path)
                    throw new PuzzleReadException($"<template> path \"{path}\" is not a plain path inside the puzzle's folder");
                if (result.ContainsKey(path)) throw new PuzzleReadException($"<template path=\"{path}\"> is declared twice");
                var art = ReadObject(node, path[(path.LastIndexOf('/') + 1)..]);
                result[path] = node.GetAttribute("from") is { } from ? Extend(result, from, art) : art;
            }
            catch (PuzzleReadException e)
            {
                Log.Error($"# Puzzle templates '{file}': {e.Message}; that template is left out");
            }
        }
        return result;
    }

    // "from" names a template declared above; this one is that template with its own components and children added.
    private static PuzzleArtVO Extend(Dictionary<string, PuzzleArtVO> declared, string from, PuzzleArtVO own)
    {
        if (!declared.TryGetValue(from, out var source))
            throw new PuzzleReadException($"from=\"{from}\" names no template declared before it");
        return source with
        {
            Name = own.Name,
            Components = [.. source.Components, .. own.Components],
            Children = [.. source.Children, .. own.Children],
        };
    }

    private static PuzzleArtVO ReadObject(XmlPathNode node, string defaultName)
    {
        var name = node.GetAttribute("name") ?? defaultName;
        var collection = node.GetAttribute("collection");
        var sprite = node.GetAttribute("sprite") ?? (collection is null ? null : name);
        var position = new Vector3(PuzzleValue.Float(node, "x", 0f), PuzzleValue.Float(node, "y", 0f), PuzzleValue.Float(node, "z", 0f));
        var tint = node.GetAttribute("tint") is null ? Color.White : PuzzleValue.Colour(node, "tint", "").ToColor();
        var components = node.ChildrenNamed("component").Select(ReadComponent).ToList();
        var children = node.ChildrenNamed("object").Select(c => ReadObject(c, "object")).ToList();
        return new PuzzleArtVO(name, collection, sprite, position, Scale(node), PuzzleValue.Float(node, "rotation", 0f), tint,
            node.GetAttribute("tag"), PuzzleValue.Bool(node, "active", true), components, children);
    }

    private static PuzzleArtComponentVO ReadComponent(XmlPathNode node)
    {
        var type = node.GetAttribute("type");
        if (string.IsNullOrEmpty(type)) throw new PuzzleReadException("<component> has no \"type\"");
        var settings = node.Attributes.Where(a => a.Key != "type").ToDictionary(a => a.Key, a => a.Value, StringComparer.Ordinal);
        return new PuzzleArtComponentVO(type, settings);
    }

    // "scale" is one factor or "x,y".
    private static Vector2 Scale(XmlPathNode node)
    {
        if (node.GetAttribute("scale") is not { } text) return Vector2.One;
        var parts = text.Split(',');
        if (parts.Length is 1 or 2 && parts.All(p => float.TryParse(p, NumberStyles.Float, CultureInfo.InvariantCulture, out _)))
        {
            var x = float.Parse(parts[0], CultureInfo.InvariantCulture);
            return new Vector2(x, parts.Length == 2 ? float.Parse(parts[1], CultureInfo.InvariantCulture) : x);
        }
        throw new PuzzleReadException($"<{node.Name}> attribute \"scale\" = \"{text}\" is not a factor or \"x,y\"");
    }
}
